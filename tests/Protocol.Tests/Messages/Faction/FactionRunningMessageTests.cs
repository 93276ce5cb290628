/*
 * Checks the wire form of the messages used while running a faction, from roster changes to the
 * shop and the event list. Each test builds messages and passes them with their expected hex to
 * Golden.Check. Notice and NoticeHex are one shared sample in two forms, used wherever the notice
 * block appears. Several answers change shape with their first byte, and those tests cover the
 * shapes with and without the optional part.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The messages of running a faction: roster actions, texts, posts, impeachment, buildings and the shop.</summary>
public sealed class FactionRunningMessageTests
{
    /// <summary>
    /// The bytes of Notice below, field by field: the last number is an i64, the others take four
    /// bytes. Change the two together, or the notice and upgrade checks both fail.
    /// </summary>
    private const string NoticeHex = "01000000 41 02000000 01000000 42 01000000 43 0A000000 03000000 14000000 01000000 44 0900000000000000";
    private static readonly FactionNotice Notice = new("A", 2, "B", "C", 10, 3, 20, "D", 9);

    [Fact]
    public void Requests_without_fields_are_empty()
    {
        Golden.Check(new FactionNoticeMessage.Request(), "");
        Golden.Check(new FactionPostListMessage.Request(), "");
        Golden.Check(new FlowerFactionMembersMessage.Request(), "");
    }

    [Fact]
    public void Kick_out_names_the_asker_then_the_member_and_answers_one_byte()
    {
        Golden.Check(new KickOutMemberMessage.Request("A", "B"), "01000000 41 01000000 42");
        Golden.Check(new KickOutMemberMessage.Response(KickOutMemberMessage.KickOutSucceed), "04");
    }

    /// <summary>
    /// The upgrade answer is one result byte and then the whole block. Result 0, PowerLack, still
    /// carries it, so a reader cannot stop after the result.
    /// </summary>
    [Fact]
    public void The_notice_block_is_the_same_in_the_notice_and_the_upgrade_answer()
    {
        Golden.Check(new FactionNoticeMessage.Response(Notice), NoticeHex);
        Golden.Check(new BuildUpgradeMessage.Response(BuildUpgradeMessage.PowerLack, Notice), "00 " + NoticeHex);
        Golden.Check(new BuildUpgradeMessage.Request(3), "03000000");
    }

    /// <summary>
    /// An empty text is still a field: four zero bytes of length and no characters.
    /// </summary>
    [Fact]
    public void Text_edits_carry_the_text_and_answer_one_byte()
    {
        Golden.Check(new AmendPurposeMessage.Request("A"), "01000000 41");
        Golden.Check(new AmendNoticeMessage.Request(""), "00000000");
        Golden.Check(new AmendNoticeMessage.Response(AmendNoticeMessage.Succeed), "01");
        Golden.Check(new AmendPurposeMessage.Response(AmendPurposeMessage.NoPower), "02");
    }

    /// <summary>
    /// A slot with no names keeps its place in the list and writes two zero lengths after its
    /// numbers 6 and 1001. The appointment does the same with its empty first name, which keeps "A"
    /// in the second position.
    /// </summary>
    [Fact]
    public void Slots_candidates_and_the_appointment_in_field_order()
    {
        Golden.Check(new FactionPostListMessage.Response(ValueList.Of(new FactionPostListMessage.Slot(7, 1003, "A", "B"), new FactionPostListMessage.Slot(6, 1001, "", ""))),
            "02000000 07000000 EB030000 01000000 41 01000000 42 06000000 E9030000 00000000 00000000");
        Golden.Check(new AppointCandidatesMessage.Request(1003, AppointCandidatesMessage.MaskOverLeader), "EB030000 01");
        Golden.Check(new AppointCandidatesMessage.Response(ValueList.Of(new AppointCandidatesMessage.Candidate("A", 1, 2, 3, 4, 1000, 5, "B"))),
            "01000000 01000000 41 01000000 02000000 03000000 04000000 E8030000 05000000 01000000 42");
        Golden.Check(new AppointPostMessage.Request(6, "", "A", 1000), "06000000 00000000 01000000 41 E8030000");
        Golden.Check(new AppointPostMessage.Response(3), "03");
    }

    /// <summary>
    /// The types without a body include 11 and 15, the neighbours of 10 and 16, so a range test
    /// from 10 to 16 in place of the exact values would fail here. The i64 0x4000000000000008 has
    /// bits set at both ends and shows byte order and full width.
    /// </summary>
    public static TheoryData<byte, string> Accusations => new()
    {
        { 1, "01 01000000 41 0800000000000040 03000000" },
        { 2, "02 01000000 41 0800000000000040 03000000" },
        { 10, "0A 01000000 41 0800000000000040 03000000" },
        { 16, "10 01000000 41 0800000000000040 03000000" },
        { 0, "00" },
        { 5, "05" },
        { 11, "0B" },
        { 15, "0F" },
    };

    [Theory]
    [MemberData(nameof(Accusations))]
    public void An_impeachment_answer_carries_sponsor_end_and_approvals_only_for_1_2_10_and_16(byte type, string hex)
    {
        // Must list the same types as the rows with a body in Accusations. The other types get
        // empty and zero values, because their layout has no room for them.
        bool body = type is 1 or 2 or 10 or 16;
        Golden.Check(new FactionAccuseMessage.Response(type, body ? "A" : "", body ? 0x4000000000000008 : 0, body ? 3 : 0), hex);
    }

    [Fact]
    public void A_hand_over_answer_adds_the_new_post_only_on_success()
    {
        Golden.Check(new MakeOverLeaderMessage.Request("A"), "01000000 41");
        Golden.Check(new MakeOverLeaderMessage.Response(1, 1000), "01 E8030000");
        Golden.Check(new MakeOverLeaderMessage.Response(2, 0), "02");
        Golden.Check(new FactionAccuseMessage.Request(FactionAccuseMessage.SponsorAccuse), "01");
    }

    /// <summary>
    /// The answer's kind picks what follows the value 30 that all of them carry: kind 0 a goods
    /// list, kind 1 a result byte, kind 4 nothing. The request works alike, with kind 1 adding the
    /// item id and the amount. In the kind 0 answer the result argument is therefore absent from
    /// the bytes.
    /// </summary>
    [Fact]
    public void Shop_requests_and_answers_carry_what_their_kind_asks_for()
    {
        Golden.Check(new FactionShopMessage.Request(FactionShopMessage.GetShopData), "00");
        Golden.Check(new FactionShopMessage.Request(FactionShopMessage.BuyGoods, 500001, 2), "01 21A10700 02000000");
        Golden.Check(new FactionShopMessage.Response(0, 30, 0, ValueList.Of(new FactionShopMessage.Goods(7, 0))), "00 1E000000 01000000 07000000 00000000");
        Golden.Check(new FactionShopMessage.Response(1, 30, FactionShopMessage.GoodsLack, ValueList.Of<FactionShopMessage.Goods>()), "01 1E000000 02");
        Golden.Check(new FactionShopMessage.Response(4, 30, 0, ValueList.Of<FactionShopMessage.Goods>()), "04 1E000000");
    }

    /// <summary>
    /// The two kinds, 3 and 5, take one byte each between four-byte fields, so widening either
    /// would shift the item and its count.
    /// </summary>
    [Fact]
    public void Events_are_two_texts_two_names_the_u32_post_two_u8_kinds_and_the_u32_item_and_count()
    {
        Golden.Check(new FactionEventListMessage.Request(), "");
        Golden.Check(new FactionEventListMessage.Response(ValueList.Of(new FactionEventListMessage.Event("A", "B", "C", "D", 1001, 3, 5, 7, 2))),
            "01000000 01000000 41 01000000 42 01000000 43 01000000 44 E9030000 03 05 07000000 02000000");
    }
}
