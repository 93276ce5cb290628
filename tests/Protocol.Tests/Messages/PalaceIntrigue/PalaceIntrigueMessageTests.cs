/*
 * Checks the palace intrigue messages of module 28, and the target event list 74/1, against
 * hand-written hex. The fields at the top hold sample records beside their encodings, and the rows
 * of Bodies combine them with literal bytes for the rest of each message. The theory runs one row
 * at a time, and the row's action calls Golden.Check once or several times. Many answers change
 * shape with their result code, so such rows cover a success and at least one refusal. A sample
 * record and its hex must be changed together, or every row using them fails.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages.PalaceIntrigue;

/// <summary>The module-28 messages against their field lists.</summary>
public sealed class PalaceIntrigueMessageTests
{
    /// <summary>
    /// Both are a length of 1 in four bytes and then one character: 37 is "7" and 4E is "N". Ids in
    /// these messages are mostly such texts, not numbers.
    /// </summary>
    private const string Id7 = "01000000 37", NameN = "01000000 4E";
    /// <summary>
    /// The encoding of EnvelopeRecord, in the same order: 10000 is 0x2710 and so 10270000, then
    /// come two ids and a name, then 300 as 2C010000, and last 5 in eight bytes.
    /// </summary>
    private const string Envelope = "10270000 " + Id7 + " " + Id7 + " " + NameN + " 2C010000 0500000000000000";
    /// <summary>
    /// Used by the success rows of 23 and 27; their refusal rows pass null, as no envelope is
    /// written then.
    /// </summary>
    private static readonly RedEnvelopeRecord EnvelopeRecord = new(10000, "7", "7", "N", 300, 5);
    /// <summary>
    /// Nine shares in a row, each made of a flag byte, a name, a four-byte number and an eight-byte
    /// number. Index 0 is the filled share and matches the first one in NineShares: true, "N", 12
    /// and 2. The other eight are blank but still take 17 bytes each, so with the 18 bytes of the
    /// first the run is 154 bytes long.
    /// </summary>
    private static readonly string Shares = string.Join(" ", Enumerable.Range(0, 9).Select(i => i == 0 ? "01 " + NameN + " 0C000000 0200000000000000" : "00 00000000 00000000 0000000000000000"));

    /// <summary>A seated player: id, name, seat, then frame before picture.</summary>
    private static readonly TourismPartnerRecord Partner = new("7", "N", 2, 3, 4);
    /// <summary>
    /// The last three numbers are 2, 3 and 4, all different, so exchanging seat, frame and picture
    /// would change these bytes. A partner with one-character texts takes 22 bytes.
    /// </summary>
    private const string PartnerBytes = Id7 + " " + NameN + " 02000000 03000000 04000000";

    /// <summary>
    /// Builds the list that Shares encodes: one filled share and eight blank ones. The messages
    /// write no count before the shares, so the list must hold exactly nine to match the expected
    /// bytes. Refusals in 27 and 32 use an empty list and write nothing for it.
    /// </summary>
    private static ValueList<RedEnvelopeShare> NineShares() =>
        new([new RedEnvelopeShare(true, "N", 12, 2), .. Enumerable.Repeat(new RedEnvelopeShare(false, "", 0, 0), 8)]);

    /// <summary>
    /// A bare number in a label is a module 28 command. The longest rows are the 74/1 answers. Each
    /// record there starts with id, name, four-byte kind, name and id, and the kind alone decides
    /// the tail: 5, 16 and 25 add nothing, 1 adds two numbers, 8 adds four, 9 a single byte, 18 a
    /// name, 19 a name and an id, and 15 six fields including two eight-byte times. Records carry
    /// no length, so a wrong tail for one kind would shift all the records after it. Mixing kinds
    /// in one list makes such a shift visible.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "1 request: kind, id, nickname, frame, head, level", () => Golden.Check(new GongdouMessage.Request(2, "7", "N", 1, 2, 3), "02 " + Id7 + " " + NameN + " 01000000 02000000 03000000") },
        { "1 answer: kind, left, result, feats, then name before id", () => Golden.Check(new GongdouMessage.Response(2, 4, 1, 20, "N", "7"), "02 04000000 01 14000000 " + NameN + " " + Id7) },
        { "2 request: no fields", () => Golden.Check(new DayCountRefreshMessage.Request(), "") },
        { "2 answer: pairs, then grace count and used", () => Golden.Check(new DayCountRefreshMessage.Response(ValueList.Of(new DayCountRefreshMessage.DayCount(1, 5), new DayCountRefreshMessage.DayCount(101, 3)), 2, 1), "02000000 01 05000000 65 03000000 02000000 01000000") },
        { "2 answer without pairs still has the grace values", () => Golden.Check(new DayCountRefreshMessage.Response(ValueList<DayCountRefreshMessage.DayCount>.Empty, 2, 0), "00000000 02000000 00000000") },
        { "3: nothing read", () => Golden.Check(new GongdouEventRecordMessage.Response(), "") },
        { "4: count and record ids", () => Golden.Check(new EventRecordCleanMessage.Request(ValueList.Of("7")), "01000000 " + Id7) },
        { "6 answer: silver, feats", () => Golden.Check(new GetSalaryMessage.Response(100, 20), "64000000 14000000") },
        { "9 request: id, name", () => Golden.Check(new ShutupOtherMessage.Request("7", "N"), Id7 + " " + NameN) },
        { "9 answer: state, id, name, feats", () => Golden.Check(new ShutupOtherMessage.Response(1, "7", "N", 5), "01 " + Id7 + " " + NameN + " 05000000") },
        { "10 answer: result, id, then name", () => Golden.Check(new DrinkingWithFriendMessage.Response(1, "7", "N"), "01 " + Id7 + " " + NameN) },
        { "11 success: id, name, grade", () => Golden.Check(new PromotionOtherMessage.Response(1, "7", "N", 6), "01 " + Id7 + " " + NameN + " 06000000") },
        { "11 refused: one byte", () => Golden.Check(new PromotionOtherMessage.Response(3, "", "", 0), "03") },
        { "12 push: id, name, grade", () => Golden.Check(new BePromotedMessage.Push("7", "N", 6), Id7 + " " + NameN + " 06000000") },
        { "14 success: an unused text, then the name", () => Golden.Check(new SummonOtherMessage.Response(1, "", "N"), "01 00000000 " + NameN) },
        { "14 refused: one byte", () => Golden.Check(new SummonOtherMessage.Response(5, "", ""), "05") },
        { "15 push: id, name", () => Golden.Check(new BeSummonedMessage.Push("7", "N"), Id7 + " " + NameN) },
        { "16 answer: result", () => Golden.Check(new ZadaAllMessage.Response(1), "01") },
        { "17 push: id, name", () => Golden.Check(new BeEnzedWorldMessage.Push("7", "N"), Id7 + " " + NameN) },
        { "18 push: count, used", () => Golden.Check(new EnzedWorldCountMessage.Push(3, 1), "03000000 01000000") },
        { "19 push: the name", () => Golden.Check(new BeShutedupMessage.Push("N"), NameN) },
        { "20 request: type, i32 count, role ids", () => Golden.Check(new PlayerFactionInfoMessage.Request(11, ValueList.Of("7", "N")), "0B 02000000 " + Id7 + " " + NameN) },
        { "20 request with no role ids: type, count 0", () => Golden.Check(new PlayerFactionInfoMessage.Request(3, ValueList<string>.Empty), "03 00000000") },
        { "20 answer: code, then (id, faction, grade)", () => Golden.Check(new PlayerFactionInfoMessage.Response(11, ValueList.Of(new PlayerFactionInfoMessage.PlayerFaction("7", "N", 3))), "0B 01000000 " + Id7 + " " + NameN + " 03000000") },
        { "22 request: the purchase id only for source 2", () => { Golden.Check(new SendOutHongbaoMessage.Request(10000, true, false, 1, ""), "10270000 01 00 01"); Golden.Check(new SendOutHongbaoMessage.Request(10000, false, true, 2, "7"), "10270000 00 01 02 " + Id7); } },
        { "23 success: time, a spare i64, the envelope; refused: one byte", () => { Golden.Check(new SendOutHongbaoResultMessage.Response(1, 3, 4, EnvelopeRecord), "01 0300000000000000 0400000000000000 " + Envelope); Golden.Check(new SendOutHongbaoResultMessage.Response(5, 0, 0, null), "05"); } },
        { "24 request: sender id, name, content id", () => Golden.Check(new GrabRedEnvelopeMessage.Request("7", "N", "7"), Id7 + " " + NameN + " " + Id7) },
        { "27 success: two texts, the envelope and nine shares without a count", () => Golden.Check(new EnterHongbaoResultMessage.Response(1, "", "", EnvelopeRecord, NineShares()), "01 00000000 00000000 " + Envelope + " " + Shares) },
        { "27 refused: result and the two texts", () => Golden.Check(new EnterHongbaoResultMessage.Response(3, "", "", null, new([])), "03 00000000 00000000") },
        { "29 request: envelope id, sender id, name, index", () => Golden.Check(new GrabeHongbaoMessage.Request("7", "7", "N", 4), Id7 + " " + Id7 + " " + NameN + " 04000000") },
        { "32 success carries the shares, a refusal none", () => { Golden.Check(new GrabeHongbaoResultMessage.Response(1, "7", 0, 12, NineShares()), "01 " + Id7 + " 00000000 0C000000 " + Shares); Golden.Check(new GrabeHongbaoResultMessage.Response(2, "7", 0, 0, new([])), "02 " + Id7 + " 00000000 00000000"); } },
        { "33 push: envelope id, nine shares", () => Golden.Check(new OtherGrabeHongbaoMessage.Push("7", NineShares()), Id7 + " " + Shares) },
        { "35 request: envelope id, sender id", () => Golden.Check(new LeaveHongbaoMessage.Request("7", "7"), Id7 + " " + Id7) },
        { "402 push: purchase id, row", () => Golden.Check(new SendHongbaoMessage.Push("7", 10000), Id7 + " 10270000") },
        { "74/1 request: class id, small-type id", () => Golden.Check(new TargetEventListMessage.Request(1002, 1006), "EA030000 EE030000") },
        { "74/1 answer: ids, class marks, small-type marks, records with each kind's own tail", () => Golden.Check(new TargetEventListMessage.Response(1003, 1008,
                ValueList.Of<byte>(0, 1), ValueList.Of(new TargetEventListMessage.SmallTypeMark(1008, 1)),
                ValueList.Of(
                    new TargetEventListMessage.EventRecord("7", "N", 5, "N", "7"),
                    new TargetEventListMessage.EventRecord("7", "N", 1, "N", "7", FlowerId: 2, FlowerCount: 3),
                    new TargetEventListMessage.EventRecord("7", "N", 9, "N", "7", ArenaResult: 2),
                    new TargetEventListMessage.EventRecord("7", "N", 15, "N", "7", InitiatorName: "N", HongbaoTime: 4, HongbaoOnlyId: "7", HongbaoAmount: 12, ContentId: "7", EventTime: 5),
                    new TargetEventListMessage.EventRecord("7", "N", 19, "N", "7", InitiatorName: "N", ContentId: "7"))),
                "EB030000 F0030000 02000000 00 01 01000000 F0030000 01 05000000 "
                + Id7 + " " + NameN + " 05000000 " + NameN + " " + Id7 + " "
                + Id7 + " " + NameN + " 01000000 " + NameN + " " + Id7 + " 02000000 03000000 "
                + Id7 + " " + NameN + " 09000000 " + NameN + " " + Id7 + " 02 "
                + Id7 + " " + NameN + " 0F000000 " + NameN + " " + Id7 + " " + NameN + " 0400000000000000 " + Id7 + " 0C000000 " + Id7 + " 0500000000000000 "
                + Id7 + " " + NameN + " 13000000 " + NameN + " " + Id7 + " " + NameN + " " + Id7) },
        { "74/1 answer: a cat's leaving carries four numbers, an envoy a name, kinds 16 and 25 nothing", () => Golden.Check(new TargetEventListMessage.Response(1003, 1007,
                ValueList<byte>.Empty, ValueList<TargetEventListMessage.SmallTypeMark>.Empty,
                ValueList.Of(
                    new TargetEventListMessage.EventRecord("7", "N", 8, "N", "7", AwardId: 1, AwardNum: 2, MoneyId: 3, MoneyNum: 4),
                    new TargetEventListMessage.EventRecord("7", "N", 16, "N", "7"),
                    new TargetEventListMessage.EventRecord("7", "N", 18, "N", "7", InitiatorName: "N"),
                    new TargetEventListMessage.EventRecord("7", "N", 25, "N", "7"))),
                "EB030000 EF030000 00000000 00000000 04000000 "
                + Id7 + " " + NameN + " 08000000 " + NameN + " " + Id7 + " 01000000 02000000 03000000 04000000 "
                + Id7 + " " + NameN + " 10000000 " + NameN + " " + Id7 + " "
                + Id7 + " " + NameN + " 12000000 " + NameN + " " + Id7 + " " + NameN + " "
                + Id7 + " " + NameN + " 19000000 " + NameN + " " + Id7) },
        { "37: no fields; success: call time, content id; refused: one byte", () => { Golden.Check(new CoTourismSolicitationMessage.Request(), ""); Golden.Check(new CoTourismSolicitationMessage.Response(1, 3, "7"), "01 0300000000000000 " + Id7); Golden.Check(new CoTourismSolicitationMessage.Response(6, 0, ""), "06"); } },
        { "38 request: host id, content id", () => Golden.Check(new CoTourismReviewMessage.Request("7", "7"), Id7 + " " + Id7) },
        { "38 answer: one byte for 9, ids and count for a refusal, then partners, flag, seat and start", () =>
            {
                // Result 9 ends the body at once, so the other arguments are left blank because
                // they have no place in the bytes.
                Golden.Check(new CoTourismReviewMessage.Response(9, "", "", 0, new([]), false, 0, 0), "09");
                // Result 8 still names the host and the content and gives the count, 2, but stops
                // before the partner list.
                Golden.Check(new CoTourismReviewMessage.Response(8, "7", "7", 2, new([]), false, 0, 0), "08 " + Id7 + " " + Id7 + " 02000000");
                // On success the partner list has its own count, 1 here, separate from the 2
                // before it. The closing flag is false, so neither seat nor start is written.
                Golden.Check(new CoTourismReviewMessage.Response(1, "7", "7", 2, ValueList.Of(Partner), false, 0, 0), "01 " + Id7 + " " + Id7 + " 02000000 01000000 " + PartnerBytes + " 00");
                // With the flag true, seat 3 follows in four bytes and the start time 5 in eight.
                // These two depend on the flag, not on the result, which is 1 in both success
                // cases.
                Golden.Check(new CoTourismReviewMessage.Response(1, "7", "7", 2, ValueList.Of(Partner), true, 3, 5), "01 " + Id7 + " " + Id7 + " 02000000 01000000 " + PartnerBytes + " 01 03000000 0500000000000000");
            } },
        { "45 request: host id, content id, seat", () => Golden.Check(new CoTourismJoinMessage.Request("7", "7", 3), Id7 + " " + Id7 + " 03000000") },
        { "45 answer: one byte for 5 and 15, ids and count for others, partners on success", () =>
            {
                // Results 5 and 15 share the shortest form, a single byte, with 15 written as 0F.
                Golden.Check(new CoTourismJoinMessage.Response(5, "", "", 0, new([])), "05");
                Golden.Check(new CoTourismJoinMessage.Response(15, "", "", 0, new([])), "0F");
                // Result 12 (0C) stands for the middle form: both ids and the count, but no
                // partner list, not even a zero count.
                Golden.Check(new CoTourismJoinMessage.Response(12, "7", "7", 2, new([])), "0C " + Id7 + " " + Id7 + " 02000000");
                // Success ends with the last partner. Unlike the 38 answer, no flag, seat or start
                // follows.
                Golden.Check(new CoTourismJoinMessage.Response(1, "7", "7", 2, ValueList.Of(Partner)), "01 " + Id7 + " " + Id7 + " 02000000 01000000 " + PartnerBytes);
            } },
        { "47 request and answer: the partner record on success only", () =>
            {
                Golden.Check(new CoTourismSelectMessage.Request("7", "7", "7"), Id7 + " " + Id7 + " " + Id7);
                // The partner is written directly after the result, without a count, because there
                // is exactly one.
                Golden.Check(new CoTourismSelectMessage.Response(1, Partner), "01 " + PartnerBytes);
                // A refusal carries TourismPartnerRecord.Empty in place of null, and none of it
                // reaches the bytes: 17 is written as 11 and the body ends.
                Golden.Check(new CoTourismSelectMessage.Response(17, TourismPartnerRecord.Empty), "11");
            } },
        { "48 answer: one byte for 8, the last call for others, then partner, content id, start and wait", () =>
            {
                Golden.Check(new CoTourismInitiateMessage.Request(), "");
                // Result 8 is the one case here without the last call time, so the zero passed for
                // it is not written.
                Golden.Check(new CoTourismInitiateMessage.Response(8, 0, TourismPartnerRecord.Empty, "", 0, 0), "08");
                // Result 18 (12 in hex) adds the last call time, 4, in eight bytes and stops
                // there.
                Golden.Check(new CoTourismInitiateMessage.Response(18, 4, TourismPartnerRecord.Empty, "", 0, 0), "12 0400000000000000");
                // Success keeps the last call time in the same place and adds the rest after it.
                // Start 5 and wait 6 are eight bytes each, so the body ends with sixteen bytes of
                // times.
                Golden.Check(new CoTourismInitiateMessage.Response(1, 4, Partner, "7", 5, 6), "01 0400000000000000 " + PartnerBytes + " " + Id7 + " 0500000000000000 0600000000000000");
            } },
        { "50: partner id; success: start time", () => { Golden.Check(new CoTourismStartMessage.Request("7"), Id7); Golden.Check(new CoTourismStartMessage.Response(1, 5), "01 0500000000000000"); Golden.Check(new CoTourismStartMessage.Response(18, 0), "12"); } },
        { "52, 53, 55, 91: end pushes, leave and the start push", () =>
            {
                // The ending push has no body, whereas the partner's ending below names who it
                // concerns by id and name.
                Golden.Check(new CoTourismEndingMessage.Push(), "");
                Golden.Check(new CoTourismPartnerEndingMessage.Push("7", "N"), Id7 + " " + NameN);
                // Command 55 has two shapes: the request carries two ids, and Closed carries
                // nothing.
                Golden.Check(new CoTourismExitMessage.Request("7", "7"), Id7 + " " + Id7);
                Golden.Check(new CoTourismExitMessage.Closed(), "");
                // The start time takes eight bytes and the number after it four, so their widths
                // must not be exchanged even though both values are small.
                Golden.Check(new CoTourismStartedMessage.Push("7", 5, 3), Id7 + " 0500000000000000 03000000");
            } },
        { "40 request: id, name", () => Golden.Check(new GreetingMessage.Request("7", "N"), Id7 + " " + NameN) },
        { "40 answer: result, id, name, feats", () => Golden.Check(new GreetingMessage.Response(1, "7", "N", 10), "01 " + Id7 + " " + NameN + " 0A000000") },
        { "43 request: id, name", () => Golden.Check(new KneadFacePushMessage.Request("7", "N"), Id7 + " " + NameN) },
        { "44 success: name before id, sex, feats", () => Golden.Check(new KneadFaceMessage.Response(1, "N", "7", 2, 9), "01 " + NameN + " " + Id7 + " 02 09000000") },
        { "44 refused: one byte", () => Golden.Check(new KneadFaceMessage.Response(2, "", "", 0, 0), "02") },
        { "96 request: (record id, u64 visitor, name)", () => Golden.Check(new ReturnVisitMessage.Request(ValueList.Of(new ReturnVisitMessage.Visit("7", 9, "N"))), "01000000 " + Id7 + " 0900000000000000 " + NameN) },
        { "96 answer: left, visited", () => Golden.Check(new ReturnVisitMessage.Response(2, 1), "02000000 01000000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        // Only the presence of the label is asserted. Whether the row passes is decided by the
        // action below, and in a row with several checks the first failing one ends it.
        Assert.NotNull(what);
        check();
    }
}
