using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>One main red dot switched by the server (38, 1): the function id, then its state (any non-zero byte is on).</summary>
public sealed class CmdSingleMainRedDotResponseData : ResponseReader<SingleMainRedDotMessage.Response>
{
    public uint Id;
    public bool State;

    protected override void Handle(SingleMainRedDotMessage.Response body)
    {
        (Id, State) = (body.DotId, body.State);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateSingleRedDot(this);
    }
}
