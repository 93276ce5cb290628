namespace Sandbox;

/// <summary>One quest a role holds: its kind, state, progress and the progress it needs.</summary>
public sealed class SandboxQuest
{
    public const byte Doing = 1, Completed = 2, Finished = 3, Offered = 255;

    public uint Id;
    public byte Type;
    public byte State;
    public int Progress;
    public int MaxProgress;
}

/// <summary>One adventure that fired for a role, and its quests with whether each is completed.</summary>
public sealed class SandboxAdventure
{
    public uint Id;
    public bool Finished;
    public SortedDictionary<uint, bool> Quests = new();
}

/// <summary>A role's quests and adventures.</summary>
public sealed class QuestState
{
    public List<SandboxQuest> Quests = new();
    public List<SandboxAdventure> Adventures = new();

    /// <summary>The growth tasks whose reward the role took.</summary>
    public SortedSet<uint> GrowthTaken = new();

    /// <summary>The server day (yyyy-MM-dd) the daily quests' progress belongs to; none: a role stored before it was kept.</summary>
    public string? Day;

    public SandboxQuest? Find(uint id) => Quests.FirstOrDefault(q => q.Id == id);
}

/// <summary>The roles' quests and adventures.</summary>
public interface IQuestStore : IRoleStateStore<QuestState> { }
