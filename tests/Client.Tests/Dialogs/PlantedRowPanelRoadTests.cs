/*
 * Tests the check that compares a bag cell with the detail panel showing the same item. Each case
 * opens the bag, finds the cell whose name the detail shows, changes one text or none, runs
 * ScreenCheck.CheckRowPanels and puts the text back. The bag is closed before the findings are
 * compared with the single one expected, or with none.
 */
using static Client.Tests.Dialogs.PlantedScreens;
using System.Globalization;

namespace Client.Tests.Dialogs;

/// <summary>
/// A row whose figure differs from its record's detail panel on the same dialog, planted on the bag: the selected item's detail names
/// it ("名称：…") and shows its count beside the cell's.
/// </summary>
public sealed class PlantedRowPanelRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private const string Content = "PanelImg/BagPanel/BagList/Viewport/Content";
    private const string DetailName = "PanelImg/BagPanel/ItemNameImg/ItemNameTxt";
    private const string DetailCount = "PanelImg/BagPanel/ItemFrame/ItemNumberImg/ItemNumber";

    /// <summary>
    /// Two cases expect silence: the untouched bag, and a detail naming an item that no cell shows,
    /// which leaves no row to compare.
    /// </summary>
    [Theory]
    [InlineData("as it is")]
    [InlineData("the cell's count one more")]
    [InlineData("the detail's count one more")]
    [InlineData("the detail on an item no cell shows")]
    public void A_row_against_its_records_detail_panel(string plant)
    {
        var bag = screens.Open<DialogBag>(At(Main.GameObject, "Region0/BagBtn"), d => d.Cells.Count(c => c.Data != null && c.GameObject.ActiveInHierarchy) >= 2);
        List<string> found;
        string? expected = null;
        try
        {
            var name = At(bag.GameObject, DetailName).GetComponent<Text>()!;
            var count = At(bag.GameObject, DetailCount).GetComponent<Text>()!;
            // Keeps what follows the full-width colon: "名称：X" gives "X". Without a colon the index
            // is -1, the slice starts at 0 and the whole text is kept.
            string item = name.Content[(name.Content.IndexOf('：', StringComparison.Ordinal) + 1)..];
            // Single demands exactly one visible cell with this name; none or two would make it
            // unclear which row belongs to the detail, and it throws.
            var cell = Enumerable.Range(0, At(bag.GameObject, Content).Transform.ChildCount).Select(At(bag.GameObject, Content).Transform.GetChild)
                .Single(r => r.GameObject.ActiveInHierarchy && RoadControl.Find(r.GameObject, "ItemBtn/FrameImg/NameTxt")?.GetComponent<Text>()?.Content == item);
            var cellCount = At(cell.GameObject, "ItemBtn/FrameImg/NumberImg/NumberTxt").GetComponent<Text>()!;
            // the cell and the detail agree before anything is planted
            Assert.Equal(count.Content, cellCount.Content);
            long n = long.Parse(count.Content, CultureInfo.InvariantCulture);
            string more = (n + 1).ToString(CultureInfo.InvariantCulture);
            var (text, content) = plant switch
            {
                "the cell's count one more" => (cellCount, more),
                "the detail's count one more" => (count, more),
                "the detail on an item no cell shows" => (name, "名称：不存在的物品"),
                _ => (null, ""),
            };
            string was = text?.Content ?? "";
            if (text != null) text.Content = content;
            try
            {
                // The check runs without a host step after the plant, so no frame comes between
                // them. ToList matters: the findings must be computed before the finally block
                // restores the text.
                found = ScreenCheck.CheckRowPanels(bag.GameObject).Select(f => f.ToString()).ToList();
            }
            finally
            {
                if (text != null) text.Content = was;
            }
            string cellPath = "DialogBag/" + Content + "/" + cell.Name + "/ItemBtn/FrameImg/NumberImg/NumberTxt";
            // The finding is placed on the cell whichever side was changed. With a count of 5, the
            // first case reads 6 against the panel's 5, the second 5 against 6.
            if (plant == "the cell's count one more")
                expected = $"{cellPath}: shows {more} for the count where the panel's {DetailCount} of the same record (\"{item}\") shows {n}";
            else if (plant == "the detail's count one more")
                expected = $"{cellPath}: shows {n} for the count where the panel's {DetailCount} of the same record (\"{item}\") shows {more}";
        }
        finally
        {
            screens.Close<DialogBag>("ReturnBtn");
        }
        // Expects exactly one finding with this wording, so an additional one fails the case too.
        Assert.True(expected == null ? found.Count == 0 : found.SequenceEqual([expected]), plant + ": " + string.Join(" | ", found));
    }
}
