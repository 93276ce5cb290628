/*
 * Checks the ranking replies and the official-rank upload against hand-written hex. The rows share
 * one sample entry, held once as an object and once as its bytes, so these two must change
 * together. Each_body_matches_its_field_list gets the rows through MemberData and runs their
 * delegates.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The five rankings' replies and the official-rank upload, each against its field list.</summary>
public sealed class RankingMessageTests
{
    /// <summary>
    /// Avatar 1, frame 2 and VIP 3 differ, so swapping two of them would alter the bytes.
    /// </summary>
    private static readonly RankRow Row = new(900001, 1, "A", 52000, 1, 2, 3);
    /// <summary>
    /// Role 900001 is 0xDBBA1 and fills eight bytes; the name is a four-byte length 1 and then 41;
    /// 52000 is 0xCB20, hence 20CB0000.
    /// </summary>
    private const string RowBytes = "A1BB0D0000000000 01000000 01000000 41 20CB0000 01000000 02000000 03000000";

    /// <summary>
    /// Consumption and pay put the player's own total first: 300 gives 2C010000 ahead of id 9024,
    /// 40230000.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "combat power: id, n × (u64 role, i32 place, name, value, avatar, frame, VIP)", () => Golden.Check(new UpdateCombatPowerRankMessage.Reply(9020, ValueList.Of(Row)), "3C230000 01000000 " + RowBytes) },
        { "level: the same layout", () => Golden.Check(new UpdateLevelRankMessage.Reply(9021, ValueList.Of(Row)), "3D230000 01000000 " + RowBytes) },
        { "official rank: the same layout", () => Golden.Check(new UpdateOfficialRankMessage.Reply(9022, ValueList.Of(Row)), "3E230000 01000000 " + RowBytes) },
        { "consumption: the own total before the id", () => Golden.Check(new UpdateConsumeRankMessage.Reply(300, 9024, ValueList<RankRow>.Empty), "2C010000 40230000 00000000") },
        { "pay: the own total before the id", () => Golden.Check(new UpdatePayRankMessage.Reply(6, 9023, ValueList.Of(Row)), "06000000 3F230000 01000000 " + RowBytes) },
        { "official-rank upload: id, the configuration text", () => Golden.Check(new UpdateOfficialRankMessage.Upload(9022, "||"), "3E230000 02000000 7C7C") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }
}
