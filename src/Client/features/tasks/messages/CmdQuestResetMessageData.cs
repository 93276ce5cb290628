using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The quests after a reset (15, 20), applied through the queue when it lists any: the daily reset (kind 2) or a reset of one type.</summary>
public sealed class CmdQuestResetMessageData : ResponseReader<QuestResetMessage.Response>
{
    protected override void Handle(QuestResetMessage.Response response)
    {
        if (response.Quests.Count < 1) return;
        var quests = QuestMessageReads.Quests(response.Quests);
        var store = ZRTaskMain.Instance.Data;
        if (response.Type == QuestResetMessage.Passive) ZRTaskMain.Instance.Apply("15/20", () => store.ResetTaskPassive(quests));
        else ZRTaskMain.Instance.Apply("15/20", () => store.ResetTaskActive(quests));
    }
}
