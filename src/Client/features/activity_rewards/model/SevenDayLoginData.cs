namespace Client;

/// <summary>One day of a seven-day login: its number as sent (never consulted), logged in, reward taken.</summary>
[FeatureFace]
public sealed class SevenDayLoginData
{
    public byte Day;
    public bool Login;
    public bool IsGetReward;
}
