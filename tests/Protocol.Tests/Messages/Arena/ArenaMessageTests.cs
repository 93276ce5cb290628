/*
 * Pins the arena's bodies, where several replies change length with their leading values. The
 * theory runs the delegates in Cases, which pass a message and its expected hex to Golden.Check.
 * The fact works the other way round: it takes hex through Golden.Body and reads it, covering
 * inputs that writing a message does not produce.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The arena's messages of modules 32 and 22 and the own places (22, 3), each direction against its field list.</summary>
public sealed class ArenaMessageTests
{
    /// <summary>
    /// A cool-down answer carries its eight-byte end in the type 2 case, but types 3 and 1 stop
    /// after two bytes, type 1 even with its flag set. Opponent entries start with a presence byte:
    /// the null one is a bare 00 yet still counts, so the list begins 02000000. The holder check
    /// adds a second string only in the changed case.
    /// </summary>
    public static TheoryData<string, Action> Cases => new()
    {
        { "counts answer", () => Golden.Check(new ArenaFrequencyRefreshMessage.Response(5, 2), "05000000 02000000") },
        { "cool-down refresh request", () => Golden.Check(new ArenaCoolingMessage.Request(3), "03") },
        { "cool-down speed-up request", () => Golden.Check(new ArenaCoolingMessage.Request(5, 500000, 20), "05 20A10700 14000000") },
        { "cool-down answer with its end", () => Golden.Check(new ArenaCoolingMessage.Response(2, true, 0x0102030405060708), "02 01 0807060504030201") },
        { "refused cool-down answer", () => Golden.Check(new ArenaCoolingMessage.Response(3, false), "03 00") },
        { "cool-down answer of an unknown type", () => Golden.Check(new ArenaCoolingMessage.Response(1, true), "01 01") },
        { "buy challenges", () => Golden.Check(new ArenaPlusFrequencyMessage.Request(), "") },
        { "opponents request", () => Golden.Check(new ArenaRoleMessage.Request(40, 5), "28000000 05000000") },
        { "opponents answer", () => Golden.Check(new ArenaRoleMessage.Response(new ValueList<ArenaRoleMessage.Role?>(
                [new ArenaRoleMessage.Role(12, "u", 300000, "N", 900, 10, 2), null])),
            "02000000 01 0C000000 01000000 75 E0930400 01000000 4E 84030000 0A000000 02 00") },
        { "no opponents", () => Golden.Check(new ArenaRoleMessage.Response(ValueList<ArenaRoleMessage.Role?>.Empty), "00000000") },
        { "holder check request", () => Golden.Check(new CheckArenaChallengeMessage.Request("u", 12), "01000000 75 0C000000") },
        { "holder unchanged", () => Golden.Check(new CheckArenaChallengeMessage.Response(false, "u"), "00 01000000 75") },
        { "holder changed", () => Golden.Check(new CheckArenaChallengeMessage.Response(true, "v", "N"), "01 01000000 76 01000000 4E") },
        { "busy check request", () => Golden.Check(new CheckArenaIsChallengeMessage.Request("u"), "01000000 75") },
        { "busy check answer", () => Golden.Check(new CheckArenaIsChallengeMessage.Response(true), "01") },
        { "own places", () => Golden.Check(new OwnRankMessage.Response(ValueList.Of(new OwnRankMessage.Rank(1008, 7))), "01000000 F0030000 07000000") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }

    /// <summary>
    /// Reading has to be more lenient than writing: a count of -1 gives an empty list, and a
    /// presence byte need not be exactly 1.
    /// </summary>
    [Fact]
    public void A_negative_opponent_count_reads_as_none_and_any_non_zero_presence_is_an_entry()
    {
        Assert.Empty(ArenaRoleMessage.Response.Read(Golden.Body(ArenaRoleMessage.Id, "FFFFFFFF")).Entries);
        // One entry with presence 07 and ranking 12; the zeros fill the remaining fields, both
        // strings having length 0.
        var one = ArenaRoleMessage.Response.Read(Golden.Body(ArenaRoleMessage.Id, "01000000 07 0C000000 00000000 00000000 00000000 00000000 00000000 00"));
        // Entries may be null, so had 07 been taken as absent, reading Ranking here would throw.
        Assert.Equal(12, Assert.Single(one.Entries)!.Ranking);
    }
}
