/*
 * Covers the messages for finding, joining, viewing and leaving a faction. Built messages go with
 * their expected hex to Golden.Check, and theories handle the layouts that change with a type or
 * state byte. Member and MemberHead are shared by the member list cases and have to stay in step.
 * One test reads raw bytes instead, to fix how a negative count is treated.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The faction door's messages (26/*), each direction against its field list.</summary>
public sealed class FactionMessageTests
{
    [Fact]
    public void The_requests_without_fields_are_empty()
    {
        Golden.Check(new FactionDataMessage.Request(), "");
        Golden.Check(new FactionListMessage.Request(), "");
        Golden.Check(new ApplicantListMessage.Request(), "");
        Golden.Check(new FactionApplyStateMessage.Request(), "");
        Golden.Check(new NotifyApplicantMessage.Push(), "");
    }

    [Fact]
    public void Own_faction_is_u64_id_name_i64_join_ticks_u32_post_then_i32_count_of_type_level_contribution() =>
        Golden.Check(new FactionDataMessage.Response(0x0102030405060708, "A", 9, 1003,
                ValueList.Of(new FactionDataMessage.Building(1, 4, 7), new FactionDataMessage.Building(3, 2, 0))),
            "0807060504030201 01000000 41 0900000000000000 EB030000 02000000 01000000 04000000 07000000 03000000 02000000 00000000");

    /// <summary>
    /// The jump is written even when the answer is false, so the body has five bytes either way.
    /// </summary>
    [Fact]
    public void Has_faction_answer_is_u8_then_the_u32_jump()
    {
        Golden.Check(new IsHaveFactionMessage.Request(2), "02000000");
        Golden.Check(new IsHaveFactionMessage.Response(true, 1), "01 01000000");
        Golden.Check(new IsHaveFactionMessage.Response(false, 0), "00 00000000");
    }

    [Fact]
    public void Removal_exit_and_combat_pushes_are_their_bytes_in_order()
    {
        Golden.Check(new KickedOutOfFactionMessage.Push(true, KickedOutOfFactionMessage.DissolveFaction), "01 01");
        Golden.Check(new ExitOrDissolveMessage.Request(ExitOrDissolveMessage.ExitFac), "02");
        Golden.Check(new ExitOrDissolveMessage.Response(ExitOrDissolveMessage.CancelDissolve, false), "01 00");
        Golden.Check(new FactionCombatMessage.Push(500, 3), "F4010000 03000000");
    }

    /// <summary>
    /// The length prefix counts UTF-8 bytes, not characters: the two-character name takes three
    /// bytes each and is announced as 6.
    /// </summary>
    [Fact]
    public void Search_and_founding_carry_the_name_and_answer_one_byte()
    {
        Golden.Check(new FindFactionMessage.Request("青云"), "06000000 E99D92E4BA91");
        Golden.Check(new FindFactionMessage.Response(true), "01");
        Golden.Check(new CreateFactionMessage.Request("青云"), "06000000 E99D92E4BA91");
        Golden.Check(new CreateFactionMessage.Response(CreateFactionMessage.CreatSucceed), "03");
        Golden.Check(new ApplyJoinFactionMessage.Request(7), "0700000000000000");
    }

    [Fact]
    public void Faction_list_rows_then_apply_states_keyed_by_the_same_u64_ids()
    {
        Golden.Check(new FactionListMessage.Response(ValueList.Of(new FactionListMessage.Faction(5, "A", 2, 3, 20, "B", "C", 9))),
            "01000000 0500000000000000 01000000 41 02000000 03000000 14000000 01000000 42 01000000 43 09000000");
        Golden.Check(new FactionListMessage.Response(ValueList.Of<FactionListMessage.Faction>()), "00000000");
        Golden.Check(new FactionApplyStateMessage.Response(ValueList.Of(new FactionApplyStateMessage.State(5, true), new FactionApplyStateMessage.State(6, false))),
            "02000000 0500000000000000 01 0600000000000000 00");
    }

    /// <summary>
    /// The offline ticks are 9 only for an offline member, since the online layout has no place for
    /// them. The other values differ from one another so that swapped fields show up in the hex.
    /// </summary>
    private static FactionMemberListMessage.Member Member(bool online) => new("A", "B", 1, 2, 3, 4, 5, 1000, online, online ? 0 : 9, 6, 7);

    /// <summary>
    /// The part of a member row that is the same in all four cases, from the first name to the
    /// value 1000 (E8030000). It stops before the online byte, where the layouts part; a field
    /// added to Member ahead of that byte must be added here too.
    /// </summary>
    private const string MemberHead = "01000000 41 01000000 42 01000000 02000000 03000000 04000000 05000000 E8030000";

    /// <summary>
    /// Crosses the two independent conditions. Dissolve byte 1 inserts two i64 times before the
    /// counts 3 and 20, and online byte 00 inserts an i64 before the last two fields. With both,
    /// the body gains 24 bytes over the first row.
    /// </summary>
    public static TheoryData<byte, bool, string> MemberLists => new()
    {
        { 0, true, "00 03000000 14000000 01000000 " + MemberHead + " 01 06000000 07000000" },
        { 0, false, "00 03000000 14000000 01000000 " + MemberHead + " 00 0900000000000000 06000000 07000000" },
        { 1, true, "01 0A00000000000000 0B00000000000000 03000000 14000000 01000000 " + MemberHead + " 01 06000000 07000000" },
        { 1, false, "01 0A00000000000000 0B00000000000000 03000000 14000000 01000000 " + MemberHead + " 00 0900000000000000 06000000 07000000" },
    };

    /// <summary>
    /// The times 10 and 11 are passed only for dissolve state 1; otherwise they are 0 and must not
    /// appear in the bytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(MemberLists))]
    public void Members_carry_the_dissolve_times_only_while_dissolving_and_offline_ticks_only_offline(byte dissolve, bool online, string hex) =>
        Golden.Check(new FactionMemberListMessage.Response(dissolve, dissolve == 1 ? 10 : 0, dissolve == 1 ? 11 : 0, 3, 20, ValueList.Of(Member(online))), hex);

    /// <summary>
    /// FFFFFFFF is -1 as a signed count. The four bytes are the whole body, so the reader must
    /// return an empty list without trying to read a row.
    /// </summary>
    [Fact]
    public void A_negative_list_count_reads_as_an_empty_list()
    {
        var reader = new Wq.Engine.Net.BinaryMsgReader(26, 31, Wq.Engine.Net.MsgType.Logic, Convert.FromHexString("FFFFFFFF"), 0, 4);
        Assert.Empty(FactionListMessage.Response.Read(reader).Factions);
    }

    [Fact]
    public void Applicants_are_two_u32_counts_then_the_rows() =>
        Golden.Check(new ApplicantListMessage.Response(4, 20, ValueList.Of(new ApplicantListMessage.Applicant("A", "B", 1, 2, 3, 4, 5))),
            "04000000 14000000 01000000 01000000 41 01000000 42 01000000 02000000 03000000 04000000 05000000");

    /// <summary>
    /// Single writes its one name without a count, More writes a count even when it is zero, and
    /// type 5 goes straight to the dispose byte. That byte comes last in all the rows: ["A", "B"]
    /// with 2 ends in 02 after both names.
    /// </summary>
    public static TheoryData<byte, string[], byte, string> Disposals => new()
    {
        { DisposeApplicationMessage.Single, ["A"], 1, "00 01000000 41 01" },
        { DisposeApplicationMessage.More, ["A", "B"], 2, "01 02000000 01000000 41 01000000 42 02" },
        { DisposeApplicationMessage.More, [], 1, "01 00000000 01" },
        { 5, [], 2, "05 02" },
    };

    [Theory]
    [MemberData(nameof(Disposals))]
    public void A_disposal_writes_the_names_its_type_asks_for(byte type, string[] names, byte dispose, string hex) =>
        Golden.Check(new DisposeApplicationMessage.Request(type, new ValueList<string>(names), dispose), hex);

    /// <summary>
    /// For type 9 the result passed in is dropped and the body is the type byte alone. A result of
    /// 0 under More is still written, so the type decides and not the value.
    /// </summary>
    [Fact]
    public void A_disposal_answer_carries_a_result_only_for_one_or_a_list()
    {
        Golden.Check(new DisposeApplicationMessage.Response(DisposeApplicationMessage.Single, 4), "00 04");
        Golden.Check(new DisposeApplicationMessage.Response(DisposeApplicationMessage.More, 0), "01 00");
        Golden.Check(new DisposeApplicationMessage.Response(9, 0), "09");
    }
}
