namespace Sandbox;

/// <summary>A role's story chapters as the server keeps them: each chapter with its levels and star rewards, in the order they are listed, and the day of their daily counts.</summary>
public sealed class StoryProgressState
{
    public List<ChapterProgress> Chapters = new();

    /// <summary>The UTC day the levels' challenges, drops and purchases were counted for.</summary>
    public DateOnly Day;

    public LevelProgress? Level(uint levelId, out ChapterProgress? chapter)
    {
        chapter = Chapters.FirstOrDefault(c => c.Levels.Any(l => l.Id == levelId));
        return chapter?.Levels.First(l => l.Id == levelId);
    }
}

/// <summary>One chapter: its kind, the chapter whose clearing opens it, whether it is open and cleared, its levels and star rewards.</summary>
public sealed class ChapterProgress
{
    public uint Id, Pre;
    public byte Kind;
    public bool Unlocked, Cleared;
    public List<LevelProgress> Levels = new();
    public List<StarRewardProgress> Rewards = new();

    public uint StarsEarned() => (uint)Levels.Sum(l => l.Stars);
}

/// <summary>One level: open, cleared, its best stars, the drops and challenges left today, purchases and story passes made.</summary>
public sealed class LevelProgress
{
    public uint Chapter, Id, Stars;
    public bool Unlocked, Cleared;
    public int DropsLeft, ChallengesLeft, Purchases, Passes;
}

/// <summary>A star reward: the stars it needs and whether it was claimed.</summary>
public sealed class StarRewardProgress
{
    public uint Need;
    public bool Claimed;
}

/// <summary>The roles' story chapters.</summary>
public interface IStoryProgressStore : IRoleStateStore<StoryProgressState> { }

/// <summary>The roles' story chapters in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteStoryProgressStore(SandboxDatabase db) : SqliteRoleJsonStore<StoryProgressState>(db, "story_progress", "role_story_progress"), IStoryProgressStore;
