using Protocol.Messages;
using Sandbox;

namespace Client.Tests.Battle;

/// <summary>
/// Twenty battles in one session: story battles played to their end, arena and boss battles
/// skipped from their screens, each back to the city. After each of the last ten battles the city holds no
/// more tween handles, tweens, timers and scene objects than at most after the first ten, and never a battle pool twice.
/// </summary>
public sealed class BattleLeakRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData),
        worldBossTables: SandboxWorldBossTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static ZRUIHelper Dialogs => ZRUIHelper.Instance;

    private static bool InStage<T>() where T : BaseStage => StageManager.Instance.CurStage is T && !StageManager.Instance.IsChanging;

    private static bool InCity() => InStage<MainSceneStage>() && Dialogs.DialogVisible<DialogMain>();

    private sealed record Held(int Handles, int HandlesInUse, int Tweens, int Timers, int Pools, int PoolLoads, int SceneObjects);

    /// <summary>
    /// What the city holds. A battle pool is made the first time a battle asks for it and keeps its copies (as many as its
    /// culling allows) for later battles, so which battle first makes one is up to the dice and the moment of the skip: pools
    /// count only when one is made twice, and what they hold is left out of the scene's objects; so are the displays' waiting
    /// numbers and ribbons (at most 16 and 6), whose digits are as many as the last number they spelled.
    /// </summary>
    private static Held Now()
    {
        var objects = SceneManager.AllObjects().ToList();
        var pools = objects.Select(o => o.GetComponent<SpawnPool>()).OfType<SpawnPool>().ToList();
        return new Held(ZRTweenManager.listTweener.Count, ZRTweenManager.listTweener.Count(t => !t.isFree), Engine.Tweens.ActiveCount,
            TimerManager.Instance.Count, pools.Count - pools.Select(p => p.PoolName).Distinct().Count(), PWPoolBase.QueuedCount, objects.Count(o => !InPool(o)));
    }

    private static bool InPool(GameObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<SpawnPool>() != null || t == HudManager.Instance.KeeperMade) return true;
        return false;
    }

    // ---- one battle of each kind, from the city back to it ----

    private void StoryBattle()
    {
        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(1001, 100101, BattleType.Pve, BattleSite.HomeCourt, "", "", BattleSign.None, "", ""));
        // played to its end, in frames of a tenth of a second
        _f.Host.StepUntilDeadline(() => Dialogs.DialogVisible<DialogBattleOver>() && !Dialogs.GetInstance<DialogBattleOver>().IsBlocked,
            120, "the story battle's result", deltaSeconds: 0.1f);
        Dialogs.GetInstance<DialogBattleOver>().OnReTurnClick();
        _f.StepUntil(InCity, "the city after the story battle");
    }

    private void ArenaBattle()
    {
        // the day's challenges and the cool-down are the server's: it grants another one
        long role = RoleId();
        _f.Features.Get<SandboxArena>().Store.Update(role, () => new ArenaState(), s => { s.CoolingEndTicks = 0; s.Remain = SandboxArena.DailyChallenges; return 0; });
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogArena();
        // the rows can stand before the server's answer to the open: its cool-down and count must have come too
        var arena = ZRDataSubjectManager.Instance.GetData<DialogArenaData>();
        _f.StepUntil(() => Dialogs.DialogVisible<DialogArena>() && Dialogs.GetInstance<DialogArena>().Rows.Count > 0
            && arena.ArenaCoolingEndTime == 0 && arena.m_remainTime > 0, "the arena's opponents, challengeable");
        Dialogs.GetInstance<DialogArena>().Rows[^1].ChallengeButton.Press();
        SkipToResult("the arena battle");
        _f.StepUntil(() =>
        {
            if (!InStage<MainSceneStage>()) return false;
            if (Dialogs.DialogVisible<DialogArena>()) Dialogs.GetInstance<DialogArena>().OnButton_closeClick();
            else if (Dialogs.DialogVisible<DialogBuilding>() || Dialogs.DialogVisible<DialogCourt>()) Back();
            else return InCity();
            return false;
        }, "the city after the arena");
    }

    private void BossBattle()
    {
        // every battle of a kind plays the same dice: an effect first cast in a later fight would make its pool there
        _f.Features.Get<SandboxBattle>().NewRandom = static () => new Random(7);
        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        // the boss stands again and the attacker need not wait: the server's to say
        if (_f.Features.Get<SandboxWorldBoss>().FightOf(role.District) is { } fight)
        {
            fight.Hp = fight.FullHp;
            if (fight.Fighters.TryGetValue(role.Id, out var f)) f.ReviveAt = 0;
        }
        _f.StepUntil(() =>
        {
            if (Dialogs.DialogVisible<DialogWorldBoss>()) return Dialogs.GetInstance<DialogWorldBoss>().hpTxt.Content.Length > 0;
            var entrance = Dialogs.GetInstance<DialogMain>().GameObject.Transform.FindDeep("WorldBossBtn")?.GameObject.GetComponent<Button>();
            if (entrance is { GameObject.ActiveInHierarchy: true, Enabled: true }) entrance.Press();
            return false;
        }, "the world-boss screen");
        Dialogs.GetInstance<DialogWorldBoss>().startAttackBtn.Press();
        SkipToResult("the boss battle");
        _f.StepUntil(() =>
        {
            if (!InStage<MainSceneStage>()) return false;
            if (Dialogs.DialogVisible<DialogWorldBoss>()) Back();
            else return InCity();
            return false;
        }, "the city after the boss");
    }

    private void SkipToResult(string what)
    {
        _f.StepUntil(() => InStage<BattleStage>() && BattleManager.Instance.ComBat is { IsWarBegin: true } && Dialogs.DialogVisible<DialogBattle>(), what);
        _f.StepUntil(() =>
        {
            if (Dialogs.DialogVisible<DialogBattleOver>()) return !Dialogs.GetInstance<DialogBattleOver>().IsBlocked;
            if (BattleManager.Instance.ComBat is { CombatIsOver: false }
                && Dialogs.GetInstance<DialogBattle>().GameObject.Transform.Find("Exit") is { GameObject.ActiveInHierarchy: true } exit)
                exit.GameObject.GetComponent<Button>()?.Press();
            return false;
        }, what + "'s result", seconds: 120);
        Dialogs.GetInstance<DialogBattleOver>().OnReTurnClick();
    }

    private static void Back()
    {
        var back = Dialogs.GetInstance<DialogPublicUI>().returnBtn;
        if (back.Enabled) back.Press();
    }

    private long RoleId() => _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0].Id;

    [Fact]
    public void Twenty_story_arena_and_boss_battles_leave_the_city_holding_what_it_held_after_the_first()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = "leakroad", Password = "secret77", Print = _ => { } }));
        // every battle of a kind plays the same dice: an effect first cast in a later fight would make its pool there
        _f.Features.Get<SandboxBattle>().NewRandom = static () => new Random(7);
        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        _f.Server.RoleInfo.RaiseLevel(role, SandboxMainNotices.WorldBossLevel);
        _f.Features.Get<SandboxWorldBoss>().Open();
        _f.Host.StepFrames(30);

        Action[] kinds = [StoryBattle, ArenaBattle, BossBattle];
        var after = new List<Held>();
        for (int i = 0; i < 20; i++)
        {
            kinds[i % 3]();
            // the city's own short animations run out
            _f.Host.StepFrames(150);
            after.Add(Now());
            var keeper = HudManager.Instance.KeeperMade;
            Assert.InRange(keeper == null ? 0 : keeper.ChildCount, 0, 16 + 6);
        }
        // the first half may make what later battles reuse (a pool for an effect first cast in its second
        // fight); the second half adds nothing to it, so growth per battle still shows
        var first = after.Take(10).ToList();
        var settled = new Held(first.Max(h => h.Handles), first.Max(h => h.HandlesInUse), first.Max(h => h.Tweens), first.Max(h => h.Timers),
            first.Max(h => h.Pools), first.Max(h => h.PoolLoads), first.Max(h => h.SceneObjects));
        Assert.Equal(0, settled.HandlesInUse);
        Assert.Equal(0, settled.PoolLoads);
        Assert.Equal(0, settled.Pools);
        Assert.All(after.Skip(10), held =>
        {
            Assert.True(held.Handles <= settled.Handles && held.Tweens <= settled.Tweens && held.Timers <= settled.Timers
                && held.SceneObjects <= settled.SceneObjects, $"{held} holds more than {settled}");
            Assert.Equal((0, 0, 0), (held.HandlesInUse, held.PoolLoads, held.Pools));
        });
    }
}
