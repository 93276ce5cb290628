/*
 * Turns one pushed quest into a store quest on arrival and leaves the storing to the queue, behind
 * any quest steps still waiting.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A quest given (15, 3): stored through the queue.</summary>
public sealed class CmdCreTaskMessageData : ResponseReader<CreateQuestMessage.Push>
{
    protected override void Handle(CreateQuestMessage.Push m)
    {
        var quest = QuestMessageReads.Quest(m.Quest);
        ZRTaskMain.Instance.Apply("15/3", () => ZRTaskMain.Instance.Data.AddNewTask(quest));
    }
}
