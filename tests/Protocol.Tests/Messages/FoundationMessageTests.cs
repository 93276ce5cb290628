/*
 * Checks the session and global messages in two groups. Bodies pairs a label with a delegate that
 * calls Golden.Check, run by Each_body_matches_its_field_list. Broadcasts have a kind followed by
 * fields that depend on it, so their test builds the frame, compares the bytes and then reads the
 * kind and the fields back in that order.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The foundation, global-state and session messages, each direction against its field list.</summary>
public sealed class FoundationMessageTests
{
    /// <summary>
    /// The money request has two shapes: asking for all writes 01 and leaves out the type, asking
    /// for one writes 00 and then the type byte, here 8F.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "scene change request: u8 stage type", () => Golden.Check(new ChangeSceneMessage.Request(4), "04") },
        { "scene change push: u8 stage type, u8 ok", () => Golden.Check(new ChangeSceneMessage.Push(5, 1), "05 01") },
        { "time sync: i64 ms", () => Golden.Check(new TimeSyncMessage.Push(1_700_000_000_000), "0068E5CF8B010000") },
        { "GM request: the command string", () => Golden.Check(new GmCommandMessage.Request("add gold 10"), "0B000000 61646420676F6C64203130") },
        { "GM answer: u8 ok", () => Golden.Check(new GmCommandMessage.Response(1), "01") },
        { "money request, all: u8 1 only", () => Golden.Check(new UpdateMoneyMessage.Request(true, 0), "01") },
        { "money request, one: u8 0, u8 type", () => Golden.Check(new UpdateMoneyMessage.Request(false, 0x8F), "00 8F") },
        { "pay confirmation: order, u8 paid", () => Golden.Check(new PayResultMessage.Push("o77", 1), "03000000 6F3737 01") },
        { "role entered: no fields", () => Golden.Check(new RoleInSuccessMessage.Request(), "") },
        { "online time report: no fields", () => Golden.Check(new OnlineTimeMessage.Request(), "") },
        { "online time answer: u32 minutes", () => Golden.Check(new OnlineTimeMessage.Response(30), "1E000000") },
        { "empty post request: u32 key, holder name", () => Golden.Check(new EmptyPostMessage.Request(7, "沈婉如"), "07000000 09000000 E6B288E5A989E5A682") },
        { "empty post answer: u8 result", () => Golden.Check(new EmptyPostMessage.Response(EmptyPostMessage.UserIsNoFaction), "04") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }

    /// <summary>
    /// A null means that the kind has no fields, so kind 45 is just its four bytes. Kind 85 mixes
    /// widths, a four-byte 7 and then an eight-byte 123456789.
    /// </summary>
    public static TheoryData<int, IBroadcastFields?, string> Broadcasts => new()
    {
        { 45, null, "2D000000" },
        { 7, new BroadcastMessage.Value(17), "07000000 11000000" },
        { 94, new BroadcastMessage.Flag(-1), "5E000000 FFFFFFFF" },
        { 85, new BroadcastMessage.WorldBossState(7, 123456789), "55000000 07000000 15CD5B0700000000" },
        { 86, new BroadcastMessage.WorldBossHurt(9_000_000_000, "司马"), "56000000 001A711802000000 06000000 E58FB8E9A9AC" },
    };

    [Theory]
    [MemberData(nameof(Broadcasts))]
    public void A_broadcast_is_its_kind_then_the_fields_of_that_kind(int kind, IBroadcastFields? fields, string hex)
    {
        byte[] expected = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        var frame = BroadcastMessage.Frame(kind, fields).Data.ToArray();
        var reader = BinaryMsgReader.FromFrame(frame);
        Assert.Equal((1, 400), (reader.BigId, reader.SmallId));
        // Skips the frame header, so the table's hex describes the body alone; the header's ids
        // are checked separately above.
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(frame.AsSpan(FrameFormat.HeaderSize)));

        // Has to run before the fields are read, because it moves the reader past the kind.
        Assert.Equal(kind, BroadcastMessage.ReadKind(reader));
        // The expected value's type chooses the reader. A new field record needs an arm here:
        // without one the result is null and the comparison below fails.
        object? back = fields switch
        {
            BroadcastMessage.Value => BroadcastMessage.Value.Read(reader),
            BroadcastMessage.Flag => BroadcastMessage.Flag.Read(reader),
            BroadcastMessage.WorldBossState => BroadcastMessage.WorldBossState.Read(reader),
            BroadcastMessage.WorldBossHurt => BroadcastMessage.WorldBossHurt.Read(reader),
            _ => null,
        };
        Assert.Equal(fields, back);
        // Catches fields that were written but not read back; for a null row it shows that nothing
        // follows the kind.
        Assert.Equal(0, reader.Remaining);
    }
}
