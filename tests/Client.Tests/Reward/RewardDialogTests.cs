/*
 * Tests the reward popup: its timed opening, its rows, and the ways it closes or is replaced. Most
 * tests call UpdateRewardList on the single DialogReward, advance the host by a fixed number of
 * frames, and read objects found by name under the dialog. The frame numbers are part of what is
 * tested, since glyphs, fades and taps start at set frames. Tweens come from the shared
 * ZRTweenManager list, so some tests count the ones in use to find those not given back. A second
 * class covers the confirm button once the opening is over.
 */
using System.Numerics;

namespace Client.Tests.Reward;

public sealed class RewardDialogTests : RewardFixture
{
    /// <summary>
    /// Searches the dialog's whole tree. A renamed object makes FindDeep give null and the test
    /// fail at this point, so the names are tied to the dialog's layout.
    /// </summary>
    private static GameObject Find(string name) => Dialog.Transform.FindDeep(name)!.GameObject;

    /// <summary>A tap on the mask away from the rows and buttons.</summary>
    private void TapMask() => UITest.ClickAt(Host, new Vector2(120, 120));

    private static float Alpha(string name) => Find(name).GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Walks the opening by a table of frames, checking just before and just after each change. The
    /// first glyph, for instance, is off at frame 11 and on at 13, so it starts in between.
    /// </summary>
    [Fact]
    public void The_opening_takes_one_second_on_the_test_clock()
    {
        var d = Dialog;
        d.UpdateRewardList(Ids(Silver, Pill, Gift), Ids(100, 2, 1));
        Assert.True(d.GameObject.ActiveSelf);
        var bg = Find("RewardListBgImg").Transform;
        var glyphs = new[] { "GongImg", "XiImg", "XiaoImg", "HuoImg" }.Select(Find).ToArray();
        // A local function, so the four states are read afresh at each check in the order of the
        // glyph names.
        bool[] Shown() => glyphs.Select(g => g.ActiveSelf).ToArray();

        // frame: what is shown (the checks sit between the frames where something starts)
        var timeline = new (int frame, bool[] glyphs, bool catches)[]
        {
            (0, new[] { false, false, false, false }, false),
            (11, new[] { false, false, false, false }, false),
            (13, new[] { true, false, false, false }, false),
            (15, new[] { true, true, false, false }, false),
            (19, new[] { true, true, true, false }, false),
            (21, new[] { true, true, true, true }, false),
            (29, new[] { true, true, true, true }, false),
            (31, new[] { true, true, true, true }, true),
        };
        int at = 0;
        foreach (var (frame, shown, catches) in timeline)
        {
            // The table holds absolute frames, so the host is stepped by the difference: 0, then
            // 11, 2, 2, 4 and so on.
            Host.StepFrames(frame - at);
            at = frame;
            Assert.Equal(shown, Shown());
            // The confirm area starts catching taps between frames 29 and 31, when the opening
            // ends. Until then it must not take them.
            Assert.Equal(catches, d.SureBtnCatchesTaps);
            if (frame == 0)
            {
                Assert.Equal(0f, Alpha("RewardList"));
                Assert.Equal(0f, Alpha("Clouds"));
                Assert.Equal(0f, Find("LidImg").GetComponent<Image>()!.Color.a);
            }
            if (frame == 11) Assert.Equal(1f, bg.LocalScale.X, 3); // folded to a strip and open again
            if (frame == 21) Assert.Equal(0f, Alpha("RewardList")); // the fade starts at frame 22
            if (frame == 31) Assert.Equal(1f, Alpha("RewardList"));
        }
        // Four more frames, 35 in all, let the last scaling finish. The scales must end at exactly
        // one, not near it.
        Host.StepFrames(4);
        Assert.Equal(Vector3.One, bg.LocalScale);
        Assert.Equal(Vector3.One, glyphs[0].Transform.LocalScale);
    }

    /// <summary>
    /// Gives a control's rectangle in world coordinates from two opposite corners. Min and max put
    /// the sides in order whichever corner comes first.
    /// </summary>
    private static (float L, float B, float R, float T) Box(string name)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Find(name).Transform.GetWorldCorners(c);
        return (MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>Once open, the confirm button lies on the panel, below the rows: never over what the dim shows of the screen beneath.</summary>
    [Fact]
    public void The_confirm_button_lies_on_the_panel_below_the_rows()
    {
        Dialog.UpdateRewardList(Ids(Silver, Pill), Ids(100, 2));
        // Waits until the panel has its full scale, since world corners taken during the unfolding
        // would describe a smaller panel.
        Host.StepFrames(35);
        var (panel, sure, list) = (Box("RewardListBgImg"), Box("SureBtn"), Box("RewardList"));
        Assert.True(sure.L >= panel.L && sure.R <= panel.R && sure.B >= panel.B && sure.T <= panel.T, $"the button {sure} is off the panel {panel}");
        // World Y grows upwards, so the button's top must not be above the bottom of the list.
        Assert.True(sure.T <= list.B, $"the button {sure} runs into the rows {list}");
    }

    [Fact]
    public void The_background_folds_to_a_thin_strip_first()
    {
        Dialog.UpdateRewardList(Ids(Silver), Ids(1));
        var bg = Find("RewardListBgImg").Transform;
        // Frame 8 falls inside the fold, before the panel is open again at frame 11. The Y range
        // leaves room for the easing, while Z must be at zero.
        Host.StepFrames(8);
        Assert.InRange(bg.LocalScale.Y, 0.04f, 0.2f);
        Assert.Equal(0f, bg.LocalScale.Z, 2);
    }

    /// <summary>
    /// The limit is ten: up to ten entries use the grid with scrolling off, and from eleven the
    /// grid is off and scrolling on. The two are never on together.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(25, true)]
    public void Ten_entries_sit_in_the_grid_and_eleven_scroll(int entries, bool scrolls)
    {
        var ids = Enumerable.Range(0, entries).Select(i => (uint)(i % 2 == 0 ? Silver : Pill)).ToList();
        Dialog.UpdateRewardList(ids, Counts(entries, 3));
        var list = Find("RewardList").GetComponent<ZRUIListView>()!;
        var content = list.GetContent();
        Assert.Equal(entries, Dialog.Rows.Count);
        Assert.Equal(entries, list.GetNowItemNum());
        Assert.Equal(scrolls, list.scrollView!.Enabled);
        Assert.Equal(!scrolls, content.GameObject.GetComponent<GridLayoutGroup>()!.Enabled);
        // The content must start at its origin, and in the grid case with the full grid area as
        // its size.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        if (!scrolls) Assert.Equal(DialogReward.GridArea, content.SizeDelta);
        Host.StepFrames(31);
        Assert.True(Dialog.SureBtnCatchesTaps); // the empty list still plays the whole opening
    }

    [Fact]
    public void Rows_show_the_entries_in_the_order_given_and_a_map_in_insertion_order()
    {
        // Pill is given twice and must stay two rows with their own counts, 5 and 6, in the order
        // given.
        Dialog.UpdateRewardList(Ids(Pill, Silver, Pill), Ids(5, 100, 6));
        Assert.Equal(new[] { ("体力丹", "5"), ("银两", "100"), ("体力丹", "6") }, Dialog.Rows.Select(r => (r.NameText, r.NumberText)));

        // Silver is removed and added again, which moves it to the end of an OrderedDictionary.
        // The rows must follow that order: Gift, Pill, Silver.
        var map = new OrderedDictionary<uint, uint> { [Gift] = 1, [Silver] = 50, [Pill] = 2 };
        map.Remove(Silver);
        map[Silver] = 70;
        Dialog.UpdateRewardList(map);
        Assert.Equal(new[] { Gift, Pill, Silver }, Dialog.Rows.Select(r => r.ItemId));
    }

    [Fact]
    public void A_currency_without_its_art_is_named_by_its_plate_alone()
    {
        Dialog.UpdateRewardList(Ids(Silver, Pill), Ids(100, 1));
        foreach (var row in Dialog.Rows)
        {
            // The icon counts as missing art but carries no text, because the row already shows
            // the name beside it and would otherwise say it twice.
            Assert.True(MissingArtLook.IsMissing(row.Icon));
            Assert.Null(row.Icon.ArtText);
        }
        Assert.Equal("银两", Dialog.Rows[0].NameText);

        // an icon with no name beside it still reads as the currency's name
        var bare = new GameObject("bare").AddComponent<Image>();
        CommonVariable.SetItemIcon(bare, Silver, false, 1f);
        Assert.Equal("银两", bare.ArtText);
        // The same image had the name as its text from the call before, so this also shows that
        // nameShown clears an old text.
        CommonVariable.SetItemIcon(bare, Silver, false, 1f, nameShown: true);
        Assert.Null(bare.ArtText);
    }

    /// <summary>
    /// In a card draw the ids from 300000 to 301000, both included, are servants. One below or
    /// above is an ordinary item, and without a card draw an id inside the range is an item too.
    /// The last row has neither servant nor item data, so its name is empty.
    /// </summary>
    public static TheoryData<bool, uint, bool, string> Servants => new()
    {
        { true, 300000, true, "林婉儿" },
        { true, 301000, true, "沈清欢" },
        { true, 300500, true, "苏慕白" },
        { true, 299999, false, "低于门客编号的物品" },
        { true, 301001, false, "高于门客编号的物品" },
        { false, 300500, false, "与门客同号的物品" },
        { false, 300000, false, "" },
    };

    [Theory]
    [MemberData(nameof(Servants))]
    public void Card_draws_show_servants_of_the_servant_range(bool drawCard, uint id, bool servant, string name)
    {
        Dialog.UpdateRewardList(Ids(id), Ids(1), null, false, true, drawCard);
        var row = Assert.Single(Dialog.Rows);
        Assert.Equal(servant, row.IsServant);
        Assert.Equal(name, row.NameText);
        // Table data belongs to ordinary items that are known. Servants and unknown ids have none,
        // and the tap below opens the tip only when there is some.
        Assert.Equal(!servant && name != "", row.TableData != null);
        if (servant) Assert.False(row.PieceMark.GameObject.ActiveSelf);
        row.OnClick();
        Assert.Equal(row.TableData != null, ZRUIHelper.Instance.DialogVisible<DialogItemTip>());
    }

    /// <summary>
    /// Quality 0 hides the label. Grades 1 to 3 show it, and while the sprite is missing the
    /// grade's word stands in for it.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, true, "完美")]
    [InlineData(2, true, "良好")]
    [InlineData(3, true, "焦糊")]
    public void The_cooking_label_follows_the_quality_and_without_its_art_reads_as_the_grades_word(int quality, bool shown, string? word)
    {
        Dialog.UpdateRewardList(Ids(Pill), Ids(1), null, false, true, false, quality);
        var label = Dialog.Rows[0].QualityLabel;
        Assert.Equal(shown, label.GameObject.ActiveSelf);
        if (!shown) return;
        Assert.True(MissingArtLook.IsMissing(label));
        Assert.Equal(word, label.ArtText);
        Assert.Equal(MissingArtKind.Text, MissingArtLook.KindOf(label, new System.Numerics.Vector2(56, 40)));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void Other_cooking_qualities_leave_the_label_as_it_was(int quality)
    {
        // Quality 2 first gives the label a sprite and makes it visible, so there is a state that
        // the next update could wrongly change.
        Dialog.UpdateRewardList(Ids(Pill), Ids(1), null, false, true, false, 2);
        var row = Dialog.Rows[0];
        var label = row.QualityLabel;
        var sprite = label.Sprite;
        // Updates the same row directly with a different item. A quality outside 0 to 3 must
        // neither hide the label nor change its sprite.
        row.UpdateInfo(Silver, 3, false, false, quality);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Same(sprite, label.Sprite);
    }

    /// <summary>
    /// The way to get an item is shown only if the caller asked for it and the item is not a gift,
    /// so Gift with true still gives false.
    /// </summary>
    [Theory]
    [InlineData(Pill, true, true)]
    [InlineData(Pill, false, false)]
    [InlineData(Gift, true, false)]
    public void A_tap_opens_the_item_tip_with_where_to_get_it_unless_it_is_a_gift(uint id, bool approach, bool shownApproach)
    {
        Dialog.UpdateRewardList(Ids(id), Ids(1), null, approach);
        Dialog.Rows[0].OnClick();
        var tip = ZRUIHelper.Instance.GetInstance<DialogItemTip>();
        Assert.Equal((id, shownApproach), (tip.ShownItemId, tip.ShownAchieveApproach));
    }

    [Fact]
    public void During_the_piece_compose_guide_nothing_is_shown()
    {
        // A normal showing leaves one row behind. Its count is used below to show that the refused
        // call did not touch the rows.
        Dialog.UpdateRewardList(Ids(Silver), Ids(1));
        Client.Tests.Guide.GuideFixture.Tables([(54002, "Nowhere")], [(10051, "54002", 54002)]);
        Client.Tests.Guide.GuideFixture.Progress();
        GuideSystem.Instance.Trigger(10051, ZRUIHelper.Instance.GetInstance<DialogMain>());
        // Confirms that the guide is really running, so the hidden dialog below has this as its
        // cause and not a failed setup.
        Assert.True(GuideSystem.Instance.IsInPieceComposeGuide());
        Dialog.UpdateRewardList(Ids(Pill, Gift), Ids(1, 1));
        Assert.False(Dialog.GameObject.ActiveSelf);
        // The refused call brought two entries, so a single row means the old list was kept. A
        // step later there is still no streamer, so no opening was started either.
        Assert.Single(Dialog.Rows);
        Assert.False(ZRNavigationSystem.Instance.Contain(Dialog));
        Host.Step();
        Assert.Null(Dialog.StreamerLeft);
    }

    /// <summary>
    /// Goes through two showings because the close button changes between them: hidden at the
    /// start, switched on by the closing tap, and hidden again by the next showing.
    /// </summary>
    [Fact]
    public void A_tap_on_the_mask_closes_at_once_unless_shielded_and_the_close_button_shows_after_a_confirm()
    {
        Dialog.UpdateRewardList(Ids(Silver), Ids(1));
        Assert.False(Find("CloseBtn").ActiveSelf);
        Assert.False(Find("SureBtn").ActiveSelf);
        Host.StepFrames(3);
        TapMask();
        Assert.False(Dialog.GameObject.ActiveSelf);
        Assert.True(Find("CloseBtn").ActiveSelf);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());

        Dialog.UpdateRewardList(Ids(Silver), Ids(1));
        Assert.False(Find("CloseBtn").ActiveSelf);
        // The shield lasts one second. The tap right after it is ignored, and the one after 1.1
        // seconds closes the dialog.
        Dialog.MaskShield(1, ShieldSelectableType.ENABLE);
        TapMask();
        Assert.True(Dialog.GameObject.ActiveSelf);
        Host.StepSeconds(1.1f);
        TapMask();
        Assert.False(Dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_dialog_plays_over_the_main_screen_and_goes_back_to_it()
    {
        var main = ZRUIHelper.Instance.GetInstance<DialogMain>();
        Dialog.UpdateRewardList(Ids(Silver), Ids(1));
        // A higher sibling index is drawn later, so the popup lies over the main screen, which
        // stays active underneath.
        Assert.True(Dialog.Transform.GetSiblingIndex() > main.Transform.GetSiblingIndex());
        Assert.True(main.GameObject.ActiveSelf);
        Assert.Equal(Dialog, ZRNavigationSystem.Instance.CurOpenDialog);
        Assert.Same(Dialog, GuideSystem.Instance.CurrentDialog);
        Dialog.OnSureBtnClick();
        Assert.True(main.GameObject.ActiveSelf);
        Assert.False(ZRNavigationSystem.Instance.Contain(Dialog));
    }

    [Fact]
    public void A_new_showing_replaces_the_rows_streamers_and_tweens_of_the_last()
    {
        Dialog.UpdateRewardList(Ids(Silver, Pill), Ids(1, 1));
        // At frame 14 the opening is under way: the first glyph is on, and streamers and tweens
        // exist that a new showing has to clean up.
        Host.StepFrames(14);
        // The number of tweens in use at this frame is the measure for the repeated showings
        // below, which stop at the same frame.
        int handles = ZRTweenManager.listTweener.Count(t => !t.isFree);
        var leftBefore = Dialog.StreamerLeft;
        Assert.NotNull(leftBefore);
        Dialog.UpdateRewardList(Ids(Gift), Ids(1));
        Host.Step();
        Assert.True(leftBefore!.IsDestroyed);
        Assert.NotNull(Dialog.StreamerLeft);
        Assert.Single(Dialog.Rows);
        Assert.False(Find("GongImg").ActiveSelf); // the old showing's glyph tweens were stopped with it
        Host.StepFrames(40);
        // Five showings are each cut off at frame 14. If the tweens of a cut-off showing were not
        // given back, the count would rise with each round and pass the bound of one above the
        // first. The whole list, free ones included, is also held to 16, so freed tweens must be
        // reused.
        for (int i = 0; i < 5; i++)
        {
            Dialog.UpdateRewardList(Ids(Silver), Ids(1));
            Host.StepFrames(14);
        }
        Assert.InRange(ZRTweenManager.listTweener.Count(t => !t.isFree), 0, handles + 1);
        Assert.True(ZRTweenManager.listTweener.Count <= 16);
    }

    [Fact]
    public void Destroying_the_dialog_gives_every_tween_back()
    {
        Dialog.UpdateRewardList(Ids(Silver), Ids(1));
        // Destroys the dialog in the middle of the opening, while tweens are running. None may
        // stay in use afterwards, and the helper must forget the instance.
        Host.StepFrames(13);
        Dialog.OnDestory();
        Assert.DoesNotContain(ZRTweenManager.listTweener, t => !t.isFree);
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogReward>());
    }

    [Fact]
    public void The_fly_out_ending_closes_the_dialog_also_when_cut_short()
    {
        Dialog.UpdateRewardList(Ids(Silver, Pill), Ids(1, 1));
        Host.StepFrames(31);
        // Starts the fly-out. Ten frames later the dialog is still open, so the close that follows
        // cuts the fly-out short and must take effect at once.
        Dialog.OnPlayerOver();
        Host.StepFrames(10);
        Assert.True(Dialog.GameObject.ActiveSelf);
        Dialog.OnCloseClick();
        Assert.False(Dialog.GameObject.ActiveSelf);

        Dialog.UpdateRewardList(Ids(Silver), Ids(1));
        Host.StepFrames(31);
        Dialog.OnPlayerOver();
        // This time nothing interrupts it: the fly-out ends within 0.9 seconds and closes the
        // dialog itself, with the row left at half scale.
        Host.StepSeconds(0.9f);
        Assert.False(Dialog.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0.5f), Dialog.Rows[0].RectTrans.LocalScale);
    }
}

/// <summary>
/// Presses the confirm button as a player would, by a click on the object, and not by calling its
/// handler as the tests above do.
/// </summary>
public sealed class RewardSureButtonTests : RewardFixture
{
    [Fact]
    public void After_the_opening_the_sure_button_shows_and_a_press_on_it_closes_the_popup()
    {
        Dialog.UpdateRewardList(Ids(Silver), Ids(100));
        // Forty frames is well past the end of the opening. The button is inactive at the start of
        // a showing, so being active with full alpha here means the opening brought it in.
        Host.StepFrames(40);
        var sure = Dialog.Transform.FindDeep("SureBtn")!.GameObject;
        Assert.True(sure.ActiveInHierarchy);
        Assert.Equal(1f, sure.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("确定", sure.Transform.FindDeep("SureBtnTxt")!.GameObject.GetComponent<Text>()!.Content);
        UITest.Click(Host, sure);
        // Gives the click two frames to be handled before the popup is checked.
        Host.StepFrames(2);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }
}
