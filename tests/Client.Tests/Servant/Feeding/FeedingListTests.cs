/*
 * Checks that the feeding screen lists the held dish and shows its notice only when the list is
 * empty. Hold sets the stack of the one dish, the garden data refreshes the list, and Seen turns
 * the visible rows and the notice into one string. Each case starts with the dish listed, empties
 * the list in its own way, then fills it again. A host step comes before every look at the screen.
 */
using Client.Tests.Retinue;

namespace Client.Tests.Servant.Feeding;

/// <summary>The feeding screen's dish list and its no-dish notice, over the retinue's servants.</summary>
public sealed class FeedingListTests : IDisposable
{
    private const uint CharmDish = 640040;
    private readonly RetinueFixture _f = new();
    private readonly DialogServantEatFood _screen;

    public FeedingListTests()
    {
        HubTables.Load(ItemTableManager.Instance, $"物品编号,名称,类别,品质\n{CharmDish},焦糊的膳食,1,1\n");
        _screen = ZRUIHelper.Instance.GetInstance<DialogServantEatFood>();
    }

    public void Dispose() => _f.Dispose();

    private static void Hold(uint count) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "dish", Id = CharmDish, Count = count }]);

    /// <summary>What a person sees: the dishes listed, and whether the notice shows.</summary>
    private string Seen() => string.Join(" ", _screen.listViewItemFoods.Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.selfFoodId))
        + (_screen.NoFoodShown ? " notice" : "");

    /// <summary>
    /// These texts are matched by the switch in the test. The third has no label of its own and
    /// runs the default branch, as would any text changed on one side only.
    /// </summary>
    public static TheoryData<string> Emptied => ["the last dish eaten", "a kind toggle without dishes", "the server's list after the dish is gone"];

    [Theory]
    [MemberData(nameof(Emptied))]
    public void The_no_dish_notice_shows_only_over_an_empty_list(string change)
    {
        Hold(1);
        _screen.SetThisShowServant(RetinueFixture.Card);
        // The server's list is empty, yet the held dish is still listed.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateFoodItemListUI([]);
        _f.Host.Step();
        Assert.Equal("640040", Seen());

        switch (change)
        {
            case "the last dish eaten":
                Hold(0);
                break;
            case "a kind toggle without dishes":
                // The dish stays in the bag here; only the kind filter empties the list.
                _screen.Transform.FindDeep("ToggleATK")!.GameObject.GetComponent<Toggle>()!.IsOn = true;
                break;
            default:
                Hold(0);
                ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateFoodItemListUI([]);
                break;
        }
        _f.Host.Step();
        Assert.Equal(" notice", Seen());
        // The selection must go with the rows, or it would point at a dish no longer listed.
        Assert.Null(_screen.listViewItemSelected);

        // a dish held again and listed: the notice goes
        Hold(2);
        // Needed for the toggle case, whose attack filter would otherwise go on hiding the dish.
        _screen.Transform.FindDeep("ToggleAll")!.GameObject.GetComponent<Toggle>()!.IsOn = true;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateFoodItemListUI([]);
        _f.Host.Step();
        Assert.Equal("640040", Seen());
    }
}
