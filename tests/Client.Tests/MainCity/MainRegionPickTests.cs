/*
 * Drives the main screen's manager through its fold picks, child bar, glows and preview areas, and
 * checks the state a player would see. xUnit makes a new instance for each test case, so each case
 * starts from a new fixture with the main screen up at level 10, while the managers behind it are
 * singletons reached through static members. The duration and size rules are checked by static
 * calls; the other tests press entrances and picks or change player data. Moves run on stepped
 * time, so a test steps the host between a press and the check of where things end up.
 */
using System.Numerics;

namespace Client.Tests.MainCity;

/// <summary>The picks that fold the regions, the child bar, the frame animations and the preview areas of the shipped main screen.</summary>
public sealed class MainRegionPickTests : IDisposable
{
    private readonly MainScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up again at each use from the current main screen, so it depends on the fixture
    /// having brought that screen up first.
    /// </summary>
    private static MainDlgManager Manager => MainScreenFixture.Main.Prop_MainDlgManager;

    /// <summary>An entrance's move takes its distance to the fold point in the region's steps times the base duration, shared by the entrances moving.</summary>
    [Theory]
    [InlineData(0, 510f, 0f, 0.4f, 3, 0.4f * 5 / 3)]
    [InlineData(0, 588f, 0f, 0.4f, 3, 0.4f * 4 / 3)]
    [InlineData(0, 666f, 0f, 0.4f, 3, 0.4f * 3 / 3)]
    [InlineData(1, 70f, -787f, 0.4f, 2, 0.4f * 2 / 2)]
    [InlineData(2, 705f, 0f, 0.2f, 1, 0.2f * 2)]
    [InlineData(0, 510f, 0f, 0.4f, 0, 0.4f * 5)]
    public void A_fold_move_lasts_its_travel_times_the_base_duration_over_the_count(int region, float x, float y, float d, int count, float seconds) =>
        Assert.Equal(seconds, MainDlgManager.PickMoveSeconds(region, new Vector2(x, y), d, count), 4);

    /// <summary>ceil(n / L) rows; a bar not yet full has one spacing per cell, a full row one fewer than its cells.</summary>
    [Theory]
    [InlineData(0, 1, 20f, 140f)]
    [InlineData(3, 1, 3 * 120 + 3 * 14 + 20f, 140f)]
    [InlineData(6, 1, 6 * 120 + 5 * 14 + 20f, 140f)]
    [InlineData(7, 2, 6 * 120 + 5 * 14 + 20f, 2 * 120 + 14 + 20f)]
    [InlineData(12, 2, 6 * 120 + 5 * 14 + 20f, 2 * 120 + 14 + 20f)]
    [InlineData(13, 3, 6 * 120 + 5 * 14 + 20f, 3 * 120 + 2 * 14 + 20f)]
    public void The_child_bar_takes_as_many_rows_as_its_children_need(int children, int rows, float width, float height)
    {
        // Six cells fit in a row, so 7 children need 2 rows and 13 need 3. No children still count
        // as one row, which keeps the empty bar one cell high instead of collapsing it.
        Assert.Equal(rows, MainDlgManager.ChildBarRows(children, 6));
        // The padding adds 10 + 10 = 20 each way. Three children give 3 * 120 + 3 * 14 + 20 = 422
        // wide; seven fill a first row and give 6 * 120 + 5 * 14 + 20 = 810 wide and 2 * 120 + 14
        // + 20 = 274 high.
        var size = MainDlgManager.ChildBarSize(children, 6, rows, new Vector2(120, 120), new Vector2(14, 14), new RectOffset(10, 10, 10, 10));
        Assert.Equal(new Vector2(width, height), size);
    }

    /// <summary>
    /// Joins the child lists of the given regions and keeps the entrances whose function can open
    /// for the current player. The query is lazy: it reads the level when enumerated, so a caller
    /// that needs a fixed set must copy it.
    /// </summary>
    private static IEnumerable<MainEntranceItem> Openable(params int[] regions) =>
        regions.SelectMany(r => Manager.DicPick[r].ListChild).Where(e => FunctionEntranceTableManager.Instance.CanOpen(e.EntranceTableData!.FunctionID, false));

    /// <summary>
    /// Regions 0 and 1 belong to the first pick. The test presses it twice and compares the state
    /// after each press with the one recorded before the first.
    /// </summary>
    [Fact]
    public void The_first_pick_folds_the_bottom_row_and_the_right_column_and_brings_them_back()
    {
        var items = Openable(0, 1).ToList();
        // The places are recorded before the press because the fold overwrites them; the unfold
        // has to bring each entrance back to exactly this position.
        var places = items.ToDictionary(e => e, e => e.Transform.AnchoredPosition);
        // The remembered anchor of each entrance has to agree with its real position before
        // anything moves, or the later comparison would start from an unsettled layout.
        Assert.All(items, e => Assert.Equal(e.Transform.AnchoredPosition, new Vector2(e.CurAnchorPos.X, e.CurAnchorPos.Y)));
        var locked = Manager.DicMainEntrance[10013]; // friends open at 11: not moved
        var lockedPlace = locked.Transform.AnchoredPosition;

        // the caption says what a press does, upright whichever way the pick has turned
        var caption = Manager.PickBtn1!.Transform.FindDeep("PickTxt")!;
        Assert.Equal("收起", MainDlgManager.PickCaption(Manager.PickBtn1));
        Manager.OnFirstPickClick();
        Assert.True(Manager.IsPick1);
        // The pick's flag turns at the press itself, but the entrances travel on stepped time;
        // three seconds outlast the fold.
        _f.Host.StepSeconds(3);
        Assert.Equal("展开", MainDlgManager.PickCaption(Manager.PickBtn1));
        // The pick's turn and the caption's own turn have to cancel out: their Z angles add up to
        // a whole turn or none, hence the remainder by 360.
        Assert.Equal(0f, (Manager.PickBtn1.Transform.LocalEulerAngles.Z + caption.LocalEulerAngles.Z) % 360f, 1);
        // A folded entrance is inactive, shrunk to 0.7 and no longer takes touches. All three are
        // set back by the unfold or the entrance would return unusable.
        Assert.All(items, e =>
        {
            Assert.False(e.GameObject.ActiveSelf);
            Assert.Equal(0.7f, e.Transform.LocalScale.X, 3);
            Assert.False(e.Entrance!.GameObject.GetComponent<Image>()!.RaycastTarget);
        });
        // One entrance from each region stands for the rest: 10018 ends on the fold point of
        // region 0 and 10009 on that of region 1. The region's grid is disabled while its
        // entrances are gathered there.
        Assert.Equal(MainDlgManager.FoldPointRegion0, Manager.DicMainEntrance[10018].Transform.AnchoredPosition);
        Assert.Equal(MainDlgManager.FoldPointRegion1, Manager.DicMainEntrance[10009].Transform.AnchoredPosition);
        Assert.False(Manager.DicPick[0].GridRegion!.Enabled);
        Assert.Equal(lockedPlace, locked.Transform.AnchoredPosition);
        Assert.True(Manager.DicMainEntrance[10002].GameObject.ActiveSelf); // the top row is the second pick's

        Manager.OnFirstPickClick();
        _f.Host.StepSeconds(3);
        Assert.False(Manager.IsPick1);
        Assert.Equal("收起", MainDlgManager.PickCaption(Manager.PickBtn1));
        Assert.All(items, e =>
        {
            Assert.True(e.GameObject.ActiveSelf);
            Assert.Equal(places[e], e.Transform.AnchoredPosition);
            Assert.True(e.Entrance!.GameObject.GetComponent<Image>()!.RaycastTarget);
        });
        Assert.True(Manager.DicPick[0].GridRegion!.Enabled && Manager.DicPick[1].GridRegion!.Enabled);
    }

    /// <summary>
    /// Closing in the middle of a fold must freeze the entrance between its two ends, with no later
    /// movement while the screen is hidden.
    /// </summary>
    [Fact]
    public void Hiding_the_screen_while_a_pick_folds_stops_its_tweens_where_they_stand()
    {
        var servant = Manager.DicMainEntrance[10018];
        var start = servant.Transform.AnchoredPosition;
        Manager.OnFirstPickClick();
        // Short enough to catch the entrance on its way: the checks below need a position that is
        // neither the start nor the fold point.
        _f.Host.StepSeconds(0.2f);
        MainDlg.Close();
        var stopped = servant.Transform.AnchoredPosition;
        // Two more seconds would carry a tween that was still alive further on, so an unchanged
        // position shows that it was stopped.
        _f.Host.StepSeconds(2);
        Assert.Equal(stopped, servant.Transform.AnchoredPosition);
        Assert.NotEqual(start, stopped);
        Assert.NotEqual(MainDlgManager.FoldPointRegion0, stopped);
        // The flag follows the press, not the end of the move, so an interrupted fold still counts
        // as folded.
        Assert.True(Manager.IsPick1);
    }

    [Fact]
    public void A_parent_opens_its_bar_above_it_and_a_second_tap_or_a_plain_entrance_closes_it()
    {
        var garden = Manager.DicMainEntrance[10041];
        var bar = Manager.ChildFunctionEntranceGrid!;
        Manager.OnClick(garden);
        Assert.True(bar.ActiveSelf && garden.IsUnFold);
        // There is one arrow for the screen; opening a bar hangs it under the entrance that was
        // tapped.
        Assert.Same(garden.Transform, Manager.Arrow!.Transform.Parent);
        // the pets (level 12) are not open at level 10; the dress-up chapters are
        Assert.Equal(new[] { "FarmBtn", "FishingBtn", "CookingBtn", "DressUpBtn" }, bar.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
        // Four open children are fewer than a full row, so each brings its own spacing: 4 * 120 +
        // 4 * 14 + 20 = 556 wide and one row of 140 high.
        Assert.Equal(new Vector2(4 * 120 + 4 * 14 + 20, 140), bar.Transform.SizeDelta);
        Assert.True(bar.Transform.AnchoredPosition.Y > garden.Transform.AnchoredPosition.Y);
        // The position is the middle of the bar, so half the width is added to get its right edge,
        // which may not pass 907; the extra 0.01 absorbs rounding.
        Assert.True(bar.Transform.AnchoredPosition.X + bar.Transform.SizeDelta.X / 2 <= 907.01f);

        Manager.OnClick(garden);
        Assert.False(bar.ActiveSelf || garden.IsUnFold || Manager.Arrow.ActiveSelf);
        // Opened again so that the next tap, on another entrance, is what closes it.
        Manager.OnClick(garden);
        Manager.OnClick(Manager.DicMainEntrance[10001]);
        Assert.False(bar.ActiveSelf || garden.IsUnFold);
    }

    [Fact]
    public void The_first_charge_glow_goes_for_good_once_its_reward_is_taken()
    {
        var glow = Manager.GetFrameAnimation(MainFrameAnimationType.FirstCharge)!;
        Manager.PlayFrameAnimation(MainFrameAnimationType.FirstCharge);
        Assert.True(glow.IsPlay);
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().FirstPay = new UpdateFirstPayData { GetReward = true };
        // Playing the glows reads the first-pay state again: with the reward taken, the glow is
        // removed instead of started.
        Manager.PlayAllFrameAnimation();
        Assert.True(glow.IsRemoved);
        // Even with the state cleared, a further play must not bring the glow back, which shows
        // that the removal is remembered by the glow and not worked out anew.
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().FirstPay = null;
        Manager.PlayFrameAnimation(MainFrameAnimationType.FirstCharge);
        Assert.True(glow.IsRemoved && !glow.IsPlay);
        Assert.Null(Manager.DicMainEntrance[10001].Transform.FindDeep("FrameAnimation")); // an entrance without a glow loses the image
    }

    /// <summary>The first-charge entrance follows the first-pay state when it arrives, not only when the city is laid out.</summary>
    [Fact]
    public void The_first_charge_entrance_goes_once_the_state_says_its_reward_was_taken()
    {
        var first = Manager.DicMainEntrance[MainDlgManager.FirstChargeFunctionId];
        Assert.True(first.GameObject.ActiveSelf);
        // FirstPay is true in both updates, so GetReward alone decides: false leaves the entrance
        // in place, true hides it without a new layout being asked for.
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().UpdateFirstPay(new UpdateFirstPayData { FirstPay = true, GetReward = false });
        Assert.True(first.GameObject.ActiveSelf);
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().UpdateFirstPay(new UpdateFirstPayData { FirstPay = true, GetReward = true });
        Assert.False(first.GameObject.ActiveSelf);
    }

    /// <summary>The gift entrance follows a gift state that arrives after the city was laid out (its place in the grid: the sign-in road's screen check).</summary>
    [Fact]
    public void The_gift_entrance_comes_when_today_s_offer_arrives_after_the_layout()
    {
        var gift = Manager.DicMainEntrance[MainDlgManager.PreferentialGiftsFunctionId];
        Assert.False(gift.GameObject.ActiveSelf);
        var gifts = ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();
        // The offer is stamped with the current server time, so that it counts as today's; the
        // reset further down puts the stamp back to 0 and the entrance goes again.
        gifts.lastTime = CommonVariable.GetNowServerTimeByStopWatch().ToBinary();
        gifts.UpdatePerferentialGifts(false, false, 1, [false], [1]);
        Assert.True(gift.GameObject.ActiveSelf);
        // laid out in its region at once: on a place of its own
        var others = Manager.DicPick[gift.EntranceTableData!.Region].ListChild.Where(e => e != gift && e.GameObject.ActiveSelf).ToList();
        // Assert.All passes on an empty list, so there has to be at least one visible neighbour
        // for the comparison of places to mean anything.
        Assert.NotEmpty(others);
        Assert.All(others, e => Assert.NotEqual(e.Transform.AnchoredPosition, gift.Transform.AnchoredPosition));

        gifts.lastTime = 0;
        gifts.UpdatePerferentialGifts(false, false, 0, [], []);
        Assert.False(gift.GameObject.ActiveSelf);
    }

    [Fact]
    public void Today_s_offer_arriving_while_its_region_is_folded_leaves_the_entrance_folded_until_the_unfold()
    {
        var gift = Manager.DicMainEntrance[MainDlgManager.PreferentialGiftsFunctionId];
        Assert.True(Manager.IsRegionFolded(gift.EntranceTableData!.Region) == false);
        // Both picks are pressed, so the gift's region is folded whichever of the two it belongs
        // to.
        Manager.OnFirstPickClick();
        Manager.OnSecondPickClick();
        _f.Host.StepSeconds(3);
        Assert.True(Manager.IsRegionFolded(gift.EntranceTableData.Region));

        var gifts = ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();
        gifts.lastTime = CommonVariable.GetNowServerTimeByStopWatch().ToBinary();
        gifts.UpdatePerferentialGifts(false, false, 1, [false], [1]);
        // The offer has arrived, but a folded region keeps its entrances inactive; the entrance
        // appears with the unfold below.
        Assert.False(gift.GameObject.ActiveSelf);

        Manager.OnFirstPickClick();
        Manager.OnSecondPickClick();
        _f.Host.StepSeconds(3);
        Assert.True(gift.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Playing a bar that already runs must reuse its timer. The test compares both the timer
    /// object and the total count, since a second timer could be added while the first stays
    /// referenced.
    /// </summary>
    [Fact]
    public void A_replaying_bar_keeps_one_timer_and_stops_with_its_preview()
    {
        var bar = Manager.GetFrameAnimation(MainFrameAnimationType.FunctionPreviewFaBar)!;
        Assert.True(bar.IsPlay);
        var timer = bar.PlayTimer;
        int timers = TimerManager.Instance.Count;
        Manager.PlayFrameAnimation(MainFrameAnimationType.FunctionPreviewFaBar);
        Assert.Same(timer, bar.PlayTimer);
        Assert.Equal(timers, TimerManager.Instance.Count);

        UserInfo.Instance.dwUserLevel = 6; // no next-function preview up to level 6
        Manager.PlayFrameAnimation(MainFrameAnimationType.FunctionPreviewFaBar);
        // Dropping to a level without a preview makes the same play call stop the bar and hide its
        // sprite; back at level 10 the call starts it again.
        Assert.False(bar.IsPlay);
        Assert.False(bar.SpriteAnime!.GameObject.ActiveSelf);

        UserInfo.Instance.dwUserLevel = 10;
        Manager.PlayFrameAnimation(MainFrameAnimationType.FunctionPreviewFaBar);
        Assert.True(bar.IsPlay && bar.SpriteAnime.GameObject.ActiveSelf);
    }

    [Fact]
    public void Playing_the_glows_leaves_a_hidden_entrance_hidden()
    {
        var gift = Manager.DicMainEntrance[MainDlgManager.PreferentialGiftsFunctionId];
        Assert.False(gift.GameObject.ActiveSelf);
        var glow = Manager.GetFrameAnimation(MainFrameAnimationType.PreferentialGifts)!;
        Assert.Same(gift.GameObject, glow.Parent);
        // registered anew, the glow is stopped: the next play starts it
        Manager.RegisterFrameAnimation(MainFrameAnimationType.PreferentialGifts, glow.SpriteAnime!.GameObject.GetComponent<Image>(), glow.Parent);
        // The glow sits on the gift's own object, so starting it must not activate that parent:
        // whether the entrance shows is decided by the offer, not by its glow.
        Manager.PlayAllFrameAnimation();
        Assert.True(Manager.GetFrameAnimation(MainFrameAnimationType.PreferentialGifts)!.IsPlay);
        Assert.False(gift.GameObject.ActiveSelf);
    }

    /// <summary>The next function to preview and the bar towards its level: none up to level 6; the level's own row; else the next row with one.</summary>
    [Theory]
    [InlineData(6u, null, 0f)]
    [InlineData(7u, "宫斗", 0.875f)]
    [InlineData(10u, "伴侣", 0.5f)]
    [InlineData(12u, "伴侣", 0.6f)]
    [InlineData(15u, "伴侣", 0.75f)]   // companions open at 20, before the world boss
    [InlineData(19u, "伴侣", 0.95f)]
    [InlineData(20u, "世界首领", 0.6667f)]
    [InlineData(25u, "世界首领", 0.8333f)]
    public void The_function_preview_names_the_next_function_and_fills_towards_its_level(uint level, string? name, float fill)
    {
        UserInfo.Instance.dwUserLevel = level;
        Manager.ShowAllPreview();
        var area = Manager.GetMainPreviewArea(MainPreviewAreaType.Function)!;
        Assert.Equal(name != null, area.AreaPreview!.ActiveSelf);
        // At level 6 the area is hidden and there is no text or bar to compare.
        if (name == null) return;
        Assert.Equal(name, area.TxtPreviewName!.Content);
        // The fill is the player's level over the opening level, not the progress since the last
        // function: 7 / 8 = 0.875, 12 / 20 = 0.6, and 20 / 30 = 0.6667 once the companions are
        // open.
        Assert.Equal(fill, area.ImgPreviewBar!.FillAmount, 4);
        Assert.EndsWith("级开放", area.TxtPreviewContent!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void A_press_on_the_function_preview_says_at_which_level_it_opens()
    {
        UserInfo.Instance.dwUserLevel = 12;
        Manager.ShowAllPreview();
        var area = Manager.GetMainPreviewArea(MainPreviewAreaType.Function)!;
        _f.Host.Step();
        UITest.Click(_f.Host, area.BtnPreview!.GameObject);
        // The tip names the opening level of the previewed function, 20, not the player's level of
        // 12; the last tip in the list is the one this press caused.
        Assert.Equal("该功能20级开放", TipManager.Instance.Shown[^1]);
    }

    [Fact]
    public void The_task_preview_names_the_first_system_task_or_the_finished_line_and_folds_away_from_touches()
    {
        var area = Manager.GetMainPreviewArea(MainPreviewAreaType.Task)!;
        Assert.True(area.AreaPreview!.ActiveSelf);
        // With no system task in the list, the area stays up and shows its finished line, and no
        // red dot is due.
        Assert.Equal(("主线任务", "已全部完成"), (area.TxtPreviewName!.Content, area.TxtPreviewContent!.Content));
        Assert.False(Manager.UpdateTaskRedDot());
        // Adding a task refreshes the area without a further call. The task is completed but still
        // in the list, which is what raises the red dot.
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 3, questtype = emTaskType.SYSTEM, questname = "初入宫闱", nState = emTaskState.QUESTCOMPLETED, openLv = 1 });
        Assert.Equal("初入宫闱", area.TxtPreviewContent.Content);
        Assert.True(Manager.UpdateTaskRedDot());
        // A daily task added later must not take the place of the system task.
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 4, questtype = emTaskType.EVERYDAY, questname = "日常" });
        Assert.Equal("初入宫闱", area.TxtPreviewContent.Content);

        var image = area.BtnPreview!.GameObject.GetComponent<Image>()!;
        Manager.ToggleFold(area, MainTweenType.TaskPreview);
        // Touches are cut off at the start of the fold, before any time is stepped; the mask needs
        // its second to empty to 0 and, on the way back, to fill to 1.
        Assert.False(image.RaycastTarget);
        _f.Host.StepSeconds(1);
        Assert.Equal(0f, area.MaskPreview!.FillAmount, 3);
        Manager.ToggleFold(area, MainTweenType.TaskPreview);
        _f.Host.StepSeconds(1);
        Assert.Equal(1f, area.MaskPreview.FillAmount, 3);
        Assert.True(image.RaycastTarget && !area.IsFold);
    }
}
