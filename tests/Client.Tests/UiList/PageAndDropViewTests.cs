/*
 * Checks two components that sit on a ZRUIListView: ZRUIPageView, which moves a horizontal list
 * page by page, and ZRUIDropView, which opens a child list under a row and shifts the later rows
 * down. Both test classes create a headless engine host first, build a list in non-reuse mode
 * through ListFixture, add rows and lay them out with RePostionForUnReUse before measuring. Page
 * moves take time, so those tests step the host before they read the content position, while the
 * drop tests read positions straight after the call. DropParentRow is the row type the drop tests
 * build from inline XML.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.UiList;

/// <summary>
/// ParentRowXml in DropViewTests names this type as an element, so the class and the XML must be
/// renamed together.
/// </summary>
public sealed class DropParentRow : ZRUIListViewItem
{
    /// <summary>
    /// Filled by Init. Build reads it straight after AddItemForUnReUse, so Init has to have run by
    /// then.
    /// </summary>
    public ZRUIListView ChildList = null!;

    public override void Init()
    {
        base.Init();
        // The name must match the ChildList object in the row's XML. The nested list is bound and
        // initialised here by hand, before the drop view is given it.
        ChildList = Child<ZRUIListView>("ChildList");
        ChildList.BindWidget(false);
        ChildList.Init();
    }
}

public class PageViewTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// Builds a 300 wide view over cells 100 wide with no spacing, so three rows fill the view and
    /// 7 rows make 700 of content. Rows are added and laid out first, then the page size is set,
    /// and only then is the page view initialised and updated.
    /// </summary>
    private ZRUIPageView PagedList(int rows, int perPage)
    {
        var list = ListFixture.Build(reuse: false, arrangement: "Horizontal", size: "300,100", cell: "100,100", horizontalScroll: true);
        for (int i = 0; i < rows; i++) list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list));
        list.RePostionForUnReUse();
        var page = list.GameObject.AddComponent<ZRUIPageView>();
        page.m_OnePageNum = perPage;
        page.InitPageView();
        page.UpdatePageView();
        return page;
    }

    /// <summary>
    /// The count rounds up: 7 rows by 3 give 3 pages, the last holding one row. With 9 rows by 1 it
    /// is 9, although three cells fit in the view, so m_OnePageNum decides and not the visible
    /// width.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 3)]
    [InlineData(6, 3, 2)]
    [InlineData(1, 3, 1)]
    [InlineData(9, 1, 9)]
    public void Page_count_is_the_rows_by_the_page_size(int rows, int perPage, int pages)
    {
        Assert.Equal(pages, PagedList(rows, perPage).TotalPage);
    }

    [Fact]
    public void Going_to_a_page_sets_the_page_at_once_and_calls_back_when_the_move_ends()
    {
        var page = PagedList(7, 3);
        int moved = 0;
        page.MoveCallBack += () => moved++;
        // Page indexes start at 0, so 2 is the last of the three pages.
        page.GoToPage(2);
        Assert.Equal(2, page.CurPage);
        Assert.Equal(0, moved);
        _host.StepSeconds(1);
        Assert.Equal(1, moved);
        var list = page.GameObject.GetComponent<ZRUIListView>()!;
        // The content can scroll by its width less the view's, 700 - 300 = 400, and the last page
        // rests at that limit, not at two full page widths (600).
        Assert.Equal(-(700f - 300f), list.GetContent().AnchoredPosition.X, 2);

        page.GoToPage(0);
        _host.StepSeconds(1);
        Assert.Equal(0f, list.GetContent().AnchoredPosition.X, 2);
    }

    /// <summary>A page is 300 wide: a swipe turns it once it covers a fifth of it (60), else the view goes back; past the first page it stays.</summary>
    [Theory]
    [InlineData(0, -100f, 1)]
    [InlineData(0, -40f, 0)]
    [InlineData(1, 100f, 0)]
    [InlineData(0, 100f, 0)]
    [InlineData(2, -100f, 2)]
    public void A_swipe_of_a_fifth_of_a_page_turns_it(int from, float dx, int to)
    {
        var page = PagedList(7, 3);
        page.GoToPage(from);
        _host.StepSeconds(1);
        var list = page.GameObject.GetComponent<ZRUIListView>()!;
        var at = UITest.CenterOf(list.GameObject);
        // A negative dx drags the content left, towards the next page. The case that starts on
        // page 2 has no next page and stays.
        UITest.Drag(_host, at, at + new Vector2(dx, 0));
        Assert.Equal(to, page.CurPage);
        _host.StepSeconds(1);
        // Pages are spread evenly over the 400 of scroll range: page 0 rests at 0, page 1 at -200
        // and page 2 at -400. Page 1 is therefore not at -300, one view width along.
        Assert.Equal(-400f * to / 2f, list.GetContent().AnchoredPosition.X, 2);
    }

    [Fact]
    public void The_arrows_allow_only_the_turns_there_are()
    {
        // Built by hand rather than through PagedList, because the arrows and the interactable
        // switch are set before InitPageView here.
        var list = ListFixture.Build(reuse: false, arrangement: "Horizontal", size: "300,100", cell: "100,100", horizontalScroll: true);
        for (int i = 0; i < 7; i++) list.AddItemForUnReUse<ProbeRow>(ListFixture.Template(list));
        list.RePostionForUnReUse();
        var page = list.GameObject.AddComponent<ZRUIPageView>();
        page.m_OnePageNum = 3;
        page.m_IsBtnInteractable = true;
        page.m_BtnLeft = new GameObject("Left", list.Transform).AddComponent<Button>();
        page.m_BtnRight = new GameObject("Right", list.Transform).AddComponent<Button>();
        page.InitPageView();
        page.UpdatePageView();
        (bool, bool) Arrows() => (page.m_BtnLeft.Interactable, page.m_BtnRight.Interactable);

        // On page 0 there is nothing to the left, so only the right arrow works. A disabled arrow
        // is also faded to 0.35 through its CanvasGroup, and goes back to 1 when it is enabled.
        Assert.Equal((false, true), Arrows());
        Assert.Equal(0.35f, page.m_BtnLeft.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
        page.GoToPage(1);
        Assert.Equal((true, true), Arrows());
        Assert.Equal(1f, page.m_BtnLeft.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
        page.GoToPage(2);
        Assert.Equal((true, false), Arrows());
        page.m_IsLoop = true;
        // Going to the page already shown still refreshes the arrows. With looping on, the last
        // page has a turn to the right as well.
        page.GoToPage(2);
        Assert.Equal((true, true), Arrows());
        page.m_IsLoop = false;
        // This switch overrides the page position: page 1 has neighbours on both sides, yet both
        // arrows are off.
        page.m_IsBtnInteractable = false;
        page.GoToPage(1);
        Assert.Equal((false, false), Arrows());

        // fewer pages after a refill bring the page back within them
        page.m_IsBtnInteractable = true;
        page.GoToPage(2);
        // 7 rows by 4 give 2 pages, so the last index is 1 and the current page 2 is pulled back
        // to 1 by UpdatePageView, which refreshes the arrows too.
        page.m_OnePageNum = 4;
        page.UpdatePageView();
        Assert.Equal((2, 1), (page.TotalPage, page.CurPage));
        Assert.Equal((true, false), Arrows());
    }

    [Fact]
    public void A_page_outside_the_range_is_refused()
    {
        var page = PagedList(7, 3);
        page.GoToPage(1);
        // Three pages have indexes 0 to 2, so 3 is the first one past the end. A refused call
        // leaves the current page alone instead of clamping it to the nearest.
        page.GoToPage(3);
        page.GoToPage(-1);
        Assert.Equal(1, page.CurPage);
    }
}

public class DropViewTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each starts on its own host. The host is not
    /// kept, because no test here steps time.
    /// </summary>
    public DropViewTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// The row is 80 high and its child list 150. The offset of -115 is half of each added together
    /// (40 + 75), which with centred pivots puts the list's top edge on the row's bottom edge. Both
    /// objects start inactive.
    /// </summary>
    private const string ParentRowXml = """
        <Object name="Parent" layer="5" active="false" size="400,80"><Image /><DropParentRow />
          <Object name="ChildList" layer="5" active="false" size="400,150" pos="0,-115">
            <Image /><ScrollRect content="ChildList/Content" /><ZRUIListView cellSize="400,50" />
            <Object name="Content" layer="5" />
          </Object>
        </Object>
        """;

    /// <summary>
    /// Empties the list and the drop view before adding rows, then registers each row with its
    /// child list through SetUnit. The layout runs last, so the positions the tests save are those
    /// with everything folded.
    /// </summary>
    private (ZRUIListView List, ZRUIDropView Drop, List<DropParentRow> Rows) Build(int rows)
    {
        var list = ListFixture.Build(reuse: false, cell: "400,80", spacing: "0,10");
        var template = GameObject.Instantiate(TemplateLoader.Parse(ParentRowXml, "Parent.xml"), list.Transform);
        var drop = list.GameObject.AddComponent<ZRUIDropView>();
        drop.Init();
        list.RemoveAll();
        drop.Clear();
        var made = new List<DropParentRow>();
        for (int i = 0; i < rows; i++)
        {
            var row = list.AddItemForUnReUse<DropParentRow>(template);
            made.Add(row);
            drop.SetUnit(row, row.ChildList, null);
        }
        list.RePostionForUnReUse();
        return (list, drop, made);
    }

    [Fact]
    public void Unfolding_pushes_later_rows_down_by_the_child_list_and_folding_restores_them_exactly()
    {
        var (list, drop, rows) = Build(4);
        var before = rows.Select(r => r.RectTrans.AnchoredPosition).ToArray();
        var size = list.GetContentSize();

        // The last argument is the gap between row and child list. With 0, the later rows move by
        // the child list's height alone, 150, and the content grows by the same amount.
        drop.UnFold(rows[1], rows[1].ChildList, 0);
        Assert.True(rows[1].ChildList.GameObject.ActiveSelf);
        Assert.Equal(before[0], rows[0].RectTrans.AnchoredPosition);
        Assert.Equal(before[1], rows[1].RectTrans.AnchoredPosition);
        Assert.Equal(before[2].Y - 150, rows[2].RectTrans.AnchoredPosition.Y, 3);
        Assert.Equal(before[3].Y - 150, rows[3].RectTrans.AnchoredPosition.Y, 3);
        Assert.Equal(size.Y + 150, list.GetContentSize().Y, 3);
        // directly below its parent row
        Assert.Equal(rows[1].RectTrans.WorldRect.yMin, rows[1].ChildList.Transform.WorldRect.yMax, 2);

        // Row 3 lies below both open lists, so the shifts add up: 150 from row 1 and 150 + 10 from
        // row 0 make 310.
        drop.UnFold(rows[0], rows[0].ChildList, 10);
        Assert.Equal(before[3].Y - 310, rows[3].RectTrans.AnchoredPosition.Y, 3);
        Assert.Equal(rows[0].RectTrans.WorldRect.yMin - 10, rows[0].ChildList.Transform.WorldRect.yMax, 2); // the gap below the row

        // Row 1 was opened first and is folded first, so folding need not run in reverse order.
        // The positions are then compared without tolerance, so a rounding remainder would fail
        // the test.
        drop.Fold(rows[1]);
        drop.Fold(rows[0]);
        Assert.Equal(before, rows.Select(r => r.RectTrans.AnchoredPosition));
        Assert.Equal(size, list.GetContentSize());
        Assert.False(rows[1].ChildList.GameObject.ActiveSelf);
    }

    [Fact]
    public void Folding_all_with_nothing_open_changes_nothing_and_with_some_open_restores_all()
    {
        var (list, drop, rows) = Build(3);
        var before = rows.Select(r => r.RectTrans.AnchoredPosition).ToArray();
        // Nothing is open yet; a fold that moved rows back regardless would show up here.
        drop.FoldAll(false);
        Assert.Equal(before, rows.Select(r => r.RectTrans.AnchoredPosition));

        drop.UnFold(rows[0], rows[0].ChildList, 0);
        drop.UnFold(rows[1], rows[1].ChildList, 0);
        drop.FoldAll(false);
        Assert.Equal(before, rows.Select(r => r.RectTrans.AnchoredPosition));
        Assert.All(rows, r => Assert.False(r.ChildList.GameObject.ActiveSelf));
    }
}
