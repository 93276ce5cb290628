/*
 * Tests what activity pages inherit from their base in two classes: the first covers reading times
 * and running countdowns, the second the configuration fetch. Both replace the HTTP handler with a
 * fake and choose a fixed login server. Countdowns and fetches run as engine routines, so nothing
 * moves until a test steps the host, and countdown tests must advance the client clock along with
 * it.
 */
namespace Client.Tests.Activity;

/// <summary>The activity pages' shared base: the configuration times, the countdown lengths and the end → reward end → list chain.</summary>
public sealed class ActivityPanelBaseTests : IDisposable
{
    private readonly ActivityFixture _f = new();
    private readonly FakeHttpHandler _http = new(_ => FakeHttpHandler.Ok("{\"date\":[]}"));
    private readonly ManualClientClock _clock = ManualClientClock.Install();

    public ActivityPanelBaseTests()
    {
        Http.Handler = _http;
        LoginServerChoice.Provider = () => new LoginServerSetting { Index = 12, Name = "d", Id = 3 };
    }

    public void Dispose() => _f.Dispose();

    private static DialogActivityWords Page => ZRUIHelper.Instance.GetInstance<DialogActivityWords>();

    /// <summary>
    /// Counts by the list's path, so other requests made by the pages do not disturb the number.
    /// </summary>
    private int ListFetches => _http.Requests.Count(r => r.Url.AbsolutePath.EndsWith("/BMS/data/test_activity.php", StringComparison.Ordinal));

    /// <summary>
    /// Traced by row: spaces are trimmed, a third number is ignored, "x" becomes 0 while "-5"
    /// beside it is still read, and a null text gives 0 for both its times.
    /// </summary>
    public static TheoryData<string?, string?, long[]> TextForms => new()
    {
        { "100,200", "300,400", [100, 200, 300, 400] },
        { "100", "", [100, 0, 0, 0] },
        { " 7 , 8 ", "9,10,11", [7, 8, 9, 10] },
        { "x,-5", null, [0, -5, 0, 0] },
        { null, "1", [0, 0, 1, 0] },
    };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void The_text_form_reads_two_pairs_of_unix_seconds_and_a_missing_or_unreadable_part_is_0(string? start, string? reward, long[] seconds)
    {
        var times = new ActivityTime();
        Page.TimeReader(times, start, reward);
        // Seconds are measured from the code's own zero point, so the check does not depend on the
        // time zone that point is expressed in.
        var epoch = ActivityTime.FromUnixSeconds(0);
        Assert.Equal(seconds, new[] { times.StartTime, times.OverTime, times.RewardStartTime, times.RewardOverTime }.Select(t => (long)(t - epoch).TotalSeconds));
        Assert.Same(times, Page.ActivityTimeInfo);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4, where ordinary rounding up
    /// would give 3 and 4. A moment already past gives a negative length.
    /// </summary>
    [Theory]
    [InlineData(2500, 2)]
    [InlineData(3500, 4)]
    [InlineData(400, 0)]
    [InlineData(-1500, -2)]
    [InlineData(10_000, 10)]
    public void A_countdown_lasts_the_seconds_left_rounded_half_to_even(int milliseconds, long seconds)
    {
        var now = new DateTime(2026, 12, 31, 1, 2, 3, DateTimeKind.Unspecified);
        Assert.Equal(seconds, ZRUIActivity.CountdownLength(now.AddMilliseconds(milliseconds), now));
    }

    /// <summary>
    /// Moves the client clock and the engine together in steps of 0.1 seconds, so one countdown can
    /// end and the next begin within a single call.
    /// </summary>
    private void Step(int seconds)
    {
        for (int i = 0; i < seconds * 10; i++)
        {
            _clock.Advance(100);
            _f.Host.StepSeconds(0.1f);
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_countdown_started_three_times_runs_to_the_end_then_the_reward_end_and_only_a_shown_timed_hub_fetches_once(bool hubShown, int fetches)
    {
        var hub = ZRUIHelper.Instance.GetInstance<DialogTimedActivity>();
        hub.ShowDlg(hubShown);
        // Showing the hub may itself start a fetch. Letting the routines finish first keeps that
        // out of the count taken next.
        _f.StepUntil(() => Routines.RunningCount == 0);
        int before = ListFetches;
        var text = new GameObject("TimeTxt").AddComponent<Text>();
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        // The end is 3 seconds away and the reward end 6. After the first 4 seconds the second
        // countdown is running; after 8 both are over.
        var times = new ActivityTime { StartTime = now.AddSeconds(-10), OverTime = now.AddSeconds(3), RewardStartTime = now, RewardOverTime = now.AddSeconds(6) };
        // A repeated start must replace the earlier countdown. If the three ran side by side, the
        // shown hub would fetch three times.
        for (int i = 0; i < 3; i++) Page.TimeStart(times, text);

        Step(4);
        Assert.False(Page.CountDown!.Prop_IsOver); // on to the reward end
        Assert.Equal(before, ListFetches);
        Step(4);
        // The fetch is a routine of its own, so it needs time to finish before it is counted.
        _f.StepUntil(() => Routines.RunningCount == 0);
        Assert.True(Page.CountDown.Prop_IsOver);
        Assert.Equal(before + fetches, ListFetches);
    }
}

/// <summary>The configuration fetch: the form sent, the reply handed on without its byte-order mark, and the retry.</summary>
public sealed class ActivityConfigFetchTests : IDisposable
{
    private readonly ActivityFixture _f = new();

    public ActivityConfigFetchTests()
    {
        // Index and Id differ on purpose in value: the form expected below carries Server=12,
        // which is the Index.
        LoginServerChoice.Provider = () => new LoginServerSetting { Index = 12, Name = "d", Id = 3 };
        UserInfo.Instance.dwUserOnlyId = "5001";
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A page with no behaviour of its own that records each reply, so the tests see exactly what
    /// the base class hands on.
    /// </summary>
    public sealed class ProbePage : ZRUIActivity
    {
        public readonly List<string?> Replies = new();
        public override void ShowActivity(uint activity, bool show) { }
        public override void GetHttpActivityInfoList(string? info) => Replies.Add(info);
    }

    private ProbePage Fetch(FakeHttpHandler http, bool json)
    {
        Http.Handler = http;
        var page = new GameObject("Probe").AddComponent<ProbePage>();
        page.UpdateHttpActivity(7, json);
        // Steps the host until the first reply arrives. A failed attempt that reached the page
        // would end the wait early and show up in Replies.
        _f.StepUntil(() => page.Replies.Count > 0);
        return page;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_forms_post_server_id_and_role_and_the_reply_arrives_without_its_byte_order_mark(bool json)
    {
        // EF BB BF is the UTF-8 byte-order mark, followed by the two characters of an empty JSON
        // object.
        var http = new FakeHttpHandler(_ => new HttpResponseMessage(System.Net.HttpStatusCode.OK)
        {
            Content = new ByteArrayContent([0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']),
        });
        var page = Fetch(http, json);
        var request = Assert.Single(http.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal(new Uri(CommonVariable.HttpInternetActivityInfo), request.Url);
        Assert.Equal("Server=12&Id=7&RoleId=5001", request.BodyText);
        Assert.Equal(["{}"], page.Replies);
    }

    [Fact]
    public void A_failed_fetch_is_posted_again_with_the_same_id_and_a_reply_without_a_mark_arrives_unchanged()
    {
        // The first call answers with status 500 and later ones with a body, so two requests and
        // one reply mean that the failure was retried and not passed to the page.
        int calls = 0;
        var http = new FakeHttpHandler(_ => ++calls == 1
            ? FakeHttpHandler.Status(System.Net.HttpStatusCode.InternalServerError)
            : FakeHttpHandler.Ok("a||b"));
        var page = Fetch(http, true);
        Assert.Equal(2, http.Requests.Count);
        Assert.All(http.Requests, r => Assert.Equal("Server=12&Id=7&RoleId=5001", r.BodyText));
        Assert.All(http.Requests, r => Assert.Equal(new Uri(CommonVariable.HttpInternetActivityInfo), r.Url));
        Assert.Equal(["a||b"], page.Replies);
    }
}
