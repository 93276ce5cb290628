/*
 * Pins the bytes of the battle messages and the reading rules that a table of matching pairs
 * cannot show. The Cases table holds labelled delegates that hand a message and its expected hex
 * to Golden.Check, and the theory runs them one by one. The facts after it read hand-written
 * bodies for odd boolean bytes, compare the two ways of reading a hit answer, and check that a
 * malformed unit is refused when it is written.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The battle messages of module 1, each direction against its field list.</summary>
public sealed class BattleMessageTests
{
    /// <summary>
    /// Builds the hex of the numbers 1 to 12 as little-endian 64-bit values, so 12 gives 0C
    /// followed by seven zero bytes. It has to stay in step with the list of longs in the "create
    /// answer" case. Each value brings its own leading space, which is why that case appends it
    /// directly to the preceding field.
    /// </summary>
    private static string Stats() => string.Concat(Enumerable.Range(1, 12).Select(i => $" {i:X2}00000000000000"));

    /// <summary>
    /// Field widths differ between messages even for equal values: 101 takes four bytes (65000000)
    /// in the start messages but one byte (65) in the over answer and the death request. Numbers
    /// are little-endian, so 2000000, or 0x1E8480, is written 80841E00. A list starts with a
    /// four-byte count, and an empty one is that count alone. The exceptions are the created unit's
    /// twelve stats and five floats, which follow one another with no count in front.
    /// </summary>
    public static TheoryData<string, Action> Cases => new()
    {
        { "start request", () => Golden.Check(new BattleStartMessage.Request(0x01020304, 0x05060708, 101, 1, "A", "B", "C", "D", 1),
            "04030201 08070605 65000000 01 01000000 41 01000000 42 01000000 43 01000000 44 01") },
        { "start answer", () => Golden.Check(new BattleStartMessage.Response(0x01020304, 0x05060708, 101, 2, "A", "B", 0, 2, 7),
            "04030201 08070605 65000000 02 01000000 41 01000000 42 00 02 07000000") },
        { "over request", () => Golden.Check(new BattleOverMessage.Request(2, 7, true, 1.5), "02 07000000 01 000000000000F83F") },
        { "over answer", () => Golden.Check(new BattleOverMessage.Response(2000000, 101, 2, 3, 3, true, 0,
                ValueList.Of(new BattleOverMessage.Pair(500001, 5)), ValueList<BattleOverMessage.Pair>.Empty),
            "80841E00 65 02 03000000 03000000 01 00 01000000 21A10700 05000000 00000000") },
        { "fire request", () => Golden.Check(new FireMessage.Request(1, 2, 3, 0, 0), "01000000 02000000 03000000 00000000 00000000") },
        { "fire answer", () => Golden.Check(new FireMessage.Response(1, 2, 3, 1f, 0), "01000000 02000000 03000000 0000803F 00000000") },
        { "hit request", () => Golden.Check(new AmmoHitMessage.Request(ValueList.Of(1u, 2u), ValueList.Of(10013u)),
            "02000000 01000000 02000000 01000000 1D270000") },
        { "empty hit request", () => Golden.Check(new AmmoHitMessage.Request(ValueList<uint>.Empty, ValueList<uint>.Empty), "00000000 00000000") },
        { "hit answer", () => Golden.Check(new AmmoHitMessage.Response(ValueList.Of(1u), ValueList.Of(-2.0), ValueList.Of(true), ValueList.Of(10013u)),
            "01000000 01000000 01000000 00000000000000C0 01000000 01 01000000 1D270000") },
        { "buff added request", () => Golden.Check(new BuffAddedMessage.Request(5, 20001), "05000000 214E0000") },
        { "buff added answer", () => Golden.Check(new BuffAddedMessage.Response(5, 20001), "05000000 214E0000") },
        { "buff removed request", () => Golden.Check(new BuffRemovedMessage.Request(5, 20001), "05000000 214E0000") },
        { "buff removed answer", () => Golden.Check(new BuffRemovedMessage.Response(5, 20001), "05000000 214E0000") },
        { "buff worked request", () => Golden.Check(new BuffWorkedMessage.Request(5, 20001), "05000000 214E0000") },
        { "buff worked answer", () => Golden.Check(new BuffWorkedMessage.Response(5, 20001, -3.0), "05000000 214E0000 00000000000008C0") },
        { "death request", () => Golden.Check(new UnitDieMessage.Request(3, 1001, 0, 2, 101), "03000000 E9030000 0000000000000000 02 65") },
        { "death answer", () => Golden.Check(new UnitDieMessage.Response(3, 1001, -1, 1, 1), "03000000 E9030000 FFFFFFFFFFFFFFFF 01 01") },
        { "anger answer", () => Golden.Check(new ChangeAngerMessage.Response(ValueList.Of(new ChangeAngerMessage.Change(3, true, 25.0))),
            "01000000 03000000 01 0000000000003940") },
        { "skip request", () => Golden.Check(new CombatSkipMessage.Request(), "") },
        { "official challenge start", () => Golden.Check(new OfficialChallengeStartMessage.Push(9, "B", "A"), "09000000 01000000 42 01000000 41") },
        { "task data", () => Golden.Check(new PracticeDataMessage.Push(2, ValueList.Of(7u, 8u)), "02 02000000 07000000 08000000") },
        { "skip answer", () => Golden.Check(new CombatSkipMessage.Response(0, 0, 2, 5), "00 00 02 05000000") },
        { "create request", () => Golden.Check(new CreateCombatUnitMessage.Request(ValueList.Of(
                new CreateCombatUnitMessage.Unit(1001, 1, 1, 0, 1f, 2f, 1, 0))),
            "01000000 E9030000 01 01 00000000 0000803F 00000040 01 00000000") },
        { "create answer", () => Golden.Check(new CreateCombatUnitMessage.Response(ValueList.Of(new CreateCombatUnitMessage.CreatedUnit(
                1001, 1, 1, ValueList.Of(new CreateCombatUnitMessage.Skin(1, 7)), 0, 1f, 2f, 1, 5, 10,
                new ValueList<long>(Enumerable.Range(1, 12).Select(i => (long)i)), ValueList.Of(0.5f, 0.5f, 0.5f, 0.5f, 0.5f)))),
            "01000000 E9030000 01 01 01000000 01 07000000 00000000 0000803F 00000040 01 05000000 0A000000" + Stats() +
            " 0000003F 0000003F 0000003F 0000003F 0000003F") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Body_matches_its_field_list(string name, Action check)
    {
        Assert.NotEmpty(name);
        check();
    }

    /// <summary>
    /// These flags are true only for the byte 1, unlike the piece store's bought byte, where 02
    /// counts as true. A shared boolean reader would therefore break one of the two tests.
    /// </summary>
    [Fact]
    public void Booleans_read_only_1_as_true()
    {
        Assert.False(BattleOverMessage.Request.Read(Golden.Body(BattleOverMessage.Id, "02 07000000 02 000000000000F83F")).Skipped);
        // FF stands in the flag's place here, so the rule also holds at the top of the byte's
        // range, not just for 02.
        Assert.False(BattleOverMessage.Response.Read(Golden.Body(BattleOverMessage.Id,
            "80841E00 65 02 03000000 03000000 FF 00 00000000 00000000")).IsShip);
        Assert.False(ChangeAngerMessage.Response.Read(Golden.Body(ChangeAngerMessage.Id, "01000000 03000000 02 0000000000003940")).Changes[0].IsRecovery);
        // The targets and damages are empty while two critical flags are present: the four lists
        // have their own counts, and the reader does not require them to be equally long.
        Assert.Equal([false, true], AmmoHitMessage.Response.Read(Golden.Body(AmmoHitMessage.Id,
            "00000000 00000000 02000000 02 01 00000000")).IsCri);
    }

    /// <summary>
    /// Reads the same bytes through Read and ReadInto and expects equal contents from both. The
    /// lists are then reused for a second read that may allocate nothing.
    /// </summary>
    [Fact]
    public void A_hit_read_into_kept_lists_is_what_it_reads_as_a_message_and_read_again_makes_nothing()
    {
        const string hex = "02000000 07000000 08000000 02000000 0000000000005940 0000000000000000 02000000 01 02 02000000 1D270000 1D270000";
        var message = AmmoHitMessage.Response.Read(Golden.Body(AmmoHitMessage.Id, hex));
        // The 99 is a leftover that must be gone after the read, which shows that ReadInto
        // replaces the contents of a list and does not append to them.
        List<uint> targets = [99], ammo = [];
        List<double> damages = [];
        List<bool> cri = [];
        // This first read also grows the lists to the size they need. Without it the measured read
        // below would have to allocate their storage.
        AmmoHitMessage.Response.ReadInto(Golden.Body(AmmoHitMessage.Id, hex), targets, damages, cri, ammo);
        Assert.Equal([7u, 8u], targets);
        Assert.Equal([100.0, 0.0], damages);
        Assert.Equal([true, false], cri);
        Assert.Equal([10013u, 10013u], ammo);
        Assert.Equal([.. message.Targets, .. message.AmmoIds], [.. targets, .. ammo]);
        Assert.Equal(message.Damages, damages);
        Assert.Equal(message.IsCri, cri);
        // Made outside the measured delegate, so that creating the reader is not counted against
        // the limit of 0 bytes.
        var body = Golden.Body(AmmoHitMessage.Id, hex);
        LeastBytes.AtMost(0, () => LeastBytes.Of(() => AmmoHitMessage.Response.ReadInto(body, targets, damages, cri, ammo)));
        // Still two after reading again. Appending would have left four or more.
        Assert.Equal(2, targets.Count);
    }

    /// <summary>
    /// A unit's stats go out without a count, so a list of the wrong length would shift the fields
    /// behind it and the receiver could not tell. The writer throws instead.
    /// </summary>
    [Fact]
    public void Created_unit_refuses_a_wrong_stat_count()
    {
        // Only the stat list is wrong, with one value where the create answer has twelve. The five
        // floats are the right number, so they cannot be the cause of the exception.
        var unit = new CreateCombatUnitMessage.CreatedUnit(1, 1, 1, ValueList<CreateCombatUnitMessage.Skin>.Empty, 0, 0, 0, 1, 0, 1,
            ValueList.Of(1L), ValueList.Of(0f, 0f, 0f, 0f, 0f));
        // Building the unit is accepted; the exception comes from Frame, when the body is written.
        Assert.Throws<InvalidOperationException>(() => MessageBody.Frame(new CreateCombatUnitMessage.Response(ValueList.Of(unit))));
    }
}
