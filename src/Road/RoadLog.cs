using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Smoke;

/// <summary>
/// The log as a check: every error line written while the road runs is the project's own fault
/// (missing art is reported below error level), unless it is one the game writes by design.
/// </summary>
public sealed partial class RoadLog : IDisposable
{
    /// <summary>The lines the game still writes at error level as it goes and that are no fault of its own, one pattern a line;
    /// each matches a whole line. Its trace lines (a packet received, a log-in step, a count read) are written at
    /// information or debug level, so one of them turned back into an error line fails the road.</summary>
    [GeneratedRegex("^(?:"
        + "(?:Id：0，获取怪物表失败,不存在这个数据。)"
        + "|(?:Please check your garden event(：[A-Za-z_]+)?)"
        + "|(?:please check you time set)"
        + ")$")]
    private static partial Regex TraceLine();

    /// <summary>
    /// Error lines the game writes by design and that are no fault: the guide chain's re-examination, run each time the
    /// main screen shows, asks again for the follow-up of a key step whose guide is still playing
    /// (the follow-up of 10013 while guide 10061 plays, after the first guide battle), and the
    /// follow-up's once-a-login guard logs the repeat as "&lt;key step&gt; isAreadyIn". On a host without a
    /// voice engine the chat screens' voice start-up writes "GCloundVoiceManager" to the SDK error log and
    /// each showing of a chat screen logs "初始化失败". The rest are listed in <see cref="TraceLine"/>.
    /// </summary>
    public static readonly IReadOnlyList<Regex> ExpectedLines = [ReaskedFollowUp(), VoiceStartUp(), VoiceNotStarted(), TraceLine()];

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

    [GeneratedRegex("^GCloundVoiceManager$")]
    private static partial Regex VoiceStartUp();

    [GeneratedRegex("^初始化失败$")]
    private static partial Regex VoiceNotStarted();

    /// <summary>Only the key steps whose follow-up the re-examination asks for; a repeat of any other is a fault.</summary>
    [GeneratedRegex("^(10200|10013|10020|10500|10022|10024|10027|10028|10029|10032|10037|10047|10070|10085|10113|10124) isAreadyIn$")]
    private static partial Regex ReaskedFollowUp();
}
