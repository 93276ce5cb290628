using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Client;

/// <summary>
/// The operation-activity configuration fetch at role entry: the list of the district's
/// activities, then each activity's configuration text handed to its kind's reader, and the
/// list of ids told to the game server.
/// </summary>
[FeatureFace]
public static class OperationActivityFetch
{
    public const string ActivityListFieldName = "Activity";
    public const string ActivityListFieldValue = "Activity";
    public const string ActivityInfoFieldName = "Id";

    private static readonly List<Coroutine> s_fetches = new();

    static OperationActivityFetch()
    {
        EngineStatics.Register(static () =>
        {
            s_fetches.Clear();
            s_readFrame = -1;
        });
    }

    /// <summary>Keeps a running configuration fetch so that a lost connection can stop it.</summary>
    public static void TrackOperationActivity(Coroutine fetch)
    {
        s_fetches.RemoveAll(static c => c.IsDone);
        if (fetch != null && !fetch.IsDone) s_fetches.Add(fetch);
    }

    /// <summary>Stops every configuration fetch still running; late replies are then never read.</summary>
    public static void StopOperationActivity()
    {
        foreach (var fetch in s_fetches) fetch.Stop();
        s_fetches.Clear();
    }

    /// <summary>Configuration fetches still running.</summary>
    public static int RunningOperationActivityFetches
    {
        get
        {
            s_fetches.RemoveAll(static c => c.IsDone);
            return s_fetches.Count;
        }
    }

    /// <summary>Starts the fetch on the global routine runner.</summary>
    public static void InitOperationActivity() =>
        TrackOperationActivity(Routines.Start(PostInitOperationActivity(CommonVariable.HttpInternetActivityList, ActivityListFieldName, ActivityListFieldValue)));

    /// <summary>The list request: "Server" = the district's index, then the given field.</summary>
    public static IEnumerator PostInitOperationActivity(string url, string fieldName, string fieldValue)
    {
        var post = PostWithDistrict(url, fieldName, fieldValue, UpdateInitOperationActivityInfo);
        while (post.MoveNext()) yield return post.Current;
    }

    /// <summary>
    /// Reads the list and starts one configuration request per listed activity, then sends the
    /// id list. A text that is not an object with the one key "date" ends the fetch; an entry
    /// that cannot be read is skipped and logged, the others still load.
    /// </summary>
    public static void UpdateInitOperationActivityInfo(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        List<(uint Id, ActivityType Kind)> entries;
        try
        {
            entries = ReadActivityList(text);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("活动列表读取失败:" + e.Message);
            return;
        }
        var ids = new List<uint>(entries.Count);
        foreach (var (id, kind) in entries)
        {
            ids.Add(id);
            TrackOperationActivity(Routines.Start(PostOperationActivity(CommonVariable.HttpInternetActivityInfo, ActivityInfoFieldName, id, kind)));
        }
        ClientContext.Send(UpdateOperationActivityListWriter.Writer(ids));
    }

    private static List<(uint, ActivityType)> ReadActivityList(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the list is not an object");
        JsonElement? date = null;
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name != "date") throw new JsonException("undeclared key \"" + p.Name + "\"");
            date = p.Value;
        }
        if (date is not { ValueKind: JsonValueKind.Array } list) throw new JsonException("\"date\" is missing or not an array");
        var entries = new List<(uint, ActivityType)>();
        int n = 0;
        foreach (var e in list.EnumerateArray())
        {
            n++;
            try
            {
                var entry = e.Deserialize(ActivityListJsonContext.Default.ActivityJsonInfo)
                            ?? throw new JsonException("the entry is null");
                entries.Add((entry.act_Id, (ActivityType)entry.act_number));
            }
            catch (Exception ex)
            {
                // one entry the back end wrote wrong would otherwise take every other activity of the district with it
                GameDebugLog.LogError("活动列表第" + n.ToString(CultureInfo.InvariantCulture) + "项读取失败，已跳过:" + ex.Message);
            }
        }
        return entries;
    }

    /// <summary>One configuration request: "Server" = the district's index, then the field with the id.</summary>
    public static IEnumerator PostOperationActivity(string url, string fieldName, uint activityId, ActivityType kind)
    {
        string? answer = null;
        bool answered = false;
        var post = PostWithDistrict(url, fieldName, activityId.ToString(CultureInfo.InvariantCulture), text => (answer, answered) = (text, true));
        while (post.MoveNext()) yield return post.Current;
        if (!answered) yield break;
        var turn = ReadInTurn(() => UpdateOperationActivity(activityId, kind, answer));
        while (turn.MoveNext()) yield return turn.Current;
    }

    private static int s_readFrame = -1;

    /// <summary>
    /// Runs <paramref name="read"/> in a frame in which no other configuration was read: the answers come
    /// together as the city first shows, and read one a frame no frame runs long.
    /// </summary>
    public static IEnumerator ReadInTurn(Action read)
    {
        while (s_readFrame == Time.FrameCount) yield return null;
        s_readFrame = Time.FrameCount;
        read();
    }

    /// <summary>Posts "Server" = the chosen district's index and the given field; hands on the answer without its byte-order mark. No district or a failed request is only logged.</summary>
    public static IEnumerator PostWithDistrict(string url, string fieldName, string fieldValue, Action<string?> onAnswer)
    {
        var server = LoginServerChoice.Current;
        if (server == null)
        {
            GameDebugLog.LogError("网络错误: no server district is chosen");
            yield break;
        }
        var request = Http.PostForm(url, new[]
        {
            new KeyValuePair<string, string>("Server", server.Index.ToString(CultureInfo.InvariantCulture)),
            new KeyValuePair<string, string>(fieldName, fieldValue),
        });
        yield return request;
        if (request.Error != null)
        {
            GameDebugLog.LogError("网络错误" + request.Error);
            yield break;
        }
        onAnswer(CommonVariable.RemoveBom(Encoding.UTF8.GetString(request.Bytes)));
    }

    /// <summary>Runs the reader of the kind; kinds without one are dropped.</summary>
    public static void UpdateOperationActivity(uint activityId, ActivityType kind, string? text)
    {
        switch (kind)
        {
            case ActivityType.REWARD_CONVERSION: RankingAndSaleReaders.ConfigureToRewardConversion(activityId, text); break;
            case ActivityType.WELFARE_ACHIEVED: ActivityReaders.ConfigureWelfareAchieved(activityId, text); break;
            case ActivityType.COMBAT_POWER_RANK: RankingAndSaleReaders.ConfigureToCombatPowerRank(activityId, text); break;
            case ActivityType.CUMULATIVE_PAY: RewardReaders.ConfigureToCumulativePay(activityId, text); break;
            case ActivityType.SINGLE_PAY: RewardReaders.ConfigureToSinglePay(activityId, text); break;
            case ActivityType.TIMED_MALL: RankingAndSaleReaders.ConfigureToTimedMall(activityId, text); break;
            case ActivityType.SECKILL_MALL: RankingAndSaleReaders.ConfigureToSecKillMall(activityId, text); break;
            case ActivityType.CONTINUOUS_PAY: RewardReaders.ConfigureToContinuousPay(activityId, text); break;
            case ActivityType.CUMULATIVE_CONSUME: RewardReaders.ConfigureToCumulativeConsume(activityId, text); break;
            case ActivityType.FONTANA_DI_TREVI: RankingAndSaleReaders.ConfigureToFontanaDiTrevi(activityId, text); break;
            case ActivityType.TIMED_FUKUBUKURO: RankingAndSaleReaders.ConfigureToTimedFukubukuro(activityId, text); break;
            case ActivityType.LEVEL_RANK: RankingAndSaleReaders.ConfigureToLevelRank(activityId, text); break;
            case ActivityType.TREASURE_HUNTING: RankingAndSaleReaders.ConfigureToTreasureHunting(activityId, text); break;
            case ActivityType.PAY_RANK: RankingAndSaleReaders.ConfigureToPayRank(activityId, text); break;
            case ActivityType.CONSUME_RANK: RankingAndSaleReaders.ConfigureToConsumeRank(activityId, text); break;
            case ActivityType.WEEK_FUND: ActivityReaders.ConfigureToWeekFund(activityId, text); break;
            // the activity hub and the welfare hall only show the words page: without this report it would stay blank
            // until the timed hub had fetched the words itself
            case ActivityType.WORDS: DialogActivityWords.ConfigureWords(activityId, text); break;
        }
    }
}
