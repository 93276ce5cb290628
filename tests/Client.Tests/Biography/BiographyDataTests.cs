/*
 * Checks both ends of the biography data: what the writers send, what the two tables load from
 * CSV, and how the answers reach observers. An answer is read from bytes, a ResponseToLs reader
 * handles it in DoLogic, and DialogBiographyData then notifies its observers with a code and a
 * payload, so Observe must run before an answer is received. The tables, UserInfo and the data
 * subjects are reached through shared instances, and the constructor sets up a headless engine
 * before each test. The player's sex in UserInfo picks between the female and male columns.
 */
using System.Globalization;
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Biography;

/// <summary>The biography tables and the biography answers as the biography data receives and relays them.</summary>
public sealed class BiographyDataTests : IDisposable
{
    private readonly LogCapture _log;

    public BiographyDataTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void The_writers_put_the_biography_first_whatever_their_arguments_order()
    {
        var sent = RecordingSender.Install();
        ClientContext.Send(GetBiographyStarRewardWriter.Instance.Writer(BiographyTreasureType.Two, 7));
        ClientContext.Send(GetBiographyFinishRewardWriter.Instance.Writer(7, 400102));
        ClientContext.Send(BiographySweepWriter.Instance.Writer(BiographySweepType.One, 7, 400102));
        ClientContext.Send(BuyBiographyChallengeWriter.Instance.Writer());
        ClientContext.Send(UpdateBiographyChallengeWriter.Instance.Writer());
        // The text is big id, small id and the body in hex after the header. Ids are four bytes,
        // low byte first: 7 is 07000000 and 400102, or 0x61AE6, is E61A0600. The type is one byte
        // and goes last, although the star reward and sweep writers take it as their first
        // argument. The last two requests have an empty body.
        Assert.Equal(["20/214:0700000002", "20/246:07000000E61A0600", "20/314:07000000E61A060001", "20/1:", "20/111:"],
            sent.Frames.Select(f => { var r = BinaryMsgReader.FromFrame(f); return $"{r.BigId}/{r.SmallId}:" + Convert.ToHexString(f.AsSpan(FrameFormat.HeaderSize)); }));
    }

    [Theory]
    [InlineData(emSexType.Female, "女传", 11u)]
    [InlineData(emSexType.Male, "男传", 12u)]
    public void Every_column_of_a_biography_and_a_level_row_reaches_its_field_and_the_sex_picks_name_and_items(emSexType sex, string lastName, uint item)
    {
        // Both cases load the same rows, so only the previous biography's name and the reward item
        // may differ between them.
        UserInfo.Instance.Gender = sex;
        BiographyTableManager.Instance.Load("zhuanji_data", Encoding.UTF8.GetBytes(
            "编号,排序,是否显示,龙骨编号,龙骨编号男,类型,开启等级,传记名,传记名男,传记音乐,传记副标题,NPC头像ID,下一个章节,模型大小,模型坐标\n"
            + "7,3,1,501,502,1,20,女传,男传,9001,副题,Head7,8,2,\"10,-20,0\"\n"));
        var b = BiographyTableManager.Instance[7];
        Assert.Equal((3u, true, 501u, 502u, 20u, 9001u, "副题", "Head7", 8u, 2u), (b.Sort, b.Show, b.FemaleSkeletonAnim, b.MaleSkeletonAnim, b.StratLevel, b.BGMIDName, b.ChildName, b.HeadIcon, b.Next, b.Scale));
        // Row 7 gives 8 as its next chapter, so the biography before 8 is 7, and its name comes
        // from the column for the player's sex.
        Assert.True(BiographyTableManager.Instance.GetLastBiographyId(8, out string name));
        Assert.Equal(lastName, name);

        BiographyLevelTableManager.Instance.Load("zhuanji_guanka_data", Encoding.UTF8.GetBytes(
            "关卡编号,传记编号,排序,章节编号,章节名,章节名男,关卡,最大次数,奖励道具,奖励道具男,道具数量,奖励概率,通关奖励,通关奖励数量\n"
            + "400102,7,4,70,女章,男章,第二关,5,11,12,3,50,13,6\n"));
        Assert.True(BiographyLevelTableManager.Instance.GetBiographyId(400102, out uint biography));
        Assert.Equal(7u, biography);
        Assert.True(BiographyLevelTableManager.Instance.GetItem(400102, out var items, out var numbers));
        Assert.Equal([item], items);
        Assert.Equal([3], numbers);
        Assert.Equal(7u, BiographyLevelTableManager.Instance[7].BiographyId);
        var level = BiographyLevelTableManager.Instance[7].DicBiographyLevel[400102];
        // Both chapter names are kept in the level whatever the sex, unlike the item, which
        // GetItem has already narrowed to one column.
        Assert.Equal((4u, 70u, "女章", "男章", "第二关", 5u), (level.Sort, level.ChapterId, level.FemaleChapterName, level.MaleChapterName, level.LevelName, level.Count));
        Assert.Equal([50u], level.RandomList);
        Assert.Equal([13u], level.FinishItemList);
        Assert.Equal([6], level.FinishItemNumberList);
    }

    /// <summary>
    /// Gives the table only five of its columns, so the columns left out must not stop a row from
    /// loading.
    /// </summary>
    private static void LoadLevels(string lines) => BiographyLevelTableManager.Instance.Load("zhuanji_guanka_data",
        Encoding.UTF8.GetBytes("关卡编号,传记编号,奖励道具,奖励道具男,道具数量\n" + lines));

    [Fact]
    public void The_shipped_levels_of_a_biography_carry_names_of_their_own()
    {
        BiographyLevelTableManager.Instance.Load("zhuanji_guanka_data", Resources.LoadBytes("csvData/zhuanji_guanka_data.csv")!);
        foreach (var (_, biography) in BiographyLevelTableManager.Instance.ObjectsSet)
        {
            var names = biography.DicBiographyLevel.Values.Select(l => l.FemaleChapterName).ToList();
            // Names must differ within one biography, not across the table, and the male names
            // must equal the female ones in the same order.
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.Equal(names, biography.DicBiographyLevel.Values.Select(l => l.MaleChapterName));
        }
    }

    [Fact]
    public void Levels_of_one_biography_gather_wherever_they_stand_and_a_second_load_keeps_one_entry_per_level()
    {
        // Biography 2's level 21 stands between levels 11 and 12 of biography 1, so grouping
        // cannot rely on neighbouring lines. Levels 21 and 12 have empty reward cells, which must
        // load too.
        const string lines = "11,1,\"500001\",\"500002\",\"5\"\n21,2,,,\n12,1,,,\n";
        LoadLevels(lines);
        LoadLevels(lines);
        var table = BiographyLevelTableManager.Instance;
        Assert.Equal([1u, 2u], table.ObjectsSet.Keys);
        Assert.Equal([11u, 12u], table[1].DicBiographyLevel.Keys);
        Assert.True(table.GetBiographyId(12, out uint biography));
        Assert.Equal(1u, biography);
        // Setting the sex after the loads is enough for GetItem to return the male item 500002
        // instead of 500001.
        UserInfo.Instance.Gender = emSexType.Male;
        Assert.True(table.GetItem(11, out var items, out var numbers));
        Assert.Equal([500002u], items);
        Assert.Equal([5], numbers);
        // An unknown level gives false and an empty list rather than null.
        Assert.False(table.GetItem(99, out items, out _));
        Assert.Empty(items);
    }

    [Fact]
    public void The_biography_before_another_is_named_for_the_players_sex_and_the_first_of_a_chain_has_none()
    {
        BiographyTableManager.Instance.Load("zhuanji_data", Resources.LoadBytes("csvData/zhuanji_data.csv")!);
        UserInfo.Instance.Gender = emSexType.Female;
        Assert.True(BiographyTableManager.Instance.GetLastBiographyId(2, out string name));
        Assert.Equal("沈眉庄传", name);
        // Nothing leads to biography 1, so the lookup fails and hands back an empty name, not
        // null.
        Assert.False(BiographyTableManager.Instance.GetLastBiographyId(1, out name));
        Assert.Equal("", name);
        Assert.Equal((new System.Numerics.Vector2(0, -250), 80u), (BiographyTableManager.Instance[1].Position, BiographyTableManager.Instance[1].Scale));
        Assert.Equal(BiographyType.Elite, BiographyTableManager.Instance[2].Type);
    }

    /// <summary>
    /// Turns the body into a frame and reads it back, so a test covers the wire layout as well as
    /// the handling. The first DoLogic argument is null, so a reader tested this way must work
    /// without it.
    /// </summary>
    private static void Receive<T>(IMessageBody<T> body, ResponseToLs reader) where T : IMessageBody<T> =>
        reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame((T)body).Data));

    [Fact]
    public void A_list_replaces_the_list_object_and_writes_one_count_into_the_data_and_the_player_record()
    {
        var notices = Observe();
        var time = new DateTime(2026, 12, 30, 5, 0, 0, DateTimeKind.Utc);
        // Level 11 is sent twice. The later entry wins, so the single level left has challenge
        // count 2 and star 1, not the 1 and 3 of the first.
        Receive(new BiographyListMessage.Response(time.ToBinary(), 2, ValueList.Of(new BiographyListMessage.Biography(1, true, false, false, true,
            ValueList.Of(new BiographyListMessage.Level(11, 1, 3, false, true, true), new BiographyListMessage.Level(11, 2, 1, false, false, true))))), new BiographyListReader());
        var data = ZRDataSubjectManager.Instance.GetData<DialogBiographyData>();
        var (_, code, payload) = Assert.Single(notices.Calls);
        Assert.Equal((int)DialogBiographyDataType.BUIGRAPHY_LEVE_LIST, code);
        var list = Assert.IsType<BiographyLevelListData>(payload);
        Assert.Same(list.BiographyLevelList, data.BiographyLevelDataList);
        Assert.Equal((time, 2u, 2u), (data.ChallengeTargetTime, data.ChallengeCount, UserInfo.Instance.ChallengeCount));
        Assert.Equal((2u, (byte)1), (data.BiographyLevelDataList.Single().DicBiographyLevel.Single().Value.ChallengeCount, data.BiographyLevelDataList[0].DicBiographyLevel[11].Star));
        var biography = data.BiographyLevelDataList[0];
        Assert.Equal((1u, true, false, false, true), (biography.Id, biography.OneReward, biography.TwoReward, biography.ThreeReward, biography.Open));
    }

    /// <summary>
    /// Each row is a name, the receive step, the expected code and a function that turns the
    /// payload into text. The receive step is a delegate because it must run inside the test, after
    /// the observer is registered.
    /// </summary>
    public static TheoryData<string, Action, int, Func<object?, string>> Answers => new()
    {
        { "challenge", () => Receive(new BiographyChallengeMessage.Response(2), new BiographyChallengeReader()), 2, p => p!.ToString()! },
        { "purchase", () => Receive(new BuyBiographyChallengeMessage.Response(7), new BuyBiographyChallengeReader()), 3, p => ((BuyBiographyChallengeData)p!).Back.ToString(CultureInfo.InvariantCulture) },
        { "star reward refused", () => Receive(new BiographyStarRewardMessage.Response(new BiographyRewardItems(false, ValueList<BiographySweepMessage.Item>.Empty)), new GetBiographyStarRewardReader()), 4, Star },
        { "star reward flag 2", () => ReceiveBytes(BiographyStarRewardMessage.Id, "02 01000000 21A10700 05000000", new GetBiographyStarRewardReader()), 4, Star },
        { "sweep refused", () => Receive(new BiographySweepMessage.Response(3, ValueList<BiographySweepMessage.Item>.Empty), new BiographySweepReader()), 5, Sweep },
        { "sweep won", () => Receive(new BiographySweepMessage.Response(0, ValueList.Of(new BiographySweepMessage.Item(500001, 20), new BiographySweepMessage.Item(100003, 2))), new BiographySweepReader()), 5, Sweep },
        { "finish reward", () => Receive(new BiographyFinishRewardMessage.Response(new BiographyRewardItems(true, ValueList.Of(new BiographySweepMessage.Item(500001, 50)))), new GetBiographyFinishRewardReader()), 6, Finish },
    };

    /// <summary>
    /// A payload of another type gives "?", which matches no expected text, so the test fails. Back
    /// is a number for a sweep and a bool for the two rewards below.
    /// </summary>
    private static string Sweep(object? p) => p is BiographySweepData d ? "back " + d.Back + " items " + string.Join(",", d.ItemIdList.Zip(d.ItemNumberList, (i, n) => i + "x" + n)) : "?";
    private static string Star(object? p) => p is BiographyStarRewardData d ? d.Back + ":" + string.Join(",", d.ItemIdList.Zip(d.ItemNumberList, (i, n) => i + "x" + n)) : "?";
    private static string Finish(object? p) => p is BiographyFinishRewardData d ? d.Back + ":" + string.Join(",", d.ItemIdList.Zip(d.ItemNumberList, (i, n) => i + "x" + n)) : "?";

    [Theory]
    [MemberData(nameof(Answers))]
    public void Every_answer_reaches_the_observers_with_its_code_and_record(string name, Action receive, int code, Func<object?, string> describe)
    {
        var notices = Observe();
        receive();
        var call = Assert.Single(notices.Calls);
        Assert.Equal(code, call.Code);
        Assert.IsType<DialogBiographyData>(call.Data);
        // The last arm serves the finish reward; a new row in Answers needs an arm of its own, or
        // it is compared with that text.
        string expected = name switch
        {
            "challenge" => "2",
            "purchase" => "7",
            "star reward refused" => "False:",
            "star reward flag 2" => "True:500001x5",
            "sweep refused" => "back 3 items ",
            "sweep won" => "back 0 items 500001x20,100003x2",
            _ => "True:500001x50",
        };
        Assert.Equal(expected, describe(call.Payload));
    }

    private static State.RecordingObserver Observe()
    {
        var observer = new State.RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.BIOGRAPHY, observer);
        return observer;
    }

    /// <summary>
    /// Feeds a hand-written body to a reader, for values a typed response cannot carry. In Answers
    /// the flag is 02, where the response takes a bool, and it must count as true; then 01000000 is
    /// one item, 21A10700 is 500001 and 05000000 is its number, giving True:500001x5.
    /// </summary>
    private static void ReceiveBytes(MessageId id, string hex, ResponseToLs reader)
    {
        byte[] body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        reader.DoLogic(null!, new BinaryMsgReader(id.Module, id.Command, MsgType.Logic, body, 0, body.Length));
    }
}
