using System.Numerics;

namespace Client.Tests.Battle;

/// <summary>How units come onto the field: outside the screen in their lane, then one after another to their stations, redrawn by row.</summary>
public sealed class CombatEntranceTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static bool Moved(SceneCombatUnit u, float outsideX) => u.GameObj!.Transform.LocalPosition.X != outsideX;

    /// <summary>
    /// Five friends on stations 0–4 and an enemy on station 0, entered in that order: they wait at
    /// x −3000 (friends) or +3000 in their station's lane, then slide in 0.1 s apart, the first two at
    /// once; station 2 is drawn two places later, stations 3 and 4 one place earlier.
    /// </summary>
    [Fact]
    public void Units_wait_outside_in_their_lane_then_slide_in_a_tenth_of_a_second_apart()
    {
        var units = Enumerable.Range(0, 5).Select(s => BattleFixture.Unit((uint)s, UnitCamp.Friend, s)).ToList();
        units.Add(BattleFixture.Unit(5, UnitCamp.Enemy, 0));
        var refreshed = new List<uint>();
        foreach (var u in units) u.OnAngerChange += (_, _) => refreshed.Add(u.ObjSceneId);
        units[4].Hp = 0; // a dead unit's anger bar is not refreshed

        Assert.Equal(new Vector3(-3000, -380, 0), units[2].GameObj!.Transform.LocalPosition);
        Assert.Equal(new Vector3(-3000, 100, 0), units[0].GameObj!.Transform.LocalPosition);
        Assert.Equal(new Vector3(3000, 100, 0), units[5].GameObj!.Transform.LocalPosition);

        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE);
        var drawn = units.OrderBy(u => u.GameObj!.Transform.GetSiblingIndex()).Select(u => u.ObjSceneId);
        Assert.Equal(new uint[] { 0, 3, 4, 1, 2, 5 }, drawn);

        _f.Host.StepSeconds(0.05f);
        Assert.Equal(new[] { true, true, false }, units.Take(3).Select(u => Moved(u, -3000)));
        _f.Host.StepSeconds(0.1f);
        Assert.Equal(new[] { true, false }, units.Skip(2).Take(2).Select(u => Moved(u, -3000)));
        Assert.False(Moved(units[5], 3000)); // 0.4 s after the start
        _f.Host.StepSeconds(0.3f);
        Assert.True(Moved(units[5], 3000));

        _f.Host.StepSeconds(1.3f);
        Assert.Equal(new Vector3(-450, -380, 0), units[2].GameObj!.Transform.LocalPosition);
        Assert.Equal(new Vector3(310, 100, 0), units[5].GameObj!.Transform.LocalPosition);
        Assert.Equal(new uint[] { 0, 1, 2, 3, 5 }, refreshed.Order());
    }

    [Fact]
    public void A_unit_of_no_side_is_logged_kept_only_by_its_object_and_never_acts()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var odd = BattleFixture.Unit(1, UnitCamp.Neutrality, 1);
        Assert.Contains("Unknown camp", _f.Log.Errors);
        Assert.Same(odd, BattleFixture.Combat.AllCombatUnits[odd.GameObj!]);
        Assert.DoesNotContain(odd, BattleFixture.Combat.Rotation);
        Assert.Equal(3000f, odd.GameObj!.Transform.LocalPosition.X);
    }

    /// <summary>A torn-down combat answers none of the battle's events: the next battle's units, turns and hits are its own.</summary>
    [Fact]
    public void A_combat_torn_down_gives_its_units_back_and_answers_no_more_events()
    {
        var old = BattleFixture.Combat;
        var friend = BattleFixture.Unit(0, UnitCamp.Friend, 0);
        BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        var hud = new GameObject("HUD").AddComponent<HUD>();
        old.OnSceneHudInstance(hud);
        int started = 0;
        old.OnCombatStarted += () => started++;
        BattleFixture.Manager.ComBatOver(CombatFinishReason.FriendWin);
        _f.Host.Step();
        Assert.All(old.Rotation, u => Assert.True(u.GameObjIsDisposed && u.GameObj!.IsDestroyed)); // not the pool's copies: destroyed
        Assert.False(hud.GameObject.ActiveSelf);
        Assert.Null(old.UnitsOf(UnitCamp.Friend)!.GetValueOrDefault(0));

        BattleFixture.Manager.StartBattle();
        old.currentSceneUnit = friend;
        old.currentSceneUnitTarget = friend;
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE);
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, AnimatorState.Skill01, (VisualBaseCom?)null);
        Assert.Equal(0, started);
        Assert.Empty(_f.Fires);

        // a second start without a tear-down lets the running combat go the same way
        var second = BattleFixture.Combat;
        second.OnCombatStarted += () => started++;
        BattleFixture.Manager.StartBattle();
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE);
        Assert.Equal(0, started);
    }
}
