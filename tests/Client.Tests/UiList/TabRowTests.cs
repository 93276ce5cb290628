/*
 * Checks ListViewToggles, a tab row with a selected and an unselected look, when several of them
 * form one tab bar. Tabs builds the bar from the loaded template and plays the owner's part: its
 * onClickToggle handler marks the clicked row as selected and clears the others. The handler and
 * the row callbacks both write to _order, which lets a test check which ran first. Click timing is
 * checked by stepping the headless host.
 */
using Client;
using Engine;

namespace Client.Tests.UiList;

public class TabRowTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _order = new();

    /// <summary>
    /// The second tab gets the upgrade mark and the last one the arrow; with n = 1 the single tab
    /// has the arrow and no mark. The first tab starts selected.
    /// </summary>
    private List<ListViewToggles> Tabs(int n)
    {
        var list = ListFixture.Build(reuse: false, cell: "220,96");
        var template = GameObject.Instantiate(Templates.Load(ZRUIHelper.TemplatePath(typeof(ListViewToggles))), list.Transform);
        var rows = new List<ListViewToggles>();
        for (int i = 0; i < n; i++)
        {
            var row = list.AddItemForUnReUse<ListViewToggles>(template);
            // A for loop has one variable for all its rounds, so the callbacks need a copy;
            // otherwise each would report n.
            int k = i;
            row.UpdateInfo("页签" + k, upgrade: k == 1, () => _order.Add("callback " + k), arrow: k == n - 1, btnTime: 0);
            // The row only reports the click. Showing the selection is left to this handler, which
            // calls ShowClick on every row so that exactly one stays selected.
            row.onClickToggle = r =>
            {
                _order.Add("select " + rows.IndexOf(r));
                foreach (var t in rows) t.ShowClick(ReferenceEquals(t, r));
            };
            rows.Add(row);
        }
        rows[0].ShowClick(true);
        return rows;
    }

    [Fact]
    public void A_tab_shows_its_name_mark_and_arrow()
    {
        var tabs = Tabs(3);
        Assert.All(tabs, t => Assert.Equal(t.onClickTxt.Content, t.notClickTxt.Content));
        Assert.Equal("页签2", tabs[2].notClickTxt.Content);
        Assert.Equal(new[] { false, true, false }, tabs.Select(t => t.upgradeImg.GameObject.ActiveSelf));
        Assert.Equal(new[] { false, false, true }, tabs.Select(t => t.arrowImg.GameObject.ActiveSelf));
        Assert.True(tabs[0].onClickImg.GameObject.ActiveSelf);
        Assert.False(tabs[1].onClickImg.GameObject.ActiveSelf);
        // the selected look is text and picture; the unselected look stays as it is
        Assert.Equal(new[] { true, false, false }, tabs.Select(t => t.onClickTxt.GameObject.ActiveSelf));
        Assert.All(tabs, t => Assert.True(t.notClickImg.GameObject.ActiveSelf && t.notClickTxt.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_tab_s_parts_are_the_row_objects_of_those_names()
    {
        var row = Tabs(1)[0];
        var parts = new (string Path, Component Part)[]
        {
            ("ToggleBtn", row.toggleBtn),
            ("ToggleBtn/OnClickImg", row.onClickImg),
            ("ToggleBtn/OnClickTxt", row.onClickTxt),
            ("ToggleBtn/NotClickImg", row.notClickImg),
            ("ToggleBtn/NotClickTxt", row.notClickTxt),
            ("ToggleBtn/UpgradeImg", row.upgradeImg),
            ("ArrowImg", row.arrowImg),
        };
        // A path that finds nothing gives null and fails too, with the path as the message.
        foreach (var (path, part) in parts)
            Assert.True(ReferenceEquals(row.Transform.Find(path)?.GameObject, part.GameObject), path);
        Assert.Empty(row.BindProblems);
    }

    [Fact]
    public void A_click_selects_the_tab_in_the_top_bar_before_its_callback_and_the_selected_tab_ignores_clicks()
    {
        var tabs = Tabs(3);
        using var log = new LogCapture();
        // The click sound is seen through the log: this counts error lines with that ending, so it
        // depends on the sound request being logged as an error.
        int TabSounds() => log.Errors.Count(e => e.EndsWith("ID:44004", StringComparison.Ordinal));
        // Tab 0 is already selected, so its click gives no selection, callback or sound and does
        // not hold the button.
        tabs[0].OnClick();
        Assert.Empty(_order);
        Assert.Equal(0, TabSounds());
        Assert.True(tabs[0].toggleBtn.Enabled);

        // Going through the button's event instead of OnClick also proves that the row has wired
        // its button.
        tabs[2].toggleBtn.OnClick.Invoke();   // the row's own button
        Assert.Equal(new[] { "select 2", "callback 2" }, _order);
        Assert.True(tabs[2].slecte);
        Assert.False(tabs[0].slecte);
        Assert.Equal(1, TabSounds());
        Assert.False(tabs[2].toggleBtn.Enabled);   // the click punch holds the button while it plays
        _order.Clear();
        // OnClick is called directly, past the disabled button, so it is the selected state that
        // stops the second click.
        tabs[2].OnClick();
        Assert.Empty(_order);
    }

    /// <summary>
    /// A btnTime of 0.1 is raised to 0.2, so the button is still held at 0.15 and free by 0.3. A
    /// btnTime of 0.5 is used as given: held at 0.4, free by 0.6. The margins leave room for time
    /// moving in whole frames.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.15f, 0.3f)]
    [InlineData(0.5f, 0.4f, 0.6f)]
    public void A_click_shield_lasts_its_time_but_at_least_0_2_s(float btnTime, float stillShielded, float free)
    {
        var tabs = Tabs(2);
        // Tab 1 is used because the selected tab 0 would ignore the click. The null callback shows
        // that a tab without one can be clicked.
        tabs[1].UpdateInfo("页签1", false, null, btnTime);
        tabs[1].OnClick();
        var start = Time.TimeSinceStart;
        _host.StepUntil(() => Time.TimeSinceStart - start >= stillShielded);
        Assert.False(tabs[1].toggleBtn.Enabled);
        _host.StepUntil(() => Time.TimeSinceStart - start >= free);
        Assert.True(tabs[1].toggleBtn.Enabled);
    }
}
