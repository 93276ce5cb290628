namespace Sandbox;

/// <summary>The quests as other features use them: a role's quests, their progress, the research that counts.</summary>
public interface ISandboxQuests
{
    /// <summary>Raised at a role's entry with the quests its level completed there, before its records are sent.</summary>
    event Action<RoleRecord, IReadOnlyList<uint>>? CompletedAtEntry;

    /// <summary>Raised after a quest of a role was completed by its progress (the role, the quest id).</summary>
    event Action<RoleRecord, uint>? QuestCompleted;

    /// <summary>Raised after a role reaching the main scene got its guide map, quests and chapters.</summary>
    event Action<SandboxSession>? ReachedMainScene;

    /// <summary>Moves a role's quest on as the game would: its progress, completed once it reaches what it needs (15, 4 when online).</summary>
    bool Progress(RoleRecord role, uint questId, int progress);

    /// <summary>A role's quest as the server holds it: state, progress and the progress it needs; null when the role does not hold it.</summary>
    (byte State, int Progress, int MaxProgress)? QuestOf(RoleRecord role, uint questId);

    /// <summary>A feature reached: each doing quest whose goal is that feature counts one more (15, 4 when online).</summary>
    void Researched(RoleRecord role, uint research);

    QuestState StateOf(RoleRecord role);
}
