namespace Client.Tests.Dialogs;

/// <summary>A road step's 60 seconds pass only once they passed on the wall clock and in game time.</summary>
public sealed class StepDeadlineTests
{
    // the road's watch on the wall: no stepped clock an earlier test installed
    public StepDeadlineTests() => EngineHost.CreateHeadless();

    public static TheoryData<string, double, double, bool> Cases => new()
    {
        // a busy machine: a minute of wall time gave the game 20 s of frames, a 30 s countdown still runs
        { "slow frames", 61, 20, false },
        // fast frames: the game's minute went by in 5 s while a reply was on its way
        { "fast frames", 5, 61, false },
        { "both passed", 61, 61, true },
        { "neither passed", 59, 59, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_times_out_only_when_both_clocks_ran_past_its_limit(string what, double wallSeconds, double gameSeconds, bool passed)
    {
        // the step began 100 s into the run, 40 s into the game
        var deadline = StepDeadline.After(TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(100), 40);
        Assert.True(passed == deadline.Passed(TimeSpan.FromSeconds(100 + wallSeconds), 40 + gameSeconds), what);
    }

    [Fact]
    public void Fast_frames_before_a_wait_on_the_game_leave_it_its_whole_limit()
    {
        var deadline = StepDeadline.After(TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(100), 40);
        // the act waited 10 s for answers while the frames ran 90 s of game time; then an 18 s countdown, slow frames
        var wait = deadline.GameFrom(TimeSpan.FromSeconds(60), 130);
        Assert.False(wait.Passed(TimeSpan.FromSeconds(100 + 75), 130 + 18));
        Assert.True(wait.Passed(TimeSpan.FromSeconds(100 + 75), 130 + 61));
        // the wall's part stays: fast frames after the act still end a wait on the network
        Assert.True(wait.Passed(TimeSpan.FromSeconds(100 + 61), 130 + 61));
        Assert.False(wait.Passed(TimeSpan.FromSeconds(100 + 59), 130 + 61));
        // never shortened: an act that gave the game little time keeps the step's own game deadline
        Assert.Equal(100, deadline.GameFrom(TimeSpan.FromSeconds(10), 45).GameSeconds);
    }

    [Fact]
    public void On_a_stepped_clock_the_limit_also_waits_for_the_machines_own_time()
    {
        // on the wall's clock the watch is the machine's time already
        Assert.Equal(0, StepDeadline.After(TimeSpan.FromSeconds(60), TimeSpan.Zero, 0).MachineDue);
        // the watch and the game are one clock there: a thread the frames do not wait for still gets the limit's time
        Time.Clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        var deadline = StepDeadline.After(TimeSpan.FromSeconds(60), TimeSpan.Zero, 0);
        Assert.False(deadline.Passed(TimeSpan.FromSeconds(61), 61));
        var machinePassed = deadline with { MachineDue = System.Diagnostics.Stopwatch.GetTimestamp() - 1 };
        Assert.True(machinePassed.Passed(TimeSpan.FromSeconds(61), 61));
        Assert.False(machinePassed.Passed(TimeSpan.FromSeconds(59), 61));
    }
}
