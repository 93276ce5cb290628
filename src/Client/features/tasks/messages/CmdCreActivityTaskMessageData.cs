/*
 * Converts the activity quests of the answer on arrival and queues only their storing, so they
 * reach the store behind the quest steps already waiting.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Activity quests (15, 22), stored through the queue.</summary>
public sealed class CmdCreActivityTaskMessageData : ResponseReader<CreateActivityQuestMessage.Response>
{
    protected override void Handle(CreateActivityQuestMessage.Response m)
    {
        var quests = m.Quests.Select(QuestMessageReads.Activity).ToList();
        ZRTaskMain.Instance.Apply("15/22", () => ZRTaskMain.Instance.Data.AddNewActivityTask(quests));
    }
}
