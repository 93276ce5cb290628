/*
 * Runs the material chapter grid, its level screen and the opening show in a headless host and
 * checks cards, locks, counts, requests and tips. Small tables give the chapters and levels, while
 * texts and constants are the shipped ones. Most tests change the shared story data through its
 * update methods, whose notices make a shown screen redraw. OpenLevels puts tables, progress and
 * selection in place before it shows the level screen. Outgoing requests are read back from the
 * recording sender.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Material;

/// <summary>The material grid and level screen on small tables: closed chapters, the shown-only rebuild, page stops, locks and counts, and the purchase.</summary>
public sealed class MaterialScreenTests : IDisposable
{
    /// <summary>
    /// Initializers run from top to bottom, so the host exists before the recording sender is
    /// installed.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private static InterfaceStorylineSectionStats Data => InterfaceStorylineSectionStats.Instance;

    public MaterialScreenTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ConstTableManager.Instance.Load("sys_const_data", Resources.LoadBytes("csvData/sys_const_data.csv")!);
        // Level 10 and VIP 0 decide the locks in this class: the level 20 row and the level 30
        // chapter are out of reach, and so is the sweep that needs VIP 3.
        UserInfo.Instance.dwUserLevel = 10;
        UserInfo.Instance.dwUserVipLevel = 0;
    }

    public void Dispose() { }

    /// <summary>Chapters: 1 every day, 2 on no weekday at all (closed today), 3 every day from level 30.</summary>
    private static void LoadChapters() => MaterialChapterTableManager.Instance.Load("cailiaofb_type_data", Encoding.UTF8.GetBytes(
        "编号,副本名,副本每日次数,排序,副本类型,开启等级,开启时间,开启中文说明,开启类型,章节编号\n"
        + "1,甲,3,2,1,1,,,1,30001\n2,乙,3,1,2,1,,逢七开启,2,30002\n3,丙,3,3,3,30,,,1,30003\n"));

    /// <summary>Seven levels of type 1: the first completed, the sixth above the role's level, the seventh needing VIP 3 to sweep.</summary>
    private static void LoadLevels() => MaterialSmallChapterTableManager.Instance.Load("cailiaofb_lv_data", Encoding.UTF8.GetBytes(
        "副本类型,小关卡等级,关卡中文说明,扫荡需要VIP等级,凤权中文说明,对应副本\n"
        + "1,1,一,0,,1\n1,1,二,0,,2\n1,1,三,0,,3\n1,1,四,0,,4\n1,1,五,0,,5\n1,20,六,0,,6\n1,1,七,3,凤权三,7\n2,1,别,0,,8\n"));

    [Fact]
    public void The_grid_sorts_its_cards_hides_closed_chapters_only_on_its_tab_and_ignores_notices_while_hidden()
    {
        LoadChapters();
        var grid = ZRUIHelper.Instance.GetInstance<DialogMaterialChapter>();
        Data.UpdateMainRefresh([], new());
        Assert.Empty(grid.Cards); // hidden: no rebuild
        grid.ShowDlg(true);
        // Showing the grid only asks the server for the state. The cards appear once the refresh
        // arrives.
        Assert.Equal(new MaterialChapterMessage.Request(0), MaterialChapterMessage.Request.Read(_sent.Readers.Last(r => (r.BigId, r.SmallId) == (73, 1))));
        Data.InformRefreshStorylineSection([]);
        Assert.Empty(grid.Cards); // the story's refresh, under the same code, is not the material state
        Data.UpdateMainRefresh([], new());
        // The order comes from the sort column, where 乙 has 1, 甲 2 and 丙 3, and not from the rows'
        // position in the table.
        Assert.Equal(["乙", "甲", "丙"], grid.Cards.Select(c => c.ChapterName));
        Assert.Equal(3, grid.ListItemCount);
        Assert.Equal((false, "逢七开启", ""), (grid.Cards[0].Button.Interactable, grid.Cards[0].OpenText, grid.Cards[0].LockText));
        Assert.Equal((true, false), (grid.Cards[1].Button.Interactable, grid.Cards[2].Button.Interactable));
        Assert.Equal("30级开启", grid.Cards[2].LockText);
        // Only the chapter closed today disappears, while the one locked by level stays, so 2 of 3
        // remain. The hidden card keeps its place in Cards and is merely inactive, and the next
        // refresh shows all three again.
        grid.MainRefrechAll();
        Assert.Equal(2, grid.ListItemCount);
        Assert.False(grid.Cards[0].GameObject.ActiveSelf);
        Data.UpdateMainRefresh([], new());
        Assert.Equal(3, grid.ListItemCount);
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        grid.ShowDlg(false);
        bar.ShowDlg(true);
        Data.UpdateMainRefresh([], new());
        Assert.Empty(bar.nameList); // another screen's bar keeps its tabs
    }

    [Fact]
    public void A_card_tap_selects_its_chapter_with_the_last_used_count_and_the_arrows_move_550_without_limit()
    {
        LoadChapters();
        LoadLevels();
        var grid = ZRUIHelper.Instance.GetInstance<DialogMaterialChapter>();
        grid.ShowDlg(true);
        Data.materialCount = 9;
        // The same chapter is listed twice with 1 and 2 used. The tap must take the last entry's
        // 2, and it must also overwrite the stale 9 set above. The allowance of 3 comes from the
        // chapter's table row.
        Data.UpdateMainRefresh([new MaterialChapter { chapterId = 30001, chapterType = 1, challengecounts = 1 }, new MaterialChapter { chapterId = 30001, chapterType = 1, challengecounts = 2 }], new());
        var card = grid.Cards.Single(c => c.ChapterName == "甲");
        card.OnClick();
        Assert.Equal((30001u, 1u, 3, 2), (Data.materialChapterId, (uint)Data.materialChapterType, Data.materialChapterCount, Data.materialCount));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMaterialOfChapter>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogMaterialChapter>());

        float x = grid.Content.AnchoredPosition.X;
        // Five moves of 550 make 2750, far past three cards, and nothing stops them at the edge.
        // One move back leaves 2200.
        for (int i = 0; i < 5; i++) grid.RightMoveClick();
        Assert.Equal(x - 2750f, grid.Content.AnchoredPosition.X);
        grid.LeftMoveClick();
        Assert.Equal(x - 2200f, grid.Content.AnchoredPosition.X);
    }

    /// <summary>
    /// Each array gives the row number of every card in turn: five cards split into 3 and 2, seven
    /// into 4 and 3.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(5, new[] { 1, 1, 1, 2, 2 })]
    [InlineData(7, new[] { 1, 1, 1, 1, 2, 2, 2 })]
    public void The_grid_lays_its_cards_out_row_by_row(int n, int[] rows)
    {
        var csv = new StringBuilder("编号,副本名,副本每日次数,排序,副本类型,开启等级,开启类型,章节编号\n");
        for (int i = 1; i <= n; i++) csv.Append($"{i},c{i},3,{i},{i},1,1,{30000 + i}\n");
        MaterialChapterTableManager.Instance.Load("cailiaofb_type_data", Encoding.UTF8.GetBytes(csv.ToString()));
        var grid = ZRUIHelper.Instance.GetInstance<DialogMaterialChapter>();
        grid.ShowDlg(true);
        Data.UpdateMainRefresh([], new());
        // One step runs before any position is read, so the layout has had a frame to place the
        // cards.
        _host.Step();
        // Y grows upwards, so sorting the distinct heights from high to low puts the top row at
        // index 0, and adding 1 gives the row numbers expected.
        var ys = grid.Cards.Select(c => c.GameObject.Transform.AnchoredPosition.Y).Distinct().OrderDescending().ToList();
        Assert.Equal(rows, grid.Cards.Select(c => ys.IndexOf(c.GameObject.Transform.AnchoredPosition.Y) + 1));
        var xs = grid.Cards.Select(c => c.GameObject.Transform.AnchoredPosition.X).ToList();
        Assert.True(xs[1] > xs[0] && xs[2] > xs[1], "the first three cards stand left to right");
    }

    /// <summary>
    /// Sets everything the screen reads before it is shown: the tables, the progress, and the
    /// chapter that a card tap would have selected. Only level 1 has a progress entry, so the other
    /// levels count as not completed.
    /// </summary>
    private DialogMaterialOfChapter OpenLevels(int used, int allowance = 3)
    {
        LoadChapters();
        LoadLevels();
        Data.UpdateMainRefresh([new MaterialChapter { chapterId = 30001, chapterType = 1, challengecounts = used }],
            new() { [1] = new SmallChapter { smallChapterId = 1, chapterCompleteState = boolCompleteChater.CompleterChapter } });
        (Data.materialChapterId, Data.materialChapterType, Data.materialChapterCount, Data.materialCount) = (30001, 1, allowance, used);
        var screen = ZRUIHelper.Instance.GetInstance<DialogMaterialOfChapter>();
        screen.ShowDlg(true);
        return screen;
    }

    [Fact]
    public void Seven_levels_have_four_page_stops_and_the_locks_decide_each_button()
    {
        var screen = OpenLevels(used: 1);
        // The table has eight levels, but the last belongs to type 2, so the selected type 1 lists
        // seven.
        Assert.Equal(7, screen.Rows.Count);
        Assert.Equal([0f, -450f, -900f, -1350f], screen.PageStops);
        // The picks are the completed level, the one that needs role level 20, and the one that
        // needs VIP 3 to sweep. The VIP lock blocks only the sweep, so that level can still be
        // challenged.
        var (done, low, vip) = (screen.Rows[0], screen.Rows[5], screen.Rows[6]);
        Assert.Equal((false, true, true), (done.ChallengeButton.GameObject.ActiveSelf, done.ChallengeAgainButton.GameObject.ActiveSelf, done.SweepButton.GameObject.ActiveSelf));
        Assert.Equal((true, true), (done.ChallengeAgainButton.Interactable, done.SweepButton.Interactable));
        Assert.Equal((true, false), (low.LevelLockShown, low.ChallengeButton.Interactable));
        Assert.Equal((true, true, false), (vip.VipLockShown, vip.ChallengeButton.Interactable, vip.SweepButton.Interactable));
        Assert.Equal("剩余次数：2/3", done.CountsText);
        Assert.True(done.RedPoint);
        // Each click goes one stop of 450 further, so two clicks from 0 end at the third stop.
        screen.OnClickRightBtn();
        screen.OnClickRightBtn();
        Assert.Equal(-900f, screen.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_redraw_after_a_challenge_keeps_the_lock_rules_and_a_used_up_chapter_disables_every_button()
    {
        var screen = OpenLevels(used: 0);
        // The arguments are the used count, the level and its completion flag: 1 of 3 is used and
        // level 2 is still not completed. The redraw must not unlock the rows held back by level
        // or VIP.
        Data.UpdateChapterchallenge(1, 2, 0);
        Assert.True(screen.Rows[1].ChallengeButton.Interactable); // not completed, challenges left: the first challenge stays
        Assert.False(screen.Rows[5].ChallengeButton.Interactable);
        Assert.False(screen.Rows[6].SweepButton.Interactable);
        // With 3 of 3 used, nothing is left, and this overrides every other rule: the completed
        // level loses its buttons and its red point as well.
        Data.UpdateChapterchallenge(3, 2, 0);
        Assert.All(screen.Rows, r => Assert.False(r.ChallengeButton.Interactable || r.ChallengeAgainButton.Interactable || r.SweepButton.Interactable || r.RedPoint));
        Assert.Equal("剩余次数：0/3", screen.Rows[0].CountsText);
    }

    [Fact]
    public void A_purchase_asks_the_price_of_the_purchases_made_and_only_the_material_notices_are_taken()
    {
        var screen = OpenLevels(used: 3);
        // The price depends on how many purchases were already made, and after five of them the
        // next costs 50.
        Data.everyAddCount = 5;
        screen.Rows[0].OnAddBtn();
        Assert.Contains("50元宝", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content, StringComparison.Ordinal);
        // Confirming is called directly here, and the request it sends names the selected chapter.
        screen.Rows[0].AddCountClick();
        Assert.Equal(new MaterialChapterMessage.Request(4, 30001), MaterialChapterMessage.Request.Read(_sent.Readers.Last()));
        var tips = TipManager.Instance.Shown;
        int before = tips.Count;
        // Notice codes are shared with the story, so the screen must also look at the payload: a
        // map under code 4 or a string under code 3 may not tip anything.
        ZRDataSubjectManager.Instance.Notify(Data, 4, new OrderedDictionary<uint, uint>()); // the story's reward map under the same code
        ZRDataSubjectManager.Instance.Notify(Data, 3, "unlock");
        Assert.Equal(before, tips.Count);
        Data.Addcountsback(1, 0, 2);
        Assert.Equal("购买成功", tips[^1]);
        // The allowance stays 3 and the used count drops to 2, which leaves 1.
        Assert.Equal("剩余次数：1/3", screen.Rows[0].CountsText);
        Data.Addcountsback(1, 2, 2);
        Assert.Equal("元宝不足", tips[^1]);
    }

    /// <summary>
    /// Result 0 is the success, and only it moves the text from 0/3 to 1/3. A tip of 0 means none
    /// is expected, as for the unknown result 9.
    /// </summary>
    [Theory]
    [InlineData(0, 10309u, "剩余次数：1/3")]
    [InlineData(1, 12010u, "剩余次数：0/3")]
    [InlineData(2, 11426u, "剩余次数：0/3")]
    [InlineData(3, 11656u, "剩余次数：0/3")]
    [InlineData(9, 0u, "剩余次数：0/3")]
    public void A_purchase_result_tells_its_tip_and_only_a_success_redraws(int result, uint tip, string counts)
    {
        var screen = OpenLevels(used: 3);
        var tips = TipManager.Instance.Shown;
        // The shown tips are not cleared, so the count taken here is what proves that an unknown
        // result added none.
        int before = tips.Count;
        Data.Addcountsback(1, result, 2);
        if (tip == 0) Assert.Equal(before, tips.Count);
        else Assert.Equal(LanguageTableManager.Instance.GetContent(tip), tips[^1]);
        Assert.Equal(counts, screen.Rows[0].CountsText);
    }

    [Fact]
    public void A_sweep_shows_its_items_and_is_recorded_a_reset_is_told_and_a_challenge_starts_a_dungeon_battle()
    {
        var screen = OpenLevels(used: 1);
        Data.UpdateChapterSweep([500001], [20], 2);
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.True(reward.RewardAnimation);
        // Single fails unless exactly one such record was sent, so the sweep may not be recorded
        // twice.
        var action = _sent.Readers.Single(r => r.BigId == 0);
        Assert.Equal((3, "500110+1"), (action.ReadUint8(), action.ReadString()));
        Assert.Equal("剩余次数：1/3", screen.Rows[0].CountsText);

        Data.Updaterresetting();
        Assert.Equal(LanguageTableManager.Instance.GetContent(11453), TipManager.Instance.Shown[^1]);

        screen.StartBattle(30001, 2);
        // The last matching request is read back field by field: chapter and level come from the
        // call, and both uids are empty.
        var start = BattleStartMessage.Request.Read(_sent.Readers.Last(r => (r.BigId, r.SmallId) == (1, 123)));
        Assert.Equal((30001u, 2u, 3u, (byte)1, "", "", (byte)0), (start.ChapterId, start.LevelId, start.BattleType, start.Site, start.SelfUid, start.OtherUid, start.BattleSign));
        Assert.Equal(13, (int)CommonVariable.S_TurnMainType);
    }
}

/// <summary>The material chapters' opening show: two timed steps, then its follow-up once.</summary>
public sealed class MaterShowTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void The_show_changes_its_text_after_four_seconds_and_ends_after_eight_running_its_action_once()
    {
        // The prompts are looked up by text id, so the language table has to be loaded before the
        // show opens.
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        var show = ZRUIHelper.Instance.GetInstance<DialogMaterShow>();
        int ran = 0;
        show.matershowAction += () => ran++;
        show.ShowDlg(true);
        Assert.Equal((LanguageTableManager.Instance.GetContent(DialogMaterShow.FirstTextId), false), (show.PromptText, show.MaskEnabled));
        // A tenth over four seconds lands clearly past the change of text. The second step brings
        // the total to 8.2, past the end at eight.
        _host.StepSeconds(4.1f);
        Assert.Equal((LanguageTableManager.Instance.GetContent(DialogMaterShow.SecondTextId), true), (show.PromptText, show.MaskEnabled));
        _host.StepSeconds(4.1f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogMaterShow>());
        Assert.Equal(1, ran);
        // No action is attached again before this second showing, and the count stays 1 after it
        // ends. An attached action therefore serves one showing, and a caller has to add it anew
        // for the next.
        show.ShowDlg(true);
        _host.StepSeconds(8.5f);
        Assert.Equal(1, ran);
    }
}
