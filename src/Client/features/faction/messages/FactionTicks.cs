namespace Client;

/// <summary>The server's dates: 100-ns ticks since 0001-01-01; a count out of range gives the earliest date.</summary>
public static class FactionTicks
{
    private const long TickMask = 0x3FFFFFFFFFFFFFFF;

    public static DateTime ToDate(long ticks) => ticks is >= 0 and <= 3155378975999999999 ? new DateTime(ticks) : DateTime.MinValue;

    /// <summary>A binary date as the server clock's ticks: the low 62 bits, whatever the kind in the top two.</summary>
    public static long BinaryTicks(long binary) => binary & TickMask;

    /// <summary>Whole seconds from the server clock's now to a binary date, truncated toward zero.</summary>
    public static long SecondsUntil(long binary) => (BinaryTicks(binary) - CommonVariable.GetNowServerTimeByStopWatch().Ticks) / TimeSpan.TicksPerSecond;
}
