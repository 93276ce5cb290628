namespace Client;

/// <summary>One quest entry of an NPC's talk menu; also what a submit sends (its type and answer text).</summary>
public sealed class NpcTask
{
    public string m_QuestName = string.Empty;
    public emTaskState m_emTaskState;

    /// <summary>The answer sent back to the server: a menu entry's answer, or a quest id in decimal.</summary>
    public string m_StrRet = string.Empty;

    public uint m_QuestID;
    public emTaskType m_TaskType;
    public string m_queStrDescribe = string.Empty;
    public List<int> m_lstRewards = new();
}
