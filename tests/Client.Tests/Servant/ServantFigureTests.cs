/*
 * Builds a figure from a hidden template for a card whose skeleton has no pictures, steps the
 * engine once, and checks that the figure shows no name label.
 */
namespace Client.Tests.Servant;

/// <summary>A servant's figure on the servant screens, each of which names the servant beside it.</summary>
public sealed class ServantFigureTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public ServantFigureTests() => ShippedTables.Load(SkeletonAnimTableManager.Instance, "skeleton_anim_data_table");

    public void Dispose() { }

    [Fact]
    public void A_card_without_art_stands_in_without_a_name_of_its_own()
    {
        var panel = new GameObject("Panel").Transform;
        var template = new GameObject("Character", panel).AddComponent<Image>();
        template.GameObject.SetActive(false);
        var card = new CombatServant { Id = 300004, Type = MonsterType.CARD, SkeletonAnimId = 400001, Name = "顾长风" };
        var holder = ServantFigure.New(template, panel, card, 1f, System.Numerics.Vector3.Zero);
        _host.Step();
        var figure = Assert.Single(holder.GetComponentsInChildren<Armature>());
        // Confirms that the card really has no art, the case the name check is about.
        Assert.False(figure.HasPictures);
        // Passes when the label is null, destroyed or hidden; the figure's name is only the
        // failure message.
        Assert.False(figure.NameLabel is { IsDestroyed: false } label && label.GameObject.ActiveInHierarchy, figure.FigureName);
    }
}
