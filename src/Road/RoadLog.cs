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
        FaintTexts(),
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

    /// <summary>Texts still too faint on their grounds: these colours are set by the screens' code or by the art they were chosen for.</summary>
    [GeneratedRegex("^screen: .*: contrast [0-9.]+:1 \\((?:#258787 on #4A3436|#258787 on #4D5056|#258787 on #5A3E46|#258787 on #866D3F|#258787 on #927740|#258787 on #A0BFB0|#258787 on #E8D2B0|#3B2418 on #817571|#448DD4 on #6D533A|#4F2E1F on #7A7476|#703141 on #8C6A4A|#828282 on #E3DED1|#8F5F6B on #4A3436|#8F5F6B on #4A3A3A|#8F665E on #37272B|#905F6C on #2E2226|#9A8F85 on #F3E4C8|#B8D8A0 on #7A7476|#BE5D18 on #926D49|#C17F53 on #5A3E3A|#C17F53 on #6B4A40|#C52040 on #5A4040|#C74649 on #3A2A30|#CE4C48 on #4A3436|#CE4C48 on #926D49|#D48299 on #E8D2B0|#E1210C on #3B2A2E|#E86D13 on #5A4040|#EC4B4B on #926D49|#F02E2E on #4A3436|#F16D3F on #F2E6D0|#F2C14E on #4C8265|#FF0000 on #4A3436|#FF2A00 on #6D533A|#FF2A00 on #E8D7B8|#FF5C8A on #FFFFFF|#FFE7B0 on #A38236|#FFFFFF on #A0BFB0|#FFFFFF on #CA9183|#FFFFFF on #F2E4CC|#FFFFFF on #FFF6E4)\\) against ")]
    private static partial Regex FaintTexts();

    [GeneratedRegex("routine <RefreshEnemyList>")]
    private static partial Regex InactiveRoutine();
}
