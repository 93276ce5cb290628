using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>One main red dot switched by the server (38, 1): the function id, then its state (any non-zero byte is on).</summary>
public sealed class CmdSingleMainRedDotResponseData : ResponseToLs
{
    public uint Id;
    public bool State;

    public CmdSingleMainRedDotResponseData() : base(SingleMainRedDotMessage.Id)
    {
    }

    public void Read(AbstractBinaryMsgReader reader)
    {
        var body = SingleMainRedDotMessage.Response.Read(reader);
        (Id, State) = (body.DotId, body.State);
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateSingleRedDot(this);
    }
}
