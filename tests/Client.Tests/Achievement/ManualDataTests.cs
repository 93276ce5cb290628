/*
 * Checks the manual's logic without opening its dialog: sorting, job filters, counts, carousel
 * places and the answer to a compose request. The sorting and carousel tests call static methods
 * on plain values and need no host. The others create a headless host first, then pass a reply
 * object to DialogManualData and read back its lists, counts, notices and log lines.
 */
using Engine;

namespace Client.Tests.Achievement;

/// <summary>The manual's display order, its composable tests and the carousel's places.</summary>
public sealed class ManualDataTests
{
    private static ManualCardData Card(uint id, uint quality, bool own, uint held, uint needed, emJobType job = (emJobType)1) =>
        new() { CardId = id, Quality = quality, IsOwn = own, OwnPieceNum = held, TotalPieceNum = needed, JobType = job };

    [Fact]
    public void Composable_cards_come_first_then_the_other_missing_then_the_owned_each_by_quality_down_and_id_up()
    {
        var list = new List<ManualCardData>
        {
            Card(7, 3, own: true, 0, 10),
            Card(5, 2, own: false, 1, 10),
            Card(9, 4, own: false, 0, 0),   // nothing needed: composable
            Card(3, 4, own: false, 2, 10),
            Card(2, 4, own: false, 2, 10),
            Card(4, 2, own: false, 10, 10),
            Card(1, 5, own: true, 30, 10),  // owned is never composable
        };
        DialogManualData.SortList(list);
        // SortList reorders the list in place. Composable: 9 (quality 4), 4 (quality 2). Missing:
        // 2 and 3 share quality 4, so the lower id leads, then 5. Owned: 1 (quality 5), 7 (quality
        // 3). Card 1 has pieces enough and the highest quality, yet being owned puts it behind the
        // missing ones.
        Assert.Equal([9u, 4u, 2u, 3u, 5u, 1u, 7u], list.Select(c => c.CardId));
        Assert.Equal([true, true, false, false, false, false, false], list.Select(c => c.IsComposable));
    }

    [Fact]
    public void The_job_filters_and_the_composable_tests_follow_the_display_list()
    {
        EngineHost.CreateHeadless();
        var data = new DialogManualData();
        // the counts come from the reply's two numbers, not from its records
        var reply = new CmdUpdateManualResponseData { TotalCardCount = 5, CurOwnCount = 1 };
        reply.ListManual.AddRange([Card(1, 3, own: false, 5, 5, (emJobType)2), Card(2, 3, own: true, 0, 5, (emJobType)1), Card(3, 2, own: false, 0, 5, (emJobType)1), Card(4, 2, own: false, 1, 5, (emJobType)2)]);
        data.UpdateManual(reply);

        // Four records arrive, three of them missing, but the reply says 5 in total and 1 owned,
        // so the missing count is 5 - 1 = 4.
        Assert.Equal((5, 1, 4), (data.TotalNum, data.TotalOwnNum, data.TotalNotOwnNum));
        Assert.True(data.IsContainCanCompose());
        Assert.True(data.IsContainCanComposeByType((emJobType)2));
        Assert.False(data.IsContainCanComposeByType((emJobType)1));
        Assert.Equal([3u, 2u], data.GetListWithJobType((emJobType)1).Select(c => c.CardId));
        // MAX_JOB stands for no filter and hands out the display list itself, not a copy, so a
        // caller that changed the result would change the manual's own order.
        Assert.Same(data.SortListManual, data.GetListWithJobType(emJobType.MAX_JOB));
        Assert.Equal(1, data.GetNotOwnNumByJobType((emJobType)1));
        Assert.Empty(data.GetListWithJobType((emJobType)3));
        // one composable card of a group is enough; owned and missing lists keep to their group
        static string Ids(List<ManualCardData> cards) => string.Join(",", cards.Select(c => c.CardId));
        Assert.Equal(("2", "", "1,4"), (Ids(data.GetOwnListByJobType((emJobType)1)), Ids(data.GetOwnListByJobType((emJobType)2)), Ids(data.GetNotOwnListByJobType((emJobType)2))));
        Assert.Equal(("2", 1, "1,3,4"), (Ids(data.GetOwnListByJobType(emJobType.MAX_JOB)), data.GetOwnNumByJobType(emJobType.MAX_JOB), Ids(data.GetNotOwnList())));

        // An empty reply is a full replacement: it empties the list and sets the counts to 0
        // instead of leaving the old cards.
        data.UpdateManual(new CmdUpdateManualResponseData());
        Assert.Equal((0, 0, 0, 0), (data.SortListManual.Count, data.TotalNum, data.TotalOwnNum, data.TotalNotOwnNum));
        Assert.False(data.IsContainCanCompose());
    }

    /// <summary>
    /// The right side takes the next two rows (X 1093 and 1396), the left side the two before (X 0
    /// and 304.9), wrapping at the ends. In these cases selections 0 and 1 place the left side
    /// first, the others the right. With three rows both sides would want the same two cards, so
    /// the side placed first keeps them.
    /// </summary>
    public static TheoryData<int, int, string> Carousels => new()
    {
        // selected, rows, places (row@x) in the order they are given
        { 3, 10, "4@1093 5@1396 1@0 2@304.9" },
        { 0, 10, "8@0 9@304.9 1@1093 2@1396" },
        { 1, 10, "9@0 0@304.9 2@1093 3@1396" },
        { 9, 10, "0@1093 1@1396 7@0 8@304.9" },
        { 0, 3, "1@0 2@304.9" },
        { 2, 3, "0@1093 1@1396" },
        { 0, 1, "" },
    };

    [Theory]
    [MemberData(nameof(Carousels))]
    public void The_carousel_places_two_cards_each_side_wrapping_and_each_card_once(int selected, int rows, string places) =>
        Assert.Equal(places, string.Join(" ", DialogManual.CarouselPlaces(selected, rows).Select(p => p.Row + "@" + p.Place.X.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    [Theory]
    [InlineData(true, "5 | 0+146", ManualNotice.Composed)]   // a card made is recorded and told with its id
    [InlineData(false, null, ManualNotice.ComposeFailed)]       // a refusal is told with its code and records nothing
    public void A_compose_answer_records_and_tells_a_made_card_and_tells_a_refusal_its_code(bool valid, string? action, ManualNotice notice)
    {
        EngineHost.CreateHeadless();
        RecordingSender.Install();
        using var log = new LogCapture();
        using var seen = new DataNotices(ZRDataType.MANUAL);
        var data = ZRDataSubjectManager.Instance.GetData<DialogManualData>();
        data.ComposeComplete(new CmdComposeCardResponseData { ReturnCode = valid ? ComposeCardReturnCode.VALID : (ComposeCardReturnCode)3, CardId = 7 });
        // SingleOrDefault gives null when no such line was logged, which is what the refusal row
        // expects; a second matching line would throw.
        Assert.Equal(action, log.Infos.SingleOrDefault(l => l.StartsWith("5 | ", StringComparison.Ordinal)));
        // The payload's type differs too: the card id arrives as the string "7", the refusal code
        // as a byte. The cast to object keeps both in one expression.
        Assert.Equal([((int)notice, valid ? "7" : (object)(byte)3)], seen.Select(n => (n.Code, n.Payload)));
    }
}
