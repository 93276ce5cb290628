/*
 * Pins the bodies of the hub pages' words, gift code and knead-face messages. The theory runs the
 * rows of Bodies, some of which check a request together with its answers, so the first mismatch
 * ends that row. The fact at the end works in the other direction and checks how much of a refused
 * gift code answer is consumed.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The activity hub pages' messages (words, gift code, knead face), each against its field list.</summary>
public sealed class HubPageMessageTests
{
    /// <summary>
    /// Strings are a four-byte length and then their bytes; the code " A1 " stays four bytes,
    /// 20413120, so its spaces must not be trimmed. Knead-face answers to start, buy and reward
    /// write the code and the id, and add the two numbers only for code 1: codes 2, 6 and 7 end
    /// after five bytes. An accepted gift code without items still sends a zero count, unlike a
    /// refused one.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "words upload: id, times, words, u8 button, link", () => Golden.Check(new UpdateWordMessage.Upload(9010, new ActivityTimes(1, 2, 3, 4), "ab", true, "x"), "32230000 0100000000000000 0200000000000000 0300000000000000 0400000000000000 02000000 6162 01 01000000 78") },
        { "words answer: id, words, u8 button, link", () => Golden.Check(new UpdateWordMessage.Response(9010, "ab", false, ""), "32230000 02000000 6162 00 00000000") },
        { "gift code request: the code as typed", () => Golden.Check(new ActivityUseCdkMessage.Request(" A1 "), "04000000 20413120") },
        { "gift code accepted: u8 1, i32 n × (u32 item, u32 count)", () => Golden.Check(new ActivityUseCdkMessage.Response(true, ValueList.Of(new ActivityItem(100101, 2), new ActivityItem(100102, 1))), "01 02000000 0587010002000000 0687010001000000") },
        { "gift code accepted with no items", () => Golden.Check(new ActivityUseCdkMessage.Response(true, ValueList<ActivityItem>.Empty), "01 00000000") },
        { "gift code refused: u8 0 and nothing else", () => Golden.Check(ActivityUseCdkMessage.Response.Refused, "00") },
        { "knead-face state request and answer", () => { Golden.Check(new KneadFaceDataMessage.Request(128), "80000000"); Golden.Check(new KneadFaceDataMessage.Response(new KneadFaceCounts(128, 3, 1)), "80000000 03000000 01000000"); } },
        { "start: u32 id; answer counts only on success", () => { Golden.Check(new KneadFaceStartTeachMessage.Request(128), "80000000"); Golden.Check(new KneadFaceStartTeachMessage.Response(1, 128, 2, 1), "01 80000000 02000000 01000000"); Golden.Check(new KneadFaceStartTeachMessage.Response(2, 128, 0, 0), "02 80000000"); } },
        { "buy: u32 id; answer counts only on success", () => { Golden.Check(new KneadFaceAddCountMessage.Request(128), "80000000"); Golden.Check(new KneadFaceAddCountMessage.Response(1, 128, 4, 2), "01 80000000 04000000 02000000"); Golden.Check(new KneadFaceAddCountMessage.Response(6, 128, 0, 0), "06 80000000"); } },
        { "reward: id, item, count; answer item and count only on success", () => { Golden.Check(new KneadFaceGetRewardMessage.Request(128, 100101, 5), "80000000 05870100 05000000"); Golden.Check(new KneadFaceGetRewardMessage.Response(1, 128, 100101, 5), "01 80000000 05870100 05000000"); Golden.Check(new KneadFaceGetRewardMessage.Response(7, 128, 0, 0), "07 80000000"); } },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }

    /// <summary>
    /// A refusal has no item list, so Read must return after the 00 and leave the rest to the
    /// caller.
    /// </summary>
    [Fact]
    public void A_refused_code_reads_only_its_first_byte()
    {
        // The three bytes after the 00 are filler; a Read that went on to an item count would run
        // into them.
        var body = Convert.FromHexString("00FFFFFF");
        var reader = new Wq.Engine.Net.BinaryMsgReader(60, 1, Wq.Engine.Net.MsgType.Logic, body, 0, body.Length);
        Assert.Equal(ActivityUseCdkMessage.Response.Refused, ActivityUseCdkMessage.Response.Read(reader));
        // Four bytes minus the one consumed.
        Assert.Equal(3, reader.Remaining);
    }
}
