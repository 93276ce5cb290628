/*
 * Pins how the leading kind decides which fields follow it, in requests and in replies.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The growth goals' message (72, 1), each direction against its field list.</summary>
public sealed class GrowingMessageTests
{
    [Fact]
    public void A_refresh_is_its_kind_alone_and_a_claim_adds_the_quest_and_its_rewards()
    {
        // Kind 1 drops the quest and the reward list entirely, count included.
        Golden.Check(new GrowingMessage.Request(1, 0, ValueList.Of<GrowingMessage.Reward>()), "01000000");
        Golden.Check(new GrowingMessage.Request(2, 8001, ValueList.Of(new GrowingMessage.Reward(500001, 50))), "02000000 411F0000 01000000 21A10700 32000000");
    }

    [Fact]
    public void The_states_come_as_a_list_and_a_claim_as_one_task()
    {
        Golden.Check(new GrowingMessage.Response(1, ValueList.Of(new GrowingMessage.Entry(8001, 1), new GrowingMessage.Entry(8002, 2))),
            "01000000 02000000 411F0000 01000000 421F0000 02000000");
        // Kind 2 writes its single entry without a count, while kind 1 above puts 02000000 before
        // its two.
        Golden.Check(new GrowingMessage.Response(2, ValueList.Of(new GrowingMessage.Entry(8001, 2))), "02000000 411F0000 02000000");
    }
}
