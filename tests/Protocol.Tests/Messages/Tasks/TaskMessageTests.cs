/*
 * Pins the quest and story replay bodies, where the same record is wrapped in different ways:
 * alone, behind a kind, in a counted list, or followed by the progress needed. Count widths differ
 * between messages, so each list is checked in its own message. The expected hex is little-endian,
 * and the tests share only the small record helper.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The quest messages of module 15 and the story replay messages of module 80, each direction against its field list.</summary>
public sealed class TaskMessageTests
{
    /// <summary>
    /// A record takes nine bytes: a four-byte id, a one-byte state and a four-byte progress.
    /// </summary>
    private static QuestRecord Rec(uint id, byte state, int progress) => new(id, state, progress);

    /// <summary>
    /// The kind 4 entry ends with its record, while the kind 11 entry (0B) has four more bytes for
    /// the 5 needed.
    /// </summary>
    [Fact]
    public void The_login_list_prefixes_each_quest_with_its_kind_and_an_activity_quest_carries_its_progress_needed() =>
        Golden.Check(new QuestLoginMessage.Push(ValueList.Of(new QuestLoginMessage.Entry(4, Rec(1001, 1, 0)), new QuestLoginMessage.Entry(11, Rec(11001, 1, 2), 5))),
            "02000000 04 E9030000 01 00000000 0B F92A0000 01 02000000 05000000");

    /// <summary>
    /// The id travels as text with a length prefix, so "1001" is 04000000 31303031. The 01 and the
    /// three zero numbers after it are not constructor arguments.
    /// </summary>
    [Fact]
    public void A_submit_is_the_type_the_answer_and_the_fixed_tail() =>
        Golden.Check(new SubmitTaskMessage.Body(4, "1001"), "04 04000000 31303031 01 00000000 00000000 00000000");

    [Fact]
    public void Quest_pushes_carry_their_records()
    {
        Golden.Check(new CreateQuestMessage.Push(Rec(1002, 1, 0)), "EA030000 01 00000000");
        Golden.Check(new QuestDoingMessage.Push(1001, 2, 1), "E9030000 02 01000000");
        Golden.Check(new QuestFinishMessage.Push(1001, 3), "E9030000 03");
        Golden.Check(new QuestDialogMessage.Push(20001, "<t/>"), "214E0000 04000000 3C742F3E");
        Golden.Check(new QuestTipsMessage.Push(20001, 7, 1), "214E0000 07000000 01");
        // The first number takes two bytes and the other two take one each.
        Golden.Check(new ToNpcVisitDelMessage.Push(7, 3, 4), "0700 03 04");
    }

    [Fact]
    public void The_refresh_counts_its_quests_in_one_byte()
    {
        Golden.Check(new QuestRefreshMessage.Request(), "");
        Golden.Check(new QuestRefreshMessage.Response(ValueList.Of(Rec(1002, 255, 0))), "01 EA030000 FF 00000000");
        // 256 records do not fit a one-byte count, whose limit is 255, so framing must throw
        // instead of wrapping the count to 0.
        Assert.Throws<InvalidOperationException>(() => MessageBody.Frame(new QuestRefreshMessage.Response(new ValueList<QuestRecord>(Enumerable.Repeat(Rec(1, 1, 0), 256)))));
    }

    [Fact]
    public void A_film_is_the_quest_status_type_and_its_talk_lines() =>
        Golden.Check(new QuestFilmMessage.Push(1001, 1, 1, ValueList.Of(3u, 1u)), "E9030000 01000000 01000000 02000000 03000000 01000000");

    [Fact]
    public void The_reset_is_its_kind_and_the_quest_records()
    {
        Golden.Check(new QuestResetMessage.Request(), "");
        // Here the count takes four bytes, unlike the refresh reply's single byte.
        Golden.Check(new QuestResetMessage.Response(2, ValueList.Of(Rec(2001, 1, 0))), "02 01000000 D1070000 01 00000000");
        Golden.Check(new QuestSignalMessages.FirstPull(), "");
    }

    [Fact]
    public void Activity_quests_are_asked_by_ids_counts_and_reward_lists_and_come_with_their_progress_needed()
    {
        // The three lists are written one after another, each with its own count, not interleaved
        // per quest. The rewards nest: 02000000 counts the outer list, then each inner list starts
        // with 01000000.
        Golden.Check(new CreateActivityQuestMessage.Request(ValueList.Of(11001u, 11002u), ValueList.Of(3, 5),
                ValueList.Of(ValueList.Of(new CreateActivityQuestMessage.Reward(500001, 10)), ValueList.Of(new CreateActivityQuestMessage.Reward(500000, 1)))),
            "02000000 F92A0000 FA2A0000 02000000 03000000 05000000 02000000 01000000 21A10700 0A000000 01000000 20A10700 01000000");
        Golden.Check(new CreateActivityQuestMessage.Response(ValueList.Of(new ActivityQuestRecord(Rec(11001, 1, 0), 3))), "01000000 F92A0000 01 00000000 03000000");
    }

    [Fact]
    public void The_story_replay_lists_chapters_with_their_rounds()
    {
        var chapter = new StoryChapterRecord(1, true, ValueList.Of(new StoryRoundRecord(1, 100101, true)));
        Golden.Check(new StoryDataMessage.Request(), "");
        Golden.Check(new StoryDataMessage.Response(ValueList.Of(chapter)), "01000000 01000000 01 01000000 01000000 05870100 01");
        Golden.Check(new SingleStoryChapterMessage.Request(1), "01000000");
        // The bytes equal the list reply above without its leading chapter count.
        Golden.Check(new SingleStoryChapterMessage.Response(chapter), "01000000 01 01000000 01000000 05870100 01");
        Golden.Check(new SingleStoryRoundMessage.Request(100101), "05870100");
        Golden.Check(new SingleStoryRoundMessage.Response(new StoryRoundRecord(1, 100101, false)), "01000000 05870100 00");
        Golden.Check(new UnlockStoryRoundMessage.Request(100101), "05870100");
    }
}
