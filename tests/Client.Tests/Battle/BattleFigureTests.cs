using Protocol.Messages;
using static Client.Tests.Servant.ServantTables;

namespace Client.Tests.Battle;

/// <summary>The figures units show on the field: the protagonist's dressed model in place of its template box.</summary>
public sealed class BattleFigureTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public BattleFigureTests()
    {
        Base();
        Own(Client.Tests.Servant.ServantTables.Servant(Card), Client.Tests.Servant.ServantTables.Servant(Protagonist));
        Clothes.ShippedOutfit.LoadTables();
        Clothes.ShippedOutfit.Wear();
    }

    public void Dispose() => _f.Dispose();

    private static stSceneCreateCret Record(uint temp, uint dataId, VisualType type, int station) =>
        new() { TempID = temp, DataId = dataId, CharacterType = type, btBattleCamp = UnitCamp.Friend, _stCretLocation = new stCretLocation { stationId = station } };

    /// <summary>What a unit draws: its shown graphics with a colour that is not clear, in canvas units.</summary>
    private static List<(Graphic Graphic, Rect Rect)> Drawn(GameObject figure) =>
        [.. figure.GetComponentsInChildren<Graphic>(false)
            .Where(g => g.Enabled && g.GameObject.ActiveInHierarchy && g.Color.a > 0.01f && g is not Text)
            .Select(g => (g, g.RectTransform.WorldRect))];

    [Fact]
    public void The_protagonist_shows_its_model_alone_on_its_plate_as_tall_as_a_units_figure()
    {
        UnitFactory.CreateSceneUnit(Record(0, Protagonist, VisualType.LeadingRole, 2));
        UnitFactory.CreateSceneUnit(Record(1, Card, VisualType.Servant, 4));
        _f.Host.StepFrames(10);
        var lead = UnitFactory.GetUnit(0)!;
        var card = UnitFactory.GetUnit(1)!;
        var leadActor = lead.Transform.Find("Actor")!;
        var cardBox = card.Transform.Find("Actor")!.WorldRect;

        var leadDrawn = Drawn(leadActor.GameObject);
        // one figure: the model's silhouette, no box behind it
        var figure = Assert.Single(leadDrawn);
        Assert.True(MissingArtLook.IsMissing(figure.Graphic));
        Assert.NotNull(leadActor.GameObject.GetComponent<UnitActionState>()!.RoleSkinCom);
        // feet on the bottom edge of the unit's figure, as a unit's box stands; centred on it
        var actor = leadActor.WorldRect;
        Assert.Equal(actor.yMin, figure.Rect.yMin, 1f);
        Assert.Equal(actor.center.X, figure.Rect.center.X, 1f);
        // as tall as the other units' figure (the 140-high box of the template)
        Assert.Equal(140f, cardBox.height, 1f);
        Assert.True(figure.Rect.height > 133f && figure.Rect.height < 147f, $"figure {figure.Rect}, box {cardBox}, actor {actor}");
        // the other unit keeps its box
        Assert.Contains(Drawn(card.Transform.Find("Actor")!.GameObject), d => d.Rect.height > 139f);
    }

    [Fact]
    public void A_hit_lights_the_protagonists_model_for_the_flash_and_gives_its_look_back()
    {
        UnitFactory.CreateSceneUnit(Record(0, Protagonist, VisualType.LeadingRole, 2));
        _f.Host.StepFrames(10);
        var lead = UnitFactory.GetUnit(0)!;
        lead.sceneCombatUnit ??= BattleFixture.Unit(9, UnitCamp.Friend, 2);
        var state = lead.Transform.Find("Actor")!.GameObject.GetComponent<UnitActionState>()!;
        var figure = Assert.Single(Drawn(state.GameObject)).Graphic;
        var before = figure.Material;
        Assert.False(MissingArtLook.IsLit(figure));

        state.DoHit(null);
        Assert.True(MissingArtLook.IsLit(figure));
        Assert.Equal(MissingArtLook.LitSilhouetteColour, MissingArtLook.SilhouetteFor(figure));
        _f.Host.StepSeconds(0.1f);
        Assert.True(MissingArtLook.IsLit(figure));
        state.DoHit(null); // a second hit within the flash
        _f.Host.StepSeconds(0.2f);
        Assert.False(MissingArtLook.IsLit(figure));
        Assert.Same(before, figure.Material);
    }

    [Fact]
    public void The_protagonists_first_flash_allocates_nothing_once_made_ahead_as_it_stands_in_place() => LeastBytes.AtMost(0, this, static t => t.FirstFlashBytes());

    private long FirstFlashBytes()
    {
        UnitFactory.CreateSceneUnit(Record(0, Protagonist, VisualType.LeadingRole, 2));
        UnitFactory.CreateSceneUnit(Record(1, Card, VisualType.Servant, 4));
        _f.Host.StepFrames(10);
        var states = new[] { 0u, 1u }.Select(id =>
        {
            var unit = UnitFactory.GetUnit(id)!;
            unit.sceneCombatUnit ??= BattleFixture.Unit(8 + id, UnitCamp.Friend, (int)id + 2);
            var state = unit.Transform.Find("Actor")!.GameObject.GetComponent<UnitActionState>()!;
            state.MakeFlashAhead();
            return state;
        }).ToList();
        // the pools as the units standing in place fill them; the other unit's hit makes what every hit shares
        Tweens.KeepFree(16);
        ZRTweenManager.KeepFree(16);
        Routines.KeepDelayedCalls(8);
        states[1].DoHit(null);
        _f.Host.StepSeconds(0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        states[0].DoHit(null);
        _f.Host.StepSeconds(0.5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(MissingArtLook.IsLit(Assert.Single(Drawn(states[0].GameObject)).Graphic));
        return bytes;
    }
}
