/*
 * Checks the material chapters' progress, held in the shared InterfaceStorylineSectionStats
 * instance, first through direct calls to its update methods and then through framed replies given
 * to the response reader. Results are read back from the chapter list, the levels keyed by id, the
 * used counts and the recorded notices. A challenge is counted for the chapter in
 * materialChapterId, so a test sets that before applying one. The chapter tables' lookups and the
 * grid's width are checked beside this.
 */
using Protocol.Messages;
using Wq.Engine.Net;
using M = Protocol.Messages.MaterialChapterMessage;

namespace Client.Tests.Material;

/// <summary>The material progress in the story data and the grid's own rules.</summary>
public sealed class MaterialProgressTests
{
    public MaterialProgressTests() => EngineHost.CreateHeadless();

    [Fact]
    public void The_daily_reset_zeroes_the_used_counts_and_keeps_the_allowance()
    {
        var data = InterfaceStorylineSectionStats.Instance;
        data.UpdateMainRefresh([new MaterialChapter { chapterId = 30001, challengecounts = 2 }, new MaterialChapter { chapterId = 30002, challengecounts = 1 }], new());
        (data.materialChapterId, data.materialChapterCount, data.materialCount) = (30001, 3, 2);
        data.Updaterresetting();
        Assert.Equal((3, 0), (data.materialChapterCount, data.materialCount));
        Assert.All(data.MaterialChaptersList, c => Assert.Equal(0, c.challengecounts));
    }

    [Fact]
    public void A_challenge_updates_the_selected_chapter_and_the_levels_completion()
    {
        var data = InterfaceStorylineSectionStats.Instance;
        data.UpdateMainRefresh([new MaterialChapter { chapterId = 30001 }, new MaterialChapter { chapterId = 30002 }],
            new() { [300101] = new SmallChapter { smallChapterId = 300101 } });
        data.materialChapterId = 30001;
        // The arguments are the new used count, the level and its completion flag. The count goes
        // to the selected chapter alone, so 30002 stays at 0.
        data.UpdateChapterchallenge(1, 300101, 1);
        Assert.Equal([1, 0], data.MaterialChaptersList.Select(c => c.challengecounts));
        Assert.Equal(1, data.materialCount);
        Assert.Equal(boolCompleteChater.CompleterChapter, data.materialSmallChaptersList[300101].chapterCompleteState);
    }

    // one reader reads every reply, as the connection's does
    private readonly CmdResponseMaterialChapter _reader = new();

    /// <summary>
    /// Each body is written into a frame and parsed back before the reader sees it, so a mismatch
    /// between writing and reading fails these tests too.
    /// </summary>
    private void Receive(M.Response body) => _reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    [Fact]
    public void A_later_row_of_an_id_replaces_the_earlier_a_type_without_chapter_finds_none_and_an_empty_refresh_empties_both()
    {
        // Chapters are keyed by the last column, not the first: rows 1 and 2 both give 30001, and
        // the second wins with type 2. That removes the only earlier row of type 1, so the search
        // for type 1 finds 30002.
        MaterialChapterTableManager.Instance.Load("cailiaofb_type_data", System.Text.Encoding.UTF8.GetBytes(
            "编号,副本名,副本类型,开启时间,开启类型,章节编号\n1,甲,1,\"1,3\",2,30001\n2,乙,2,,1,30001\n3,丙,1,,1,30002\n"));
        MaterialSmallChapterTableManager.Instance.Load("cailiaofb_lv_data", System.Text.Encoding.UTF8.GetBytes("副本类型,关卡中文说明,对应副本\n1,一,300101\n1,二,300101\n"));
        Assert.Equal(("乙", 2u, OpenTimetype.alwaysOpen), (MaterialChapterTableManager.Instance[30001].tribute, MaterialChapterTableManager.Instance[30001].chapterType, MaterialChapterTableManager.Instance[30001].openType));
        Assert.Equal("二", MaterialSmallChapterTableManager.Instance[300101].levelDiscription);
        Assert.True(MaterialChapterTableManager.Instance.MaterialRype(1, out var first));
        Assert.Equal(30002u, first!.chapterId);
        Assert.False(MaterialChapterTableManager.Instance.MaterialRype(7, out var none));
        Assert.Null(none);

        var data = InterfaceStorylineSectionStats.Instance;
        // Both collections are filled first, so the empty refresh that follows has something to
        // remove.
        Receive(M.Response.Refresh([new(30001, 1, 2)], [new(300101, 1, 1)]));
        Receive(M.Response.Refresh([], []));
        Assert.Empty(data.MaterialChaptersList);
        Assert.Empty(data.materialSmallChaptersList);
    }

    [Fact]
    public void Each_reply_kind_reaches_the_progress_and_tells_its_code()
    {
        var data = InterfaceStorylineSectionStats.Instance;
        // Recording starts before the first reply, so the final assertion covers the whole
        // sequence in order.
        using var notices = new DataNotices(ZRDataType.CHAPTER);
        Receive(M.Response.Refresh([new(30001, 1, 2), new(30002, 2, 0)], [new(300101, 1, 1), new(300102, 2, 0)]));
        Assert.Equal([(30001u, 1u, 2), (30002u, 2u, 0)], data.MaterialChaptersList.Select(c => (c.chapterId, c.chapterType, c.challengecounts)));
        Assert.Equal([(300101u, 1u, boolCompleteChater.CompleterChapter), (300102u, 2u, boolCompleteChater.UnCompleterChapter)],
            data.materialSmallChaptersList.Values.Select(l => (l.smallChapterId, l.chapterCompleteType, l.chapterCompleteState)));

        // The challenge reply carries no chapter, so the selection made here decides which one
        // gets the count.
        data.materialChapterId = 30002;
        Receive(M.Response.Challenge(1, 300102, 1));
        Assert.Equal((1, boolCompleteChater.CompleterChapter), (data.materialCount, data.materialSmallChaptersList[300102].chapterCompleteState));

        Receive(M.Response.Sweep([new(1001, 5), new(1002, 1)], 2));
        Assert.Equal([1001u, 1002u], data.awardsList);
        Assert.Equal([5u, 1u], data.awardCountList);
        Assert.Equal(2, data.materialCount);
        // a second sweep's items replace the first's
        Receive(M.Response.Sweep([new(1003, 2)], 3));
        Assert.Equal([1003u], data.awardsList);
        Assert.Equal([2u], data.awardCountList);

        // The number of purchases made is stored as 2 although the result is 1, and not the 0 that
        // stands for success.
        Receive(M.Response.Purchase(3, 2, 1));
        Assert.Equal(2, data.everyAddCount);
        Receive(M.Response.Reset());
        Assert.Equal([0, 0], data.MaterialChaptersList.Select(c => c.challengecounts));

        // a second whole state replaces the first
        Receive(M.Response.Refresh([new(30003, 1, 0)], [new(300301, 1, 0)]));
        Assert.Equal([30003u], data.MaterialChaptersList.Select(c => c.chapterId));
        Assert.Equal([300301u], data.materialSmallChaptersList.Keys);

        Receive(M.Response.Other(9));
        // A payload that is no int turns into null here, so only the purchase's result, 1, is
        // compared by value. There are seven notices for eight replies because the unknown kind 9
        // tells nothing.
        Assert.Equal([(0, null), (1, null), (2, null), (2, null), (4, 1), (3, null), (0, null)], notices.Select(n => (n.Code, n.Payload as int?)));
    }

    /// <summary>
    /// Two, three, six and seven cards come to 2, 3, 3 and 4 columns of 540 each. Five cards get
    /// 1650, which is 30 more than three such columns.
    /// </summary>
    [Theory]
    [InlineData(2, 1080f)]
    [InlineData(3, 1620f)]
    [InlineData(5, 1650f)]
    [InlineData(6, 1620f)]
    [InlineData(7, 2160f)]
    public void The_grid_is_wide_enough_for_every_column(int cards, float width) =>
        Assert.Equal(width, DialogMaterialChapter.GridSize(cards).X);
}
