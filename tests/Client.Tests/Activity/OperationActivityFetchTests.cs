/*
 * Runs the operation activity fetch against a fake HTTP handler and checks the requests sent, the
 * uploads made and the errors logged. The handler answers the list address from _list and each
 * other request from _configs by its Id. A test sets those answers, calls Run, which steps frames
 * until the routines end, and then reads _f.Uploads. The request log grows over the whole test, so
 * the count given to Run includes the requests of earlier runs.
 */
using System.Net;
using System.Text;

namespace Client.Tests.Activity;

public class OperationActivityFetchTests : IDisposable
{
    private readonly ActivityFixture _f = new();
    private readonly Dictionary<string, Func<HttpResponseMessage>> _configs = new();
    /// <summary>
    /// Held as a function and called on each request, so a test can change the answer after the
    /// handler has been built.
    /// </summary>
    private Func<HttpResponseMessage> _list = () => FakeHttpHandler.Ok("");
    private readonly FakeHttpHandler _http;

    public OperationActivityFetchTests()
    {
        _http = new FakeHttpHandler(r =>
        {
            if (r.Url.AbsolutePath.EndsWith("/BMS/data/test_activity.php", StringComparison.Ordinal)) return _list();
            // Single throws unless the body has exactly one Id field, so a malformed configuration
            // request can't pass as an unknown id, which gets an empty answer.
            string id = r.BodyText.Split('&').Single(p => p.StartsWith("Id=", StringComparison.Ordinal))[3..];
            return _configs.TryGetValue(id, out var answer) ? answer() : FakeHttpHandler.Ok("");
        });
        Http.Handler = _http;
        // Index and Id differ on purpose: the bodies are expected to say Server=12, which shows
        // that Index is what gets sent.
        LoginServerChoice.Provider = () => new LoginServerSetting { Index = 12, Name = "d", Id = 3 };
    }

    public void Dispose() => _f.Dispose();

    private const string SinglePay =
        "{\"StartTime\":1,\"OverTime\":2,\"RewardStartTime\":3,\"RewardOverTime\":4,\"Pay\":[6],\"RewardCout\":[1]," +
        "\"RewardItemIdList\":[{\"ItemIdList\":[9]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[1]}],\"DescribeList\":[\"x\"]}";

    private static string Entry(long id, int kind) =>
        "{\"act_title\":\"t\",\"act_Id\":" + id + ",\"act_show\":[1,2],\"act_number\":" + kind + "}";

    private void ListAnswers(string body) => _list = () => FakeHttpHandler.Ok(body);

    private void Run(int expectedRequests)
    {
        OperationActivityFetch.InitOperationActivity();
        // Both conditions are needed: the request count can be reached while the last answer is
        // still being read.
        _f.StepUntil(() => _http.Requests.Count >= expectedRequests && Routines.RunningCount == 0);
        _f.Host.StepFrames(2);
    }

    [Fact]
    public void The_list_then_every_configuration_is_fetched_and_the_ids_go_first()
    {
        // Both bodies start with a byte order mark, which must not spoil the reading. Entry 3 has
        // id -1 and is logged and skipped, while the repeated id 5 is kept, so there are four
        // requests: the list, then 5, 6 and 5.
        ListAnswers("\uFEFF{\"date\":[" + Entry(5, 113) + "," + Entry(6, 120) + "," + Entry(-1, 113) + "," + Entry(5, 113) + "]}");
        _configs["5"] = () => FakeHttpHandler.Ok("\uFEFF" + SinglePay);
        _configs["6"] = () => FakeHttpHandler.Ok("{\"anything\":1}");

        Run(4);

        var requests = _http.Requests;
        Assert.Equal("Server=12&Activity=Activity", requests[0].BodyText);
        Assert.EndsWith("/BMS/data/test_activity.php?", requests[0].Url.OriginalString);
        // Sorted, so the test doesn't depend on the order in which the configurations are asked
        // for.
        Assert.Equal(new[] { "Server=12&Id=5", "Server=12&Id=5", "Server=12&Id=6" }, requests.Skip(1).Select(r => r.BodyText).Order());
        Assert.All(requests.Skip(1), r => Assert.EndsWith("/BMS/data/activity_searche.php", r.Url.AbsolutePath));
        string pay = "66/1: 5 T1 T2 T3 T4 0 [6 1 (9*1)]";
        // Id 5 is uploaded once per listing, so twice. The activity of kind 120 is in the id list
        // but its configuration uploads nothing.
        Assert.Equal(new[] { "155/50: (5,6,5)", pay, pay }, _f.Uploads);
        Assert.True(_f.LoggedError("活动列表第3项读取失败"));
    }

    [Fact]
    public void Configurations_answered_in_one_frame_are_read_one_a_frame()
    {
        var frames = new List<int>();
        // Three routines start in the same frame; three different frame numbers mean that no two
        // of them read together.
        for (int i = 0; i < 3; i++) Routines.Start(OperationActivityFetch.ReadInTurn(() => frames.Add(Time.FrameCount)));
        _f.Host.StepFrames(4);
        Assert.Equal(3, frames.Count);
        Assert.Equal(frames.Distinct(), frames);
    }

    [Fact]
    public void An_empty_list_still_sends_the_id_list_and_a_blank_answer_nothing()
    {
        ListAnswers("{\"date\":[]}");
        Run(1);
        Assert.Equal(new[] { "155/50: ()" }, _f.Uploads);

        _f.Uploads.Clear();
        ListAnswers(" \r\n");
        // Two, because the first run's request is still in the log.
        Run(2);
        Assert.Empty(_f.Uploads);
    }

    [Theory]
    [InlineData("{\"date\":[],\"more\":1}")]
    [InlineData("{\"data\":[]}")]
    [InlineData("{\"date\":{}}")]
    [InlineData("[1,2]")]
    [InlineData("<html>")]
    public void A_list_that_is_not_the_list_object_ends_the_fetch(string body)
    {
        ListAnswers(body);
        Run(1);
        Assert.Single(_http.Requests);
        Assert.Empty(_f.Uploads);
        Assert.True(_f.LoggedError("活动列表读取失败"));
    }

    /// <summary>
    /// Key order is free, and a null title or show list is accepted. Rejected are a text id, a key
    /// in other case, an unknown key, a fraction and 4294967296, one above the largest unsigned
    /// 32-bit number.
    /// </summary>
    [Theory]
    [InlineData("{\"act_Id\":5,\"act_number\":113}", true)]
    [InlineData("{\"act_number\":113,\"act_show\":null,\"act_title\":null,\"act_Id\":5}", true)]
    [InlineData("{\"act_Id\":\"5\",\"act_number\":113}", false)]
    [InlineData("{\"act_id\":5,\"act_number\":113}", false)]
    [InlineData("{\"act_Id\":5,\"act_number\":113,\"act_more\":1}", false)]
    [InlineData("{\"act_Id\":5.5,\"act_number\":113}", false)]
    [InlineData("{\"act_Id\":4294967296,\"act_number\":113}", false)]
    [InlineData("{\"act_Id\":5,\"act_show\":[\"a\"],\"act_number\":113}", false)]
    [InlineData("null", false)]
    [InlineData("[5]", false)]
    public void A_listed_entry_is_read_by_its_exact_keys_and_types_or_skipped(string entry, bool read)
    {
        ListAnswers("{\"date\":[" + entry + "]}");
        Run(read ? 2 : 1);
        Assert.Equal(read ? "155/50: (5)" : "155/50: ()", Assert.Single(_f.Uploads));
        Assert.Equal(!read, _f.LoggedError("活动列表第1项读取失败"));
    }

    [Fact]
    public void A_failed_request_is_logged_and_skips_only_its_own_part()
    {
        _list = () => FakeHttpHandler.Status(HttpStatusCode.InternalServerError);
        Run(1);
        Assert.Empty(_f.Uploads);
        Assert.True(_f.LoggedError("网络错误"));

        _f.Logs.Clear();
        // Configuration 7 fails, yet 7 stays in the id list, which goes out before the
        // configurations are read, and 8 is still uploaded. The total of four is the failed list,
        // the new list and two configurations.
        ListAnswers("{\"date\":[" + Entry(7, 113) + "," + Entry(8, 113) + "]}");
        _configs["7"] = () => FakeHttpHandler.Status(HttpStatusCode.NotFound);
        _configs["8"] = () => FakeHttpHandler.Ok(SinglePay);
        Run(4);
        Assert.Equal(new[] { "155/50: (7,8)", "66/1: 8 T1 T2 T3 T4 0 [6 1 (9*1)]" }, _f.Uploads);
        Assert.True(_f.LoggedError("网络错误"));
    }

    [Fact]
    public void Without_a_chosen_district_nothing_is_fetched()
    {
        LoginServerChoice.Provider = null;
        OperationActivityFetch.InitOperationActivity();
        _f.Host.StepFrames(3);
        Assert.Empty(_http.Requests);
    }
}
