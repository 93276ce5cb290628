/*
 * Registers the arena with the client: its screen entrance, five reply readers, a jump and two
 * robot tables. The entrance and the jump do the same thing: they look up DialogArena when they
 * run, call RefreshUi and only then ShowDlg, so the screen is refreshed before it is shown.
 */
namespace Client;

/// <summary>The arena's registration: its count and cool-down replies, its opponent list and its two challenge checks.</summary>
public sealed class ArenaFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint ArenaFunction = 10020;

    public void Register(FeatureRegistry r)
    {
        r.Entrance("DialogArena", static () => { var arena = ZRUIHelper.Instance.GetInstance<DialogArena>(); arena.RefreshUi(); arena.ShowDlg(true); });
        r.Response<CmdArenaFrequencyRefreshMessageData>();
        r.Response<CmdArenaCoolingEndTimeRefreshMessageData>();
        r.Response<CmdUpdateArenaRoleResponseData>();
        r.Response<ResponseCheckArenaChallenge>();
        r.Response<ResponseCheckArenaIsChallenge>();
        r.Jump(JumpRow.Does(ArenaFunction, static () => { var a = ZRUIHelper.Instance.GetInstance<DialogArena>(); a.RefreshUi(); a.ShowDlg(true); }), ResearchType.ArenaChallenge, ResearchType.TotalArenaBattle);
        // Both tables are put in the EnterGame batch. The managers are given as lambdas, so
        // Instance is read when the lambda is called and not while Register runs.
        r.Table(GameDBBatch.EnterGame, 146, new GameDBTableEntry("robot_servan_data", () => RobotServentGroupTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 147, new GameDBTableEntry("robot_dress_data", () => RobotDressGroupTableManager.Instance));
    }
}
