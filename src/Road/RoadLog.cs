using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Smoke;

/// <summary>
/// The log as a check: every error line written while the road runs is the project's own fault
/// (missing art is reported below error level), unless it is one the game writes by design.
/// </summary>
public sealed partial class RoadLog : IDisposable
{
    /// <summary>The trace lines the game writes at error level as it goes, one pattern a line; each matches a whole line.</summary>
    [GeneratedRegex("^(?:"
        + "(?:已接收战斗结算包)"
        + "|(?:Client 刷新：[A-Za-z_]+)"
        + "|(?:ClientGardenCmd 执行新的收花命令)"
        + "|(?:刷新缺水计时器：花盆：[0-9]+  时间：.*    TimingCountDownType:[A-Za-z_]+)"
        + "|(?:companionNPCMessageType:[A-Za-z_]+)"
        + "|(?:获得所有NPC聊天信息)"
        + "|(?:刷新所有NPC的聊天数据)"
        + "|(?:准备刷新与某一个NPC的聊天信息)"
        + "|(?:今日NPC主动聊天剩余次数：[0-9]+)"
        + "|(?:最大偏移量：[-0-9.E]+)"
        + "|(?:服务器验证，食物不足！)"
        + "|(?:弹幕为空)"
        + "|(?: 语音文件没有展开)"
        + "|(?:Click Down)"
        + "|(?:CurrentEmptyItem is not null)"
        + "|(?:init to the start)"
        + "|(?:接受数据完毕)"
        + "|(?:curindex = [0-9]+)"
        + "|(?:targetItemId = [0-9]+)"
        + "|(?:lstQuestInfo\\.count = [0-9]+)"
        + "|(?:物品的数量是：[0-9]+)"
        + "|(?:领取成就点数和奖励失败! [A-Za-z_]+)"
        + "|(?:Upload complete!)"
        + "|(?:OnDestory)"
        + "|(?:Id：0，获取怪物表失败,不存在这个数据。)"
        + "|(?:猫发出叫声)"
        + "|(?:CV。。。。。。\\(省略号\\))"
        + "|(?:Player said self name)"
        + "|(?:find UIEffectdTableData, the pariticleName is :[A-Za-z0-9_]+)"
        + "|(?:emojiIdList\\.cout = [0-9]+)"
        + "|(?:Please check your garden event(：[A-Za-z_]+)?)"
        + "|(?:please check you time set)"
        + "|(?:道具id:[0-9]+)"
        + "|(?:NetWrokEngine \\| HookAccount)"
        + "|(?:ServerIP:[0-9A-Za-z.:\\-]*)"
        + "|(?:m_strOpenId:.*)"
        + "|(?:玩家账号已经验证成功)"
        + "|(?:玩家账号登录成功)"
        + "|(?:CurrentPlatForm:[A-Za-z]+)"
        + "|(?:PlatformLogin,CurrentPlatform:[A-Za-z]+)"
        + "|(?:SDK开始登录)"
        + "|(?:=+调用(创角|角色进入游戏|角色升级)=+)"
        + "|(?:服务器返回Order[0-9A-Za-z_-]+)"
        + "|(?:服务端消息可能比中间件更快，订单号：[0-9A-Za-z_-]+)"
        + "|(?:OnPaySuccessResultCallBack:1)"
        + "|(?:OnPayFailedResultCallBack:0)"
        + ")$")]
    private static partial Regex TraceLine();

    /// <summary>
    /// Error lines the game writes by design and that are no fault: a count-down's ordinary end
    /// logs "CountDown Over!" at error level; the guide chain's re-examination, run each time the
    /// main screen shows, asks again for the follow-up of a key step whose guide is still playing
    /// (the follow-up of 10013 while guide 10061 plays, after the first guide battle), and the
    /// follow-up's once-a-login guard logs the repeat as "&lt;key step&gt; isAreadyIn". On a host without a
    /// voice engine the chat screens' voice start-up writes "GCloundVoiceManager" to the SDK error log and
    /// each showing of a chat screen logs "初始化失败". Every charm the server tells the player is logged as
    /// "当前魅力值：" and the charm. A tap on the prologue's skip logs the page it skips on the female road
    /// ("index " and the page) and the pictures and delays left to replay (two counts two blanks apart).
    /// The face-tapping games log each tap's hand step ("index = " and the step) and, at a defeat, the
    /// hit-point bar's value. An arena challenge logs the opponent's uid (a robot's is a number). The
    /// trace lines the game writes at error level as it goes (battle results received, garden and
    /// companion replies, a web page received, the court's drag bound, a feeding or barrage refusal,
    /// dialogs destroyed, a stroll record's item ids, a particle effect's table row found...)
    /// are listed in <see cref="TraceLine"/>.
    /// </summary>
    public static readonly IReadOnlyList<Regex> ExpectedLines = [CountDownOver(), ReaskedFollowUp(), VoiceStartUp(), VoiceNotStarted(),
        CharmTold(), SkippedPage(), SkipRemainder(), HandStep(), BarValue(), TraceLine()];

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

    [GeneratedRegex("^index -?[0-9]+$")]
    private static partial Regex SkippedPage();

    [GeneratedRegex("^[0-9]+  [0-9]+$")]
    private static partial Regex SkipRemainder();

    [GeneratedRegex("^index = [0-9]+$")]
    private static partial Regex HandStep();

    [GeneratedRegex("^[0-9]+(\\.[0-9]+)?(E-?[0-9]+)?$")]
    private static partial Regex BarValue();

    /// <summary>Only the key steps whose follow-up the re-examination asks for; a repeat of any other is a fault.</summary>
    [GeneratedRegex("^(10200|10013|10020|10500|10022|10024|10027|10028|10029|10032|10037|10047|10070|10085|10113|10124) isAreadyIn$")]
    private static partial Regex ReaskedFollowUp();
}
