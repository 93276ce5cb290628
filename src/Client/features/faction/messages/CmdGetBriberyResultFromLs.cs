using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the role may bribe (26, 2), handed to the faction data (change 28).</summary>
public sealed class CmdGetBriberyResultFromLs : ResponseReader<FactionBriberyMessage.Response>
{
    public BriberyResultType type;

    protected override void Handle(FactionBriberyMessage.Response m)
    {
        type = (BriberyResultType)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().ShowBriberyNumIsEnough(type);
    }
}
