/*
 * Pins the lucky bag's records reply and both directions of its draw, with each row of Bodies
 * building one message and comparing it with expected hex. The lists carry their own four-byte
 * counts, which are sent even when there is nothing to list.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The lucky bag's records reply and its draw, each against its field list.</summary>
public sealed class FukubukuroMessageTests
{
    /// <summary>
    /// With no records the reply is still twelve bytes: the id 9030 (46230000) and two zero counts.
    /// A refused draw likewise keeps its count after the result byte, giving five bytes, so a
    /// reader must not stop at the result.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "records: id, own (item, count) pairs, then the district's (name, item, count), oldest first", () => Golden.Check(
            new TimedFukubukuroRecordListMessage.Reply(9030, ValueList.Of(new TimedFukubukuroRecordListMessage.OwnRecord(101003, 2)), ValueList.Of(new TimedFukubukuroRecordListMessage.ServerRecord("A", 500001, 1000))),
            "46230000 01000000 8B8A0100 02000000 01000000 01000000 41 21A10700 E8030000") },
        { "no records: two counts of 0", () => Golden.Check(
            new TimedFukubukuroRecordListMessage.Reply(9030, ValueList<TimedFukubukuroRecordListMessage.OwnRecord>.Empty, ValueList<TimedFukubukuroRecordListMessage.ServerRecord>.Empty), "46230000 00000000 00000000") },
        { "draw: id, u32 bags", () => Golden.Check(new UseFukubukuroMessage.Request(9030, 10), "46230000 0A000000") },
        { "drawn: u8 result, n × (item, count)", () => Golden.Check(new UseFukubukuroMessage.Response(1, ValueList.Of(new UseFukubukuroMessage.Won(101003, 2))), "01 01000000 8B8A0100 02000000") },
        { "refused: the count is still sent", () => Golden.Check(new UseFukubukuroMessage.Response(0, ValueList<UseFukubukuroMessage.Won>.Empty), "00 00000000") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }
}
