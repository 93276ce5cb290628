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
        Assert.True(PWPoolBase.IsLoading || PWPoolBase.QueuedCount > 0 || got.Count > 0);
        Assert.True(_f.Host.StepUntil(() => got.Count > 0, 120));
        Assert.Equal(["first True"], got);
        Assert.Single(visual.queAmmo);

        visual.queAmmo.Clear();
        _f.Host.StepFrames(2);
        cast.Execute(anim, []);
        Assert.Equal((0, false), (PWPoolBase.QueuedCount, PWPoolBase.IsLoading));
        _f.Host.StepFrames(3);
        Assert.Equal(["first True"], got);
    }
}
