using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Smoke;

/// <summary>
/// The log as a check: every error line written while the road runs is the project's own fault
/// (missing art is reported below error level), unless it is one the game writes by design.
/// </summary>
public sealed partial class RoadLog : IDisposable
{
    /// <summary>
    /// Error lines the game writes by design and that are no fault: a count-down's ordinary end
    /// logs "CountDown Over!" at error level; the guide chain's re-examination, run each time the
    /// main screen shows, asks again for the follow-up of a key step whose guide is still playing
    /// (the follow-up of 10013 while guide 10061 plays, after the first guide battle), and the
    /// follow-up's once-a-login guard logs the repeat as "&lt;key step&gt; isAreadyIn". On a host without a
    /// voice engine the chat screens' voice start-up writes "GCloundVoiceManager" to the SDK error log and
    /// each showing of a chat screen logs "初始化失败". Every charm the server tells the player is logged as
    /// "当前魅力值：" and the charm.
    /// </summary>
    public static readonly IReadOnlyList<Regex> ExpectedLines = [CountDownOver(), ReaskedFollowUp(), VoiceStartUp(), VoiceNotStarted(),
        CharmTold()];

    private readonly ConcurrentQueue<string> _new = new();
    private readonly Action<string, LogKind> _sink;

    public RoadLog()
    {
        _sink = (message, kind) =>
        {
            if (kind is LogKind.Error or LogKind.Exception) _new.Enqueue(message);
        };
        Debug.LineReceived += _sink;
    }

    /// <summary>The error lines of the project's own faults written since the last call.</summary>
    public IReadOnlyList<string> TakeFaults()
    {
        var faults = new List<string>();
        while (_new.TryDequeue(out string? line))
        {
            if (!IsExpected(line)) faults.Add(line);
        }
        return faults;
    }

    /// <summary>Whether <paramref name="line"/> is one the game writes by design.</summary>
    public static bool IsExpected(string line) => ExpectedLines.Any(r => r.IsMatch(line));

    public void Dispose() => Debug.LineReceived -= _sink;

    [GeneratedRegex("^CountDown Over!$")]
    private static partial Regex CountDownOver();

    [GeneratedRegex("^GCloundVoiceManager$")]
    private static partial Regex VoiceStartUp();

    [GeneratedRegex("^初始化失败$")]
    private static partial Regex VoiceNotStarted();

    [GeneratedRegex("^当前魅力值：[0-9]+$")]
    private static partial Regex CharmTold();

    /// <summary>Only the key steps whose follow-up the re-examination asks for; a repeat of any other is a fault.</summary>
    [GeneratedRegex("^(10200|10013|10020|10500|10022|10024|10027|10028|10029|10032|10037|10047|10070|10085|10113|10124) isAreadyIn$")]
    private static partial Regex ReaskedFollowUp();
}
