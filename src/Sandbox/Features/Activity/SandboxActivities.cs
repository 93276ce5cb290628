/*
 * Publishes a district's activities and their configuration text through two POST web routes, and
 * handles the uploads clients send to the game server after reading them. Attach connects the
 * routes, message handlers, gold-spend event and GM commands, so nothing here is served until it
 * has run. An upload is read whole by its message contract, its id is looked up in Activities, and
 * the answer chain replies from the sandbox's own configuration and the role's records. Activities
 * is set once in the constructor, from the caller or from Defaults, and the web pages and game
 * handlers share that one list.
 */
using System.Collections.Immutable;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The operation-activity back end of the sandbox: the list of a district's activities and each
/// activity's configuration text (web), and the game server's side of the uploads the client
/// makes after reading them. The sandbox keeps its own copy of every configuration: an upload is
/// only recorded and checked against that copy, never taken as the truth.
/// </summary>
public sealed partial class SandboxActivities : ISandboxFeature, ISandboxActivities
{
    public const string ListPath = "/BMS/data/test_activity.php";
    public const string InfoPath = "/BMS/data/activity_searche.php";
    public const uint TaskReachId = 9011;
    public const int TaskReachKind = 129;
    /// <summary>
    /// Lookups take the first activity with a matching id, so two entries sharing an id in one list
    /// would hide the later one.
    /// </summary>
    public const uint WordsId = 9010, SinglePayId = 9001, CumulativePayId = 9006, CumulativeConsumeId = 9007, ContinuousPayId = 9008;
    /// <summary>
    /// The words handler wants both the uploaded id and this kind to match, so a words upload
    /// naming another kind of activity gets no reply.
    /// </summary>
    public const int WordsKind = 204;

    /// <summary>Every configuration upload the game server takes, each read whole by its message contract.</summary>
    private static readonly ImmutableArray<(MessageId Id, Func<AbstractBinaryMsgReader, IActivityUpload> Read)> UploadReaders =
    [
        Reader<SinglePayListMessage.Upload>(), Reader<CumulativePayListMessage.Upload>(), Reader<TimedMallListMessage.Upload>(),
        Reader<CumulativeConsumeListMessage.Upload>(), Reader<FontanaDiTreviMessage.Upload>(), Reader<RewardConversionListMessage.Upload>(),
        Reader<SecKillMallListMessage.Upload>(), Reader<TimedFukubukuroRecordListMessage.Upload>(), Reader<UpdateContinuousPayMessage.Upload>(),
        Reader<UpdateCombatPowerRankMessage.Upload>(), Reader<UpdateLevelRankMessage.Upload>(), Reader<TreasureHuntingMessage.Upload>(),
        Reader<InitWelfareAchievedMessage.Upload>(), Reader<UpdateConsumeRankMessage.Upload>(), Reader<UpdatePayRankMessage.Upload>(),
        Reader<WeekFundInfoMessage.Upload>(), Reader<UpdateOfficialRankMessage.Upload>(),
    ];

    /// <summary>
    /// Takes the id and the reader from the same contract type, so the two cannot be paired
    /// wrongly. An entry in UploadReaders is enough for Attach to register the upload, but the
    /// client gets a reply only if a method in the Answer chain recognises that id.
    /// </summary>
    private static (MessageId, Func<AbstractBinaryMsgReader, IActivityUpload>) Reader<T>() where T : IMessageBody<T>, IActivityUpload =>
        (T.Id, static r => T.Read(r));

    private readonly SandboxServer _server;
    /// <summary>
    /// Kept for lookups made on use, such as Gm and Quests. The constructor asks it only for the
    /// server, so those features need not be registered yet when this object is built.
    /// </summary>
    private readonly SandboxFeatures _features;
    /// <param name="activities">The district's list; none: the default activities, their windows from the stored opening.</param>
    public SandboxActivities(SandboxFeatures features, IReadOnlyList<SandboxActivity>? activities = null, IActivityOpeningStore? opening = null)
    {
        _features = features;
        _server = features.Server;
        // Needs _server, and must be set before Activities, whose default windows are computed
        // from the opening time it returns.
        Opening = opening ?? new SqliteActivityOpeningStore(_server.Database);
        // The opening is asked for only when no list was passed in. The default windows hang on
        // the stored opening rather than on this start: a server restarted ten days after its
        // opening gets windows that have already ended.
        Activities = activities ?? Defaults(Opening.OpenedAt(features.Server.Options.Time.GetUtcNow()));
        // Holds each role's pay record; the fund purchase and the fund draw check and change it
        // inside one Update call.
        PayStore = new SqlitePayActivityStore(_server.Database);
    }

    /// <summary>When the default activities opened: the first start's time, so later starts keep their windows.</summary>
    public IActivityOpeningStore Opening { get; }

    /// <summary>How long after the opening the cumulative consume ends, the first of the activities to end.</summary>
    public static readonly TimeSpan ShortRun = TimeSpan.FromDays(2);

    /// <summary>Where the pay and consume commands are registered.</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    /// <summary>
    /// Shared body of the "pay" and "consume" commands: checks the words, then hands the session,
    /// the role's id and the amount to the given counter. False means nothing was counted.
    /// </summary>
    private static bool GmAmount(SandboxSession session, string[] words, Action<SandboxSession?, long, uint> count)
    {
        // words[0] is the command itself, so exactly one argument is allowed. NumberStyles.None
        // takes digits only: "30" passes, while "-30", "+30" and "1,000" fail, as do zero and
        // anything above 4294967295. A session without a role is refused too, since there is no
        // one to count for.
        if (words.Length != 2 || session.Role is not { } role
            || !uint.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out uint n) || n == 0) return false;
        count(session, role.Id, n);
        return true;
    }

    /// <summary>The district's activities.</summary>
    public IReadOnlyList<SandboxActivity> Activities { get; }

    /// <summary>
    /// A few kinds the client reads (single pay, limited mall, welfare, treasure hunt) and one it only lists, open from a day before
    /// <paramref name="now"/> for a week; the cumulative consume ends first, run and rewards, <see cref="ShortRun"/> after <paramref name="now"/>.
    /// </summary>
    public static IReadOnlyList<SandboxActivity> Defaults(DateTimeOffset now)
    {
        // Unix seconds. With an opening on the 10th at noon, the run goes from the 9th to the 16th
        // at noon and rewards stay open until the 17th, one day longer than the run.
        long start = now.AddDays(-1).ToUnixTimeSeconds(), end = now.AddDays(6).ToUnixTimeSeconds(), rewardEnd = now.AddDays(7).ToUnixTimeSeconds();
        // A fragment without braces, to be placed first inside an entry's object; the entry adds
        // the opening brace and a comma before its next property.
        string times = $"\"StartTime\":{start},\"OverTime\":{end},\"RewardStartTime\":{start},\"RewardOverTime\":{rewardEnd}";
        // Run and rewards end together here: an opening on the 10th at noon gives the 12th at noon
        // for both, four days before the other runs end.
        long shortEnd = (now + ShortRun).ToUnixTimeSeconds();
        string shortTimes = $"\"StartTime\":{start},\"OverTime\":{shortEnd},\"RewardStartTime\":{start},\"RewardOverTime\":{shortEnd}";
        // The same four moments as in times, under the other property names that the welfare and
        // treasure entries use.
        string lower = $"\"startTime\":{start},\"endTime\":{end},\"getStartTime\":{start},\"getEndTime\":{rewardEnd}";
        // Lists inside one configuration are matched by position, so add or remove an element in
        // all of them together. In the welfare entry, quest 70002 is second, needs 30 and gives 2
        // of 101000 and 1000 of 500001; lists of unequal length make WelfareQuestsOf return no
        // quests at all. In the week fund, the number of reward groups is the number of fund days.
        // The official ranking and task reach entries are text split by "||", not JSON.
        return new[]
        {
            new SandboxActivity(9001, SinglePayKind, "单笔充值",
                "{" + times + ",\"ImgName\":\"SinglePay\",\"Describe\":\"单笔充值送好礼\",\"Reset\":false,\"Pay\":[6,30,98]," +
                "\"RewardCout\":[1,2,1],\"RewardItemIdList\":[{\"ItemIdList\":[500001]},{\"ItemIdList\":[500001,101000]},{\"ItemIdList\":[101003,100103]}]," +
                "\"RewardItemNumberList\":[{\"ItemNumberList\":[1000]},{\"ItemNumberList\":[5000,2]},{\"ItemNumberList\":[3,5]}],\"DescribeList\":[\"单笔充值6元\",\"单笔充值30元\",\"单笔充值98元\"]}"),
            new SandboxActivity(CumulativePayId, CumulativePayKind, "累积充值",
                "{" + times + ",\"ImgName\":\"CumulativePay\",\"Describe\":\"活动期间累积充值领好礼\",\"Reset\":false,\"Pay\":[6,30,98]," +
                "\"RewardItemIdList\":[{\"ItemIdList\":[500001]},{\"ItemIdList\":[101000,100103]},{\"ItemIdList\":[101003]}]," +
                "\"RewardItemNumberList\":[{\"ItemNumberList\":[2000]},{\"ItemNumberList\":[3,2]},{\"ItemNumberList\":[5]}],\"DescribeList\":[\"累积充值6元\",\"累积充值30元\",\"累积充值98元\"]}"),
            new SandboxActivity(CumulativeConsumeId, CumulativeConsumeKind, "累积消费",
                "{" + shortTimes + ",\"ImgName\":\"CumulativeConsume\",\"Describe\":\"活动期间累积消费元宝领好礼\",\"Reset\":false,\"Consume\":[500,100,300],\"RewardCout\":[1,1,1]," +
                "\"RewardItemIdList\":[{\"ItemIdList\":[101003]},{\"ItemIdList\":[500001]},{\"ItemIdList\":[101000]}]," +
                "\"RewardItemNumberList\":[{\"ItemNumberList\":[5]},{\"ItemNumberList\":[1000]},{\"ItemNumberList\":[2]}],\"DescribeList\":[\"累积消费500元宝\",\"累积消费100元宝\",\"累积消费300元宝\"]}"),
            new SandboxActivity(ContinuousPayId, ContinuousPayKind, "连续充值",
                "{" + times + ",\"ImgName\":\"ContinuousPay\",\"Day\":[1,2,3,4,5,6],\"NeedPay\":[6,30,30,68,68,98]," +
                "\"RewardItemIdList\":[{\"ItemIdList\":[500001,101000]},{\"ItemIdList\":[101000]},{\"ItemIdList\":[100103]},{\"ItemIdList\":[101003]},{\"ItemIdList\":[101001]},{\"ItemIdList\":[101002]}]," +
                "\"RewardItemNumberList\":[{\"ItemNumberList\":[1000,2]},{\"ItemNumberList\":[3]},{\"ItemNumberList\":[5]},{\"ItemNumberList\":[3]},{\"ItemNumberList\":[3]},{\"ItemNumberList\":[2]}]}"),
            new SandboxActivity(TimedMallId, TimedMallKind, "限时商城",
                "{" + times + ",\"Describe\":\"限时折扣，每件限购一次\",\"ImgName\":\"TimedMall\",\"Id\":[1,2,3],\"PresentPrice\":[30,88,100]," +
                "\"OriginalPrice\":[100,100,100],\"ItemId\":[101000,100103,101003],\"ItemNumber\":[2,5,1]}"),
            new SandboxActivity(SecKillMallId, SecKillMallKind, "限时秒杀",
                "{" + times + ",\"Describe\":\"整点开抢，每人限购\",\"ImgName\":\"SecKillMall\",\"Id\":[1,2],\"ItemId\":[101001,101003],\"ItemNumber\":[2,1]," +
                $"\"BuyCount\":[50,20],\"PresentPrice\":[60,120],\"OriginalPrice\":[80,200],\"TimedBuyCount\":[2,1],\"ItemStartTime\":[{start},{now.AddDays(1).ToUnixTimeSeconds()}],\"ItemOverTime\":[{end},{end}]}}"),
            new SandboxActivity(CombatPowerRankId, CombatPowerRankKind, "势力排行",
                "{" + times + ",\"ImgName\":\"CombatPowerRank\",\"Describe\":\"势力冲榜\",\"Rank\":2,\"RewardItemIdList\":[{\"ItemIdList\":[101003,500001]},{\"ItemIdList\":[101000]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[3,5000]},{\"ItemNumberList\":[2]}]}"),
            new SandboxActivity(LevelRankId, LevelRankKind, "等级排行",
                "{" + times + ",\"ImgName\":\"LevelRank\",\"Describe\":\"等级冲榜\",\"Rank\":2,\"RewardItemIdList\":[{\"ItemIdList\":[101003,500001]},{\"ItemIdList\":[101000]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[3,5000]},{\"ItemNumberList\":[2]}]}"),
            new SandboxActivity(PayRankId, PayRankKind, "充值排行",
                "{" + times + ",\"ImgName\":\"PayRank\",\"Describe\":\"充值冲榜\",\"Rank\":2,\"RewardItemIdList\":[{\"ItemIdList\":[101003,500001]},{\"ItemIdList\":[101000]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[3,5000]},{\"ItemNumberList\":[2]}]}"),
            new SandboxActivity(ConsumeRankId, ConsumeRankKind, "消费排行",
                "{" + times + ",\"ImgName\":\"ConsumeRank\",\"Describe\":\"消费冲榜\",\"Rank\":2,\"RewardItemIdList\":[{\"ItemIdList\":[101003,500001]},{\"ItemIdList\":[101000]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[3,5000]},{\"ItemNumberList\":[2]}]}"),
            new SandboxActivity(WeekFundId, WeekFundKind, "七日基金",
                "{" + times + ",\"ImgName\":\"WeekFund\",\"Describe\":\"购买七日基金，七日内每日领取奖励\",\"FundNum\":" + WeekFundPayId + "," +
                "\"RewardItemIdList\":[{\"ItemIdList\":[500001,100103]},{\"ItemIdList\":[101000]},{\"ItemIdList\":[500001]},{\"ItemIdList\":[101001]}," +
                "{\"ItemIdList\":[500001,101000]},{\"ItemIdList\":[101003]},{\"ItemIdList\":[500001,101002]}]," +
                "\"RewardItemNumberList\":[{\"ItemNumberList\":[2000,2]},{\"ItemNumberList\":[3]},{\"ItemNumberList\":[3000]},{\"ItemNumberList\":[2]}," +
                "{\"ItemNumberList\":[4000,3]},{\"ItemNumberList\":[2]},{\"ItemNumberList\":[6000,2]}]}"),
            new SandboxActivity(WelfareId, WelfareKind, "福利达成",
                "{" + lower + ",\"tittlePic\":\"Welfare\",\"desc\":\"完成任务领奖励\",\"taskIdList\":[70001,70002]," +
                "\"allRewardList\":[{\"oneTaskRewardList\":[100102]},{\"oneTaskRewardList\":[101000,500001]}]," +
                "\"allRewardCountList\":[{\"oneTaskRewardCountList\":[1]},{\"oneTaskRewardCountList\":[2,1000]}],\"needCountList\":[1,30]}"),
            new SandboxActivity(OfficialRankId, OfficialRankKind, "官品排行",
                $"{start},{end}||{start},{rewardEnd}||OfficialRank||官品冲榜||101003,500001&&101000||3,5000&&2||2"),
            new SandboxActivity(TimedFukubukuroId, TimedFukubukuroKind, "限时福袋",
                "{" + times + ",\"ImgName\":\"TimedFukubukuro\",\"Describe\":\"开福袋得好礼\",\"RewardItemIdList\":[101000,101001,101003,500001,100103,101002,101005]," +
                "\"RewardItemNumberList\":[2,1,1,5000,2,1,1],\"RewardItemRandomList\":[0.3,0.2,0.1,0.2,0.1,0.05,0.05]}"),
            new SandboxActivity(RewardConversionId, RewardConversionKind, "兑换活动",
                "{" + times + ",\"Describe\":\"以物易物，限量兑换\",\"ImgName\":\"RewardConversion\",\"Id\":[1,2],\"ConversionMax\":[1,3],\"LevelRestriction\":[0,100],\"VipRestriction\":[0,0]," +
                "\"ConsumeItemIdList\":[{\"ItemIdList\":[500001]},{\"ItemIdList\":[101000,101001]}],\"ConsumeItemNumberList\":[{\"ItemNumberList\":[1000]},{\"ItemNumberList\":[2,1]}]," +
                "\"RewardItemIdList\":[{\"ItemIdList\":[101000]},{\"ItemIdList\":[101003]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[2]},{\"ItemNumberList\":[1]}]}"),
            new SandboxActivity(TreasureId, TreasureKind, "寻宝",
                "{" + lower + ",\"tittlePic\":\"Treasure\",\"itemList\":[101000,101001,100103,101003,101004,100102,101000,101002,500001,101005,100103,101001]," +
                "\"itemCountList\":[2,1,2,1,2,1,5,1,2000,1,5,3],\"totalCountList\":[11,20,40,60]," +
                "\"totalRewardList\":[{\"totalRewardIdList\":[101001,100103]},{\"totalRewardIdList\":[101003]},{\"totalRewardIdList\":[101005,500001]},{\"totalRewardIdList\":[101002]}]," +
                "\"totalRewardCountList\":[{\"totalRewardCountList\":[2,3]},{\"totalRewardCountList\":[2]},{\"totalRewardCountList\":[1,5000]},{\"totalRewardCountList\":[3]}]," +
                "\"itemDamping\":[100,100,100,100,100,100,100,100,100,100,100,100]}"),
            new SandboxActivity(FountainId, FountainKind, "许愿池",
                "{" + times + ",\"ImgName\":\"FontanaDiTrevi\",\"Pay\":100}"),
            // times, words, picture, task ids, reward id groups, reward count groups, target counts
            new SandboxActivity(TaskReachId, TaskReachKind, "任务达成",
                $"{start},{end}||{start},{rewardEnd}||完成任务目标领奖励||TaskReach||6003,6004,6001||101001,500001&&101003&&101000||2,300&&1&&3||3,5,2"),
            new SandboxActivity(9005, 120, "首充", "{}"),
            new SandboxActivity(WordsId, WordsKind, "活动公告",
                "{" + times + ",\"Describe\":\"活动公告\",\"ImgName\":\"Words\",\"ActivityId\":" + WordsId +
                ",\"Word\":\"新春佳节，宫中大宴，诸位娘娘同乐。\",\"OnClick\":true,\"Connect\":\"https://example.com/notice\"}"),
        };
    }

    /// <summary>Serves the list and info pages and takes the uploads on the game server.</summary>
    public void Attach()
    {
        // every gold spend counts for the running cumulative-consume activities and consume rankings
        _features.Get<ISandboxBag>().GoldSpent += Consumed;
        _server.Web.AddRoute(ListPath, List);
        _server.Web.AddRoute(InfoPath, Info);
        // Registers one handler per upload contract. The loop variables are new in each round, so
        // every handler keeps its own id and reader.
        foreach (var (id, read) in UploadReaders)
            _server.RegisterGameHandler(id, (session, reader) =>
            {
                // Null means the body was refused and Whole has already logged it, so the handler
                // only has to stop.
                var upload = Whole(session, id, reader, read);
                if (upload == null) return;
                // Only logs an unknown id and does not stop the handler, which is why the next
                // line tests the id again before answering.
                Upload(session, id, upload.ActivityId);
                if (Activities.Any(a => a.Id == upload.ActivityId)) Answer(session, id, upload.ActivityId);
            });
        // These three are registered apart from the loop because they do not end in Answer: the id
        // list gets no reply, the words upload has its own, and the fund draw is a request that
        // changes the role's record.
        _server.RegisterGameHandler(OperationActivityListMessage.Id, IdList);
        _server.RegisterGameHandler(UpdateWordMessage.Id, Words);
        _server.RegisterGameHandler(WeekFundRewardMessage.Id, FundDraw);
        AttachPayTiers();
        AttachTimedMall();
        AttachSecKillMall();
        AttachFukubukuro();
        // "pay N" / "consume N": the pay and consume activities count N as paid or spent
        Gm.AddCommand("pay", (session, words) => GmAmount(session, words, Paid));
        // Calls the same method as the bag's GoldSpent event, but directly, so the typed amount is
        // counted without the bag raising a spend.
        Gm.AddCommand("consume", (session, words) => GmAmount(session, words, Consumed));
        AttachRewardConversion();
        AttachLuck();
    }

    /// <summary>
    /// The words upload (155, 31) is answered from the sandbox's own configuration of the activity;
    /// the client's words and link are only recorded.
    /// </summary>
    private void Words(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var pair = UpdateWordMessage.Id;
        var upload = Whole(session, pair, reader, UpdateWordMessage.Upload.Read);
        if (upload == null) return;
        // Logs an id that is not in the list; the lookup below then finds nothing and ends the
        // handler.
        Upload(session, pair, upload.ActivityId);
        var activity = Activities.FirstOrDefault(a => a.Id == upload.ActivityId && a.Kind == WordsKind);
        // An activity of another kind, or a session without a role, ends here without a reply or a
        // further log line.
        if (activity == null || session.Role == null) return;
        var answer = WordsOf(activity);
        // Reached only by an activity of the right kind whose text lacks a property, has one of
        // the wrong type, or is not JSON.
        if (answer == null)
        {
            session.Ignore($"upload {pair} ignored: activity {activity.Id} has no words");
            return;
        }
        session.Send(MessageBody.Frame(answer));
    }

    /// <summary>The words, button and link of a words activity's configuration; null when it does not read.</summary>
    public static UpdateWordMessage.Response? WordsOf(SandboxActivity activity)
    {
        try
        {
            // The document is disposed on return, which is fine for the response because GetString
            // yields ordinary strings that do not depend on it.
            using var doc = JsonDocument.Parse(activity.Configuration);
            var root = doc.RootElement;
            // A JSON null for the word or link becomes an empty string, but a missing property
            // throws KeyNotFoundException and a wrong type InvalidOperationException. A
            // configuration of "{}" therefore gives null, not a response with empty fields.
            return new UpdateWordMessage.Response(activity.Id, root.GetProperty("Word").GetString() ?? "",
                root.GetProperty("OnClick").GetBoolean(), root.GetProperty("Connect").GetString() ?? "");
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Checks that the form has a whole number under "Server". Both callers discard the value, so
    /// it decides only between going on and a 400, not which activities are returned.
    /// </summary>
    private static bool ReadIndex(WebRequest request, out int index)
    {
        index = 0;
        // A leading sign is allowed, so "-1" passes, while "1.5", a padded " 3" or a missing field
        // fails.
        return request.Form.TryGetValue("Server", out string? text) &&
               int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out index);
    }

    /// <summary>The timed hub's tags: rankings under "限时冲榜" (4), every other activity under "限时特惠" (3).</summary>
    public const int SalesTag = 3, RankTag = 4;

    /// <summary>
    /// Kinds not named here fall to the sales tag: 121 gives 4, while 130 (week fund) gives 3. A
    /// new ranking kind must be added to this pattern to be shown among the rankings.
    /// </summary>
    public static int TagOf(int kind) => kind is 109 or 121 or 122 or 126 or 127 ? RankTag : SalesTag;

    private WebResponse List(WebRequest request)
    {
        if (request.Method != "POST") return WebResponse.MethodNotAllowed();
        // The "Activity" field must hold exactly the word "Activity", case included; the page
        // takes no other query.
        if (!ReadIndex(request, out _) || !request.Form.TryGetValue("Activity", out string? what) || what != "Activity")
            return WebResponse.Text("bad request", 400);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteStartArray("date");
            // Read once, so that every activity in one response is judged against the same moment.
            long now = NowMilliseconds;
            foreach (var a in Activities.Where(a => Listed(a, now)))
            {
                w.WriteStartObject();
                w.WriteString("act_title", a.Title);
                w.WriteNumber("act_Id", a.Id);
                // The tag goes out as an array, though each activity gets exactly one.
                w.WriteStartArray("act_show");
                w.WriteNumberValue(TagOf(a.Kind));
                w.WriteEndArray();
                w.WriteNumber("act_number", a.Kind);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return WebResponse.Json(Encoding.UTF8.GetString(ms.ToArray()));
    }

    private WebResponse Info(WebRequest request)
    {
        if (request.Method != "POST") return WebResponse.MethodNotAllowed();
        // The id takes digits only, so a sign, a space or a value beyond uint gives a 400 like a
        // missing field.
        if (!ReadIndex(request, out _) || !request.Form.TryGetValue("Id", out string? idText) ||
            !uint.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out uint id))
            return WebResponse.Text("bad request", 400);
        // Looks through all activities without the Listed test of the list page, so a
        // configuration can be read even while its activity is not listed.
        var activity = Activities.FirstOrDefault(a => a.Id == id);
        // A well-formed but unknown id is no bad request: it gets an ordinary JSON response
        // instead of a 400.
        if (activity == null) return WebResponse.Json("");
        // The stored text goes out unparsed and unchanged, so the entries split by "||" leave in
        // that form too.
        return WebResponse.Json(activity.Configuration);
    }

    /// <summary>An upload read whole; an unreadable body is refused like any other request and the session lives.</summary>
    private static T? Whole<T>(SandboxSession session, MessageId pair, AbstractBinaryMsgReader reader, Func<AbstractBinaryMsgReader, T> read) where T : class
    {
        // Set on both failing paths, so the one log call below covers a body that is too long and
        // one that cannot be read.
        string fault;
        try
        {
            var upload = read(reader);
            // Reading without an exception is not enough: the contract must use up the body. If it
            // takes 4 bytes of a 6-byte body, the upload is refused with "2 bytes too many".
            if (reader.Remaining == 0) return upload;
            fault = $"{reader.Remaining} bytes too many";
        }
        catch (MsgReadException)
        {
            // Only the reader's own exception counts as a bad body; any other exception passes on
            // to the caller.
            fault = "body cannot be read";
        }
        session.Ignore($"upload {pair} ignored: {fault}");
        // Callers take null as "already logged" and return without a message of their own.
        return null;
    }

    /// <summary>The pay and consume activities, the week fund and the welfare achievements are answered from the sandbox's own state, not the upload.</summary>
    private void Answer(SandboxSession session, MessageId pair, uint id)
    {
        // The role test must come first, because answer methods such as AnswerWeekFund use
        // session.Role without checking it. The chain stops at the first method that returns true,
        // which means the pair was its own and not that a reply was sent: AnswerWeekFund also
        // returns true when it ignores an id that is no week fund.
        if (session.Role == null || AnswerPayTiers(session, pair, id) || AnswerTimedMall(session, pair, id) || AnswerSecKillMall(session, pair, id) || AnswerFukubukuro(session, pair, id) || AnswerRewardConversion(session, pair, id) || AnswerRanking(session, pair, id) || AnswerTreasure(session, pair, id) || AnswerFountain(session, pair, id)) return;
        // Welfare is the last candidate, so its result is not needed; a pair that it does not take
        // either ends here without a reply or a log line.
        if (!AnswerWeekFund(session, pair, id)) AnswerWelfare(session, pair, id);
    }

    /// <summary>
    /// Changes no state and returns nothing, so a caller must test for itself whether the activity
    /// exists.
    /// </summary>
    private void Upload(SandboxSession session, MessageId pair, uint id)
    {
        if (!Activities.Any(a => a.Id == id)) session.Ignore($"upload {pair} ignored: unknown activity {id}");
    }

    /// <summary>
    /// The result of Whole is dropped on purpose; the call still matters because it logs a list
    /// that is malformed or too long.
    /// </summary>
    private void IdList(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // the list is read whole and answered by nothing: the uploads that follow it name each activity
        Whole(session, OperationActivityListMessage.Id, reader, OperationActivityListMessage.Upload.Read);
    }
}
