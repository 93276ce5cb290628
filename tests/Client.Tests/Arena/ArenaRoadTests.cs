/*
 * Plays the arena from end to end, with the client running against the sandbox server in one
 * process. The smoke run first takes a new account to the main city; the tests then act through
 * the dialogs' own methods and buttons. Nothing may be read right after an action, because
 * replies, stage changes and animations need further steps: `StepUntil` advances the host until a
 * condition holds, and its text names what was awaited. Two tests drive the dialogs themselves,
 * one skipping the battle and one letting it play; the last leaves the whole road to the smoke run
 * and reads its printed lines.
 */
using Protocol.Messages;
using Sandbox;

namespace Client.Tests.Arena;

/// <summary>
/// From the city to the line-up and back, then to the arena against the sandbox: its robots in their
/// slots, a challenge through both checks into an arena battle, the result, and the city again with
/// one challenge fewer and the cool-down running.
/// </summary>
public sealed class ArenaRoadTests : IDisposable
{
    /// <summary>
    /// The sandbox gets its item, servant and battle tables from the shipped CSV files, so the
    /// robots, ids and levels expected below depend on that data and change with it.
    /// </summary>
    private readonly Login.LoginRoadFixture _f = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The stage object can be current while the change to it is still going on; both conditions
    /// together mean that the stage is ready for use.
    /// </summary>
    private static bool InStage<T>() where T : BaseStage => StageManager.Instance.CurStage is T && !StageManager.Instance.IsChanging;

    private static DialogServantData Hub => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    /// <summary>
    /// Meant to be polled by `StepUntil`. While the dialog shows, it presses the shared return
    /// button if that is enabled and answers false; it answers true on a later step, once the
    /// dialog is gone and the main dialog shows.
    /// </summary>
    private static bool Back<T>() where T : ZRUIDialogBase, new()
    {
        if (ZRUIHelper.Instance.DialogVisible<T>())
        {
            var back = ZRUIHelper.Instance.GetInstance<DialogPublicUI>().returnBtn;
            if (back.Enabled) back.Press();
            return false;
        }
        return ZRUIHelper.Instance.DialogVisible<DialogMain>();
    }

    /// <summary>Presses the battle screen's exit once it shows; true once the result screen shows.</summary>
    private static bool SkippedToResult()
    {
        // Asked first, so that polling ends as soon as the result shows and the exit is not looked
        // up again. Until then each poll may press the exit, provided the battle is not over and
        // the button is active.
        if (ZRUIHelper.Instance.DialogVisible<DialogBattleOver>()) return true;
        if (BattleManager.Instance.ComBat is { CombatIsOver: false } && ZRUIHelper.Instance.DialogVisible<DialogBattle>())
        {
            var exit = ZRUIHelper.Instance.GetInstance<DialogBattle>().GameObject.Transform.Find("Exit");
            if (exit is { GameObject.ActiveInHierarchy: true }) exit.GameObject.GetComponent<Button>()?.Press();
        }
        return false;
    }

    [Fact]
    public void The_line_up_and_an_arena_battle_against_a_robot_run_from_the_city_and_back()
    {
        // The run ends at the named step and leaves the client in the city; 0 is its success code.
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = "arenaroad", Password = "secret77", Print = _ => { } }));
        var court = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();

        court.Entrance_DialogEmbattle();
        var lineup = ZRUIHelper.Instance.GetInstance<DialogEmbattle>();
        _f.StepUntil(() => lineup.GameObject.ActiveSelf && lineup.Rows.Count == Hub.ListServantData.Count, "the line-up's rows");
        // Picks a servant that is not in the line-up and the first of the six stations that
        // `dicEmbattle` does not list, so the move displaces nobody.
        var free = lineup.Rows.First(r => !r.ServantData!.Embattle);
        var station = Enumerable.Range(0, 6).Select(i => (EmbattlePositionType)i).First(s => !lineup.dicEmbattle.ContainsKey(s));
        // Kept as an id because the rows may be filled anew after the move; the wait below
        // searches for the servant again instead of trusting the old row.
        uint moved = free.ServantData!.Id;
        lineup.UpdateEmbattle(free, station);
        _f.StepUntil(() => lineup.Rows.Any(r => r.ServantData!.Id == moved && r.ServantData.PositionType == station), "the servant on its new station");
        _f.StepUntil(Back<DialogEmbattle>, "the city after the line-up");

        court.Entrance_DialogArena();
        var arena = ZRUIHelper.Instance.GetInstance<DialogArena>();
        _f.StepUntil(() => arena.GameObject.ActiveSelf && arena.Rows.Count == 5, "the arena's opponents");
        Assert.Equal(["90102", "90101", "90001", "90118", "90117"], arena.Rows.Select(r => r.m_data!.RoleUid));
        // Read before the challenge, as the last wait compares against it: 5 before would have to
        // become 4 after.
        int before = ZRDataSubjectManager.Instance.GetData<DialogArenaData>().m_remainTime;
        var target = arena.Rows.Single(r => r.m_data!.RoleUid == "90001");
        target.OnButton_ChallengeClick();
        _f.StepUntil(() => InStage<BattleStage>() && BattleManager.Instance.ComBat != null, "the arena battle");
        Assert.Equal(BattleType.Pvp, BattleManager.Instance.NowBattleType);
        Assert.Equal("90001", OnBattleDataManager.Instance.OtherLeadRoleUid);
        Assert.NotEmpty(OnBattleDataManager.Instance.EnemyCombatUnitOnBattle);

        // The skip starts only after the first turn has begun, so the test covers a battle that is
        // really under way.
        _f.StepUntil(() => BattleManager.Instance.ComBat is { IsWarBegin: true }, "the arena battle's first turn");
        _f.StepUntil(SkippedToResult, "the result of the skipped arena battle", seconds: 120);
        var result = ZRUIHelper.Instance.GetInstance<DialogBattleOver>();
        // The result screen blocks input while its sequence runs; the click to return waits until
        // that has ended.
        _f.StepUntil(() => !result.IsBlocked, "the result screen's sequence", seconds: 10);
        result.OnReTurnClick();
        _f.StepUntil(InStage<MainSceneStage>, "the city again");
        var data = ZRDataSubjectManager.Instance.GetData<DialogArenaData>();
        // The count and the cool-down end come from the server, so both are awaited instead of
        // being asserted at once.
        _f.StepUntil(() => data.m_remainTime == before - 1 && data.ArenaCoolingEndTime != 0, "one challenge fewer and the cool-down");
    }

    [Fact]
    public void An_arena_battle_against_a_robot_plays_to_its_result_with_the_robots_own_team()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = "arenaplay", Password = "secret77", Print = _ => { } }));
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogArena();
        var arena = ZRUIHelper.Instance.GetInstance<DialogArena>();
        _f.StepUntil(() => arena.GameObject.ActiveSelf && arena.Rows.Count == 5, "the arena's opponents");
        // Row 1 is robot 90101, by the row order that the line-up test asserts.
        arena.Rows[1].OnButton_ChallengeClick();
        _f.StepUntil(() => BattleManager.Instance.ComBat is { IsWarBegin: true }, "the arena battle's first turn");
        // robot 90101 fields its own lead role and three servants, the same ids as the player's own
        var enemies = OnBattleDataManager.Instance.EnemyCombatUnitOnBattle.Select(u => u.dataId).Order().ToArray();
        Assert.Equal([300000u, 300001u, 300002u, 300004u], enemies);
        // robot 90101 is of level 20: each of its units too, though the player owns servants of those ids at other levels
        var units = BattleManager.Instance.ComBat!.Rotation.Select(u => UnitFactory.GetUnit(u.ObjSceneId)!).ToList();
        // The player's units that share an id with an enemy unit. They are the ones that could be
        // mixed up, so their levels show whether a robot's unit was built from the player's data.
        var own = units.Where(u => u.CampOwner == UnitCamp.Friend && enemies.Contains(u.newComBatUnit!.Id)).ToList();
        // Also makes sure that the list is not empty, since `Assert.All` passes on an empty one.
        Assert.Contains(own, u => u.newComBatUnit!.Id == 300000);
        Assert.All(own, u => Assert.NotEqual(20u, u.newComBatUnit!.Level));
        Assert.All(units.Where(u => u.CampOwner == UnitCamp.Enemy), u => Assert.Equal(20u, u.newComBatUnit!.Level));
        // a figure box carries no text of its animation state
        Assert.All(units, u => Assert.DoesNotContain(u.Transform.GameObject.GetComponentsInChildren<Text>(true), t => t.Content is "待机" or "攻击" or "受击"));
        // This battle is not skipped, hence twice the time allowed for the skipped one.
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogBattleOver>(), "the result of the played arena battle", seconds: 240);
        Assert.True(BattleManager.Instance.ComBat!.Rotation.Count(u => u.IsDead) > 0 || BattleManager.Instance.ComBat.CombatIsOver);

        var result = ZRUIHelper.Instance.GetInstance<DialogBattleOver>();
        _f.StepUntil(() => !result.IsBlocked, "the result screen's sequence", seconds: 10);
        result.OnReTurnClick();
        _f.StepUntil(InStage<MainSceneStage>, "the city again");
    }

    [Fact]
    public void The_smoke_runs_arena_steps_walk_the_line_up_and_an_arena_battle_back_to_the_city()
    {
        var printed = new List<string>();
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["arena"], Account = "arenasmoke", Password = "secret77", Print = printed.Add });
        // On failure the last six printed lines become the message, so the step that stopped the
        // run can be seen.
        Assert.True(answer == 0, string.Join("\n", printed.TakeLast(6)));
        string[] steps = ["line-up", "line-up dragged", "back from the line-up", "arena", "arena battle", "arena result", "back from the arena"];
        Assert.All(steps, s => Assert.Contains(printed, l => l.StartsWith("smoke: " + s + " ok", StringComparison.Ordinal)));
        // the robot fights with the power its row showed
        var fielded = Assert.Single(printed, l => l.StartsWith("smoke: arena opponent fields power ", StringComparison.Ordinal));
        // The group takes a power of at least four digits without a leading zero, and `\1` demands
        // the same digits again: 5321 with 5321 matches, 5321 with 5320 does not.
        Assert.Matches(@"^smoke: arena opponent fields power ([1-9][0-9]{3,}), its row showed \1$", fielded);
        // the road's role, its line-up grown by the dragged servant, beats place 15 (a little stronger than a new role): a win pays 20
        Assert.Contains("smoke: arena result shows 竞技积分 20", printed);
        Assert.True(InStage<MainSceneStage>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
    }
}
