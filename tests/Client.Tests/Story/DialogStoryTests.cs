/*
 * Tests the plot review dialog against a handful of table rows written in the constructor. Plot
 * lists enter through the story model's Inform methods, which the shown dialog follows; Tap and
 * the host's steps then move folding and scrolling along. The constructor loads the tables before
 * showing the dialog, and showing it sends the request the first test looks for. Tables, model and
 * dialog are singletons, so a test begins by sending the chapter list it relies on.
 */
using System.Numerics;

namespace Client.Tests.Story;

/// <summary>The plot review on the test clock: its rows from the model's plot lists, folding, replays, notices and arrows.</summary>
public sealed class DialogStoryTests : IDisposable
{
    /// <summary>
    /// Open and Locked have rows in the scene table loaded below; Unknown has none and serves to
    /// test a chapter without a row.
    /// </summary>
    private const uint Open = 10000, Locked = 10001, Unknown = 777;

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();
    private readonly DialogStory _dialog;

    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;

    public DialogStoryTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        TalkTableManager.Instance.Load("talk_data", "编号,对话内容\n1,甲\n"u8.ToArray());
        TalkGroupTableManager.Instance.Load("talk_group_data", "编号,对话组\n10,1\n20,1\n"u8.ToArray());
        LevelTableManager.Instance.Load("guanka_base_data",
            "关卡编号,剧情小节,关卡名称,所属场景,对话\n1,1-1,宫道,10000,10\n2,1-2,夜话,10000,20\n3,2-1,偶遇,10001,10\n"u8.ToArray());
        SceneTableManager.Instance.Load("scene_data", "场景编号,章节,场景名称,场景类型\n10000,第一章,掖庭,1\n10001,第二章,御园,1\n"u8.ToArray());
        _dialog = ZRUIHelper.Instance.GetInstance<DialogStory>();
        _dialog.ShowDlg(true);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Levels are keyed by their own id, and each carries the chapter's id as well.
    /// </summary>
    private static StoryChapterData Chapter(uint id, bool unlocked, params (uint Id, bool Unlocked)[] levels)
    {
        var c = new StoryChapterData { StoryChapterId = id, IsStoryChapterUnlock = unlocked };
        foreach (var (level, open) in levels) c.DicStoryRound[level] = new StoryRoundData { StoryChapterId = id, StoryRoundId = level, IsStoryRoundUnlock = open };
        return c;
    }

    /// <summary>
    /// Built once for the class and reused, so changing one of these objects in a test would carry
    /// over to the next. Tests that need another state build a new chapter.
    /// </summary>
    private static readonly StoryChapterData[] TwoChapters =
        [Chapter(Open, true, (1, true), (2, false)), Chapter(Locked, false, (3, false))];

    /// <summary>
    /// Leaves out children that are switched off and keeps the order of the rest, so it can be
    /// compared with the order of the items.
    /// </summary>
    private static List<RectTransform> Active(RectTransform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild).Where(c => c.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Steps the clock after the press so that the folding it starts has time to settle before the
    /// asserts.
    /// </summary>
    private void Tap(Button button)
    {
        button.Press();
        _host.StepSeconds(0.3f);
    }

    [Fact]
    public void Showing_asks_for_the_plot_lists_and_the_reply_lists_every_chapter_by_its_row()
    {
        Assert.Contains((80, 1), _sent.Readers.Select(r => ((int)r.BigId, (int)r.SmallId)));
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogStory.RemindTextId), ((ZRUIText)_dialog["RemindTxt"]!).text.Content);
        Assert.Empty(_dialog.ChapterItems);

        // The unknown chapter still gets its row, with both names blank, and its id goes to the
        // error log; the other rows are not held up by it.
        Story.InformRefreshStoryStats([.. TwoChapters, Chapter(Unknown, true)]);
        Assert.Equal([("第一章", "掖庭"), ("第二章", "御园"), ("", "")], _dialog.ChapterItems.Select(i => (i.Number, i.ChapterName)));
        Assert.Contains(DialogStory.MissingChapterLog + Unknown, _log.Errors);
        Assert.True(_dialog.ChapterPanelShown);
        Assert.False(_dialog.RoundPanelShown);

        // An empty reply clears the rows instead of leaving the old ones.
        Story.InformRefreshStoryStats([]);
        Assert.Empty(_dialog.ChapterItems);
    }

    [Fact]
    public void A_locked_chapter_folds_out_its_levels_a_locked_level_tells_so_and_an_open_one_replays_its_talk()
    {
        Story.InformRefreshStoryStats(TwoChapters);
        // The second chapter is locked, yet it must fold out all the same; the lock matters for
        // replaying its level.
        Tap(_dialog.ChapterItems[1].BtnItem);
        Assert.True(_dialog.IsUnFold && _dialog.RoundPanelShown && !_dialog.ChapterPanelShown);
        // Unfolding moves the tapped item itself out of the list to the fold parent, placed at its
        // origin; no copy is made.
        Assert.Same(_dialog.FoldParent, _dialog.ChapterItems[1].RectTrans.Parent);
        Assert.Equal(Vector2.Zero, _dialog.ChapterItems[1].RectTrans.AnchoredPosition);
        Assert.Equal([("2-1", "偶遇")], _dialog.RoundItems.Select(i => (i.Number, i.RoundName)));
        Tap(_dialog.RoundItems[0].BtnRoundItem);
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogStory.LockedTipId), TipManager.Instance.Shown[^1]);
        // The refusal comes before a dialogue player is made, so the source still has none.
        Assert.Null(ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing);

        Tap(_dialog.ChapterItems[1].BtnItem);
        Assert.False(_dialog.IsUnFold);
        Assert.True(_dialog.ChapterPanelShown && !_dialog.RoundPanelShown);
        // Folding back has to return the item to its old place, so the order of the active
        // children is compared and not just their number.
        Assert.Equal(_dialog.ChapterItems.Select(i => i.RectTrans), Active(_dialog.ChapterList.GetContent()));

        Tap(_dialog.ChapterItems[0].BtnItem);
        Assert.Equal(["1-1", "1-2"], _dialog.RoundItems.Select(i => i.Number));
        Tap(_dialog.RoundItems[0].BtnRoundItem);
        var player = (Dialogue)ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing!;
        Assert.True(player.IsVisible);
        Assert.Equal(1u, player.CurrentLine!.Id);
        Assert.True(_dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Notices_refresh_only_what_they_name_and_a_hidden_review_drops_them()
    {
        Story.InformRefreshStoryStats(TwoChapters);
        Tap(_dialog.ChapterItems[0].BtnItem);
        // The table changes while the rows are on screen, so a row shows the new name only once it
        // has been refreshed. This makes each notice's reach visible.
        SceneTableManager.Instance.Load("scene_data", "场景编号,章节,场景名称,场景类型\n10000,第壹章,新名,1\n10001,第贰章,别名,1\n"u8.ToArray());
        Story.InformRefreshOneStorySectionStats(Chapter(Locked, true, (3, true)));
        // The notice names a chapter that is not unfolded, so its row keeps the old text.
        Assert.Equal("第二章", _dialog.ChapterItems[1].Number);
        Story.InformRefreshOneStorySectionStats(Chapter(Open, true, (1, true)));
        Assert.Equal("第壹章", _dialog.ChapterItems[0].Number);
        // The chapter notice carried just level 1, but the two level rows stay: it renews the
        // chapter's row and not the list of levels.
        Assert.Equal(2, _dialog.Rounds.Count);

        // Level 9 is put straight into the model. The round notice for level 2 then rebuilds the
        // rows from the stored chapter, which now holds 1 and 9, so the notice's own level does
        // not appear.
        Story.DictionaryStorySectionStats[Open].DicStoryRound[9] = new StoryRoundData { StoryChapterId = Open, StoryRoundId = 9 };
        Story.InformRefreshOneStoryRoundStats(new StoryRoundData { StoryChapterId = Open, StoryRoundId = 2, IsStoryRoundUnlock = true });
        Assert.Equal([1u, 9u], _dialog.Rounds.Select(r => r.StoryRoundId));

        var folded = _dialog.ChapterItems[0];
        _dialog.ShowDlg(false);
        // Arrives while the dialog is hidden, so it must build no rows and must not bring the
        // unfolded item back.
        Story.InformRefreshStoryStats(TwoChapters);
        Assert.Empty(_dialog.ChapterItems);
        Assert.False(folded.GameObject.ActiveSelf && folded.RectTrans.Parent == _dialog.FoldParent);
        _dialog.ShowDlg(true);
        // Showing again starts with nothing unfolded; the rows appear with the next reply.
        Assert.Empty(Active(_dialog.FoldParent));
        Story.InformRefreshStoryStats(TwoChapters);
        Assert.Equal(2, _dialog.ChapterItems.Count);
        Assert.True(_dialog.ChapterPanelShown);
    }

    [Fact]
    public void The_arrows_step_one_entry_and_grey_at_the_ends()
    {
        // Eight chapters make the list longer than its view. Those without a scene row still take
        // up a place, which is enough for scrolling.
        Story.InformRefreshStoryStats(Enumerable.Range(0, 8).Select(i => Chapter(Open + (uint)i, true)).ToArray());
        var list = _dialog.ChapterList;
        var content = list.GetContent();
        // How far one press moves the content: the gap plus 340.
        float step = list.spacingSize.X + 340f;
        _host.StepSeconds(0.1f);
        var (left, right, _, _) = _dialog.Arrows;
        Assert.True(DialogStory.IsGreyed(left));
        Assert.False(DialogStory.IsGreyed(right));

        float x0 = content.AnchoredPosition.X;
        // A first argument of 2 moves the list on and 1 moves it back. The 0.6 seconds after each
        // press let the movement finish.
        _dialog.OnMoveListClick(2, 1);
        _host.StepSeconds(0.6f);
        Assert.Equal(x0 - step, content.AnchoredPosition.X, 1f);
        Assert.False(DialogStory.IsGreyed(left));

        _dialog.OnMoveListClick(2, 1);
        _host.StepSeconds(0.6f);
        // Sets the content by hand half a step from the start. A full step back would end half a
        // step beyond it, so the move must stop at 0.
        content.AnchoredPosition = new Vector2(x0 - step * 0.5f, 0f);
        _dialog.OnMoveListClick(1, 1);
        _host.StepSeconds(0.6f);
        // The float as last argument is a tolerance, so a position within 0.01 of the start
        // passes.
        Assert.Equal(0f, list.scrollView!.HorizontalNormalizedPosition, 0.01f);
        Assert.True(DialogStory.IsGreyed(left));

        // Neither call may move the chapter list away from its start, so the left arrow has to
        // stay grey.
        _dialog.OnMoveListClick(3, 1);
        _dialog.OnMoveListClick(1, 0);
        _host.StepSeconds(0.6f);
        Assert.True(DialogStory.IsGreyed(left));
    }
}
