using System.Globalization;

namespace Client;

public static partial class CommonVariable
{
    /// <summary>
    /// Anchors the server clock: the server's value and the tick count and stopwatch readings of now.
    /// </summary>
    public static void ApplyTimeSync(long serverTicks)
    {
        var info = UserInfo.Instance;
        info.StartServerTimeTicks = serverTicks;
        info.TimeTickCount = ClientContext.Current.Clock.TickCount();
        info.TimeStopWatch = ClientContext.Current.Clock.StopwatchMilliseconds();
    }

    /// <summary>The server's time now: the last synced value plus the stopwatch time since then.</summary>
    public static DateTime GetNowServerTimeByStopWatch() =>
        AddMilliseconds(CommonFunc.TicksToDateTime(UserInfo.Instance.StartServerTimeTicks), StopWatchElapsed());

    /// <summary>The server's time now by the tick count (right across one wrap of the counter).</summary>
    public static DateTime GetNowServerTimeByEnvironment() =>
        AddMilliseconds(CommonFunc.TicksToDateTime(UserInfo.Instance.StartServerTimeTicks), TickCountElapsed());

    public static DateTimeOffset GetNowServerTimeOffsetByStopWatch() =>
        AddMilliseconds(TicksToDateTimeOffset(UserInfo.Instance.StartServerTimeTicks), StopWatchElapsed());

    public static DateTimeOffset GetNowServerTimeOffsetByEnvironment() =>
        AddMilliseconds(TicksToDateTimeOffset(UserInfo.Instance.StartServerTimeTicks), TickCountElapsed());

    /// <summary>Any server time value in the form the two offset clocks return.</summary>
    public static DateTimeOffset TicksToDateTimeOffset(long ticks)
    {
        DateTime date = CommonFunc.TicksToDateTime(ticks);
        try
        {
            return new DateTimeOffset(date);
        }
        catch (ArgumentOutOfRangeException)
        {
            // a local date at the very ends of the calendar cannot carry its offset
            return new DateTimeOffset(DateTime.SpecifyKind(date, DateTimeKind.Utc));
        }
    }

    /// <summary>
    /// The countdown text for <paramref name="minusTimer"/> seconds: "H:mm:ss", "H:mm", "mm:ss",
    /// "s", "dd:H:mm:ss"; " " for the other forms, "" for <see cref="CountDownType.None"/>.
    /// </summary>
    public static string TimelongToCount(long minusTimer, CountDownType countDownType)
    {
        Span<char> into = stackalloc char[CountLength];
        return new string(into[..WriteCount(into, minusTimer, countDownType)]);
    }

    /// <summary>Shows the countdown text of <see cref="TimelongToCount"/> on <paramref name="text"/> without making a string.</summary>
    public static void ShowCount(Text text, long minusTimer, CountDownType countDownType)
    {
        Span<char> into = stackalloc char[CountLength];
        text.SetContent(into[..WriteCount(into, minusTimer, countDownType)]);
    }

    // room for four numbers in a float's longest form, their padding and colons
    private const int CountLength = 5 * 16;

    private static int WriteCount(Span<char> into, long t, CountDownType countDownType)
    {
        long days = t / 86400;
        long totalHours = t / 3600;
        long hours = (t / 60 - days * 1440) / 60;
        long minutes = t / 60 % 60;
        long seconds = t % 60;
        int n = 0;
        switch (countDownType)
        {
            case CountDownType.None:
                break;
            case CountDownType.HmS:
                Plain(into, ref n, totalHours); Colon(into, ref n); Padded(into, ref n, minutes); Colon(into, ref n); Padded(into, ref n, seconds);
                break;
            case CountDownType.Hm:
                Plain(into, ref n, totalHours); Colon(into, ref n); Padded(into, ref n, minutes);
                break;
            case CountDownType.mS:
                Padded(into, ref n, minutes); Colon(into, ref n); Padded(into, ref n, seconds);
                break;
            case CountDownType.S:
                Plain(into, ref n, seconds);
                break;
            case CountDownType.DHmS:
                Padded(into, ref n, days); Colon(into, ref n); Plain(into, ref n, hours); Colon(into, ref n); Padded(into, ref n, minutes); Colon(into, ref n);
                Padded(into, ref n, seconds);
                break;
            default:
                into[n++] = ' ';
                break;
        }
        return n;
    }

    private static long StopWatchElapsed() => ClientContext.Current.Clock.StopwatchMilliseconds() - UserInfo.Instance.TimeStopWatch;

    private static long TickCountElapsed() => unchecked(ClientContext.Current.Clock.TickCount() - UserInfo.Instance.TimeTickCount);

    private static void Colon(Span<char> into, ref int n) => into[n++] = ':';

    // a number in a float's general form, as the clock texts always showed it
    private static void Plain(Span<char> into, ref int n, long value)
    {
        ((float)value).TryFormat(into[n..], out int written, default, CultureInfo.InvariantCulture);
        n += written;
    }

    private static void Padded(Span<char> into, ref int n, long value)
    {
        if (value < 10) into[n++] = '0';
        Plain(into, ref n, value);
    }

    private static DateTime AddMilliseconds(DateTime date, long ms)
    {
        double room = ms >= 0 ? (DateTime.MaxValue - date).TotalMilliseconds : (DateTime.MinValue - date).TotalMilliseconds;
        if (ms >= 0 ? ms >= room : ms <= room) return ms >= 0 ? DateTime.SpecifyKind(DateTime.MaxValue, date.Kind) : DateTime.SpecifyKind(DateTime.MinValue, date.Kind);
        return date.AddMilliseconds(ms);
    }

    private static DateTimeOffset AddMilliseconds(DateTimeOffset date, long ms)
    {
        double room = ms >= 0 ? (DateTimeOffset.MaxValue - date).TotalMilliseconds : (DateTimeOffset.MinValue - date).TotalMilliseconds;
        if (ms >= 0 ? ms >= room : ms <= room) return ms >= 0 ? DateTimeOffset.MaxValue : DateTimeOffset.MinValue;
        return date.AddMilliseconds(ms);
    }
}
