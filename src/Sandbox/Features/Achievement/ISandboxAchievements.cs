namespace Sandbox;

/// <summary>The achievements as other features use them: a role's state, completing one, its notice.</summary>
public interface ISandboxAchievements
{
    /// <summary>
    /// Completes an achievement (an operator's or a test's trigger). Its quest moves to its end with the quest-progress push and the
    /// client's report completes it; without a quest, the list, then the confirmation of its completion.
    /// </summary>
    bool Complete(RoleRecord role, uint id);

    /// <summary>Whether the role's completed achievement may be handed in to the task system.</summary>
    bool IsCompleted(RoleRecord role, uint id);

    /// <summary>Whether a role reported an achievement's notice as shown.</summary>
    bool PopUpReported(long roleId, uint id);

    AchievementState StateOf(RoleRecord role);
}
