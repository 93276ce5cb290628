namespace Client;

/// <summary>The achievements' large types, as the boards count their points.</summary>
[FeatureFace]
public enum AchievementLargeType
{
    GROWUP = 1,
    SOCIAL = 2,
    COURT = 3,
}
