namespace Client;

/// <summary>The pets' times are date ticks (100-nanosecond units since 0001-01-01, UTC); a value outside the calendar is no time.</summary>
public static class PetTicks
{
    public static bool TryToDate(long ticks, out DateTime date)
    {
        bool ok = ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks;
        date = ok ? new DateTime(ticks, DateTimeKind.Utc) : default;
        return ok;
    }

    /// <summary>"yyyy/MM/dd HH:mm:ss", or empty for a bad value.</summary>
    public static string Format(long ticks) =>
        TryToDate(ticks, out var date) ? date.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
}
