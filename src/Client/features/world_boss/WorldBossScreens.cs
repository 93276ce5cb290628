namespace Client;

/// <summary>The world boss's opener of its activity page for the activity halls.</summary>
[FeatureFace]
public static class WorldBossScreens
{
    /// <summary>The world boss's page in the halls, shown plainly.</summary>
    public static KeyValuePair<ActivityType, ActivityPages.Page> Page => new(ActivityType.WORLD_BOSS, ActivityPages.Plain<DialogActivityWorldBoss>());
}
