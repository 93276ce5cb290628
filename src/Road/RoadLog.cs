using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Smoke;

/// <summary>
/// The log as a check: every error line written while the road runs is the project's own fault
/// (missing art is reported below error level), unless it is a known fault still waiting for its
/// mend, which is counted and named once at the end. Screen-check findings of known faults are
/// matched as "screen: " and the finding.
/// </summary>
public sealed partial class RoadLog : IDisposable
{
    /// <summary>Error lines of faults known and not mended yet: each is counted, none fails the road.</summary>
    public static readonly IReadOnlyList<Regex> KnownFaults =
    [
        AudioRow(), ServantRows(), HudPrefab(), Pools(), AtlasConfig(), MusicRow(), EmptyHeadIcon(), InactiveRoutine(), NoSkeletonRow(), RepeatedFollowUp(), ScreenLevelMax(),
    ];

    /// <summary>
    /// Error lines the game writes by design and that are no fault: a count-down's ordinary end
    /// logs "CountDown Over!" at error level. They are neither faults nor counted.
    /// </summary>
    public static readonly IReadOnlyList<Regex> ExpectedLines = [CountDownOver()];

    private readonly ConcurrentQueue<string> _new = new();
    private readonly Dictionary<string, int> _known = new(StringComparer.Ordinal);
    private readonly Action<string, string, LogKind> _sink;

    public RoadLog()
    {
        _sink = (message, _, kind) =>
        {
            if (kind is LogKind.Error or LogKind.Exception) _new.Enqueue(message);
        };
        Debug.LogMessageReceived += _sink;
    }

    /// <summary>The error lines of the project's own faults written since the last call (known faults are set aside).</summary>
    public IReadOnlyList<string> TakeFaults()
    {
        var faults = new List<string>();
        while (_new.TryDequeue(out string? line))
        {
            if (!IsExpected(line) && !CountKnown(line)) faults.Add(line);
        }
        return faults;
    }

    /// <summary>Whether <paramref name="line"/> is one the game writes by design.</summary>
    public static bool IsExpected(string line) => ExpectedLines.Any(r => r.IsMatch(line));

    /// <summary>Whether <paramref name="line"/> is a known fault's.</summary>
    public static bool IsKnown(string line) => KnownFaults.Any(r => r.IsMatch(line));

    /// <summary>Whether <paramref name="line"/> is a known fault's; a known one is counted.</summary>
    public bool CountKnown(string line)
    {
        var known = KnownFaults.FirstOrDefault(r => r.IsMatch(line));
        if (known == null) return false;
        _known[known.ToString()] = _known.GetValueOrDefault(known.ToString()) + 1;
        return true;
    }

    /// <summary>One line naming the known faults' error lines, or null when there were none.</summary>
    public string? KnownSummary() => _known.Count == 0 ? null
        : "known faults still waiting for their mends: " + string.Join("; ", _known.Select(k => $"{k.Value} × /{k.Key}/"));

    public void Dispose() => Debug.LogMessageReceived -= _sink;

    [GeneratedRegex("UI_Audio_Tabledata can't contain this ID|can't find folderName")]
    private static partial Regex AudioRow();

    [GeneratedRegex("获取(觉醒|突破附加属性|突破|升星)表失败")]
    private static partial Regex ServantRows();

    [GeneratedRegex("^CountDown Over!$")]
    private static partial Regex CountDownOver();

    [GeneratedRegex("Prefabs/HUD/HUD")]
    private static partial Regex HudPrefab();

    [GeneratedRegex("has no spawn pool")]
    private static partial Regex Pools();

    [GeneratedRegex("没有获取到图集配置信息")]
    private static partial Regex AtlasConfig();

    [GeneratedRegex("audioClipName is null")]
    private static partial Regex MusicRow();

    [GeneratedRegex("HeadIcon / $")]
    private static partial Regex EmptyHeadIcon();

    [GeneratedRegex("获取骼影数据错误SkeletonAnimId == 0$")]
    private static partial Regex NoSkeletonRow();

    [GeneratedRegex("^\\d+ isAreadyIn$")]
    private static partial Regex RepeatedFollowUp();

    [GeneratedRegex("^screen: DialogServant(EquipmentEvolution|UpgradeEquipment)/Upgrad(e|eAll)LevelBtn/.*: overlaps the text EquipmentLevelMaxImg/EquipmentLevelMaxTxt$")]
    private static partial Regex ScreenLevelMax();

    [GeneratedRegex("routine <RefreshEnemyList>")]
    private static partial Regex InactiveRoutine();
}
