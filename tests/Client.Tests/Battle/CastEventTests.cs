/*
 * Puts a unit into a battle and works its queue of pending casts directly, each entry being a
 * callback that receives the spawned effect object. The pool may deliver that object some frames
 * later, so the first test steps the host and watches the pool's loading flag and queue as well as
 * the callbacks. The other tests cover what empties or holds back that queue, and where a unit's
 * shown name comes from.
 */
namespace Client.Tests.Battle;

/// <summary>A cast frame event on a battle unit: the oldest pending cast takes a skill-effect object; with none pending nothing is spawned.</summary>
public sealed class CastEventTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_cast_event_feeds_the_oldest_pending_cast_and_spawns_nothing_without_one()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var visual = UnitFactory.GetUnit(0)!;
        visual.GameObject.GetOrAddComponent<Image>();
        var anim = visual.GameObject.AddComponent<SpriteAnimation>();
        new SpriteAnimationEvent().Init(anim, visual);
        var cast = new CastActionCommand();

        var got = new List<string>();
        visual.queAmmo.Enqueue(o => got.Add("first " + (o != null)));
        visual.queAmmo.Enqueue(o => got.Add("second " + (o != null)));
        cast.Execute(anim, []);
        // Straight after the event the object may be loading, queued or already delivered; any of
        // the three shows that the request went out.
        Assert.True(PWPoolBase.IsLoading || PWPoolBase.QueuedCount > 0 || got.Count > 0);
        Assert.True(_f.Host.StepUntil(() => got.Count > 0, 120));
        Assert.Equal(["first True"], got);
        // One event takes one callback, so the second is still waiting.
        Assert.Single(visual.queAmmo);

        // With the queue empty and two frames passed, the pool has to be idle, or an earlier
        // request could be mistaken for one made by the next event.
        visual.queAmmo.Clear();
        _f.Host.StepFrames(2);
        cast.Execute(anim, []);
        // Read before any further step, so a request made by this event would still show here.
        Assert.Equal((0, false), (PWPoolBase.QueuedCount, PWPoolBase.IsLoading));
        _f.Host.StepFrames(3);
        Assert.Equal(["first True"], got);
    }

    [Fact]
    public void A_new_target_drops_the_pending_casts_and_a_cast_after_the_combat_ended_stays_queued()
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        var actor = (PWActor)UnitFactory.GetUnit(0)!;
        actor.queAmmo.Enqueue(_ => { });
        actor.queAmmo.Enqueue(_ => { });
        // The target passed is null, and the pending casts are dropped all the same.
        actor.OnFindGeneralAttackTarget(actor.SceneCombatUnitOwner!, null);
        Assert.Empty(actor.queAmmo);

        var got = new List<GameObject?>();
        // The combat has to end before the cast is queued: the call below must then leave the
        // entry in place and its callback uncalled.
        BattleFixture.Manager.ComBatOver(CombatFinishReason.FriendWin);
        actor.queAmmo.Enqueue(got.Add);
        actor.CaseSkill();
        Assert.Single(actor.queAmmo);
        Assert.Empty(got);
    }

    [Theory]
    [InlineData(MonsterType.PROTAGONIST, UnitCamp.Enemy, "对手")]
    [InlineData(MonsterType.PROTAGONIST, UnitCamp.Friend, "记录名")]
    [InlineData(MonsterType.CARD, UnitCamp.Enemy, "记录名")]
    public void An_enemy_protagonist_is_named_after_the_arena_opponent_and_every_other_unit_after_its_record(MonsterType type, UnitCamp camp, string name)
    {
        var rank = ZRDataSubjectManager.Instance.GetData<DialogRankData>();
        rank.ListArenaEnemy.Add(new RankInfo { RoleUid = "them", RoleName = "对手" });
        OnBattleDataManager.Instance.InitPVPInfo("me", "them", 0);
        BattleFixture.Unit(0, camp, 0);
        var actor = (PWActor)UnitFactory.GetUnit(0)!;
        // Type and name are written after the unit exists, so the name has to be worked out from
        // the record when it is read.
        actor.newComBatUnit!.Type = type;
        actor.newComBatUnit.Name = "记录名";
        Assert.Equal(name, actor.Name);
        // The list belongs to a shared singleton, so the opponent is taken out again to keep it
        // from other tests.
        rank.ListArenaEnemy.Clear();
    }
}
