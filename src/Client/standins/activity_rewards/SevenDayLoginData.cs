namespace Client;

/// <summary>Stand-in of one day of the seven-day login, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class SevenDayLoginData
{
    public byte Day;
    public bool Login;
    public bool IsGetReward;
}
