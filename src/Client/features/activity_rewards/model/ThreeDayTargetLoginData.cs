namespace Client;

/// <summary>One day of the three-day target's login state: the day as sent and whether the player logged in on it.</summary>
public sealed class ThreeDayTargetLoginData
{
    public byte Day;
    public bool Login;
}

/// <summary>The three-day target's login state: its end (a binary date) and one item per day in day order.</summary>
[FeatureFace]
public sealed class UpdateThreeDayTargetLoginData
{
    public uint ActivityId;
    public long OverTime;
    public List<ThreeDayTargetLoginData> ThreeDayTargetLoginList = new();

    /// <summary>The end as a server-clock instant (UTC), whether the date came marked local or UTC.</summary>
    public DateTime OverInstant => ToInstant(OverTime);

    public static DateTime ToInstant(long binary)
    {
        var date = DateTime.FromBinary(binary);
        return date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : DateTime.SpecifyKind(date, DateTimeKind.Utc);
    }
}
