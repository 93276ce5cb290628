namespace Client;

/// <summary>The overview's filters.</summary>
public enum AchievementShowType
{
    ALL = 0,
    COMPLETED = 1,
    DOING = 2,
    END = 3,
}
