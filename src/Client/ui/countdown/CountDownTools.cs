using System.Globalization;
using System.Text;

namespace Client;

/// <summary>
/// Turns the text on its object into a clock: counts seconds down to zero (or up to a limit),
/// rewrites the text once a second in one of the <see cref="CountDownType"/> formats between a
/// prefix and a suffix, and raises <see cref="TimingCountDownEnd"/> one second after the last value.
/// </summary>
public sealed class CountDownTools : Component
{
    public const string NoText = "Please check your CountDownTools Whether add in text";
    public const string Over = "CountDown Over!";

    public event Action<bool>? TimingCountDownEnd;

    private readonly Timer m_Update = new(1000f, int.MaxValue);
    public bool Prop_IsOver { get; set; }
    private long m_FixedTime;
    private long m_FixedTime2;
    // the last text: its characters, and its string once asked for
    private string? m_Content = string.Empty;
    private char[] m_Chars = new char[32];
    private int m_Length;
    private CountDownType m_Type = CountDownType.HmS;
    private Text? m_Txt;
    private string m_PreContent = string.Empty;
    private string m_PostContent = string.Empty;
    // room for the longest clock text: appending never links a second chunk that a later Clear() would fold into a new one
    private readonly StringBuilder m_StringBuilder = new(64);
    private bool m_IsCountDown = true;
    private ZREventHandler? m_OnTick;

    /// <summary>Stops a screen's clock, unhooks its end and removes it; the screen's reference is cleared and its text emptied.</summary>
    public static void Remove(ref CountDownTools? clock, Action<bool>? end, Text text)
    {
        if (clock is { IsDestroyed: false } running)
        {
            running.Stop();
            running.TimingCountDownEnd -= end;
            GameObject.Destroy(running);
        }
        clock = null;
        text.Content = string.Empty;
    }

    /// <summary>The last text written.</summary>
    public string Content => m_Content ??= new string(m_Chars, 0, m_Length);

    /// <summary>The value shown, in seconds.</summary>
    public long FixedTime => m_FixedTime;

    /// <summary>
    /// Starts or restarts the clock and writes the first text at once. A countdown shows
    /// <paramref name="time"/> down to 0; a count-up shows <paramref name="preFixedTime"/> up to <paramref name="time"/>.
    /// </summary>
    public void Starts(long time, CountDownType type, string? preContent, string? postContent, bool isCountDown = true, long preFixedTime = 0)
    {
        m_Txt = GameObject.GetComponent<Text>();
        if (m_Txt == null)
        {
            GameDebugLog.LogError(NoText);
            return;
        }
        m_IsCountDown = isCountDown;
        m_StringBuilder.Clear();
        // one tick listener for the clock's life: a restart makes no new one
        m_Update.addEventListener(ZREventDispatchType.EVENT_TIMER, m_OnTick ??= OnTick);
        m_Update.Start();
        if (isCountDown)
        {
            m_FixedTime = time;
            m_FixedTime2 = 0;
        }
        else
        {
            m_FixedTime = preFixedTime;
            m_FixedTime2 = time;
        }
        Prop_IsOver = false;
        m_Type = type;
        m_PreContent = preContent ?? string.Empty;
        m_PostContent = postContent ?? string.Empty;
        WriteText();
    }

    /// <summary>Ends the clock without the end event; the text keeps its last value.</summary>
    public void Stop()
    {
        m_StringBuilder.Clear();
        Prop_IsOver = true;
        m_Update.Dispose();
    }

    /// <summary>One manual step and a text refresh, with no end test.</summary>
    public void CountDown()
    {
        m_FixedTime += m_IsCountDown ? -1 : 1;
        WriteText();
    }

    private void OnTick(object sender, ZREventArgs args)
    {
        // a clock whose text went with its dialog (destroyed before it ever woke) just ends
        if (IsDestroyed || m_Txt == null || m_Txt.IsDestroyed)
        {
            Stop();
            return;
        }
        if (m_IsCountDown ? m_FixedTime > 0 : m_FixedTime < m_FixedTime2)
        {
            m_FixedTime += m_IsCountDown ? -1 : 1;
            WriteText();
            return;
        }
        GameDebugLog.Log(Over);
        Prop_IsOver = true;
        m_Update.Stop();
        TimingCountDownEnd?.Invoke(true);
    }

    public override void OnDestroy()
    {
        Stop();
        TimingCountDownEnd = null;
    }

    private void WriteText()
    {
        if (m_Txt == null || m_Txt.IsDestroyed)
        {
            GameDebugLog.LogError(NoText);
            return;
        }
        // written through kept characters: a clock's tick makes no string
        var sb = m_StringBuilder;
        Write(m_Type, m_FixedTime, m_PreContent, m_PostContent, sb, out _, out _, out _, out _);
        if (m_Chars.Length < sb.Length) m_Chars = new char[sb.Length * 2];
        sb.CopyTo(0, m_Chars, sb.Length);
        m_Length = sb.Length;
        m_Content = null;
        m_Txt.SetContent(m_Chars.AsSpan(0, m_Length));
    }

    /// <summary>
    /// The text of <paramref name="seconds"/> (a negative value shows as 0) in a format. Hm adds a minute
    /// before dividing, showing the minute being counted: 59 s shows 0:01, 60 s shows 0:02.
    /// </summary>
    public static string Format(CountDownType type, long seconds, string pre, string post)
    {
        var sb = new StringBuilder();
        Write(type, seconds, pre, post, sb, out _, out _, out _, out _);
        return sb.ToString();
    }

    private static void Write(CountDownType type, long seconds, string pre, string post, StringBuilder sb,
        out float day, out float hour, out float minute, out float second)
    {
        // a deadline already past would write its parts negative ("0:00:0-3"): it shows as 0
        long t = Math.Max(0, seconds);
        long d = t / 86400, h = (t / 60 - d * 1440) / 60, m = t / 60 % 60, s = t % 60;
        day = d; hour = h; minute = m; second = s;
        sb.Clear();
        var lang = LanguageTableManager.Instance;
        switch (type)
        {
            case CountDownType.None:
                return;
            case CountDownType.Hm:
            {
                long u = t + 60;
                hour = u / 3600;
                minute = u / 60 % 60;
                sb.Append(pre).Append(u / 3600).Append(':').Append(Pad(u / 60 % 60)).Append(u / 60 % 60).Append(post);
                break;
            }
            case CountDownType.mS:
                hour = 0;
                sb.Append(pre).Append(Pad(m)).Append(m).Append(':').Append(Pad(s)).Append(s).Append(post);
                break;
            case CountDownType.S:
                sb.Append(pre).Append(s).Append(post);
                break;
            case CountDownType.DHmS:
                sb.Append(pre).Append(d).Append(':').Append(h).Append(':').Append(Pad(m)).Append(m).Append(':').Append(Pad(s)).Append(s).Append(post);
                break;
            case CountDownType.LDHmS1:
                sb.Append(pre).Append(d).Append(lang.GetContent(11440)).Append(h).Append(lang.GetContent(11441))
                  .Append(m).Append(lang.GetContent(11443)).Append(s).Append(lang.GetContent(11445)).Append(post);
                break;
            case CountDownType.LDHmS2:
                sb.Append(pre).Append(d).Append(lang.GetContent(11440)).Append(h).Append(lang.GetContent(11442))
                  .Append(m).Append(lang.GetContent(11444)).Append(s).Append(lang.GetContent(11445)).Append(post);
                break;
            case CountDownType.PtS:
                sb.Append(pre).Append('(').Append(s).Append(post).Append(')');
                break;
            case CountDownType.LHmS1:
                sb.Append(pre).Append(h).Append(lang.GetContent(11441)).Append(m).Append(lang.GetContent(11444))
                  .Append(s).Append(lang.GetContent(11445)).Append(post);
                break;
            default:
                hour = t / 3600;
                sb.Append(pre).Append(t / 3600).Append(':').Append(Pad(m)).Append(m).Append(':').Append(Pad(s)).Append(s).Append(post);
                break;
        }
    }

    // the numbers are whole and not negative: StringBuilder writes the same digits in every culture
    private static string Pad(long v) => v < 10 ? "0" : string.Empty;
}
