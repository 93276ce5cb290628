/*
 * Maps message records to stQuestInfo, whose fill methods also complete each quest from the task
 * table and parse its target, so that table must be loaded before a record is converted.
 */
using Protocol.Messages;

namespace Client;

/// <summary>Quest records of module 15 made into the store's quests.</summary>
internal static class QuestMessageReads
{
    public static stQuestInfo Quest(QuestRecord r) => new stQuestInfo().Fill(r.Id, (emTaskState)r.State, r.Progress);

    public static stQuestInfo Activity(ActivityQuestRecord r) =>
        new stQuestInfo().FillActivity(r.Quest.Id, (emTaskState)r.Quest.State, r.Quest.Progress, r.MaxProgress);

    /// <summary>
    /// ToList converts at once, so a queued step can capture the list without running the
    /// conversion again.
    /// </summary>
    public static List<stQuestInfo> Quests(IEnumerable<QuestRecord> records) => records.Select(Quest).ToList();
}
