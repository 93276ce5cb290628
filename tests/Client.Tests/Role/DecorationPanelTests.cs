/*
 * Drives the decoration panel of the role screen by calling its click handlers and then inspecting
 * rows, tabs, playing effects, tips and recorded requests. OpenPanel opens the screen, opens the
 * panel, and then hands the model a list in place of the server's reply; rows exist only after
 * that last step. Choices live in the shared role model, keyed by kind, so the constructor clears
 * them before each test. Sent messages are told apart by their id pair: (6, 6) asks for the list,
 * (6, 10) reports a tried decoration and (6, 11) saves.
 */
using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.Role;

/// <summary>
/// The role screen's decoration panel over the shipped table (1 and 3 frames, 4 and 5 bottoms, 6 and
/// 7 tops, 8 and 9 sides, 2 and 10 backgrounds): tabs, try-on, the save road and the reports.
/// </summary>
public sealed class DecorationPanelTests : IDisposable
{
    /// <summary>
    /// The shipped tables are loaded in the fixture's callback, because rows, names and effects on
    /// the screen are looked up in them.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedTables.Load(
            (DecorationTableManager.Instance, "beijing_data"), (ItemTableManager.Instance, "item_data"), (UIEffectTableManager.Instance, "ui_effect_data"));
    });

    public DecorationPanelTests()
    {
        // The model is shared between tests: a choice left behind would mark rows and change what
        // a save sends.
        Stats.DicHasChosedDecoration.Clear();
        Stats.IsOnDecoration = false;
    }

    public void Dispose() => _f.Dispose();

    private static InterfaceRoleInfoStats Stats => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();

    private static DecorationData D(uint id, bool own = true, bool worn = false, bool isNew = false) => new() { Id = id, IsOwn = own, IsDecorated = worn, IsNew = isNew };

    /// <summary>The frame 1 worn; 6 (top) and 4 (bottom) owned; 7 (top) not owned.</summary>
    private static List<DecorationData> Start() => [D(1, worn: true), D(4), D(6, isNew: true), D(7, own: false, isNew: true), D(3, own: false)];

    private InterfaceRoleInfo OpenPanel(List<DecorationData>? list = null)
    {
        var d = ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>();
        d.OpenInterfaceRoleInfo("林黛玉");
        d.OnDecorationBtnClick();
        // The click only sends the request; this call plays the reply that fills the tabs.
        Stats.NotifyUpdateDecoration(list ?? Start(), true);
        return d;
    }

    /// <summary>
    /// Single makes the lookup strict: an id that is missing from the tab, or listed twice, throws
    /// here.
    /// </summary>
    private static InterfaceRoleInfo.DecorationItem Row(InterfaceRoleInfo d, emDecorationType type, uint id) =>
        d.DecorationTabs[type].Rows.Single(r => r.Prop_DecorationData!.Id == id);

    private static string Effect(uint id) => DecorationTableManager.Instance.TryGetValue(id, out var row) ? row.EffectName : "";

    private List<DecorationSaveMessage.Request> Saves() =>
        _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (6, 11)).Select(DecorationSaveMessage.Request.Read).ToList();

    private List<uint> States() =>
        _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (6, 10)).Select(r => DecorationStateMessage.Request.Read(r).DecorationId).ToList();

    [Fact]
    public void Opening_asks_for_the_list_once_and_shows_the_top_tab_with_its_rows()
    {
        var d = OpenPanel();
        // The count of list requests must stay at one after this second click.
        d.OnDecorationBtnClick(); // already shown: sound and press only
        Assert.Equal(1, _f.Count(6, 6));
        Assert.True(d.DecorationPanelShown);
        var top = d.DecorationTabs[emDecorationType.TOP];
        Assert.True(top.IsCurrent && top.List.GameObject.ActiveSelf && top.SelectedLabel.GameObject.ActiveSelf && !top.Label.GameObject.ActiveSelf);
        Assert.Equal(("顶饰", "保存"), (top.Label.Content, d.TextOf("SaveTxt")));
        Assert.All(d.DecorationTabs.Values.Where(t => t.Type != emDecorationType.TOP), t => Assert.False(t.List.GameObject.ActiveSelf, t.Type.ToString()));
        // The list holds five records, but the tab shows only those whose table kind is top.
        Assert.Equal([6u, 7u], top.Rows.Select(r => r.Prop_DecorationData!.Id));
        var unowned = Row(d, emDecorationType.TOP, 7);
        Assert.True(unowned.NotOwnShown && unowned.IconGrey && !unowned.RedDotShown); // new but not owned: no dot
        Assert.True(Row(d, emDecorationType.TOP, 6).RedDotShown);

        // another tab becomes current by its toggle; the panel can be closed and opened again
        d.DecorationTabs[emDecorationType.BOTTOM].Tog.IsOn = true;
        Assert.True(d.DecorationTabs[emDecorationType.BOTTOM].List.GameObject.ActiveSelf);
        d.OnCloseDecorationClick();
        // Closing takes some frames to play out, so the host is stepped before the panel is
        // expected to be gone.
        _f.Host.StepFrames(30);
        Assert.False(d.DecorationPanelShown);
        d.OnDecorationBtnClick();
        // Reopening asks for the list anew and returns to the top tab, although the bottom tab was
        // the current one at closing.
        Assert.Equal(2, _f.Count(6, 6));
        Assert.True(d.DecorationTabs[emDecorationType.TOP].List.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_tries_a_decoration_on_moves_the_mark_within_its_kind_and_a_second_tap_takes_it_off()
    {
        var d = OpenPanel();
        string six = Effect(6), seven = Effect(7);
        // Nothing was tapped yet: the worn frame 1 was taken over as the choice of its kind when
        // the list arrived.
        Assert.True(Row(d, emDecorationType.FRAME, 1).ChosedShown); // worn, nothing else chosen of its kind

        Row(d, emDecorationType.TOP, 6).OnClick();
        Assert.True(ZRParticleSystemManager.GetParticleIsPlaying(six));
        // Tapping 7 replaces 6 within the kind, so the effect of 6 must stop as that of 7 starts.
        // This works although 7 is not owned, since trying on needs no ownership.
        Row(d, emDecorationType.TOP, 7).OnClick();
        Assert.Equal((false, true), (ZRParticleSystemManager.GetParticleIsPlaying(six), ZRParticleSystemManager.GetParticleIsPlaying(seven)));
        Assert.Equal((false, true), (Row(d, emDecorationType.TOP, 6).ChosedShown, Row(d, emDecorationType.TOP, 7).ChosedShown));
        Assert.Equal(7u, Stats.DicHasChosedDecoration[emDecorationType.TOP].Id);

        Row(d, emDecorationType.TOP, 7).OnClick();
        Assert.False(ZRParticleSystemManager.GetParticleIsPlaying(seven));
        Assert.False(Stats.DicHasChosedDecoration.ContainsKey(emDecorationType.TOP));
        Assert.DoesNotContain(d.DecorationTabs[emDecorationType.TOP].Rows, r => r.ChosedShown);
        // Each tap sends one report with the tapped id, the removing tap included. The 6 that was
        // pushed out by 7 is not reported a second time.
        Assert.Equal([6u, 7u, 7u], States());
        Assert.Equal(1u, Stats.DicHasChosedDecoration[emDecorationType.FRAME].Id); // the other kind keeps its choice
    }

    [Fact]
    public void Saving_keeps_what_is_worn_in_tabs_never_opened_and_an_unchanged_choice_sends_nothing()
    {
        var d = OpenPanel();
        // The choice equals what is worn, so the player gets a tip and no request goes out.
        d.OnSaveClick(); // only the worn frame chosen: nothing changed
        Assert.Equal(LanguageTableManager.Instance.GetContent(10763), TipManager.Instance.Last);
        Assert.Empty(Saves());

        Row(d, emDecorationType.TOP, 6).OnClick();
        d.OnSaveClick();
        var save = Assert.Single(Saves());
        Assert.False(save.IsAllUnChosed);
        // Only 6 was tapped, but the request also names the worn frame 1, whose tab was never
        // opened. A save built from the visible tab alone would lose it.
        Assert.Equal([new DecorationChoice(1, true), new DecorationChoice(6, true)], save.Entries);

        // The answer is passed to the model directly, and the success tip shows that the panel
        // reacts to it.
        Stats.SaveDecoration(new CmdSaveDecorationResponseData { ReturnCode = SaveDecorationReturnCode.VALID });
        Assert.Equal(LanguageTableManager.Instance.GetContent(10539), TipManager.Instance.Last);
    }

    [Fact]
    public void With_nothing_chosen_the_save_clears_all_and_an_unowned_choice_goes_to_the_checkout()
    {
        var d = OpenPanel([D(6), D(7, own: false)]);
        // Nothing is worn or chosen here, yet a request does go out, flagged as clearing all,
        // unlike the unchanged choice that is held back.
        d.OnSaveClick();
        Assert.True(Assert.Single(Saves()).IsAllUnChosed);

        Row(d, emDecorationType.TOP, 6).OnClick();
        // Tapping 7 takes the place of 6, so the choice to be saved is one the player does not
        // own. The save count stays at one and the checkout dialog opens instead.
        Row(d, emDecorationType.TOP, 7).OnClick();
        d.OnSaveClick();
        Assert.Single(Saves());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogSettle>());
    }

    [Theory]
    [InlineData(SaveDecorationReturnCode.DICEMPTY, "要保存的背景装饰的字典长度为0")]
    [InlineData(SaveDecorationReturnCode.DICNULL, "要保存的背景装饰的字典为null")]
    public void A_refused_save_tips_and_logs_its_cause(SaveDecorationReturnCode code, string line)
    {
        OpenPanel();
        Stats.SaveDecoration(new CmdSaveDecorationResponseData { ReturnCode = code });
        // Both refusals show the same tip, so only the logged line tells the causes apart.
        Assert.Equal(LanguageTableManager.Instance.GetContent(90001), TipManager.Instance.Last);
        Assert.Contains(line, _f.Log.Errors);
    }

    [Fact]
    public void The_own_record_keeps_the_choice_while_the_panel_shows_and_hiding_reports_the_chosen_rows()
    {
        var d = OpenPanel();
        Row(d, emDecorationType.TOP, 6).OnClick();
        // The player's own record arrives while the panel is open and must not wipe the unsaved
        // choice of 6.
        Stats.RefreshRoleInfoStats(new RoleInfoStats { RoleWhetherMySelf = true });
        Assert.Equal([1u, 6u], Stats.DicHasChosedDecoration.Values.Select(v => v.Id).Order());

        // The tap on 6 has already sent a report, so earlier ones are counted and skipped. Hiding
        // then reports 1 and 6 once each.
        int before = States().Count;
        d.ShowDlg(false);
        Assert.Equal([1u, 6u], States().Skip(before).Order());
        Assert.False(d.DecorationPanelShown);

        d.OpenInterfaceRoleInfo("林黛玉");
        // The same record arrives again, now with the decoration panel closed, and this time it
        // empties the choices.
        Stats.RefreshRoleInfoStats(new RoleInfoStats { RoleWhetherMySelf = true });
        Assert.Empty(Stats.DicHasChosedDecoration);
    }

    [Fact]
    public void A_tab_dot_counts_any_new_record_after_a_tap_but_a_list_reply_counts_only_owned_new_ones()
    {
        var d = OpenPanel([D(6, isNew: true), D(7, own: false, isNew: true)]);
        var top = d.DecorationTabs[emDecorationType.TOP];
        // 6 is owned and new, which lights both the tab's dot and the one on the decoration
        // button.
        Assert.True(top.RedDot.ActiveSelf && d.Shown("DecorationRedDot"));

        Row(d, emDecorationType.TOP, 6).OnClick();
        Assert.True(top.RedDot.ActiveSelf); // 7 is still new, though not owned

        // In this reply 6 is no longer new and 7 is new but not owned. The reply counts owned ones
        // only, so the very record that kept the dot lit after the tap now leaves it dark.
        Stats.NotifyUpdateDecoration([D(6), D(7, own: false, isNew: true)], false);
        Assert.False(top.RedDot.ActiveSelf);
        Assert.False(d.Shown("DecorationRedDot"));
    }

    [Fact]
    public void The_open_panel_covers_every_control_of_the_overview_page_it_lies_over()
    {
        var d = OpenPanel();
        var panel = d.GameObject.Transform.Find("RoleInfoPanel/DecorationPanel")!.WorldRect;
        var page = d.GameObject.Transform.Find("RoleInfoPanel/SurveyPage")!;
        // Only the direct children of the page are compared, and the names of those that stick out
        // appear in the failure message.
        var outside = Enumerable.Range(0, page.ChildCount).Select(page.GetChild)
            .Where(t => !Contains(panel, t.WorldRect))
            .Select(t => t.GameObject.Name).ToList();
        Assert.Empty(outside);

        // Each edge may overshoot by half a unit, which absorbs rounding in the layout: 0.4
        // outside passes, 0.6 fails.
        static bool Contains(Rect outer, Rect inner) =>
            inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;
    }
}
