using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Somebody summoned the player (28, 15, pushed).</summary>
public sealed class CmdReceiveRBeSummonedResult : ResponseToLs
{
    public CmdReceiveRBeSummonedResult() : base(BeSummonedMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().BeSummoned(BeSummonedMessage.Push.Read(reader).SummonerName);
    }
}
