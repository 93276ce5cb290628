using static Client.Tests.Dialogs.PlantedScreens;
using System.Numerics;

namespace Client.Tests.Dialogs;

/// <summary>
/// A list that cannot be scrolled to its last row wholly inside its window, planted on two lists the road walks that scroll: the
/// leaderboard's (the arena's robots fill it; it keeps only the rows in view) and the mall's goods (a row per good).
/// </summary>
public sealed class PlantedListEndRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private const string RankContent = "RankingPanel/Board/RankList/Viewport/Content";
    private const string ShopContent = "ShopPanel/MiddleCenter/ShopList/Viewport/Content";

    /// <summary>The content made <paramref name="shorter"/> units shorter; the undo gives it its height back.</summary>
    private static Action Shorten(GameObject content, float shorter)
    {
        var t = content.Transform;
        var was = t.SizeDelta;
        t.SizeDelta = was with { Y = was.Y - shorter };
        return () => t.SizeDelta = was;
    }

    /// <summary>The content's lowest row moved <paramref name="down"/> units down, past the content's end.</summary>
    private static Action Lower(GameObject content, float down)
    {
        var rows = Enumerable.Range(0, content.Transform.ChildCount).Select(content.Transform.GetChild).Where(r => r.GameObject.ActiveSelf);
        var t = rows.OrderBy(r => r.LocalPosition.Y).First();
        var was = t.LocalPosition;
        t.LocalPosition = was - new Vector3(0, down, 0);
        return () => t.LocalPosition = was;
    }

    public static TheoryData<string, float, string?> Cases => new()
    {
        // a row of the leaderboard is 104 high, 8 apart
        { "rank as it is", 0, null },
        { "rank short by a row", 104, "at its lower end the row stands 104 past its window" },
        { "rank short by a fifth of a row", 20, "at its lower end the row stands 20 past its window" },
        { "rank short by a unit", 1, null },
        { "mall as it is", 0, null },
        // how far depends on the goods the mall sells: the room left under the last line
        { "mall's last row lowered", 400, "at its lower end the row stands " },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_list_whose_end_stops_short_of_its_last_row_is_named(string what, float plant, string? named)
    {
        bool rank = what.StartsWith("rank", StringComparison.Ordinal);
        ZRUIDialogBase dialog = rank
            ? screens.Open<DialogRank>(At(Main.GameObject, "Region1/RankBtn"), d => d.OwnRowShown && d.ShownEntries.Count >= 8)
            : screens.Open<DialogShoppingMall>(MainEntrance("ShopBtn"), d => d.ShoppingItemList.Count(r => r.GameObject.ActiveSelf) > 8);
        List<string> found;
        try
        {
            var content = At(dialog.GameObject, rank ? RankContent : ShopContent);
            // the list runs past its window: its last row is reached only by scrolling
            var scroll = content.GetComponentInParent<ScrollRect>()!;
            Assert.True(content.Transform.Rect.height > scroll.ViewRect.Rect.height + 100, what + ": the list does not scroll");
            var undo = plant == 0 ? () => { } : rank ? Shorten(content, plant) : Lower(content, plant);
            try
            {
                found = ScreenCheck.CheckListEnds(dialog.GameObject).Select(f => f.ToString()).ToList();
            }
            finally
            {
                undo();
            }
        }
        finally
        {
            if (rank) screens.Close<DialogRank>("ReturnBtn");
            else screens.Close<DialogShoppingMall>("ReturnBtn");
        }
        if (named == null)
        {
            Assert.True(found.Count == 0, what + ": " + string.Join(" | ", found));
            return;
        }
        string prefix = (rank ? "DialogRank/" + RankContent : "DialogShoppingMall/" + ShopContent) + "/";
        Assert.True(found.Count == 1 && found[0].StartsWith(prefix, StringComparison.Ordinal)
            && found[0].Contains(": a list that cannot be scrolled to its last row: " + named, StringComparison.Ordinal), what + ": " + string.Join(" | ", found));
    }
}
