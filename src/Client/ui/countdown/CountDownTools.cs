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
    private string m_Content = string.Empty;
    private CountDownType m_Type = CountDownType.HmS;
    private Text? m_Txt;
    private float m_Day, m_Hour, m_Minute, m_Second;
    private string m_PreContent = string.Empty;
    private string m_PostContent = string.Empty;
    private readonly StringBuilder m_StringBuilder = new();
    private bool m_IsCountDown = true;

    /// <summary>The last text written.</summary>
    public string Content => m_Content;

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
        m_Update.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTick);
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
        GameDebugLog.LogError(Over);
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
        m_Content = Format(m_Type, m_FixedTime, m_PreContent, m_PostContent, m_StringBuilder, out m_Day, out m_Hour, out m_Minute, out m_Second);
        m_Txt.Content = m_Content;
    }

    /// <summary>
    /// The text of <paramref name="seconds"/> (a negative value shows as 0) in a format. Hm rounds up
    /// to the minute being counted: 59 s and 60 s show 0:01, 61 s shows 0:02.
    /// </summary>
    public static string Format(CountDownType type, long seconds, string pre, string post) =>
        Format(type, seconds, pre, post, new StringBuilder(), out _, out _, out _, out _);

    private static string Format(CountDownType type, long seconds, string pre, string post, StringBuilder sb,
        out float day, out float hour, out float minute, out float second)
    {
        long t = Math.Max(0, seconds);
        long d = t / 86400, h = (t / 60 - d * 1440) / 60, m = t / 60 % 60, s = t % 60;
        day = d; hour = h; minute = m; second = s;
        sb.Clear();
        var lang = LanguageTableManager.Instance;
        switch (type)
        {
            case CountDownType.None:
                return string.Empty;
            case CountDownType.Hm:
            {
                long u = t + 59;
                hour = u / 3600;
                minute = u / 60 % 60;
                sb.Append(pre).Append(N(u / 3600)).Append(':').Append(P(u / 60 % 60)).Append(post);
                break;
            }
            case CountDownType.mS:
                hour = 0;
                sb.Append(pre).Append(P(m)).Append(':').Append(P(s)).Append(post);
                break;
            case CountDownType.S:
                sb.Append(pre).Append(N(s)).Append(post);
                break;
            case CountDownType.DHmS:
                sb.Append(pre).Append(N(d)).Append(':').Append(N(h)).Append(':').Append(P(m)).Append(':').Append(P(s)).Append(post);
                break;
            case CountDownType.LDHmS1:
                sb.Append(pre).Append(N(d)).Append(lang.GetContent(11440)).Append(N(h)).Append(lang.GetContent(11441))
                  .Append(N(m)).Append(lang.GetContent(11443)).Append(N(s)).Append(lang.GetContent(11445)).Append(post);
                break;
            case CountDownType.LDHmS2:
                sb.Append(pre).Append(N(d)).Append(lang.GetContent(11440)).Append(N(h)).Append(lang.GetContent(11442))
                  .Append(N(m)).Append(lang.GetContent(11444)).Append(N(s)).Append(lang.GetContent(11445)).Append(post);
                break;
            case CountDownType.PtS:
                sb.Append(pre).Append('(').Append(N(s)).Append(post).Append(')');
                break;
            case CountDownType.LHmS1:
                sb.Append(pre).Append(N(h)).Append(lang.GetContent(11441)).Append(N(m)).Append(lang.GetContent(11444))
                  .Append(N(s)).Append(lang.GetContent(11445)).Append(post);
                break;
            default:
                hour = t / 3600;
                sb.Append(pre).Append(N(t / 3600)).Append(':').Append(P(m)).Append(':').Append(P(s)).Append(post);
                break;
        }
        return sb.ToString();
    }

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static string P(long v) => v < 10 ? "0" + N(v) : N(v);
}
