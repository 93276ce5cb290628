using System.Text.RegularExpressions;

namespace Client.Tests.Login;

/// <summary>
/// The road on its two clocks: stepped (frames, client and server move together once the answers are in) and the
/// wall's (the server and the client on the machine's time, the frames as fast as they run).
/// </summary>
public sealed partial class ClockRoadTests
{
    /// <summary>
    /// What a walk printed, less what differs between any two runs: the seconds of each step, the run's length, the
    /// random role name, and the seconds a tip says are left (on the wall they depend on how fast the frames ran).
    /// </summary>
    private static List<string> Walk(TimeProvider? time, string leg)
    {
        var printed = new List<string>();
        using (var f = new LoginRoadFixture(chatPushes: true, gmForEveryone: true, time: time))
        {
            Assert.Equal(time == null, Time.ClockStepped);
            GmConsole.Enabled = true;
            int answer = SmokeRun.Run(f.Host, new SmokeOptions { Legs = [leg], Print = printed.Add });
            Assert.True(answer == 0, string.Join("\n", printed.TakeLast(8)));
            // each missing name, so that a walk that met one more shows which
            printed.AddRange(MissingArt.Names().Select(static n => "missing: " + n));
        }
        string role = printed.Select(l => MainScreen().Match(l)).First(m => m.Success).Groups[1].Value;
        return printed.Where(l => !l.StartsWith("smoke: done in", StringComparison.Ordinal))
            .Select(l => SecondsLeft().Replace(StepTime().Replace(l, " ok"), "N秒").Replace(role, "ROLE", StringComparison.Ordinal)).ToList();
    }

    [GeneratedRegex(@"^smoke: main screen shows (\S+) level")]
    private static partial Regex MainScreen();

    [GeneratedRegex(@" ok \([0-9.]+ s\)$")]
    private static partial Regex StepTime();

    [GeneratedRegex(@"[0-9]+秒")]
    private static partial Regex SecondsLeft();

    [Fact]
    public void A_leg_gives_the_same_steps_and_the_same_findings_on_the_stepped_clock_and_on_the_wall()
    {
        // the chat's resend is held back by a cool-down the client and the server count on their clocks
        var stepped = Walk(null, "chat");
        var wall = Walk(new RoadClock(), "chat");
        Assert.Contains("smoke: hello sent ok", stepped);
        Assert.Contains(stepped, l => l.StartsWith("smoke: resend held back: ", StringComparison.Ordinal));
        // the art the scene loads follows how much of its time went by, which on the wall is the machine's pace: the walk on
        // the wall meets at least the stepped walk's missing art, and every other line is the same
        static bool Art(string l) => l.StartsWith("missing: ", StringComparison.Ordinal) || l.StartsWith("smoke: missing art", StringComparison.Ordinal);
        Assert.Equal(wall.Where(l => !Art(l)), stepped.Where(l => !Art(l)));
        var unmet = stepped.Where(l => l.StartsWith("missing: ", StringComparison.Ordinal)).Except(wall).ToList();
        Assert.True(unmet.Count == 0, "missing art met only on the stepped clock: " + string.Join(" | ", unmet));
    }

    [Fact]
    public void On_the_stepped_clock_the_server_the_client_and_the_frames_keep_one_time()
    {
        using var f = new LoginRoadFixture();
        var server = f.Server.Options.Time;
        var start = server.GetUtcNow();
        Assert.Equal(13, start.UtcDateTime.Hour);
        Assert.Equal(0, SmokeRun.Run(f.Host, new SmokeOptions { StopAtStep = "main screen", Print = _ => { } }));
        // three seconds of frames are three seconds of the server's and the client's time, whatever the wall did meanwhile
        var before = server.GetUtcNow();
        long client = ClientContext.Current.Clock.StopwatchMilliseconds();
        double engine = Time.RealtimeSinceStartup;
        f.Host.StepFrames(90);
        Assert.Equal(3.0, (server.GetUtcNow() - before).TotalSeconds, 3);
        Assert.InRange(ClientContext.Current.Clock.StopwatchMilliseconds() - client, 2999, 3001);
        Assert.Equal(3.0, Time.RealtimeSinceStartup - engine, 3);
        Assert.Equal(ClientContext.Current.Clock.UtcNow(), server.GetUtcNow().UtcDateTime);
    }

    [Fact]
    public void The_windows_clock_waits_for_the_answers_only_while_the_road_waits_out_a_time_of_the_game()
    {
        bool waitingOut = true;
        using var f = new LoginRoadFixture(windowWaitingOut: () => waitingOut);
        var clock = Assert.IsType<SteppedClock>(Time.Clock);
        Assert.Same(clock, f.Server.Options.Time);
        Assert.Equal(0, SmokeRun.Run(f.Host, new SmokeOptions { StopAtStep = "main screen", Print = _ => { } }));
        var sessions = f.Server.Sessions.Select(static s => s.Id).ToList();
        Assert.NotEmpty(sessions);

        // ten minutes of one-second frames, each after the answers to the last: the heartbeats keep the session, and
        // the server's day and the client's clock move by the frames alike
        var day = f.Server.Options.Time.GetUtcNow();
        long client = ClientContext.Current.Clock.StopwatchMilliseconds();
        for (int i = 0; i < 600; i++) f.Host.Step(1f);
        Assert.Equal(600.0, (f.Server.Options.Time.GetUtcNow() - day).TotalSeconds, 3);
        Assert.InRange(ClientContext.Current.Clock.StopwatchMilliseconds() - client, 599_999, 600_001);
        Assert.Equal(sessions, f.Server.Sessions.Select(static s => s.Id).ToList());

        // outside a wait a frame is held for nothing: an answer still on its way comes in the frames it takes, as a player's
        var never = new TaskCompletionSource<HttpResponseMessage>();
        Http.Handler = new SilentHandler(never.Task);
        var asked = Http.Get("http://127.0.0.1:9/never");
        Assert.True(Http.InFlight > 0);
        waitingOut = false;
        Assert.Null(clock.Quiet!());
        waitingOut = true;
        Assert.NotNull(clock.Quiet!());
        never.SetCanceled();
        Http.Handler = null;
        f.StepUntil(() => asked.IsDone, "the silent request's end");
    }

    /// <summary>Answers every request with the given task.</summary>
    private sealed class SilentHandler(Task<HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => answer;
    }
}
