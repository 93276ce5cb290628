/*
 * Drives the shared top bar, DialogPublicUI, through its tabs, return button, three currency
 * slots, help panels and slide-in. The constructor loads the tables, shows the main screen and
 * fetches the bar; a test then shows the bar, hands it a page through AddReturn or Show, presses
 * buttons directly and reads the bar's state. Callbacks made by Note write into _ran, and sounds
 * are counted from the captured log, so both order and number can be checked. The user level
 * starts at 10, below the 30 that the one loaded function entry asks for.
 */
using System.Numerics;
using System.Text;
using Client;

namespace Client.Tests.TopBar;

public class TopBarTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    /// <summary>
    /// Field initialisers run from top to bottom before the constructor body, so the host exists
    /// first and the log is already captured while the tables load and the bar is built.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly DialogPublicUI _bar;
    private readonly List<string> _ran = new();

    public TopBarTests()
    {
        Platform.Preferences = new MemoryPreferenceStore();
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data"), (UIEffectTableManager.Instance, "ui_effect_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // The table is cleared and given a single row, function 10004 opening at level 30, so the
        // slot tests do not depend on the shipped opening levels.
        FunctionEntranceTableManager.Instance.ClearTable();
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,系统名称,开放等级\n10004,招财猫,30\n"));
        UserInfo.Instance.dwUserLevel = 10;
        _ = UITools.Instance;
        MainDlg.Show();
        _bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // Fails the setup at once if a part of the bar could not be bound, rather than leaving a
        // test to fail on a missing control.
        Assert.Empty(_bar.BindProblems);
    }

    /// <summary>
    /// xUnit calls this after each test case. The particle manager is static, so an effect left
    /// playing would be seen by the next test that asks whether it plays.
    /// </summary>
    public void Dispose()
    {
        ZRParticleSystemManager.Clear();
        _log.Dispose();
    }

    /// <summary>
    /// Gives a callback that only notes its name; the list then shows which callbacks ran, in what
    /// order and how often.
    /// </summary>
    private DialogPublicUI.CallBack Note(string name) => () => _ran.Add(name);

    /// <summary>The UI sounds asked for (the sound table is empty, so each attempt is logged with its number).</summary>
    private int Sounds(UISoundEnum sound) => _log.Errors.Count(e => e.EndsWith("ID:" + (int)sound, StringComparison.Ordinal));

    /// <summary>
    /// Sends the amounts through the message's own Apply, the way the bar gets them in use, so its
    /// listeners are tested along with the slots. Only the types named here are part of the
    /// message.
    /// </summary>
    private static void Money(params (MoneyType Type, uint Amount)[] amounts)
    {
        var msg = new CmdUpdateMoneyMessageData();
        foreach (var (type, amount) in amounts) msg.ListMoneyData.Add(new MoneyData { MoneyType = type, Number = amount });
        msg.Apply();
    }

    /// <summary>
    /// Everything the bar can carry is set to something unusual first: hook, return target, slot,
    /// colour, tab and slide-in mark. The second ShowDlg then has to clear all but the hook and the
    /// mark, so a page that opens the bar must set its own values after showing it, not before.
    /// </summary>
    [Fact]
    public void Every_showing_resets_the_tabs_return_data_colour_and_slots()
    {
        var hook = new MoneyHook();
        _bar.ShowDlg(true);
        _bar.SetIShowMoneyableFunctionToSpecial(hook);
        _bar.AddReturn(ZRUIHelper.Instance.GetInstance<DialogPay>(), null, Note("back"));
        _bar.SetMoneyType(MoneyTitlePosition.ONE, 500062, ZRUIHelper.Instance.GetInstance<DialogPay>());
        _bar.SetMoneyColor(new Color(1, 0, 0, 1));
        _bar.AddToggle("一", Note("t1"), 0, false);
        _bar.UpdateToggles(1);
        _bar.PlayAnimation(true);

        _bar.ShowDlg(true);
        // Both the bar's own row list and the list view behind it must be empty, or old tabs would
        // stay on screen without belonging to a page.
        Assert.Empty(_bar.listViewToggleList);
        Assert.Equal(0, _bar.togglesCount);
        Assert.Empty(_bar.toggleListView.GetNormalItemList());
        Assert.Equal((500001u, 500000u, 500002u), (_bar.oneItem!.Id, _bar.twoItem!.Id, _bar.threeItem!.Id));
        Assert.Null(_bar.oneDialogBase);
        Assert.Equal(Color.White, _bar.oneMoneyTxt.Color);
        Assert.Null(_bar.currentDialog);
        Assert.Null(_bar.targetDialog);
        Assert.Null(_bar.returnCallBack);
        Assert.True(_bar.play); // the slide-in mark survives a showing
        // The hook is called from ShowMoney, and a single entry shows that neither showing of the
        // bar called it.
        _bar.ShowMoney(true);
        Assert.Equal(new[] { true }, hook.Calls); // and so does a replaced hook
        Assert.Same(_bar, GuideSystem.Instance.PublicUIDialog);
    }

    [Fact]
    public void The_one_call_sets_the_third_slot_the_counts_colour_and_the_help_panel_s_parent_and_the_next_call_forgets_them()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogPay>();
        var shop = ZRUIHelper.Instance.GetInstance<DialogVIP>();
        var red = new Color(1, 0, 0, 1);
        // Only the third slot is changed, the first two keep their usual currencies, while the
        // colour applies to all three counts. The help panel moves under the page.
        _bar.Show(page, new Client.TopBar { ThirdCurrency = 500062, ThirdCurrencyShop = shop, MoneyColour = red, DescribeParent = page.Transform });
        Assert.Equal((500001u, 500000u, 500062u), (_bar.oneItem!.Id, _bar.twoItem!.Id, _bar.threeItem!.Id));
        Assert.Same(shop, _bar.threeDialogBase);
        Assert.Equal(new[] { red, red, red }, new[] { _bar.oneMoneyTxt.Color, _bar.twoMoneyTxt.Color, _bar.threeMoneyTxt.Color });
        Assert.Same(page.Transform, _bar.describe.Parent);

        // Empty settings stand for the defaults: the third slot goes back to 500002 without a
        // shop, the counts to white and the help panel to the bar itself.
        _bar.Show(page, new Client.TopBar());
        Assert.Equal(500002u, _bar.threeItem!.Id);
        Assert.Null(_bar.threeDialogBase);
        Assert.Equal(Color.White, _bar.threeMoneyTxt.Color);
        Assert.Same(_bar.Transform, _bar.describe.Parent);
    }

    /// <summary>
    /// Records the argument of each call, so a test can tell one call with true from several.
    /// </summary>
    private sealed class MoneyHook : IShowMoneyable
    {
        public readonly List<bool> Calls = new();
        public void PublicUIShowMoney(bool isShow) => Calls.Add(isShow);
    }

    [Theory]
    [InlineData(0, true, false)]    // a screen without tabs (the skin chapters): no empty tab column at the left
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    public void The_tab_column_s_backing_is_drawn_only_behind_shown_tabs(int tabs, bool leftBg, bool drawn)
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogPay>();
        page.ShowDlg(true);
        // Tab numbers start at 1, so Lit is 0 when there is no tab to select.
        _bar.Show(page, new Client.TopBar { Tabs = Enumerable.Range(1, tabs).Select(n => new TopBarTab("页" + n, null)).ToList(), Lit = tabs > 0 ? 1u : 0u, LeftBg = leftBg });
        Assert.Equal(drawn, _bar.leftBgImage.GameObject.ActiveSelf);

        // tabs shown or hidden later by the screen take their backing along (as far as the screen wants it)
        _bar.ShowToggles(true);
        // ShowToggles follows only the page's LeftBg wish and not the number of tabs: in the first
        // case, with no tabs and LeftBg true, the backing is hidden after Show and drawn after
        // this call.
        Assert.Equal(leftBg, _bar.leftBgImage.GameObject.ActiveSelf);
        _bar.ShowToggles(false);
        Assert.False(_bar.leftBgImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tabs_are_numbered_from_one_and_only_the_last_shows_the_arrow()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogPay>();
        page.ShowDlg(true);
        _bar.ShowDlg(true);
        _bar.ShowToggles(true);
        foreach (var name in new[] { "一", "二", "三" }) _bar.AddToggle(name, Note(name), 0, false);
        // 0 builds the rows with none selected.
        _bar.UpdateToggles(0);
        var rows = _bar.listViewToggleList;
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r => Assert.False(r.slecte));
        Assert.Equal(new[] { false, false, true }, rows.Select(r => r.arrowImg.GameObject.ActiveSelf));

        // Building again replaces the rows: the count below is still 3, not 6.
        _bar.UpdateToggles(1);
        Assert.Equal(new[] { true, false, false }, _bar.listViewToggleList.Select(r => r.slecte));
        Assert.Equal(3, _bar.toggleListView.GetNormalItemList().Count);

        // Selects the third tab; 0 and 4 lie outside 1 to 3 and leave that selection as it is.
        // OnClickToggle only moves the highlight: tab 3's callback never shows up in _ran.
        _bar.OnClickToggle(3);
        _bar.OnClickToggle(0);
        _bar.OnClickToggle(4);
        Assert.Equal(new[] { false, false, true }, _bar.listViewToggleList.Select(r => r.slecte));

        // Tab 2 is index 1 in the lists, and 4 is ignored and does not lengthen upgradeList.
        _bar.SetToggleUpgrade(page, 2, true);
        _bar.SetToggleUpgrade(page, 4, true);
        Assert.True(_bar.listViewToggleList[1].upgradeImg.GameObject.ActiveSelf);
        Assert.Equal(new[] { false, true, false }, _bar.upgradeList);
        // Once its page is hidden, a mark for tab 1 is dropped, so a screen in the background
        // cannot mark tabs that now belong to another.
        page.ShowDlg(false);
        _bar.SetToggleUpgrade(page, 1, true);
        Assert.False(_bar.listViewToggleList[0].upgradeImg.GameObject.ActiveSelf);

        // A click on the row itself, unlike OnClickToggle, runs the tab's callback and also moves
        // the selection from tab 3 to tab 1.
        _bar.listViewToggleList[0].OnClick();
        _bar.listViewToggleList[0].OnClick(); // now the selected one: nothing
        Assert.Equal(new[] { "一" }, _ran);
        Assert.Equal(new[] { true, false, false }, _bar.listViewToggleList.Select(r => r.slecte));
    }

    /// <summary>
    /// In this mode a press leaves the bar open and silent, so the page decides what happens. It
    /// gets the usual return as normalReturn and calls it when it wants to leave; that runs the
    /// callback a second time and hides the bar, which ends the mode.
    /// </summary>
    [Fact]
    public void The_return_only_mode_runs_just_the_callback_until_the_bar_hides()
    {
        _bar.ShowDlg(true);
        _bar.ShowTopUI(true);
        _bar.AddReturn(null, null, Note("back"));
        _bar.SetReturnCallBack(true, out var normalReturn);
        _bar.returnBtn.Press();
        Assert.Equal(new[] { "back" }, _ran);
        Assert.True(_bar.GameObject.ActiveSelf);
        Assert.Equal(0, Sounds(UISoundEnum.Pub_Return));

        normalReturn();
        Assert.False(_bar.GameObject.ActiveSelf);
        Assert.Equal(new[] { "back", "back" }, _ran);
        Assert.False(_bar.returnCallBackBool);
    }

    [Fact]
    public void Returning_from_a_dialog_off_the_stack_shows_the_main_screen()
    {
        var main = ZRUIHelper.Instance.GetInstance<DialogMain>();
        // The main screen is hidden first, so finding it active at the end shows that the return
        // brought it up.
        main.ShowDlg(false);
        var other = new GameObject("Loose").AddComponent<ZRUIDialogBase>();
        _bar.ShowDlg(true);
        _bar.ShowTopUI(true);
        _bar.AddReturn(other, null, Note("back"));
        // AddReturn was given no target, and as this dialog is not on the navigation stack the
        // main screen takes that place.
        Assert.Same(main, _bar.targetDialog);
        _bar.returnBtn.Press();
        Assert.False(_bar.GameObject.ActiveSelf);
        Assert.False(other.GameObject.ActiveSelf);
        Assert.True(main.GameObject.ActiveSelf);
        Assert.Equal(new[] { "back" }, _ran);
        Assert.Equal(1, Sounds(UISoundEnum.Pub_Return));
        Assert.False(_bar.returnBtn.Enabled); // shielded against repeated taps
    }

    [Fact]
    public void Returning_from_a_dialog_on_the_stack_goes_back_through_the_navigation()
    {
        var pay = ZRUIHelper.Instance.GetInstance<DialogPay>();
        pay.ShowDlg(true);
        // Showing the dialog has put it on the stack by itself; this is the only difference from
        // the case above and decides which way the return takes.
        Assert.True(ZRNavigationSystem.Instance.Contain(pay));
        _bar.ShowDlg(true);
        _bar.ShowTopUI(true);
        _bar.AddReturn(pay, null, Note("back"));
        _bar.returnBtn.Press();
        Assert.False(pay.GameObject.ActiveSelf);
        // Hiding is not enough: the record must be off the stack too, or a later return would lead
        // back to a page already left.
        Assert.False(ZRNavigationSystem.Instance.Contain(pay));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.Equal(new[] { "back" }, _ran);
    }

    [Fact]
    public void Slots_show_the_counts_with_thousands_separators_and_the_silver_gain_plays_once()
    {
        _bar.ShowDlg(true);
        Assert.Equal(("0", "0", "0"), (_bar.oneMoneyTxt.Content, _bar.twoMoneyTxt.Content, _bar.threeMoneyTxt.Content));
        // Silver rises from 0 here, which counts as a gain, so the icon is enlarged to 1.1 and the
        // coin effect plays.
        Money((MoneyType.SILVER, 1234567), (MoneyType.GOLD, 89), (MoneyType.POINT, 1000));
        Assert.Equal(("1,234,567", "89", "1,000"), (_bar.oneMoneyTxt.Content, _bar.twoMoneyTxt.Content, _bar.threeMoneyTxt.Content));
        Assert.Equal(new Vector3(1.1f), _bar.oneItemImg.Transform.LocalScale);
        Assert.True(ZRParticleSystemManager.GetParticleIsPlaying("UI_jinbi"));

        // The effect is ended by hand so that each check below sees only what its own update
        // started: 1,000 is a drop, 1,000 again is no change, and 1,001 is a gain of one and
        // plays.
        ZRParticleSystemManager.CloseParticle("UI_jinbi");
        Money((MoneyType.SILVER, 1000));
        Assert.Equal("1,000", _bar.oneMoneyTxt.Content);
        Assert.False(ZRParticleSystemManager.GetParticleIsPlaying("UI_jinbi")); // a drop plays nothing
        Money((MoneyType.SILVER, 1000));
        Assert.False(ZRParticleSystemManager.GetParticleIsPlaying("UI_jinbi"));
        Money((MoneyType.SILVER, 1001));
        Assert.True(ZRParticleSystemManager.GetParticleIsPlaying("UI_jinbi"));

        _bar.SetMoneyType(MoneyTitlePosition.THREE, 424242, null); // no row: the slot stays
        // A slot position outside the three is ignored in the same way, without an exception.
        _bar.SetMoneyType((MoneyTitlePosition)9, 500062, null);
        Assert.Equal(500002u, _bar.threeItem!.Id);
    }

    /// <summary>No currency art ships: a slot's icon reads as its currency's name, small enough to leave its count clear; a slot given an item that is no currency reads as that item's name.</summary>
    [Fact]
    public void Without_their_art_the_slots_icons_read_as_the_currencies_names()
    {
        _bar.ShowDlg(true);
        Assert.Equal(("银两", "元宝", "消费积分"), (_bar.oneItemImg.ArtText, _bar.twoItemImg.ArtText, _bar.threeItemImg.ArtText));
        Assert.All(new[] { _bar.oneItemImg, _bar.twoItemImg, _bar.threeItemImg }, i => Assert.Equal((true, 0.4f), (MissingArtLook.IsMissing(i), i.ArtTextShare)));
        // The name has to follow the slot's item when it changes, not stay the one given at the
        // first showing.
        _bar.SetMoneyType(MoneyTitlePosition.THREE, 500062, null);
        Assert.Equal("每日积分", _bar.threeItemImg.ArtText);
        // the story screens count sweep tickets there: an item that is no currency reads as its name too
        _bar.SetMoneyType(MoneyTitlePosition.THREE, 100103, null);
        Assert.Equal(("扫荡券", 0.4f), (_bar.threeItemImg.ArtText, _bar.threeItemImg.ArtTextShare));
    }

    [Fact]
    public void Daily_points_coming_back_show_their_tip()
    {
        _bar.ShowDlg(true);
        var money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        money.PointDailyBack((MoneyType)500062);
        money.PointDailyBack((MoneyType)500065);
        money.PointDailyBack(MoneyType.GOLD);
        // Gold has no daily limit tip, so three calls give two entries. No frame is stepped, so
        // Shown lists a tip as soon as it is asked for, ahead of its appearance.
        Assert.Equal(new[] { "今日消费积分已达上限", "今日活跃度已达上限" }, TipManager.Instance.Shown);
    }

    [Fact]
    public void Slot_buttons_open_their_dialogs_and_play_their_sounds()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogConversion>();
        page.ShowDlg(true);
        _bar.ShowDlg(true);
        _bar.ShowTopUI(true);
        _bar.AddReturn(page, null, null);

        Assert.Equal(ConversionType.Arena, page.currentType);
        // The current page is also the slot's target, so it stays open and only switches from
        // Arena to the points section.
        _bar.threeItemBtn.Press();
        Assert.Equal(ConversionType.ConsumptionIntegral, page.currentType);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogConversion>());
        Assert.Equal(1, Sounds(UISoundEnum.Pub_Point));

        // At level 10 the function is closed: no sound is played and a tip appears in place of the
        // dialog. The button is shielded all the same.
        _bar.oneItemBtn.Press(); // function 10004 opens at 30
        Assert.Equal(0, Sounds(UISoundEnum.Pub_Silver));
        Assert.Single(TipManager.Instance.Shown);
        Assert.False(_bar.oneItemBtn.Enabled);

        UserInfo.Instance.dwUserLevel = 30;
        // Lets the shield on the button run out; a press right away would meet a disabled button.
        _host.StepSeconds(0.6f);
        _bar.oneItemBtn.Press();
        Assert.Equal(1, Sounds(UISoundEnum.Pub_Silver));
        // The slot had no dialog of its own; opening the function has stored the page inside the
        // activity hub as the slot's dialog, while the hub is what becomes visible.
        Assert.IsType<DialogActivityFortuneCat>(_bar.oneDialogBase);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogActivity>());
        var hub = ZRUIHelper.Instance.GetInstance<DialogActivity>();
        // the request is made before the show that carries it out: none is left for a later show
        Assert.False(hub.navigation);

        _bar.twoItemBtn.Press();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPay>());
        Assert.Equal(1, Sounds(UISoundEnum.Pub_Gold));
        _host.StepSeconds(0.6f);
        _bar.twoItemBtn.Press(); // with its slot dialog now: no sound, the current dialog (the hub took the bar) hides
        Assert.Equal(1, Sounds(UISoundEnum.Pub_Gold));
        Assert.False(hub.GameObject.ActiveSelf);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPay>());
    }

    [Theory]
    [InlineData(DescribePosition.FOUR_WORDS, 66.5f)]
    [InlineData(DescribePosition.THREE_WORDS, 11.8f)]
    [InlineData(DescribePosition.TWO_WORDS, -44.2f)]
    public void The_help_button_stands_by_the_title_s_length(DescribePosition position, float x)
    {
        _bar.ShowDlg(true);
        // An odd position is set first, to show that SetDescribe replaces all three coordinates
        // and not just x.
        _bar.questionBtn.Transform.LocalPosition = new Vector3(1, 2, 3);
        _bar.SetDescribe(DescribeType.BAG, position);
        Assert.Equal(new Vector3(x, -4.8f, 0), _bar.questionBtn.Transform.LocalPosition);
        Assert.True(_bar.questionBtn.GameObject.ActiveSelf);
        // This looks for a backslash followed by the letter n: the written break in the help text
        // must have been turned into a real one.
        Assert.DoesNotContain("\\n", _bar.describeTxt.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void The_help_panel_draws_over_everything_while_open()
    {
        _bar.ShowDlg(true);
        _bar.ShowTopUI(true);
        _bar.SetDescribe(DescribeType.BAG, DescribePosition.FOUR_WORDS);
        Assert.Equal(new Vector3(66.5f, -4.8f, 0), _bar.questionBtn.Transform.LocalPosition);
        Assert.True(_bar.questionBtn.GameObject.ActiveSelf);
        _bar.SetDescribe(DescribeType.BAG, DescribePosition.NONE_WORDS);
        // NONE_WORDS leaves the button where the previous call put it.
        Assert.Equal(new Vector3(66.5f, -4.8f, 0), _bar.questionBtn.Transform.LocalPosition);

        // Opening gives the panel a canvas of its own with sorting order 1999, and closing removes
        // it again within the same call, with no frame stepped between.
        _bar.questionBtn.Press();
        var canvas = _bar.describe.GameObject.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.Equal((true, 1999), (canvas!.OverrideSorting, canvas.SortingOrder));
        Assert.Equal(1, Sounds(UISoundEnum.PubUI_Question));
        _bar.okBtn.Press();
        Assert.False(_bar.describe.GameObject.ActiveSelf);
        Assert.Null(_bar.describe.GameObject.GetComponent<Canvas>());
        Assert.Equal("玩法说明", _bar.describeTitleTxt.Content);

        // the panels' close buttons close them too
        _bar.questionBtn.Press();
        _bar.closeBtn.Press();
        Assert.False(_bar.describe.GameObject.ActiveSelf);
        // The second help panel has its own pair of buttons, and each has to close its own panel.
        _bar.ShowChildDescribe(true);
        _bar.childCloseBtn.Press();
        Assert.False(_bar.childDescribe.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_a_help_panel_shows_a_press_beside_it_lands_on_its_mask()
    {
        _bar.ShowDlg(true);
        _bar.ShowTopUI(true);
        var beside = new Vector2(20, 20); // a corner of the screen, far beside the panel
        _bar.questionBtn.Press();
        // The mask has to catch the press, or a tap beside the panel would reach the buttons
        // beneath it.
        Assert.Same(_bar.describe.Find("DescribeMask")!.GameObject, UITest.HitTest(beside));
        _bar.okBtn.Press();

        _bar.ShowChildDescribe(true);
        Assert.Same(_bar.childDescribe.Find("ChildDescribeMask")!.GameObject, UITest.HitTest(beside));
        _bar.childOkBtn.Press();
        // With the panel closed its mask must be out of the way too, or the screen would stay
        // blocked.
        Assert.NotSame(_bar.childDescribe.Find("ChildDescribeMask")!.GameObject, UITest.HitTest(beside));
    }

    [Fact]
    public void The_slide_in_plays_once_until_cleared_and_a_hidden_bar_ends_it()
    {
        var page = new GameObject("Page").AddComponent<ZRUIDialogBase>();
        _bar.ShowDlg(true);
        _bar.AddReturn(page, null, null);
        _bar.ShowTopUI(true);
        // The resting place is read before any motion; the slide starts 573 to the right of it.
        var home = _bar.money.LocalPosition;
        _bar.PlayAnimation(true);
        Assert.Equal(home.X + 573, _bar.money.LocalPosition.X, 2);
        // Ten frames are a third of a second, longer than the 0.28 s slide.
        _host.StepFrames(10);
        Assert.Equal(home.X, _bar.money.LocalPosition.X, 2);

        // The shift of 5 makes a second slide visible: if it played, the part would jump to the
        // start and not stay at home + 5. The true given above marked the slide as played.
        _bar.money.LocalPosition = home + new Vector3(5, 0, 0);
        _bar.PlayAnimation(true);
        Assert.Equal(home.X + 5, _bar.money.LocalPosition.X, 2); // played once already

        _bar.ClearAnimation();
        // With false the slide plays but leaves no mark. Two frames later it is still under way
        // when the bar hides.
        _bar.PlayAnimation(false);
        _host.StepFrames(2);
        _bar.ShowDlg(false);
        // The part returns to its first resting place and not to the one shifted by 5, so the bar
        // keeps its home position apart from where the part stands.
        Assert.Equal(home.X, _bar.money.LocalPosition.X, 2);
    }

    [Fact]
    public void The_slide_in_starts_the_tabs_above_and_the_title_to_the_left_and_a_still_dialog_gets_its_parts_at_home()
    {
        var page = new GameObject("Page").AddComponent<ZRUIDialogBase>();
        _bar.ShowDlg(true);
        _bar.AddReturn(page, null, null);
        _bar.ShowTopUI(true);
        var tabs = _bar.toggleListView.Transform;
        var titleHome = _bar.title.LocalPosition;
        var moneyHome = _bar.money.LocalPosition;
        _bar.PlayAnimation(false);
        Assert.Equal(new Vector3(0, 209.1f, 0), tabs.LocalPosition);
        // Each part moves along one axis only: the title starts 294.5 to the left at its own
        // height, the tabs 209.1 above.
        Assert.Equal(titleHome.X - 294.5f, _bar.title.LocalPosition.X, 2);
        Assert.Equal(titleHome.Y, _bar.title.LocalPosition.Y, 2);
        Assert.Equal(moneyHome.Y, _bar.money.LocalPosition.Y, 2);
        _host.StepSeconds(0.2f);
        Assert.NotEqual(Vector3.Zero, tabs.LocalPosition); // still under way before 0.28 s
        // Together with the 0.2 s before, this makes 0.3 s, just past the end of the slide.
        _host.StepSeconds(0.1f);
        Assert.Equal(Vector3.Zero, tabs.LocalPosition);
        Assert.Equal(titleHome.X, _bar.title.LocalPosition.X, 2);

        // a dialog the navigation holds as not to animate: everything at home at once, the mark untouched
        var nav = ZRNavigationSystem.Instance;
        nav.AddRecord(2, page, TaskTargrType.RESEARCH, ResearchType.None, 0);
        nav.AddRecord(2, page, TaskTargrType.RESEARCH, ResearchType.None, 0); // shown again from the stack: no opening motion
        Assert.False(nav.IsPlay(page));
        // Both parts are moved away first, so that finding them at home without a stepped frame
        // proves they were set there and not animated.
        _bar.money.LocalPosition = moneyHome + new Vector3(40, 0, 0);
        tabs.LocalPosition = new Vector3(0, 50, 0);
        _bar.PlayAnimation(true);
        Assert.Equal(moneyHome, _bar.money.LocalPosition);
        Assert.Equal(Vector3.Zero, tabs.LocalPosition);
        // The slide above was played with false and this call was skipped, so its true has not set
        // the mark.
        Assert.False(_bar.play);
    }

    [Fact]
    public void A_title_picture_that_does_not_ship_leaves_no_blank_plate()
    {
        _bar.ShowDlg(true);
        _bar.SetTitle(UtilityConfig.AllTitleIconSpritePath, "AllTitleIcon", "writing_not_shipped");
        // Single also fails if the bar has no image of this name or more than one, so the checks
        // below cannot pass on the wrong one. Inactive images are searched as well.
        var title = _bar.GameObject.GetComponentsInChildren<Image>(true).Single(i => i.GameObject.Name == "TitleImg");
        Assert.Null(title.Sprite);
        // An enabled image without a sprite would be drawn as a plain filled rectangle, so it must
        // be switched off.
        Assert.False(title.Enabled);
    }
}
