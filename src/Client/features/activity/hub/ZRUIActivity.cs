using System.Collections;
using System.Globalization;
using System.Text;

namespace Client;

/// <summary>
/// Base of every activity page: the fetch of one activity's configuration from the web, the four
/// activity times read from Unix seconds, and the countdown that runs to the end of the activity,
/// then of its reward period, and then has the timed-activity hub fetch its list again.
/// </summary>
[FeatureFace]
public abstract class ZRUIActivity : ZRUIDialogBase
{
    public const uint CountdownPrefixTextId = 10433;
    public const uint CountdownColonTextId = 10040;

    /// <summary>Retries of a failed configuration fetch, and the pause before each.</summary>
    public const int FetchRetries = 3;
    public const float FetchRetrySeconds = 2f;

    public const string ActivityIdField = "Id";

    protected CountDownTools? countDownTools;
    protected ActivityTime? activityTimeInfo;

    /// <summary>The configuration fetch now running, if any.</summary>
    public Coroutine? Fetch { get; private set; }

    public CountDownTools? CountDown => countDownTools;

    public ActivityTime? ActivityTimeInfo => activityTimeInfo;

    /// <summary>The activity shown.</summary>
    public uint ActivityId { get; protected set; }

    /// <summary>Shows or hides the page for the activity with this table id and fetches its configuration.</summary>
    public virtual void ShowActivity(uint activity, bool show)
    {
        ActivityId = activity;
        ShowDlg(show);
        UpdateHttpActivity(ActivityId, false);
    }

    /// <summary>
    /// Runs the read of a configuration text; one that does not read is logged with the activity's id and
    /// <paramref name="readFailedSuffix"/> (not at all when it is null), and false comes back.
    /// </summary>
    protected bool TryRead(Action read, string? readFailedSuffix)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException or ArgumentException or InvalidDataException)
        {
            if (readFailedSuffix != null) GameDebugLog.LogError("活动ID：" + ActivityId.ToString(CultureInfo.InvariantCulture) + readFailedSuffix);
            return false;
        }
    }

    /// <summary>The configuration reply's text, byte-order mark removed.</summary>
    public virtual void GetHttpActivityInfoList(string? info) { }

    /// <summary>Fetches the activity's configuration; both values of <paramref name="json"/> send the same form.</summary>
    public void UpdateHttpActivity(uint activityId, bool json)
    {
        Fetch?.Stop();
        Fetch = StartCoroutine(Post(CommonVariable.HttpInternetActivityInfo, ActivityIdField, activityId.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Posts "Server", the given field and "RoleId"; a failure is retried <see cref="FetchRetries"/> times.</summary>
    public IEnumerator Post(string url, string name, string data)
    {
        for (int attempt = 0; ; attempt++)
        {
            var server = LoginServerChoice.Current;
            string? error;
            if (server == null)
            {
                error = ": no server district is chosen";
            }
            else
            {
                var request = Http.PostForm(url, new[]
                {
                    new KeyValuePair<string, string>("Server", server.Index.ToString(CultureInfo.InvariantCulture)),
                    new KeyValuePair<string, string>(name, data),
                    new KeyValuePair<string, string>("RoleId", UserInfo.Instance.dwUserOnlyId ?? ""),
                });
                yield return request;
                error = request.Error;
                if (error == null)
                {
                    GetHttpActivityInfoList(CommonVariable.RemoveBom(Encoding.UTF8.GetString(request.Bytes)));
                    yield break;
                }
            }
            GameDebugLog.LogError("网络错误" + error);
            if (attempt >= FetchRetries) yield break;
            yield return new WaitForSeconds(FetchRetrySeconds);
            url = CommonVariable.HttpInternetActivityInfo;
            name = ActivityIdField;
        }
    }

    /// <summary>The four times from "start,end" and "reward start,reward end" in Unix seconds; a missing or unreadable part is 0.</summary>
    public void TimeReader(ActivityTime activityTime, string? startTime, string? rewardTime)
    {
        var (start, over) = Pair(startTime);
        var (rewardStart, rewardOver) = Pair(rewardTime);
        activityTime.StartTime = FromUnix(start);
        activityTime.OverTime = FromUnix(over);
        activityTime.RewardStartTime = FromUnix(rewardStart);
        activityTime.RewardOverTime = FromUnix(rewardOver);
        activityTimeInfo = activityTime;
    }

    /// <summary>The four times from Unix seconds.</summary>
    public void TimeReader(ActivityTime activityTime, int startTime, int overTime, int rewardStartTime, int rewardOverTime)
    {
        activityTime.SetTimes(startTime, overTime, rewardStartTime, rewardOverTime);
        activityTimeInfo = activityTime;
    }

    private static (long, long) Pair(string? text)
    {
        var parts = (text ?? "").Split(',');
        return (Part(parts, 0), Part(parts, 1));
    }

    private static long Part(string[] parts, int i) =>
        i < parts.Length && long.TryParse(parts[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) ? v : 0;

    private static DateTime FromUnix(long seconds)
    {
        var epoch = ActivityTime.FromUnixSeconds(0);
        try
        {
            return epoch.AddSeconds(seconds);
        }
        catch (ArgumentOutOfRangeException)
        {
            return seconds < 0 ? DateTime.MinValue : DateTime.MaxValue;
        }
    }

    /// <summary>Seconds from now to <paramref name="target"/>, rounded to the nearest (a half to the even neighbour).</summary>
    public static long CountdownLength(DateTime target, DateTime now) =>
        (long)Math.Round((target - now).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>Starts the countdown on the text: to the end while running, else to the reward end.</summary>
    public void TimeStart(ActivityTime activityTime, Text timeTxt)
    {
        activityTimeInfo = activityTime;
        countDownTools = timeTxt.GameObject.GetOrAddComponent<CountDownTools>();
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        if (activityTime.OverTime > now) Run(TimeOver, activityTime.OverTime, now);
        else Run(RewardTimeOver, activityTime.RewardOverTime, now);
    }

    /// <summary>One end handler at a time: the last one set is the only one that runs.</summary>
    private void Run(Action<bool> onEnd, DateTime target, DateTime now)
    {
        var tools = countDownTools!;
        tools.TimingCountDownEnd -= TimeOver;
        tools.TimingCountDownEnd -= RewardTimeOver;
        tools.TimingCountDownEnd += onEnd;
        string prefix = LanguageTableManager.Instance.GetContent(CountdownPrefixTextId) + LanguageTableManager.Instance.GetContent(CountdownColonTextId);
        tools.Starts(CountdownLength(target, now), CountDownType.LDHmS2, prefix, "", true, 0);
    }

    /// <summary>The activity has ended: on to the reward end, or the list is fetched again.</summary>
    public void TimeOver(bool isdown)
    {
        countDownTools?.Stop();
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        if (activityTimeInfo != null && countDownTools != null && activityTimeInfo.RewardOverTime > now)
        {
            Run(RewardTimeOver, activityTimeInfo.RewardOverTime, now);
            return;
        }
        RefetchTimedList();
    }

    /// <summary>The reward period has ended: the list is fetched again.</summary>
    public void RewardTimeOver(bool isdown)
    {
        countDownTools?.Stop();
        RefetchTimedList();
    }

    /// <summary>A hidden page's countdown stops: its end must not act on a page no longer shown.</summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow) StopCountDown();
        base.ShowDlg(bShow);
    }

    /// <summary>Stops the countdown, if one was started.</summary>
    protected void StopCountDown() => countDownTools?.Stop();

    /// <summary>Only a timed-activity hub that exists and is shown fetches again; it fetches on its next show anyway.</summary>
    private static void RefetchTimedList()
    {
        var registry = ZRUIHelper.Instance;
        if (registry.DialogVisible<DialogTimedActivity>()) registry.GetInstance<DialogTimedActivity>().UpdateHttpActivityList();
    }
}
