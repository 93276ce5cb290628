/*
 * Tests the preview popups: the common award preview, the date-scene review, the tiered ranking
 * and arena rewards, and the function preview. Tests load small CSV tables or put rows into the
 * table managers, open a dialog through its own entry point, step the host where rows or
 * animations need frames, and read back what is shown. The dialogs are singletons from ZRUIHelper,
 * so a second showing in a test meets the state of the first. No sound table is loaded, so a
 * logged error ending in a sound's ID serves as proof that the sound was asked for.
 */
using System.Text;

namespace Client.Tests.Reward;

public sealed class PreviewDialogTests : RewardFixture
{
    /// <summary>
    /// Loads the texts that the expected titles and labels come from. The two rows with %s have the
    /// shape of the tier labels, such as 第2名 and 501名以后, so changing them changes those
    /// expectations too.
    /// </summary>
    public PreviewDialogTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Encoding.UTF8.GetBytes(
            "编号,类型,内容,显示\n11471,1,奖励预览,1\n11694,1,功能预览,1\n11703,1,点击任意处继续,1\n12105,1,结算后发放,1\n12042,1,第%s名,1\n12043,1,%s名以后,1\n"));
    }

    private static DialogCommonAward Award => ZRUIHelper.Instance.GetInstance<DialogCommonAward>();

    /// <summary>
    /// The cases sit on the border: three entries still take TYPE3 and four take TYPE5. An empty
    /// list also opens, in the small frame and with no cells.
    /// </summary>
    [Theory]
    [InlineData(0, AwardImageType.TYPE3)]
    [InlineData(3, AwardImageType.TYPE3)]
    [InlineData(4, AwardImageType.TYPE5)]
    [InlineData(6, AwardImageType.TYPE5)]
    public void Up_to_three_items_use_the_small_frame(int n, AwardImageType frame)
    {
        // Alternates two ids, so four entries hold each id twice. The cell count must still be n,
        // which shows that equal items are not merged.
        var ids = Enumerable.Range(0, n).Select(i => i % 2 == 0 ? Silver : Pill).ToList();
        Award.ShowDlg(ids, Counts(n, 7), "奖励预览");
        Assert.True(Award.GameObject.ActiveSelf);
        Assert.Equal(frame, Award.CurrentAwardImageType);
        // Both frame objects are checked, because showing the right one is not enough if the other
        // stays visible.
        Assert.Equal(frame == AwardImageType.TYPE3, Award.Transform.Find("AwardImageType3")!.GameObject.ActiveSelf);
        Assert.Equal(frame == AwardImageType.TYPE5, Award.Transform.Find("AwardImageType5")!.GameObject.ActiveSelf);
        Assert.Equal(n, Award.Cells.Count);
        Assert.Equal("奖励预览", Award.Title);
        Assert.All(Award.Cells, c => Assert.Equal("7", c.CountText));
        Assert.Contains(Log.Errors, e => e.EndsWith("ID:415400", StringComparison.Ordinal)); // the box-opening sound (no sound table here)
    }

    [Fact]
    public void A_second_preview_shows_only_its_own_cells_and_lists_of_different_length_show_none()
    {
        // Five entries take the large frame first, so the next call has to change frame as well as
        // drop the old cells.
        Award.ShowDlg(Ids(Silver, Pill, Gift, Fragment, Silver), Counts(5), "a");
        Award.ShowDlg(Ids(Pill, Gift), Ids(2, 3), "b");
        Assert.Equal(AwardImageType.TYPE3, Award.CurrentAwardImageType);
        Assert.Equal(new[] { (Pill, "2"), (Gift, "3") }, Award.Cells.Select(c => (c.AwardItemID, c.CountText)));
        var list = Award.Transform.FindDeep("AwardListViewType3")!.GameObject.GetComponent<ZRUIListView>()!;
        Assert.Equal(2, list.GetNowItemNum());

        // Two ids with one count cannot be paired. The preview empties itself and logs
        // LengthMismatch instead of showing a part of the list or the cells of "b".
        Award.ShowDlg(Ids(Pill, Gift), Ids(2), "c");
        Assert.Empty(Award.Cells);
        Assert.Equal(0, list.GetNowItemNum());
        Assert.Contains(DialogCommonAward.LengthMismatch, Log.Errors);
    }

    [Fact]
    public void A_cell_of_an_unknown_item_shows_no_earlier_picture_and_a_tap_opens_the_tip()
    {
        Award.ShowDlg(Ids(Pill), Ids(1), "");
        var cell = Award.Cells[0];
        // The cell showed Pill before. With an unknown id it still takes the id and count, but the
        // icon must be hidden, or the old picture would stand beside the new number.
        cell.RefreshItem(99999, 4);
        Assert.Equal((99999u, 4u, "4", false), (cell.AwardItemID, cell.AwardItemCount, cell.CountText, cell.IconShown));
        cell.RefreshItem(Pill, 2);
        cell.OnAwardItemClick();
        var tip = ZRUIHelper.Instance.GetInstance<DialogItemTip>();
        Assert.Equal((Pill, false), (tip.ShownItemId, tip.ShownAchieveApproach));
    }

    [Fact]
    public void A_press_on_the_mask_closes_the_preview()
    {
        Award.ShowDlg(Ids(Pill), Ids(1), "");
        // The handler gets null for its event data, so closing must not depend on where the press
        // fell.
        Award.OnPointerDown(null);
        Assert.False(Award.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_review_lists_every_date_scene_even_one_without_items()
    {
        var scenes = AccompanySceneTableManager.Instance;
        // Three ids are listed, but 99999 is in no item table, so two cells are expected. The
        // second scene has no lists filled and must still give a row.
        scenes.Put(new AccompanySceneTableData { SceneID = 1, SceneAwardPreviewName = "御花园", ShowSceneDateGetItemIDList = { Silver, 99999, Pill }, ShowSceneDateGetItemCountList = { 5, 1, 2 } });
        scenes.Put(new AccompanySceneTableData { SceneID = 2, SceneAwardPreviewName = "太液池" });
        var review = ZRUIHelper.Instance.GetInstance<DialogCommonAwardReview>();
        review.ShowDlg(true);
        Host.StepFrames(10);
        // Sorting by Index makes the comparison independent of the order in which the reusable
        // rows are held.
        var rows = review.RewardList.listItemReUse.Cast<DialogCommonAwardReview.SportsRewards_panel>().OrderBy(r => r.Index).ToList();
        Assert.Equal(new[] { "御花园", "太液池" }, rows.Select(r => r.Label));
        Assert.Equal(2, rows[0].Items.GetNowItemNum()); // the unknown item has no cell
        Assert.Equal(0, rows[1].Items.GetNowItemNum());

        // Cell 1 is Pill, the third id of the list, because the unknown second one takes up no
        // place. The tip must show Pill, so a cell must not look up its item by its own position
        // in the table's list.
        var cell = rows[0].Items.listItemNormal[1].GameObject.GetComponent<DialogCommonAwardReview.SportsRewards_panel.ArenaRewardsPanel>()!;
        cell.OnClick();
        Assert.Equal(Pill, ZRUIHelper.Instance.GetInstance<DialogItemTip>().ShownItemId);
        Assert.Contains(Log.Errors, e => e.EndsWith("ID:15006", StringComparison.Ordinal));

        // Both ways of closing end in a hidden dialog after half a second. They are told apart by
        // the logged sound: 60006 for the mask and 60005 for the button.
        review.On_Button_MaskClick();
        Host.StepSeconds(0.5f);
        Assert.False(review.GameObject.ActiveSelf);
        Assert.Contains(Log.Errors, e => e.EndsWith("ID:60006", StringComparison.Ordinal));
        review.ShowDlg(true);
        review.On_Button_CloseClick();
        Host.StepSeconds(0.5f);
        Assert.False(review.GameObject.ActiveSelf);
        Assert.Contains(Log.Errors, e => e.EndsWith("ID:60005", StringComparison.Ordinal));
    }

    [Fact]
    public void An_attribute_bonus_names_its_attribute()
    {
        // Only attribute 1 is in the table, so number 2 stands for an unknown attribute, whose
        // name must be an empty string and not null.
        AttributeTableManager.Instance.Load("prop_data", Encoding.UTF8.GetBytes("属性编号,属性名称\n1,攻击\n"));
        Assert.Equal("攻击", new PropertyInfo(1, 30).PropertyName);
        Assert.Equal("", new PropertyInfo(2, 30).PropertyName);
    }

    /// <summary>
    /// A range of two entries decides the label: equal ends give one rank, and -1 as the end means
    /// open-ended. Without a range the ranking number is used, where 0 still makes a label and -1
    /// gives none. A range with a single entry cannot be read and gives an empty label.
    /// </summary>
    public static TheoryData<string[]?, int, string> Labels => new()
    {
        { new[] { "1", "1" }, -1, "第1名" },
        { new[] { "2", "10" }, -1, "第2名--第10名" },
        { new[] { "501", "-1" }, -1, "501名以后" },
        { null, 3, "第3名" },
        { null, 0, "第0名" },
        { null, -1, "" },
        { new[] { "7" }, -1, "" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void Tier_labels_name_their_ranks(string[]? range, int ranking, string label) =>
        Assert.Equal(label, DialogRewardPreview.RankLabel(new PreviewReward { RankRange = range, Ranking = ranking }));

    /// <summary>
    /// Takes the rows from the reuse list and sorts them by Index, so that tests can address a tier
    /// by its position.
    /// </summary>
    private static List<DialogRewardPreview.SportsRewards_panel> TierRows(DialogRewardPreview d) =>
        d.TierList.listItemReUse.Cast<DialogRewardPreview.SportsRewards_panel>().OrderBy(r => r.Index).ToList();

    [Fact]
    public void The_ranking_preview_shows_its_tiers_and_skips_unknown_items()
    {
        var rank = new RankRewardTableData { RankId = 1000 };
        // The unknown item stands between two known ones, so the test shows that it is skipped
        // without ending the list.
        rank.DicRankReward[1] = new RankRewardListTableData { Ranking = 1, DicReward = { [Silver] = 500, [99999] = 1, [Pill] = 3 } };
        rank.DicRankReward[2] = new RankRewardListTableData { Ranking = 2, DicReward = { [Pill] = 1 } };
        RewardPreviewDlg.ShowRank(rank);
        var d = ZRUIHelper.Instance.GetInstance<DialogRewardPreview>();
        Assert.True(d.GameObject.ActiveSelf);
        Host.StepFrames(10);
        var rows = TierRows(d);
        Assert.Equal(new[] { "第1名", "第2名" }, rows.Select(r => r.Label));
        var items = rows[0].Items.listItemNormal.Select(t => t.GameObject.GetComponent<DialogRewardPreview.SportsRewards_panel.RewardsItem>()!).ToList();
        Assert.Equal(new[] { (Silver, "500"), (Pill, "3") }, items.Select(i => (i.Item!.Id, i.CountText)));
        // The tier refers to the table's own dictionary, unknown item included. Leaving items out
        // happens when cells are made, and a change to this dictionary would reach the table.
        Assert.Same(rank.DicRankReward[1].DicReward, d.Tiers[0].DicReward);

        // An empty list is ignored: the two tiers stay as they were.
        d.UpdateList(new List<PreviewReward>());
        Assert.Equal(2, d.Tiers.Count);
        d.On_Button_CloseClick();
        Host.StepSeconds(0.5f);
        Assert.False(d.GameObject.ActiveSelf);
        // A closed dialog must also leave the navigation, not just become invisible.
        Assert.False(ZRNavigationSystem.Instance.Contain(d));
    }

    [Fact]
    public void The_arena_preview_shows_the_arena_tiers_in_table_order()
    {
        // The ranks are quoted pairs because the comma also separates columns: "2,10" becomes
        // 第2名--第10名 and "501,-1" becomes 501名以后. The last row has no items and must still appear
        // as a tier.
        ArenaTableManager.Instance.Load("lt_rank_data", Encoding.UTF8.GetBytes(
            "编号,排名,道具奖励,奖励数量\n1,\"1,1\",\"20001\",\"100\"\n2,\"2,10\",\"20002\",\"5\"\n3,\"501,-1\",,\n"));
        RewardPreviewDlg.ShowArena();
        var d = ZRUIHelper.Instance.GetInstance<DialogRewardPreview>();
        Host.StepFrames(10);
        Assert.Equal(new[] { "第1名", "第2名--第10名", "501名以后" }, TierRows(d).Select(r => r.Label));
        Assert.Equal(0, TierRows(d)[2].Items.GetNowItemNum());
        Assert.Equal("奖励预览", d.Transform.FindDeep("TitleTxt")!.GameObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Covers null, a reward without tiers and an arena whose table this test does not load.
    /// ContainInstance is stricter than a visibility check: the dialog must not even have been
    /// created.
    /// </summary>
    [Fact]
    public void Nothing_opens_without_tiers()
    {
        RewardPreviewDlg.ShowRank(null);
        RewardPreviewDlg.ShowRank(new RankRewardTableData());
        RewardPreviewDlg.ShowArena();
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogRewardPreview>());
    }

    [Fact]
    public void The_function_preview_shows_the_row_of_the_players_level_and_a_tap_closes_it()
    {
        // Level 1 points to function 10015, which has an entrance row with level 15. Level 2
        // points to 99, which has none. Level 4, used first, has no row at all.
        AllFunctionOpenTableManager.Instance.Load("lvUp_open", Encoding.UTF8.GetBytes(
            "编号,等级,功能预览id,功能预览图片描述\n1,1,10015,开启宫斗\n2,2,99,开启衣橱\n3,3,0,\n"));
        FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,开放等级\n10015,15\n"));
        UserInfo.Instance.dwUserLevel = 4;
        FunctionPreviewDlg.Show();
        var d = ZRUIHelper.Instance.GetInstance<DialogFunctionPreview>();
        Assert.True(d.GameObject.ActiveSelf);
        Assert.Empty(d.BindProblems);
        Assert.Equal(("", ""), (d.Describe, d.LevelText)); // no row at this level: left as it was
        // The level is read again at each Show, so changing it between calls is enough. The
        // description comes from the level's row, and the 15 in the unlock line from the entrance
        // table.
        UserInfo.Instance.dwUserLevel = 1;
        FunctionPreviewDlg.Show();
        Assert.Equal(("开启宫斗", "15级解锁"), (d.Describe, d.LevelText));
        UserInfo.Instance.dwUserLevel = 2;
        FunctionPreviewDlg.Show();
        Assert.Equal(("开启衣橱", "15级解锁"), (d.Describe, d.LevelText)); // an entrance without a row keeps the unlock line
        string Label(string name) => d.Transform.FindDeep(name)!.GameObject.GetComponent<Text>()!.Content;
        Assert.Equal(("功能预览", "点击任意处继续"), (Label("PreviewTitle"), Label("ClickContinueTxt")));
        var mask = d.Transform.FindDeep("MaskBtn")!.GameObject.GetComponent<Button>()!;
        mask.Press();
        Assert.False(d.GameObject.ActiveSelf);
        // the mask ignores taps for half a second
        FunctionPreviewDlg.Show();
        // The two steps lie on either side of the half second: 0.4 s is too early, and 0.6 s in
        // total is late enough.
        Host.StepSeconds(0.4f);
        Assert.False(mask.Enabled);
        Host.StepSeconds(0.2f);
        Assert.True(mask.Enabled);
        FunctionPreviewDlg.Close();
        Assert.False(d.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_function_preview_comes_in_front_and_goes_with_the_main_screens_teardown()
    {
        _ = UITools.Instance;
        // Creates the preview before the other dialog and closes it. Otherwise it would be in
        // front merely through being created last, and the second Show would prove nothing.
        FunctionPreviewDlg.Show();
        var d = ZRUIHelper.Instance.GetInstance<DialogFunctionPreview>();
        FunctionPreviewDlg.Close();
        var talk = ZRUIHelper.Instance.GetInstance<Dialogue>();
        talk.ShowDlg(true);
        FunctionPreviewDlg.Show();
        Assert.True(d.Transform.GetSiblingIndex() > talk.Transform.GetSiblingIndex());
        // Removing the main screen's dialogs must also destroy the preview. One host step runs
        // before the object is checked.
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().RemoveDialogInstance();
        Host.Step();
        Assert.True(d.GameObject.IsDestroyed);
    }
}
