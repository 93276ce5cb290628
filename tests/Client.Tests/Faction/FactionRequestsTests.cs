/*
 * Checks the byte layout of outgoing faction requests by a round trip. A sender's `Writer` builds
 * the frame, `Sent` turns it into a reader, and the protocol's own request type reads it back for
 * comparison with the expected values. The shop request is read field by field instead, as its
 * length depends on its type. One further theory covers the amount a staff task still needs.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Faction;

/// <summary>The faction requests that carry values, as the server reads them; a missing text goes as an empty one.</summary>
public sealed class FactionRequestsTests
{
    public FactionRequestsTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// `ToArray` copies the frame out of the writer before it is read, so the reader works on its
    /// own bytes.
    /// </summary>
    private static BinaryMsgReader Sent(AbstractBinaryMsgWriter writer) => BinaryMsgReader.FromFrame(writer.Data.ToArray());

    /// <summary>
    /// Each row holds a function, not a finished request, because theory data is built before the
    /// constructor has created the host. Writing and reading thus wait until the test runs. The
    /// rows with null arguments expect empty strings.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Requests => new()
    {
        { "create", () => CreateFactionMessage.Request.Read(Sent(CreateFactionSend.Instance.Writer("青云派"))), new CreateFactionMessage.Request("青云派") },
        { "accuse", () => FactionAccuseMessage.Request.Read(Sent(FactionAccuseMessageSend.Instance.Writer((AccuseMessageType)2))), new FactionAccuseMessage.Request(2) },
        { "candidates", () => AppointCandidatesMessage.Request.Read(Sent(GetCanAppointMemberListSend.Instance.Writer(3, (CanAppointMemListType)1))), new AppointCandidatesMessage.Request(3, 1) },
        { "leave", () => ExitOrDissolveMessage.Request.Read(Sent(ExitOrDissolveOrCancelSend.Instance.Writer((FactionMessageType)2))), new ExitOrDissolveMessage.Request(2) },
        { "find", () => FindFactionMessage.Request.Read(Sent(FindFactionNameGetFactionSend.Instance.Writer("青云"))), new FindFactionMessage.Request("青云") },
        { "is in a faction", () => IsHaveFactionMessage.Request.Read(Sent(GetIsHaveFactionSend.Instance.Writer((JmupFactionType)2))), new IsHaveFactionMessage.Request(2) },
        { "kick", () => KickOutMemberMessage.Request.Read(Sent(KickOutFactionSend.Instance.Writer("甲", "乙"))), new KickOutMemberMessage.Request("甲", "乙") },
        { "kick without names", () => KickOutMemberMessage.Request.Read(Sent(KickOutFactionSend.Instance.Writer(null!, null!))), new KickOutMemberMessage.Request("", "") },
        { "hand over", () => MakeOverLeaderMessage.Request.Read(Sent(MakeOverLeaderMessageSend.Instance.Writer("乙"))), new MakeOverLeaderMessage.Request("乙") },
        { "hand over without a name", () => MakeOverLeaderMessage.Request.Read(Sent(MakeOverLeaderMessageSend.Instance.Writer(null!))), new MakeOverLeaderMessage.Request("") },
        { "notice", () => AmendNoticeMessage.Request.Read(Sent(AmendFactionNoticeSend.Instance.Writer("今晚议事"))), new AmendNoticeMessage.Request("今晚议事") },
        { "purpose", () => AmendPurposeMessage.Request.Read(Sent(AmendFactionPurposeSend.Instance.Writer("同心"))), new AmendPurposeMessage.Request("同心") },
        { "purpose left empty", () => AmendPurposeMessage.Request.Read(Sent(AmendFactionPurposeSend.Instance.Writer(null!))), new AmendPurposeMessage.Request("") },
        { "appoint", () => AppointPostMessage.Request.Read(Sent(AppointActionMessageSend.Instance.Writer(4, "甲", "乙", 6))), new AppointPostMessage.Request(4, "甲", "乙", 6) },
        { "appoint without names", () => AppointPostMessage.Request.Read(Sent(AppointActionMessageSend.Instance.Writer(4, null!, null!, 6))), new AppointPostMessage.Request(4, "", "", 6) },
    };

    /// <summary>
    /// The first argument only labels the case. The expected request is a separate object from the
    /// one read back, so the two have to be equal by content.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_carries_its_values(string _, Func<object> read, object expected) => Assert.Equal(expected, read());

    /// <summary>The shop's list request is its type byte alone; a purchase carries the goods and the units.</summary>
    [Fact]
    public void The_shop_request_lists_by_its_type_alone_and_buys_the_goods_and_units()
    {
        var request = FactionShopMessageSend.Instance;
        // Tuple elements are evaluated from left to right, so the reads follow the order of the
        // frame: type 1 in one byte, goods 200001 and units 3 in four bytes each. `Remaining`
        // comes last and shows that nothing follows.
        var buy = Sent(request.Writer(FacShopMesageType.BuyGoods, 200001, 3));
        Assert.Equal((1, 200001u, 3u, 0), (buy.ReadUint8(), buy.ReadUint32(), buy.ReadUint32(), buy.Remaining));
        // Gets the same goods and units as the purchase, yet the frame ends after its type byte 0:
        // the writer drops them for a list request.
        var list = Sent(request.Writer(FacShopMesageType.GetShopData, 200001, 3));
        Assert.Equal((0, 0), (list.ReadUint8(), list.Remaining));
    }

    /// <summary>
    /// With 3 of 10 held, 7 are missing. With 12 of 10, a plain unsigned subtraction would wrap
    /// round to 4294967294, so the result has to stop at 0.
    /// </summary>
    [Theory]
    [InlineData(3u, 10u, 7u)]
    [InlineData(12u, 10u, 0u)]
    public void A_staff_task_wants_what_is_still_missing(uint current, uint max, uint wanted) =>
        Assert.Equal(wanted, new FactionStaffTaskData { itemCurrentNumber = current, itemMaxNumber = max }.StillWanted);
}
