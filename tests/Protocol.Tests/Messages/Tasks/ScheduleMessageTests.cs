/*
 * Compares the schedule bodies with literal little-endian hex, covering bare numbers, counted
 * lists and an empty request.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The schedule messages of module 20, each direction against its field list.</summary>
public sealed class ScheduleMessageTests
{
    [Fact]
    public void The_liveness_goes_up_as_one_number_and_comes_back_after_an_unused_short()
    {
        Golden.Check(new ScheduleLivenessMessage.Request(45), "2D000000");
        // The first field is two bytes wide, so 0xBEEF appears as EFBE and the liveness starts at
        // offset 2.
        Golden.Check(new ScheduleLivenessMessage.Response(0xBEEF, 45), "EFBE 2D000000");
    }

    [Fact]
    public void A_box_is_opened_by_its_id_and_the_opened_boxes_come_as_a_counted_list()
    {
        Golden.Check(new ScheduleOpenBoxMessage.Request(3), "03000000");
        Golden.Check(new ScheduleOpenBoxMessage.Response(ValueList.Of(1u, 2u)), "02000000 01000000 02000000");
        // With no boxes the count is still written, unlike the request below, which has no body at
        // all.
        Golden.Check(new ScheduleOpenBoxMessage.Response(ValueList.Of<uint>()), "00000000");
        Golden.Check(new ScheduleBoxStateMessage.Request(), "");
    }

    [Fact]
    public void The_reward_states_are_quest_and_state_pairs()
    {
        // Quest 7001 is 0x1B59, and its state takes four bytes, not one.
        Golden.Check(new ScheduleRewardStateMessage.Response(ValueList.Of(new ScheduleRewardStateMessage.Entry(7001, 1), new ScheduleRewardStateMessage.Entry(7002, 0))),
            "02000000 591B0000 01000000 5A1B0000 00000000");
    }

    [Fact]
    public void A_claim_is_the_quest_and_its_answer_the_result_the_quest_and_the_items()
    {
        Golden.Check(new ScheduleRewardMessage.Request(7001), "591B0000");
        Golden.Check(new ScheduleRewardMessage.Response(2, 7001, ValueList.Of(new ScheduleRewardMessage.Item(500001, 1000))), "02 591B0000 01000000 21A10700 E8030000");
        // Result 1 keeps the full layout: the quest and a zero item count still follow the result
        // byte.
        Golden.Check(new ScheduleRewardMessage.Response(1, 7001, ValueList.Of<ScheduleRewardMessage.Item>()), "01 591B0000 00000000");
    }
}
