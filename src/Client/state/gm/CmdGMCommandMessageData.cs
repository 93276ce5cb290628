using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's answer to a GM command (1, 201): non-zero for success.</summary>
public sealed class CmdGMCommandMessageData : ResponseReader<GmCommandMessage.Response>
{
    public byte Ok;

    protected override void Handle(GmCommandMessage.Response m)
    {
        Ok = m.Ok;
        ZRDataSubjectManager.Instance.GetData<DialogGMCommandData>().UpdateOk(Ok != 0);
    }
}
