/*
 * Checks how ZRUIListView builds, places, pools and fills its rows, in three groups.
 * ReusingListTests covers lists that keep row objects just for the entries in view and refill them
 * through onUpdateItem as the view moves. PlainListTests covers lists with one row object per
 * entry, along with the layout arithmetic for grids and some reusing layouts.
 * ListRefillUnderPressTests refills both kinds while the pointer is held down. A reusing list
 * needs its template and callback set before entries are added, and UpdateListBoxForReUse after
 * them; a plain list is laid out by RePostionForUnReUse.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.UiList;

public class ReusingListTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    /// <summary>
    /// Logs the entry index of every fill, repeats included, so tests can check both the range and
    /// the number of fills.
    /// </summary>
    private readonly List<int> _filled = new();

    /// <summary>
    /// Sets up a reusing list in the order it needs: template and callback first, then an empty
    /// list, then the entries. AddItemForReUse adds an entry and not a row, so the rows are bound
    /// by the position and update calls at the end.
    /// </summary>
    private ZRUIListView Filled(int count)
    {
        var list = ListFixture.Build(reuse: true);
        list.InitItemForReUse<ProbeRow>(ListFixture.Template(list));
        list.onUpdateItem = OnFill;
        list.RemoveAll();
        for (int i = 0; i < count; i++) list.AddItemForReUse();
        list.SetViewPosition(0);
        list.UpdateListBoxForReUse();
        return list;
    }

    /// <summary>
    /// Called by the list when a row is given an entry. Shown then tells which entry the row stands
    /// for, since the object itself moves from one entry to another.
    /// </summary>
    private void OnFill(ZRUIListViewItem go, int dataIndex)
    {
        _filled.Add(dataIndex);
        if (go is ProbeRow row) row.Shown = dataIndex;
    }

    [Fact]
    public void An_empty_list_shows_nothing_and_fills_nothing()
    {
        var list = Filled(0);
        Assert.Equal(0, list.GetNowItemNum());
        Assert.Empty(_filled);
        Assert.Empty(ListFixture.RowsUnderContent(list));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(50)]
    [InlineData(1000)]
    public void Item_count_is_the_entry_count_with_only_the_visible_rows_built(int count)
    {
        var list = Filled(count);
        Assert.Equal(count, list.GetNowItemNum());
        // a 600-high view of 100-high rows: at most 7 rows (6 in view plus one partly shown)
        Assert.InRange(list.RowObjectCount, Math.Min(count, 1), Math.Min(count, 7));
        Assert.All(ListFixture.RowsUnderContent(list), r => Assert.True(r.GameObject.ActiveSelf));
    }

    [Fact]
    public void Scrolling_a_thousand_rows_to_the_end_fills_every_index_in_range_with_the_visible_rows_only()
    {
        const int n = 1000;
        var list = Filled(n);
        // The content is 100000 high and the view 600, so the scroll range is 99400 and each of
        // the 200 moves covers 497. That is less than the view height, so no row can be jumped
        // over and every index has to turn up in _filled.
        for (int i = 0; i <= 200; i++)
        {
            list.SetViewPosition(i / 200f);
            _host.Step();
        }
        Assert.All(_filled, i => Assert.InRange(i, 0, n - 1));
        Assert.Equal(Enumerable.Range(0, n), _filled.Distinct().Order());
        Assert.True(list.RowObjectCount <= 7, "row objects: " + list.RowObjectCount);
        var shown = ListFixture.RowsUnderContent(list).Cast<ProbeRow>().Select(r => r.Shown).Order().ToArray();
        // At the end the last entry must be in view, and no two rows may hold the same entry.
        Assert.Equal(n - 1, shown[^1]);
        Assert.Equal(shown.Length, shown.Distinct().Count());
    }

    [Fact]
    public void Dragging_the_content_binds_the_rows_that_come_into_view()
    {
        var list = Filled(100);
        var centre = UITest.CenterOf(list.GameObject);
        // Each drag goes 500 pixels up and stays inside the 600-high view. Five of them give at
        // most 2500, so a content position above 1000 leaves room for what is lost as each drag
        // begins.
        for (int i = 0; i < 5; i++) UITest.Drag(_host, centre - new Vector2(0, 250), centre + new Vector2(0, 250), steps: 10);
        _host.StepFrames(2);
        Assert.True(list.GetContent().AnchoredPosition.Y > 1000, "content at " + list.GetContent().AnchoredPosition);
        var shown = ListFixture.RowsUnderContent(list).Cast<ProbeRow>().Select(r => r.Shown).ToArray();
        // Having scrolled past 1000 with 100-high rows, the view must show entries from 10 on.
        Assert.Contains(shown, s => s >= 10);
        Assert.True(list.RowObjectCount <= 7);
    }

    [Fact]
    public void View_position_zero_is_the_start_and_one_the_end()
    {
        var list = Filled(30);
        var viewTop = list.scrollView!.ViewRect.WorldRect.yMax;
        var viewBottom = list.scrollView.ViewRect.WorldRect.yMin;
        var first = ListFixture.RowsUnderContent(list).Cast<ProbeRow>().Single(r => r.Shown == 0);
        // The edges are compared in world space, so the check holds wherever the content itself
        // has been moved to.
        Assert.Equal(viewTop, ListFixture.WorldSpan(first.RectTrans).Top, 2);

        list.SetViewPosition(1);
        var last = ListFixture.RowsUnderContent(list).Cast<ProbeRow>().Single(r => r.Shown == 29);
        Assert.Equal(viewBottom, ListFixture.WorldSpan(last.RectTrans).Bottom, 2);
    }

    [Fact]
    public void Deleting_an_entry_refills_the_rows_in_view()
    {
        var list = Filled(5);
        // Forgets the fills of the set-up, so that what follows is the work of the deletion alone:
        // entries 0 to 3, each filled once.
        _filled.Clear();
        list.DeleteItem(4);
        Assert.Equal(4, list.GetNowItemNum());
        Assert.Equal(new[] { 0, 1, 2, 3 }, _filled.Order());
        Assert.Equal(4, ListFixture.RowsUnderContent(list).Count);

        // an index past the end or before the start deletes nothing
        list.DeleteItem(4);
        list.DeleteItem(-1);
        Assert.Equal(4, list.GetNowItemNum());
    }

    [Fact]
    public void Deleting_a_plain_row_past_the_end_or_before_the_start_deletes_nothing()
    {
        // Uses the plain list, laid out sideways, where deleting removes a row object and not just
        // an entry. Index 3 is one past the end, and deleting 2 afterwards shows that a valid
        // index still works.
        var list = ListFixture.Build(reuse: false, arrangement: "Horizontal", size: "300,100", cell: "100,100", horizontalScroll: true);
        for (int i = 0; i < 3; i++) list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list));
        list.DeleteItem(3);
        list.DeleteItem(-1);
        Assert.Equal(3, list.GetNowItemNum());
        list.DeleteItem(2);
        Assert.Equal(2, list.GetNowItemNum());
    }

    [Fact]
    public void Rows_gone_idle_wait_outside_the_content()
    {
        var list = Filled(20);
        list.RemoveAll();
        Assert.Equal(0, list.GetNowItemNum());
        Assert.Empty(ListFixture.RowsUnderContent(list));
        // The row objects are kept for later use: they have left the content and wait in
        // unUseItemReUse.
        Assert.True(list.unUseItemReUse.Count > 0);
    }
}

public class PlainListTests
{
    /// <summary>
    /// The host has to exist before a list is built. It is not kept, because these tests never step
    /// time: adding, laying out and removing rows take effect within the calls.
    /// </summary>
    public PlainListTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Adding one row and removing it leaves a built row in the pool. The next add returns that
    /// same object, active and under the content again, and does not run Init a second time.
    /// </summary>
    [Fact]
    public void The_opening_pair_leaves_the_list_empty_and_primes_the_pool()
    {
        var list = ListFixture.Build(reuse: false);
        var template = ListFixture.Template(list);
        var primed = list.AddItemForUnReUse<ProbeRow>(template);
        list.RemoveAll();
        Assert.Equal(0, list.GetNowItemNum());
        Assert.Empty(ListFixture.RowsUnderContent(list));

        var again = list.AddItemForUnReUse<ProbeRow>(template);
        Assert.Same(primed, again);
        Assert.Equal(1, again.InitCount);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(list.GetContent(), again.Transform.Parent);
    }

    [Fact]
    public void Pools_keep_rows_per_class()
    {
        var list = ListFixture.Build(reuse: false);
        var a = list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list));
        var b = list.AddItemForUnReUse<OtherProbeRow>(ListFixture.Template(list, "Other"));
        Assert.Equal(2, list.GetNowItemNum());
        list.RemoveAll();
        // The rows are asked for in the opposite order to the one they were added in, so a single
        // shared pool could hand out the wrong one. The count of 2 shows that nothing new was
        // built.
        Assert.Same(b, list.AddItemForUnReUse<OtherProbeRow>(ListFixture.Template(list, "Other")));
        Assert.Same(a, list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list)));
        Assert.Equal(2, list.RowObjectCount);
    }

    /// <summary>
    /// The size is cells plus the gaps between them. Five rows at three per line fill 3 columns and
    /// 2 lines: 3 * 100 + 2 * 10 = 320 and 2 * 80 + 6 = 166. Two rows leave the line short, so the
    /// width is 2 * 100 + 10 = 210. For Horizontal, perLine counts the rows of a column, so five
    /// entries at two per line need 3 columns.
    /// </summary>
    public static TheoryData<string, int, int, float, float> Grids => new()
    {
        // arrangement, per line, rows, expected width, expected height (cell 100x80, spacing 10x6)
        { "Vertical", 3, 5, 320, 166 },
        { "Vertical", 3, 2, 210, 80 },
        { "Vertical", 1, 4, 100, 338 },
        { "Horizontal", 2, 5, 320, 166 },
        { "Vertical", 3, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Content_size_covers_rows_and_spacing_without_grid_margins(string arrangement, int perLine, int rows, float w, float h)
    {
        // The padding is there to be ignored: if it were counted, the sizes would grow by 50
        // across and 12 down.
        var grid = $"<GridLayoutGroup cellSize=\"100,80\" spacing=\"10,6\" constraint=\"FixedColumnCount\" constraintCount=\"{perLine}\" paddingLeft=\"25\" paddingRight=\"25\" paddingTop=\"12\" />";
        var list = ListFixture.Build(reuse: false, arrangement: arrangement, cell: "100,80", spacing: "10,6", perLine: perLine,
            contentExtra: arrangement == "Vertical" ? grid : "");
        list.perLineNum = perLine;
        list.RemoveAll();
        for (int i = 0; i < rows; i++) list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list));
        list.RePostionForUnReUse();
        Assert.Equal(new Vector2(w, h), list.GetContentSize());
    }

    public static TheoryData<string, int, int, float, float> Cells => new()
    {
        // arrangement, per line, slot, row centre x, y (cell 100x80, spacing 10x6, from the content's top-left)
        { "Vertical", 3, 0, 50, -40 },
        { "Vertical", 3, 2, 270, -40 },
        { "Vertical", 3, 4, 160, -126 },
        { "Horizontal", 2, 1, 50, -126 },
        { "Horizontal", 2, 2, 160, -40 },
        { "Horizontal", 2, 3, 160, -126 },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_row_stands_in_its_cell_of_the_grid(string arrangement, int perLine, int slot, float x, float y)
    {
        var list = ListFixture.Build(reuse: false, arrangement: arrangement, cell: "100,80", spacing: "10,6", perLine: perLine);
        // ToList runs the adds right away and once; a lazy sequence would add new rows each time
        // it was read.
        var rows = Enumerable.Range(0, slot + 1).Select(_ => list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list))).ToList();
        list.RePostionForUnReUse();
        Assert.Equal(new Vector2(x, y), rows[slot].RectTrans.AnchoredPosition);
    }

    /// <summary>Fills a reusing list with <paramref name="count"/> entries, each row showing its entry's number, from the start.</summary>
    private static void FillNumbered(ZRUIListView list, int count)
    {
        // Follows the same order as a real fill: template and callback before RemoveAll and the
        // adds, with the view position and the update last.
        list.InitItemForReUse<ProbeRow>(ListFixture.Template(list));
        list.onUpdateItem = (go, i) => ((ProbeRow)go).Shown = i;
        list.RemoveAll();
        for (int i = 0; i < count; i++) list.AddItemForReUse();
        list.SetViewPosition(0);
        list.UpdateListBoxForReUse();
    }

    /// <summary>The entries the shown rows hold, in order.</summary>
    private static int[] Bound(ZRUIListView list) =>
        ListFixture.RowsUnderContent(list).Cast<ProbeRow>().Where(r => r.GameObject.ActiveSelf).Select(r => r.Shown).Order().ToArray();

    [Fact]
    public void A_horizontal_reusing_list_binds_the_columns_in_view()
    {
        var list = ListFixture.Build(reuse: true, arrangement: "Horizontal", size: "600,50", cell: "100,50", horizontalScroll: true);
        FillNumbered(list, 30);
        // a 600-wide view of 100-wide columns: six
        Assert.Equal(Enumerable.Range(0, 6), Bound(list));
        list.SetViewPosition(1);
        list.UpdateListBoxForReUse();
        // Thirty columns are 3000 wide, so the end position shows 2400 to 3000, which is columns
        // 24 to 29.
        Assert.Equal(Enumerable.Range(24, 6), Bound(list));
        Assert.Equal(new Vector2(3000, 50), list.GetContentSize());
    }

    [Fact]
    public void A_grid_on_the_content_gives_the_cell_the_spacing_and_the_columns()
    {
        var grid = "<GridLayoutGroup cellSize=\"100,80\" spacing=\"10,6\" constraint=\"FixedColumnCount\" constraintCount=\"3\" />";
        // Cell and spacing are zero and one per line is given here, so the positions below can
        // come from nowhere but the GridLayoutGroup on the content.
        var list = ListFixture.Build(reuse: false, cell: "0,0", spacing: "0,0", perLine: 1, contentExtra: grid);
        var rows = Enumerable.Range(0, 5).Select(_ => list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list))).ToList();
        list.RePostionForUnReUse();
        Assert.Equal(new Vector2(160, -126), rows[4].RectTrans.AnchoredPosition);
        Assert.Equal(new Vector2(320, 166), list.GetContentSize());
    }

    [Fact]
    public void A_reusing_grid_binds_the_whole_lines_in_view()
    {
        var list = ListFixture.Build(reuse: true, cell: "100,100", perLine: 3);
        FillNumbered(list, 31);
        // a 600-high view of 100-high lines of three: six lines
        Assert.Equal(Enumerable.Range(0, 18), Bound(list));
        var at = ListFixture.RowsUnderContent(list).Cast<ProbeRow>().Single(r => r.Shown == 7);
        Assert.Equal(new Vector2(150, -250), at.RectTrans.AnchoredPosition);

        list.SetViewPosition(1);
        list.UpdateListBoxForReUse();
        // eleven lines, the last holding one entry: lines 5 to 10
        Assert.Equal(Enumerable.Range(15, 16), Bound(list));
        Assert.Equal(new Vector2(300, 1100), list.GetContentSize());
    }

    [Fact]
    public void Deleting_the_last_row_removes_only_it()
    {
        var list = ListFixture.Build(reuse: false);
        var rows = Enumerable.Range(0, 4).Select(_ => list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list))).ToList();
        // Positions are copied before the deletion, to show that the layout afterwards leaves the
        // remaining rows where they were.
        var before = rows.Take(3).Select(r => r.RectTrans.AnchoredPosition).ToArray();
        list.DeleteItem(list.GetNowItemNum() - 1);
        list.RePostionForUnReUse();
        Assert.Equal(3, list.GetNowItemNum());
        Assert.Equal(rows.Take(3).Select(r => r.RectTrans), list.GetNormalItemList());
        Assert.Equal(before, rows.Take(3).Select(r => r.RectTrans.AnchoredPosition));
        // The deleted row is hidden and also taken out of the content, so it is not counted among
        // the rows in use.
        Assert.False(rows[3].GameObject.ActiveSelf);
        Assert.DoesNotContain(rows[3], ListFixture.RowsUnderContent(list));
    }

    [Fact]
    public void Rows_are_placed_as_they_are_added_and_a_row_put_back_is_laid_out_again()
    {
        var list = ListFixture.Build(reuse: false, cell: "400,100", spacing: "0,20");
        var rows = Enumerable.Range(0, 3).Select(_ => list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list))).ToList();
        // Rows stand 120 apart, a 100-high cell plus a gap of 20, with the first centre at half a
        // cell. This holds before any call to RePostionForUnReUse.
        Assert.Equal(new[] { -50f, -170f, -290f }, rows.Select(r => r.RectTrans.AnchoredPosition.Y));
        // The layout skips a row that is not under the content, so the third row closes up to
        // -170. Once the row is back it takes the middle place again and the third returns to
        // -290.
        rows[1].Transform.SetParent(list.Transform, false);
        list.RePostionForUnReUse();
        Assert.Equal(-170f, rows[2].RectTrans.AnchoredPosition.Y);
        rows[1].Transform.SetParent(list.GetContent(), false);
        list.RePostionForUnReUse();
        Assert.Equal(new[] { -50f, -170f, -290f }, rows.Select(r => r.RectTrans.AnchoredPosition.Y));
    }
}

/// <summary>A screen that fills its list again when an answer arrives must not eat a tap held over that moment.</summary>
public class ListRefillUnderPressTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    /// <summary>
    /// Receives the entry a row stands for at the time of the click.
    /// </summary>
    private readonly List<int> _clicked = new();

    /// <summary>
    /// Used as the list's onUpdateItem and also called directly for plain rows. Row objects come
    /// back on a refill, so a row that has a button is left alone; a second listener would report
    /// one tap twice. The listener reads row.Shown when clicked, so it follows the row to a new
    /// entry.
    /// </summary>
    private void Tappable(ZRUIListViewItem item, int entry)
    {
        var row = (ProbeRow)item;
        row.Shown = entry;
        if (row.GameObject.GetComponent<Button>() != null) return;
        row.GameObject.AddComponent<Button>().OnClick.AddListener(() => _clicked.Add(row.Shown));
    }

    /// <summary>
    /// Empties and refills the list as a screen would. Reusing lists bind their rows in the update
    /// at the end, whereas plain rows are made tappable as they are added.
    /// </summary>
    private void Fill(ZRUIListView list, bool reuse, int count)
    {
        list.RemoveAll();
        for (int i = 0; i < count; i++)
        {
            if (reuse) list.AddItemForReUse();
            else Tappable(list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list)), i);
        }
        if (reuse) list.UpdateListBoxForReUse();
        else list.RePostionForUnReUse();
    }

    /// <summary>
    /// Entries 0 and 2 are the two ends of a three-row list. If the pool gave the rows back in
    /// reverse order, these would swap objects, while the middle one would not show it.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    public void A_tap_held_while_the_list_is_filled_again_with_the_same_entries_clicks_the_entry_under_it(bool reuse, int entry)
    {
        var list = ListFixture.Build(reuse);
        if (reuse)
        {
            list.InitItemForReUse<ProbeRow>(ListFixture.Template(list));
            list.onUpdateItem = Tappable;
        }
        Fill(list, reuse, 3);
        var row = ListFixture.RowsUnderContent(list).OfType<ProbeRow>().Single(r => r.Shown == entry && r.GameObject.ActiveSelf);
        var at = UITest.CenterOf(row.GameObject);

        UITest.PointerMove(_host, at);
        UITest.PointerDown(_host, at);
        // The refill falls between press and release. A click needs both on the same object, so
        // the row for this entry must be the same object as before, or the tap is lost.
        Fill(list, reuse, 3);
        UITest.PointerUp(_host, at);

        Assert.Equal([entry], _clicked);
    }
}
