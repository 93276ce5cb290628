namespace Client;

/// <summary>The server's dates: 100-ns ticks since 0001-01-01; a count out of range gives the earliest date.</summary>
public static class FactionTicks
{
    public static DateTime ToDate(long ticks) => ticks is >= 0 and <= 3155378975999999999 ? new DateTime(ticks) : DateTime.MinValue;
}
