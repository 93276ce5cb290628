/*
 * Plays story battles end to end on the login fixture's host, against a sandbox fed from the
 * shipped CSV tables. The first test signs in through the smoke run, sends the battle start itself
 * and then compares two sources: the client's live singletons for what is shown, and a recording
 * sender for what was asked of the server. The second test leaves the whole road to the smoke run
 * and checks what it printed and what it left behind. Order matters in the first: the combat's
 * events must be hooked once the combat exists and before its units take the field.
 */
using Protocol.Messages;
using Sandbox;

namespace Client.Tests.Battle;

/// <summary>
/// A story battle against the sandbox from the city: the start opens the battle stage, the
/// server's units take the field, turns go by speed with fire requests (an active skill's after its close-up, its buff added and worked by the server), the server's hits, anger
/// and deaths act on the units, one battle-over request is sent and answered, and the battle leads back to the city, whose characters stand in the scene again.
/// </summary>
public sealed class BattleRoadTests : IDisposable
{
    /// <summary>
    /// Both table sets are read from the CSV folder the client ships, so a change to those rows can
    /// change the line-ups, the speeds and the course of the battle below.
    /// </summary>
    private readonly Login.LoginRoadFixture _f = new(
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The type alone is not enough: while the manager is still changing, the stage may be the
    /// right one but not ready, and a wait on it would end too early.
    /// </summary>
    private static bool InStage<T>() where T : BaseStage => StageManager.Instance.CurStage is T && !StageManager.Instance.IsChanging;

    /// <summary>The roles of the characters standing named on the scene's character layer.</summary>
    private static List<uint> SceneRoles() => GeneratorBase.GetGenerator(VisualType.Npc) is NpcGenerator g
        ? g.m_dicNpc.Values.Where(n => !n.IsDestroyed && n.GameObject.ActiveInHierarchy && n.Transform.Parent == UITools.Instance.Npc && n.hud != null)
            .Select(n => n.gcNpcInfo!.DataID).Order().ToList()
        : [];

    /// <summary>
    /// One continuous road, where each wait sets up the checks after it: city, stage, units,
    /// projectile, result screen, city. A wait moved or dropped makes the later checks read a state
    /// not yet reached.
    /// </summary>
    [Fact]
    public void A_story_battle_runs_from_its_start_to_the_servers_result_and_back_to_the_city()
    {
        // Signs in and stops once the city stands; an answer of 0 means that the steps up to there
        // succeeded.
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = "battleroad", Password = "secret77", Print = _ => { } }));
        // The recorder passes each request on to the sender already in place, so the sandbox still
        // gets it. It is installed after the login, whose requests therefore stay out of the
        // counts.
        var sent = RecordingSender.Install(NetworkEngineSender.Instance.Send);
        // Module and command are compared before reading, since the given read function fits just
        // one message's body. The list is built anew on each call, so a count taken now can be set
        // against a later one.
        List<T> Sent<T>(MessageId id, Func<Wq.Engine.Net.AbstractBinaryMsgReader, T> read) =>
            sent.Readers.Where(r => (r.BigId, r.SmallId) == (id.Module, id.Command)).Select(r => read(r)).ToList();

        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(1001, 100101, BattleType.Pve, BattleSite.HomeCourt, "", "", BattleSign.None, "", ""));
        _f.StepUntil(() => InStage<BattleStage>() && BattleManager.Instance.ComBat != null, "the battle stage");
        var combat = BattleManager.Instance.ComBat!;
        List<SceneCombatUnit> units = [];
        // Each round is noted with the number of fire requests sent before it opened. If round 2
        // opens after six requests, its entry is (2, 6), and the first six belong to round 1.
        var rounds = new List<(int Round, int FiresBefore)>();
        // ToList copies the rotation as it stands at the start, which fixes the opening order for
        // the checks below whatever the rotation does later.
        combat.OnCombatStarted += () => units = combat.Rotation.ToList();
        combat.ShowRoundCount += r => rounds.Add((r, Sent(FireMessage.Id, FireMessage.Request.Read).Count));
        _f.StepUntil(() => units.Count > 0, "the battle's units");
        // SceneRoles is also empty when there is no generator or a character has no name plate, so
        // the layer's active children and the factory's units are checked too.
        Assert.Empty(SceneRoles());
        Assert.DoesNotContain(UITools.Instance.Npc.Children, c => c.GameObject.ActiveInHierarchy);
        Assert.Empty(UnitFactory.GetUnitDic(VisualType.Npc)!);
        var data = OnBattleDataManager.Instance;
        Assert.NotEmpty(data.FriendCombatUnitOnBattle);
        Assert.Equal(data.FriendCombatUnitOnBattle.Count + data.EnemyCombatUnitOnBattle.Count, units.Count);
        // Speeds are compared, not units, so two units of equal speed may stand in either order.
        Assert.Equal(units.Select(u => u.CombatUnitProperty.Speed).OrderDescending(), units.Select(u => u.CombatUnitProperty.Speed));
        var hp = units.ToDictionary(u => u.ObjSceneId, u => u.Hp);

        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogBattle>());
        var screen = ZRUIHelper.Instance.GetInstance<DialogBattle>();
        // Close-up and buff come and go during the battle, so each sighting is latched with |=
        // while the host steps; a look after the end would miss them.
        bool closeup = false, buffShown = false;
        bool Watch()
        {
            // A unit without a display or without buffs gives null here, and null > 0 is false, so
            // it counts as showing none.
            buffShown |= units.Any(u => UnitFactory.GetUnit(u.ObjSceneId)?.BuffInfo?.dicBuff.Count > 0);
            return closeup |= screen.CloseupShown;
        }
        // a projectile shows its frames (or, for a phase without frames, a labelled box)
        _f.StepUntil(() => (Watch() || true) && UITools.Instance.Skill.Children.Any(c => c.GameObject.ActiveInHierarchy
            && c.GameObject.GetComponent<Image>() is { Enabled: true } image
            && (c.GameObject.GetComponent<SpriteAnimation>() is { isPlaying: true } || image.Sprite?.Name.EndsWith(" Attack", StringComparison.Ordinal) == true)), "a projectile in flight");
        // "|| true" runs the watch at each check without letting its answer decide: only the
        // result screen ends this wait.
        _f.StepUntil(() => (Watch() || true) && ZRUIHelper.Instance.DialogVisible<DialogBattleOver>(), "the result screen", seconds: 120);
        Assert.True(closeup, "an active skill's close-up showed");
        Assert.NotEmpty(Sent(BuffAddedMessage.Id, BuffAddedMessage.Request.Read));
        Assert.NotEmpty(Sent(BuffWorkedMessage.Id, BuffWorkedMessage.Request.Read));
        Assert.True(buffShown, "a buff the server added showed on its unit");
        var result = ZRUIHelper.Instance.GetInstance<DialogBattleOver>();

        var fires = Sent(FireMessage.Id, FireMessage.Request.Read);
        Assert.True(fires.Count >= 2);
        // Rounds must count up from 1 without a gap or a repeat: three rounds give 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, rounds.Count), rounds.Select(r => r.Round));
        Assert.Equal(units[0].ObjSceneId, fires[0].CasterId); // the fastest opens
        // Cuts out the first round's requests by the count noted when round 2 opened; if the
        // battle ended within one round, all of them belong to it.
        var firstRound = fires.Take(rounds.Count > 1 ? rounds[1].FiresBefore : fires.Count).Select(f => units.First(u => u.ObjSceneId == f.CasterId)).ToList();
        Assert.True(firstRound.Count > 1);
        Assert.Equal(firstRound.Select(u => u.CombatUnitProperty.Speed).OrderDescending(), firstRound.Select(u => u.CombatUnitProperty.Speed));
        Assert.Contains(units, u => u.Hp < hp[u.ObjSceneId]);
        Assert.Contains(units, u => u.IsDead && u.HasDied);
        Assert.Contains(units, u => u.Anger > 0);
        // Single fails on a second battle-over request as well as on a missing one.
        var over = Assert.Single(Sent(BattleOverMessage.Id, BattleOverMessage.Request.Read));
        Assert.False(over.Skipped);
        Assert.Equal(over.Result, (byte)result.Result);
        Assert.True(combat.CombatIsOver);

        // The return is pressed only after the screen's sequence has stopped blocking it.
        _f.StepUntil(() => !result.IsBlocked, "the result screen's sequence", seconds: 10);
        result.OnReTurnClick();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBattleOver>());
        _f.StepUntil(InStage<MainSceneStage>, "the city again");
        Assert.All(units, u => Assert.Null(UnitFactory.GetUnit(u.ObjSceneId)));
        // The characters can appear some steps after the stage is reached, so their number is
        // awaited first. SceneRoles sorts the ids, so the order of appearance does not matter.
        _f.StepUntil(() => SceneRoles().Count == 3, "the city's characters again");
        Assert.Equal([600001u, 600002u, 600003u], SceneRoles());
        // No logged error may speak of client and server being out of step.
        Assert.DoesNotContain(_f.Errors, e => e.Contains("不同步", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the battle leg is asked for; the run itself skips the fight, closes the result and
    /// returns to the city.
    /// </summary>
    [Fact]
    public void The_smoke_runs_battle_step_skips_a_battle_and_closes_its_result_back_to_the_city()
    {
        var printed = new List<string>();
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["battle"], Account = "battlesmoke", Password = "secret77", Print = printed.Add });
        // The printed lines go into the failure message, since the answer alone does not tell what
        // the run did before it stopped.
        Assert.True(answer == 0, $"road answer {answer}:\n" + string.Join("\n", printed));
        // Each line is cut after its first " ok", so details printed behind it do not matter,
        // while the order of the three lines still does.
        Assert.Equal(["smoke: battle ok", "smoke: battle result ok", "smoke: back from the battle ok"],
            printed.Where(l => l.StartsWith("smoke: battle ok", StringComparison.Ordinal) || l.StartsWith("smoke: battle result ok", StringComparison.Ordinal)
                || l.StartsWith("smoke: back from the battle ok", StringComparison.Ordinal)).Select(l => l[..l.IndexOf(" ok", StringComparison.Ordinal)] + " ok"));
        Assert.True(InStage<MainSceneStage>());
        // The way back must also clear up: no combat left in the manager and no battle dialog kept
        // as an instance.
        Assert.Null(BattleManager.Instance.ComBat);
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogBattle>());
    }
}
