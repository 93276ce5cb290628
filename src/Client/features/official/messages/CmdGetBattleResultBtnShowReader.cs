/*
 * Hands the server's int code unchanged to BattleOpenBtnShow, which stores nothing and only
 * notifies, so a screen not listening then misses it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the battle list opens (31, 11): change 9.</summary>
public sealed class CmdGetBattleResultBtnShowReader : ResponseReader<BattleResultBtnMessage.Response>
{
    protected override void Handle(BattleResultBtnMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().BattleOpenBtnShow(m.ResultType);
}
