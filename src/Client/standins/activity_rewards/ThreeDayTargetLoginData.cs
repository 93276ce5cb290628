namespace Client;

/// <summary>Stand-in of one login day of the three-day target, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class ThreeDayTargetLoginData
{
    public byte Day;
    public bool Login;
}
