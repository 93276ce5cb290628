namespace Client;

/// <summary>Scene characters by unit id (nothing registers here; its lookups find nothing).</summary>
public sealed class NpcManager : SingletonTemplate<NpcManager>
{
    public readonly Dictionary<uint, Npc> m_NpcHash = new();

    public void AddNpcInfoToHash(Npc? npc)
    {
        if (npc != null) m_NpcHash[npc.ID] = npc;
    }

    public Npc? GetNpcByID(uint NpcID) => m_NpcHash.TryGetValue(NpcID, out var npc) ? npc : null;

    /// <summary>Hands a quest's start and end characters to their task-mark hook, which draws nothing.</summary>
    public void RefreshTaskMark(uint taskId)
    {
        if (!TaskDataManager.Instance.TryGetValue(taskId, out var task)) return;
        GetNpcByID(task.startNpc)?.NpcTaskMark(emNpcState.NOTASKALL);
        GetNpcByID(task.endNpc)?.NpcTaskMark(emNpcState.NOTASKALL);
    }
}
