namespace Sandbox;

/// <summary>The story as other features use it: its levels, wins and chapters.</summary>
public interface ISandboxStory
{
    const uint EliteWonResearch = SandboxStory.EliteWonResearch;

    /// <summary>The task goal a won story level counts for (the story's jump).</summary>
    const uint LevelWonResearch = SandboxStory.LevelWonResearch;

    /// <summary>Raised after a won level of an elite chapter was recorded.</summary>
    event Action<SandboxSession>? EliteLevelWon;

    /// <summary>Raised after a won story level was recorded.</summary>
    event Action<SandboxSession, uint>? LevelWon;

    /// <summary>Whether the role cleared the level of its story before.</summary>
    bool HasCleared(long roleId, uint levelId);

    /// <summary>Sends a role's chapter list (3, 1), as on request (the quests send it when the role reaches the main scene).</summary>
    void PushChapters(SandboxSession session);

    /// <summary>
    /// A story battle the role won on a level of a chapter, with its stars (1 to 3): the level is
    /// cleared (its best stars kept) and one challenge and one drop are used; then the level (3/5),
    /// the next level when it opened (3/5), the chapter (3/4) and, when the chapter became cleared
    /// and opened another, that chapter (3/4) and the unlock (3/2) are pushed. False (nothing
    /// changed or sent) for a level the role cannot play, or stars out of range.
    /// </summary>
    bool RecordWin(SandboxSession session, uint chapterId, uint levelId, uint stars);

    /// <summary>Why the role may not start a battle on a level of its story (locked, or its chapter is); null when it may, or when the level is in none of its chapters.</summary>
    string? StartRefusal(long roleId, uint chapterId, uint levelId);
}
