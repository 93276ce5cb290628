/*
 * Checks guide, adventure and story messages, mainly by round trips through Golden.Check, which
 * also demands that a body cut at any byte fails to read. Several replies change shape with a
 * leading code or flag, and those are tested once with the tail and once without. Where the tail
 * is absent, the record must hold the value the reader leaves behind, such as 0 or an empty list,
 * or the read-back would not be equal.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The guide progress (module 1), adventure (module 101) and story answer (module 3) messages against their field lists.</summary>
public sealed class GuideStoryMessageTests
{
    [Fact]
    public void Guide_progress_is_a_map_of_key_steps_to_flag_bytes_and_a_negative_count_is_empty()
    {
        // Each step takes five bytes, a four-byte key and its flag: 10000 is 0x2710, sent as
        // 10270000.
        Golden.Check(new GuideProgressMessage.Push(ValueList.Of(new GuideProgressMessage.Step(10000, 1), new GuideProgressMessage.Step(10162, 2))),
            "02000000 10270000 01 B2270000 02");
        Golden.Check(new GuideProgressMessage.Request(10162, false), "B2270000 00");
        Golden.Check(new GuideProgressRefreshMessage.Push(10004, 1), "14270000 01");
        Golden.Check(new PromoteOfficialForSkipGuideMessage.Request(), "");
        // FFFFFFFF is -1 as a signed count. It is read directly because an empty list need not be
        // written that way, and the test wants an empty result where an unsigned reading would ask
        // for billions of steps.
        var negative = new BinaryMsgReader(1, 600, MsgType.Logic, Convert.FromHexString("FFFFFFFF"), 0, 4);
        Assert.Empty(GuideProgressMessage.Push.Read(negative).Steps);
    }

    [Fact]
    public void Adventures_list_their_quests_and_the_finish_and_trigger_back_carry_their_numbers()
    {
        Golden.Check(new AdventureListMessage.Request(), "");
        // The lists are nested, each with its own count: one adventure, 1015 or F7030000, its
        // flag, then two quests of five bytes each.
        Golden.Check(new AdventureListMessage.Response(ValueList.Of(new AdventureListMessage.Adventure(1015, false,
                ValueList.Of(new AdventureListMessage.Quest(9001, true), new AdventureListMessage.Quest(9002, false))))),
            "01000000 F7030000 00 02000000 29230000 01 2A230000 00");
        Golden.Check(new AdventureTriggerMessage.Push(1015), "F7030000");
        Golden.Check(new AdventureTaskFinishMessage.Request(1015, 9002), "F7030000 2A230000");
        Golden.Check(new AdventureTaskFinishMessage.Response(9002, true), "2A230000 01");
        // The first byte says whether a text follows. Null sends 00 and goes straight to the
        // numbers, while "12" sends 01, the length 2 and its two characters.
        Golden.Check(new AdventureTriggerBackMessage.Push(null, 1, 80), "00 01000000 50000000");
        Golden.Check(new AdventureTriggerBackMessage.Push("12", 3, 107), "01 02000000 3132 03000000 6B000000");
    }

    [Fact]
    public void A_bought_challenge_carries_its_count_only_on_success()
    {
        Golden.Check(new PurchaseChallengeMessage.Response(1, 4), "01 04000000");
        // Code 3 ends the body after one byte, so the count given here has to be 0.
        Golden.Check(new PurchaseChallengeMessage.Response(3, 0), "03");
        Golden.Check(new PurchaseChallengeMessage.Request(100001), "A1860100");
    }

    [Fact]
    public void The_other_story_answers_and_requests()
    {
        Golden.Check(new ClearChallengeFrequencyAnswer.Response(5), "05000000");
        // The flag comes before the count, and each enemy is two four-byte numbers.
        Golden.Check(new EnemyBattleArrayMessage.Push(false, ValueList.Of(new EnemyBattleArrayMessage.Enemy(2, 300001))), "00 01000000 02000000 E1930400");
        Golden.Check(new GoThroughStoryRoundMessage.Request(100002), "A2860100");
        // Round 100101 is 05870100; the 3 takes four bytes while the values around it take one
        // each.
        Golden.Check(new GoThroughStoryRoundMessage.Response(100101, 1, true, 3, false), "05870100 01 01 03000000 00");
        Golden.Check(new FinishSelectDialogueMessage.Request(1003403, 2), "8B4F0F00 02");
        Golden.Check(new FinishSelectDialogueMessage.Response(true, 1003403, 2), "01 8B4F0F00 02");
        Golden.Check(new DialogueAnswerStatusMessage.Request(), "");
        Golden.Check(new DialogueAnswerStatusMessage.Response(ValueList.Of(new DialogueAnswerStatusMessage.Answer(1003403, 2, true))), "01000000 8B4F0F00 02 01");
        Golden.Check(new InspectRoundMissionMessage.Request(100003), "A3860100");
        Golden.Check(new InspectRoundMissionMessage.Response(4), "04");
        Golden.Check(new AnotherBattleArrayMessage.Request(), "");
        Golden.Check(new SingleStorylineSectionMessage.Request(), "");
    }

    [Fact]
    public void The_biography_list_carries_the_packed_time_and_the_levels_and_a_failed_sweep_only_its_result()
    {
        Golden.Check(new BiographyListMessage.Request(), "");
        // The first number has 1 in its lowest byte and 40 in its highest, so the hex shows both
        // that it is eight bytes wide and that the low byte goes first. In the level, the 2 takes
        // four bytes and the 3 only one.
        Golden.Check(new BiographyListMessage.Response(0x4000000000000001, 3, ValueList.Of(new BiographyListMessage.Biography(1, true, false, false, true,
                ValueList.Of(new BiographyListMessage.Level(100101, 2, 3, false, true, true))))),
            "0100000000000040 03000000 01000000 01000000 01 00 00 01 01000000 05870100 02000000 03 00 01 01");
        Golden.Check(new BiographyChallengeMessage.Response(1), "01");
        Golden.Check(new BiographySweepMessage.Request(1, 100101, 2), "01000000 05870100 02");
        // For a sweep, 0 is the result that brings the item list and 1 stands alone, the reverse
        // of the bought challenge, where 1 brings the count.
        Golden.Check(new BiographySweepMessage.Response(0, ValueList.Of(new BiographySweepMessage.Item(500001, 150))), "00 01000000 21A10700 96000000");
        Golden.Check(new BiographySweepMessage.Response(1, ValueList<BiographySweepMessage.Item>.Empty), "01");
    }
}
