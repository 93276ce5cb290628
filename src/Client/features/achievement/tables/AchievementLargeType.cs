namespace Client;

/// <summary>The achievements' large types (categories); <see cref="END"/> closes the list.</summary>
public enum AchievementLargeType
{
    GROWUP = 1,
    SOCIAL = 2,
    COURT = 3,
    END = 4,
}
