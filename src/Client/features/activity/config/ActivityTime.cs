namespace Client;

/// <summary>
/// Base of every activity configuration record: four local date-times. Configuration texts give
/// them as Unix seconds; uploads carry them in the 64-bit date form.
/// </summary>
[FeatureFace]
public class ActivityTime
{
    private const long LocalMark = unchecked((long)0x8000_0000_0000_0000UL);
    private const long TicksCeiling = 0x4000_0000_0000_0000L;

    /// <summary>The zone local date-times are in: the device's (<see cref="IClientClock.Zone"/>).</summary>
    public static TimeZoneInfo Zone => ClientContext.Current.Clock.Zone;

    public DateTime StartTime;
    public DateTime OverTime;
    public DateTime RewardStartTime;
    public DateTime RewardOverTime;

    /// <summary>Unix seconds as a local date-time, by the zone rules in force at that instant.</summary>
    public static DateTime FromUnixSeconds(int seconds)
    {
        var utc = DateTime.UnixEpoch.AddSeconds(seconds);
        // the offset in force at the instant, not at 1970: a summer-time date would be an hour off
        return ReferenceEquals(Zone, TimeZoneInfo.Local) ? utc.ToLocalTime() : TimeZoneInfo.ConvertTimeFromUtc(utc, Zone);
    }

    /// <summary>
    /// The 64-bit date form: 100-ns ticks since 0001-01-01 of the UTC instant (a negative count
    /// has 2^62 added), with bit 63 set and bit 62 clear.
    /// </summary>
    public static long ToDateForm(DateTime local)
    {
        if (local.Kind == DateTimeKind.Local) return local.ToBinary();
        long ticks = local.Ticks - Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)).Ticks;
        if (ticks < 0) ticks += TicksCeiling;
        return ticks | LocalMark;
    }

    /// <summary>Sets the four times from the configuration's Unix seconds.</summary>
    public void SetTimes(int startTime, int overTime, int rewardStartTime, int rewardOverTime)
    {
        StartTime = FromUnixSeconds(startTime);
        OverTime = FromUnixSeconds(overTime);
        RewardStartTime = FromUnixSeconds(rewardStartTime);
        RewardOverTime = FromUnixSeconds(rewardOverTime);
    }
}
