using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the battle list opens (31, 11): change 9.</summary>
public sealed class CmdGetBattleResultBtnShowReader : ResponseToLs
{
    public CmdGetBattleResultBtnShowReader() : base(BattleResultBtnMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().BattleOpenBtnShow(BattleResultBtnMessage.Response.Read(reader).ResultType);
}
