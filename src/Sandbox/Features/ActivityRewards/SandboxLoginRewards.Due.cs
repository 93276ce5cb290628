namespace Sandbox;

/// <summary>What the role's level and online tiers hold for it to take, read from the store without changing it.</summary>
public sealed partial class SandboxLoginRewards
{
    /// <summary>The level-reward activities the sandbox serves.</summary>
    public IReadOnlyList<uint> LevelRewardActivities => Tables.Activities(SandboxLoginRewardTables.LevelKind);

    /// <summary>The online-reward activities the sandbox serves.</summary>
    public IReadOnlyList<uint> OnlineRewardActivities => Tables.Activities(SandboxLoginRewardTables.OnlineKind);

    /// <summary>Whether a tier of level-reward activity <paramref name="activityId"/> is reached by the role's level and not claimed.</summary>
    public bool LevelRewardDue(RoleRecord role, uint activityId)
    {
        ArgumentNullException.ThrowIfNull(role);
        uint level = _server.RoleInfo.StateOf(role.Id).Level;
        var claimed = StateOf(role.Id).LevelClaimed.GetValueOrDefault(activityId) ?? [];
        return Tables.TiersOf(activityId).Any(t => level >= t.Condition && !claimed.Contains(t.Condition));
    }

    /// <summary>The minutes of the tiers of online-reward activity <paramref name="activityId"/> that the session's time online today
    /// reached and the role has not claimed today.</summary>
    public IReadOnlyList<uint> OnlineTiersDue(SandboxSession session, uint activityId)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.Role is not { } role) return [];
        var s = StateOf(role.Id);
        var claimed = s.OnlineDay == Today().DayNumber ? s.OnlineClaimed.GetValueOrDefault(activityId) ?? [] : [];
        var online = Online(session);
        return Tables.TiersOf(activityId).Where(t => online >= TimeSpan.FromMinutes(t.Condition) && !claimed.Contains(t.Condition))
            .Select(static t => t.Condition).ToList();
    }
}
