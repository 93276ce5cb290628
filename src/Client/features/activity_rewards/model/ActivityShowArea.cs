namespace Client;

/// <summary>Which hub lists a tag or an activity.</summary>
[FeatureFace]
public enum ActivityShowArea
{
    Activity = 1,
    Welfare = 2,
    TimedActivity = 3,
}
