/*
 * Checks the layout of the official career messages, mostly by passing a message and its expected
 * hex to Golden.Check. The settle point messages share generic relay and push types, whose type
 * argument names the pair and so the post they belong to. One test decodes raw bytes instead,
 * because a push for a different post is cut short on reading, and the last test pins the command
 * and post of each pair which that rule depends on.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The official career's messages (31/*, 115/*), each direction against its field list.</summary>
public sealed class OfficialMessageTests
{
    [Fact]
    public void The_messages_without_fields_are_empty()
    {
        // An empty expected string means the body has no bytes at all, not even a zero count.
        Golden.Check(new GlamourInfoMessage.Request(), "");
        Golden.Check(new NoKingOfListMessage.Push(), "");
        Golden.Check(new HonorHaveShowMessage.Request(), "");
        Golden.Check(new VerifyApplyTimeMessage.Request(), "");
    }

    [Fact]
    public void Current_post_edict_and_sign_up_answers_are_their_fields_in_order()
    {
        // A text is a four-byte length and then its characters, so "A" is 01000000 41. Result
        // widths differ between messages: the VerifyApplyTime, RoadReward and PromoteEntryResult
        // answers use one byte, but EntryForOfficial and BattleResultBtn use four, which is why -1
        // gives FFFFFFFF.
        Golden.Check(new CurrentOfficialMessage.Push(3, "A", "B", 9), "03000000 01000000 41 01000000 42 09000000");
        Golden.Check(new ShowHonorMessage.Response("A", 1001, 1002), "01000000 41 E9030000 EA030000");
        Golden.Check(new VerifyApplyTimeMessage.Response(VerifyApplyTimeMessage.Succeed, 2, 1018), "00 02000000 FA030000");
        Golden.Check(new RoadRewardMessage.Request(1005), "ED030000");
        Golden.Check(new RoadRewardMessage.Response(0, 1005), "00 ED030000");
        Golden.Check(new PromoteEntryResultMessage.Request(1002, 7), "EA030000 07000000");
        Golden.Check(new ChallengeOfficialDataMessage.Request(1000, 5), "E8030000 05000000");
        Golden.Check(new PromoteEntryResultMessage.Response(1), "01");
        Golden.Check(new OfficialBattleResultMessage.Push(2), "02");
        Golden.Check(new GlamourInfoMessage.Response(1234), "D2040000");
        Golden.Check(new EntryForOfficialMessage.Response(-1), "FFFFFFFF");
        Golden.Check(new BattleResultBtnMessage.Response(0), "00000000");
    }

    [Fact]
    public void Sign_up_list_reads_counts_applicants_times_then_the_state_byte()
    {
        // The sixth number is the applicant count, 1 here, and it sits between the five leading
        // numbers and the applicant's two texts. Only the closing state is a single byte.
        Golden.Check(new OfficialEntryJoinListMessage.Response(1, 2, 3, 4, 5, ValueList.Of(new OfficialEntryJoinListMessage.Applicant("A", "B")), "C", "D", 2),
            "01000000 02000000 03000000 04000000 05000000 01000000 01000000 41 01000000 42 01000000 43 01000000 44 02");
        Golden.Check(new OfficialEntryJoinListMessage.Response(0, 0, 0, 0, 0, ValueList.Of<OfficialEntryJoinListMessage.Applicant>(), "", "", 1),
            "00000000 00000000 00000000 00000000 00000000 00000000 00000000 00000000 01");
    }

    [Fact]
    public void Imperial_list_has_a_leading_byte_then_rows() =>
        Golden.Check(new KingOfListMessage.Response(7, ValueList.Of(new KingOfListMessage.Row(1, 2, 3, "A", "B", 0, "C"))),
            "07 01000000 01000000 02000000 03000000 01000000 41 01000000 42 00 01000000 43");

    /// <summary>
    /// Columns follow the theory's parameters: result, summary, hex. A null summary goes with
    /// results 1 and 2, whose body is the four-byte result alone. Result 0 writes the summary even
    /// when it has no rows, ending in a zero count.
    /// </summary>
    public static TheoryData<int, BattleResultInfoMessage.Summary?, string> BattleLists => new()
    {
        { 0, new BattleResultInfoMessage.Summary(9, 1, 4, 50, ValueList.Of(new BattleResultInfoMessage.Row("A", "B", 0))),
            "00000000 09000000 01 04000000 32000000 01000000 01000000 41 01000000 42 00000000" },
        { 0, new BattleResultInfoMessage.Summary(0, 0, 0, 0, ValueList.Of<BattleResultInfoMessage.Row>()), "00000000 00000000 00 00000000 00000000 00000000" },
        { 1, null, "01000000" },
        { 2, null, "02000000" },
    };

    [Theory]
    [MemberData(nameof(BattleLists))]
    public void Battle_list_carries_the_summary_and_rows_only_after_result_0(int result, BattleResultInfoMessage.Summary? list, string hex) =>
        Golden.Check(new BattleResultInfoMessage.Response(result, list), hex);

    [Fact]
    public void Road_states_are_result_confirmed_post_then_post_and_state_pairs() =>
        Golden.Check(new VerifyActualOfficialMessage.Response(0, 1003, ValueList.Of(new VerifyActualOfficialMessage.Reward(1001, 1), new VerifyActualOfficialMessage.Reward(1002, 2))),
            "00 EB030000 02000000 E9030000 01 EA030000 02");

    [Fact]
    public void A_settle_point_relay_repeats_the_players_id_before_name()
    {
        // Two completers show that the pairs follow each other directly, with only the one count
        // in front. The relay and the push must give identical bytes for the same post and
        // players.
        var players = ValueList.Of(new SettlePointCompleter("A", "B"), new SettlePointCompleter("C", "D"));
        Golden.Check(new SettlePointRelay<EighteenSettlePointMessage>(1018, players), "FA030000 02000000 01000000 41 01000000 42 01000000 43 01000000 44");
        Golden.Check(new SettlePointPush<EighteenSettlePointMessage>(1018, players), "FA030000 02000000 01000000 41 01000000 42 01000000 43 01000000 44");
        // An empty list still writes its zero count, unlike the null list that a push for another
        // post yields.
        Golden.Check(new SettlePointPush<StartSettlePointMessage>(1019, ValueList.Of<SettlePointCompleter>()), "FB030000 00000000");
    }

    [Fact]
    public void A_settle_point_push_for_another_post_stops_after_the_post()
    {
        // F9030000 is post 1017, but the type argument stands for post 1018. Read therefore
        // returns the post with null completers and leaves the count of 2 untouched, which
        // accounts for the four bytes remaining out of eight.
        var reader = new Wq.Engine.Net.BinaryMsgReader(115, 4, Wq.Engine.Net.MsgType.Logic, Convert.FromHexString("F903000002000000"), 0, 8);
        var push = SettlePointPush<EighteenSettlePointMessage>.Read(reader);
        Assert.Equal((1017u, (ValueList<SettlePointCompleter>?)null), (push.OfficialId, push.Completers));
        Assert.Equal(4, reader.Remaining);
    }

    [Fact]
    public void The_seven_pairs_map_command_3_to_1019_down_to_9_to_1013()
    {
        (ushort, uint)[] pairs =
        [
            (StartSettlePointMessage.Id.Command, StartSettlePointMessage.Post), (EighteenSettlePointMessage.Id.Command, EighteenSettlePointMessage.Post),
            (SeventeenSettlePointMessage.Id.Command, SeventeenSettlePointMessage.Post), (SixteenSettlePointMessage.Id.Command, SixteenSettlePointMessage.Post),
            (FifthteenSettlePointMessage.Id.Command, FifthteenSettlePointMessage.Post), (ForthteenSettlePointMessage.Id.Command, ForthteenSettlePointMessage.Post),
            (ThirteenSettlePointMessage.Id.Command, ThirteenSettlePointMessage.Post),
        ];
        // Command and post always add up to 1022 here, for example 4 + 1018, so commands rise as
        // posts fall.
        Assert.Equal([(3, 1019u), (4, 1018u), (5, 1017u), (6, 1016u), (7, 1015u), (8, 1014u), (9, 1013u)], pairs);
    }
}
