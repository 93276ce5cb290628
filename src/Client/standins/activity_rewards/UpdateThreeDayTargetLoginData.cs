namespace Client;

/// <summary>Stand-in of the three-day target: its end (binary date) and its login days, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class UpdateThreeDayTargetLoginData
{
    public uint ActivityId;
    public long OverTime;
    public List<ThreeDayTargetLoginData> ThreeDayTargetLoginList = new();
}
