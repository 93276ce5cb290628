/*
 * Checks the world boss bodies in two ways. A table of named cases compares written messages with
 * expected hex, and two further tests feed hand-made bytes to a BinaryMsgReader to cover input
 * that the table does not produce: an odd flag value and a count larger than its data.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The world boss's messages of module 56, each direction against its field list.</summary>
public sealed class WorldBossMessageTests
{
    /// <summary>
    /// Values such as 0x0102030405060708 have a different value in each byte, so a wrong width or
    /// byte order shows. The ranking reply always writes two counts, even when both lists are
    /// empty.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "56/1 push: no fields", () => Golden.Check(new StartWorldBossMessage.Push(), "") },
        { "56/2 request: no fields", () => Golden.Check(new HeartenWorldBossMessage.Request(), "") },
        { "56/2 answer: back u8, level u32", () => Golden.Check(new HeartenWorldBossMessage.Response(2, 0x01020304), "02 04030201") },
        { "56/3 request: no fields", () => Golden.Check(new AttackWorldBossMessage.Request(), "") },
        { "56/3 answer: back u8", () => Golden.Check(new AttackWorldBossMessage.Response(true), "01") },
        { "56/4 request: no fields", () => Golden.Check(new ReviveWorldBossMessage.Request(), "") },
        { "56/4 answer: back u8", () => Golden.Check(new ReviveWorldBossMessage.Response(false), "00") },
        { "56/10 request: no fields", () => Golden.Check(new UpdateWorldBossMessage.Request(), "") },
        {
            "56/10 answer: level, hp u64, morale, revive u8, revives, time i64",
            () => Golden.Check(new UpdateWorldBossMessage.Response(3, 0x0102030405060708, 4, true, 5, -2),
                "03000000 0807060504030201 04000000 01 05000000 FEFFFFFFFFFFFFFF")
        },
        { "56/20 request: no fields", () => Golden.Check(new WorldBossRankingListMessage.Request(), "") },
        { "56/20 answer: two empty lists", () => Golden.Check(new WorldBossRankingListMessage.Response(ValueList<WorldBossRankingListMessage.Damage>.Empty, ValueList<WorldBossRankingListMessage.Damage>.Empty), "00000000 00000000") },
        {
            "56/20 answer: players then factions, each name and u64",
            () => Golden.Check(new WorldBossRankingListMessage.Response(
                    ValueList.Of(new WorldBossRankingListMessage.Damage("A", 1), new WorldBossRankingListMessage.Damage("B", 0x0100000000)),
                    ValueList.Of(new WorldBossRankingListMessage.Damage("F", 7))),
                "02000000 01000000 41 0100000000000000 01000000 42 0000000001000000" + " 01000000 01000000 46 0700000000000000")
        },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        // The name only labels the case; the real assertion is inside the delegate.
        Assert.NotNull(what);
        check();
    }

    [Fact]
    public void Any_non_zero_revive_byte_reads_as_true()
    {
        // The 02 sits at offset 16, after the level (4 bytes), the hit points (8) and the morale
        // (4). The fields after it are zero but present, so the read can finish.
        byte[] body = Convert.FromHexString("01000000" + "0A00000000000000" + "00000000" + "02" + "00000000" + "0000000000000000");
        var r = new BinaryMsgReader(56, 10, MsgType.Logic, body, 0, body.Length);
        Assert.True(UpdateWorldBossMessage.Response.Read(r).NeedRevive);
    }

    [Fact]
    public void A_ranking_count_past_the_body_is_a_read_error()
    {
        // Convert.FromHexString rejects spaces, so they are removed first. The count claims 5
        // entries, but the 17 bytes hold one: 4 for the count, then 4 + 1 + 8.
        byte[] body = Convert.FromHexString("05000000 01000000 41 0100000000000000".Replace(" ", "", StringComparison.Ordinal));
        var r = new BinaryMsgReader(56, 20, MsgType.Logic, body, 0, body.Length);
        // The read of the second entry runs out of bytes and must throw, not return a shortened
        // list.
        Assert.Throws<MsgReadException>(() => WorldBossRankingListMessage.Response.Read(r));
    }
}
