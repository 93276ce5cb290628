/*
 * Checks the leaderboard, collection manual and card composing bodies from two sides. Cases
 * compares built messages with expected bytes, while the two later theories turn hand-written hex
 * into a body through Golden.Body and require Read to throw MsgReadException. Player is the role
 * entry encoded by the role board row, so a change to it must be repeated in that row's hex.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The leaderboard messages (22, 1 and 22, 2) and the collection manual's (12, 1 and 12, 2), each against its field list.</summary>
public sealed class RankManualMessageTests
{
    /// <summary>
    /// The initializer order is not the wire order: combat value 900 (84030000) is written before
    /// experience 5 and level 10. Members left unset here show up as the zero fields in the role
    /// row, and each filled dictionary is a four-byte count followed by its pairs, as in 01000000
    /// 01 07000000 for (1, 7).
    /// </summary>
    private static readonly UpdateRankMessage.RoleEntry Player = new(1, "u", 300000, "N", 2)
    {
        RoleCombatValue = 900, RoleExp = 5, RoleLv = 10,
        RoleDicAchievementPoint = ValueList.Of<(byte, uint)>((1, 7)),
        RoleTotalIntimacy = 3,
        RoleDicMaleIntimacy = ValueList.Of<(uint, uint)>((10000, 4)),
        RoleGender = 2, RolePopularity = 1, RoleConsumption = 9,
    };

    /// <summary>
    /// The board type selects the entry layout. Types 1 and 2 put a presence byte before each
    /// entry, so the null entry is a single 00, whereas type 0 entries write nothing and four of
    /// them leave only the count 04000000. The answers that open with a one-byte code stop after it
    /// when it is 2 or 4.
    /// </summary>
    public static TheoryData<string, Action> Cases => new()
    {
        { "version match request", () => Golden.Check(new MatchRankVersionMessage.Request(1000), "E8030000") },
        { "a changed board carries its type, id and version", () => Golden.Check(new MatchRankVersionMessage.Response(1, 1, 1000, 2), "01 01 E8030000 02000000") },
        { "an unchanged board is the code alone", () => Golden.Check(new MatchRankVersionMessage.Response(2), "02") },
        { "board list request", () => Golden.Check(new UpdateRankMessage.Request(1, 1000), "01 E8030000") },
        // role wire order: combat before experience and level, recharge and consumption last; presence 0 ends the entry
        { "role board with one absent entry", () => Golden.Check(new UpdateRankMessage.Response(1, 1, 1000, 2,
                ValueList.Of<UpdateRankMessage.Entry?>(new UpdateRankMessage.Entry(Role: Player), null)),
            "01 01 E8030000 02000000 02000000 " +
            "01 01000000 01000000 75 E0930400 01000000 4E 02 84030000 05000000 0A000000 00000000 00000000 00000000 00000000 " +
            "01000000 01 07000000 03000000 00000000 01000000 10270000 04000000 00000000 " +
            "02 00000000 00000000 00000000 0100000000000000 00000000 00000000 00000000 00000000 09000000 " +
            "00") },
        { "faction board", () => Golden.Check(new UpdateRankMessage.Response(1, 2, 2000, 1,
                ValueList.Of<UpdateRankMessage.Entry?>(new UpdateRankMessage.Entry(Faction: new UpdateRankMessage.FactionEntry(1, 5, "F", 3, 100, 0, 12)))),
            "01 02 D0070000 01000000 01000000 01 01000000 0500000000000000 01000000 46 03000000 64000000 00000000 0C000000") },
        { "a board of no type: four entries without bytes", () => Golden.Check(new UpdateRankMessage.Response(1, 0, 1, 0,
                ValueList.Of<UpdateRankMessage.Entry?>(Enumerable.Repeat<UpdateRankMessage.Entry?>(new UpdateRankMessage.Entry(Empty: true), 4).ToArray())),
            "01 00 01000000 00000000 04000000") },
        { "a refused board list is the code alone", () => Golden.Check(new UpdateRankMessage.Response(2), "02") },
        { "manual request", () => Golden.Check(new UpdateManualMessage.Request(), "") },
        { "manual cards", () => Golden.Check(new UpdateManualMessage.Response(1, 0, ValueList.Of(new UpdateManualMessage.Card(300001, 1, 4, false, 100001, 10, 3))),
            "01000000 00000000 E1930400 01 04000000 00 A1860100 0A000000 03000000") },
        { "compose request", () => Golden.Check(new ComposeCardMessage.Request(300001), "E1930400") },
        { "composed card", () => Golden.Check(new ComposeCardMessage.Response(1, 300001), "01 E1930400") },
        { "a refused compose carries no card", () => Golden.Check(new ComposeCardMessage.Response(4), "04") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }

    /// <summary>
    /// The first four bytes are the card count; no separate list length is written. A card takes 22
    /// bytes in the layout above, so five need 110, yet both bodies end after eight.
    /// </summary>
    [Theory]
    [InlineData("05000000 00000000")] // five cards announced, none sent
    [InlineData("FFFFFFFF 00000000")] // a negative card count
    public void A_manual_that_announces_more_cards_than_it_holds_fails_the_read(string hex) =>
        Assert.Throws<MsgReadException>(() => UpdateManualMessage.Response.Read(Golden.Body(UpdateManualMessage.Id, hex)));

    /// <summary>
    /// 40420F00 is 1000000. In the second row entries take no bytes, so comparing the count with
    /// the bytes left cannot reject it and Read needs another limit. The third row is a valid role
    /// entry up to its achievement dictionary, whose count FFFFFF7F is 2147483647, so nested counts
    /// must be checked too.
    /// </summary>
    [Theory]
    [InlineData("01 01 E8030000 00000000 40420F00")] // a million role entries in an empty body
    [InlineData("01 00 01000000 00000000 40420F00")] // a million entries of no type
    [InlineData("01 01 E8030000 00000000 01000000 01 01000000 01000000 75 E0930400 01000000 4E 02 84030000 05000000 0A000000 00000000 00000000 00000000 00000000 FFFFFF7F")]
    public void A_board_list_that_announces_more_than_it_can_hold_fails_the_read(string hex) =>
        Assert.Throws<MsgReadException>(() => UpdateRankMessage.Response.Read(Golden.Body(UpdateRankMessage.Id, hex)));
}
