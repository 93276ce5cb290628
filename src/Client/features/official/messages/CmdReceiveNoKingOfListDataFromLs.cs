using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>No imperial list (31, 9): change 8.</summary>
public sealed class CmdReceiveNoKingOfListDataFromLs : ResponseToLs
{
    public CmdReceiveNoKingOfListDataFromLs() : base(NoKingOfListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        NoKingOfListMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().ShowNoDataTips();
    }
}
