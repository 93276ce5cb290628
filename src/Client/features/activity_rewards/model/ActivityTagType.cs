namespace Client;

/// <summary>The tags of the hubs' tag bars.</summary>
[FeatureFace]
public enum ActivityTagType
{
    NONE = 0,
    ACTIVITY = 1,
    LIMIT_ACTIVITY = 2,
    WELFARE = 5,
}
