namespace Sandbox;

/// <summary>A role's achievements: each one's state and progress, the points held, the point rewards taken and the title.</summary>
public sealed class AchievementState
{
    public SortedDictionary<uint, AchievementProgress> Achievements = new();
    public uint Points;
    public SortedSet<uint> TitlesTaken = new();
    public uint TitleId;
}

/// <summary>One achievement: its quest state (1 doing, 2 completed), progress against target, points received, notice shown.</summary>
public sealed class AchievementProgress
{
    public byte State = SandboxAchievements.Doing;
    public int Progress;
    public uint Target = 1;
    public long FinishTicks;
    public bool PointReceived;
    public bool PopUp;
}

/// <summary>The roles' achievements, kept by role.</summary>
public interface IAchievementStore : IRoleStateStore<AchievementState> { }

public sealed class SqliteAchievementStore(SandboxDatabase db) : SqliteRoleJsonStore<AchievementState>(db, "achievements", "role_achievements"), IAchievementStore;
