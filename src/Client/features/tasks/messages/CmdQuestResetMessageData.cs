using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The quests after a reset (15, 20), applied through the queue when it lists any: the daily reset (kind 2) or a reset of one type.</summary>
public sealed class CmdQuestResetMessageData : ResponseToLs
{
    public CmdQuestResetMessageData() : base(QuestResetMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = QuestResetMessage.Response.Read(reader);
        if (response.Quests.Count < 1) return;
        var quests = QuestMessageReads.Quests(response.Quests);
        var store = ZRTaskMain.Instance.Data;
        if (response.Type == QuestResetMessage.Passive) ZRTaskMain.Instance.Apply("15/20", () => store.ResetTaskPassive(quests));
        else ZRTaskMain.Instance.Apply("15/20", () => store.ResetTaskActive(quests));
    }
}
