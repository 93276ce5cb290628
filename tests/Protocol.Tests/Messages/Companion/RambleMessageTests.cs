/*
 * Checks the wire form of the court stroll's requests, state and answers, and of the companion
 * list answer, by passing built messages with their expected hex to Golden.Check. The tests share
 * no state and can run in any order.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The companions' list answer (33, 1) and the court stroll's messages (33, 2-4) against their field lists.</summary>
public sealed class RambleMessageTests
{
    [Fact]
    public void The_requests_carry_the_companion_and_the_answer()
    {
        Golden.Check(new GetNpcRambleDataMessage.Request(300003), "E3930400");
        Golden.Check(new RambleTaskAccomplishMessage.Request(300003, 2), "E3930400 02000000");
        Golden.Check(new ResetRambleTaskMessage.Request(300003), "E3930400");
    }

    /// <summary>
    /// A record's item count is written first, but its items come after two further fields. Record
    /// 1 therefore runs 02000000 (two items), 01000000, 04000000, then the pairs 500001/2000 and
    /// 100002/2. Record 2 has no items and still writes its zero count.
    /// </summary>
    [Fact]
    public void The_state_puts_each_records_item_count_before_its_rank()
    {
        var records = ValueList.Of(
            new GetNpcRambleDataMessage.Record(1, 4, ValueList.Of(new GetNpcRambleDataMessage.Item(500001, 2000), new GetNpcRambleDataMessage.Item(100002, 2))),
            new GetNpcRambleDataMessage.Record(2, 4, ValueList<GetNpcRambleDataMessage.Item>.Empty));
        Golden.Check(new GetNpcRambleDataMessage.Response(300003, 10002, 2, 4, 1, records),
            "E3930400 12270000 02000000 04000000 01000000 02000000" +
            " 02000000 01000000 04000000 21A10700 D0070000 A2860100 02000000" +
            " 00000000 02000000 04000000");
        Golden.Check(new GetNpcRambleDataMessage.Response(300003, 10000, 0, 4, 0, ValueList<GetNpcRambleDataMessage.Record>.Empty),
            "E3930400 10270000 00000000 04000000 00000000 00000000");
    }

    /// <summary>
    /// IsAccomplish is not a field of its own on the wire: it is derived from the result, and 2 has
    /// to give true.
    /// </summary>
    [Fact]
    public void The_answers_are_one_byte()
    {
        Golden.Check(new RambleTaskAccomplishMessage.Response(2), "02");
        Assert.True(new RambleTaskAccomplishMessage.Response(2).IsAccomplish);
        Golden.Check(new ResetRambleTaskMessage.Response(ResetRambleTaskMessage.IngotInsufficient), "03");
    }

    /// <summary>
    /// The leading 01 is the sub-type, which NpcInfo supplies without a constructor argument. A
    /// refused answer keeps both list counts, as zeros.
    /// </summary>
    [Fact]
    public void The_companion_list_answer_heads_with_its_sub_type_and_result()
    {
        Golden.Check(new CompanionNpcMessage.NpcInfo(true, ValueList.Of(new CompanionNpcMessage.Companion(7, 300003, 5, 10, 12)), ValueList.Of(new CompanionNpcMessage.Rough(2, 5))),
            "01 01 01000000 07000000 E3930400 05000000 0A000000 0C000000 01000000 02000000 05000000");
        Golden.Check(new CompanionNpcMessage.NpcInfo(false, ValueList<CompanionNpcMessage.Companion>.Empty, ValueList<CompanionNpcMessage.Rough>.Empty), "01 00 00000000 00000000");
    }
}
