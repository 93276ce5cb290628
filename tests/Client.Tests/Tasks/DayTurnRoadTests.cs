using Sandbox;

namespace Client.Tests.Tasks;

/// <summary>
/// The road walked across the server's midnight: the daily reset's notice comes up over the city as the next leg sets out,
/// and is answered as a player answers it, by its one button.
/// </summary>
public sealed class DayTurnRoadTests : IDisposable
{
    /// <summary>
    /// The real clock moved to one in the afternoon today, until <see cref="TurnDay"/> moves it to just after the next
    /// midnight and runs the server's periodic checks once, as the minutes passed on the way would have run them.
    /// </summary>
    private sealed class TurnableTime : TimeProvider
    {
        private TimeSpan _shift = DateTimeOffset.UtcNow.Date.AddHours(13) - DateTimeOffset.UtcNow;
        private readonly List<Periodic> _timers = new();

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + _shift;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new Periodic(base.CreateTimer(callback, state, dueTime, period), period);
            lock (_timers) _timers.Add(timer);
            return timer;
        }

        public void TurnDay()
        {
            var now = GetUtcNow();
            _shift += now.UtcDateTime.Date.AddDays(1).AddSeconds(5) - now.UtcDateTime;
            lock (_timers)
                foreach (var t in _timers.Where(t => t.Period > TimeSpan.Zero && t.Period != Timeout.InfiniteTimeSpan)) t.Inner.Change(TimeSpan.Zero, t.Period);
        }

        private sealed class Periodic(ITimer inner, TimeSpan period) : ITimer
        {
            public readonly ITimer Inner = inner;
            public TimeSpan Period = period;

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                Period = period;
                return Inner.Change(dueTime, period);
            }

            public void Dispose() => Inner.Dispose();

            public ValueTask DisposeAsync() => Inner.DisposeAsync();
        }
    }

    private readonly TurnableTime _time = new();
    private readonly Login.LoginRoadFixture _f;

    public DayTurnRoadTests() => _f = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData), time: _time);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Midnight_met_between_legs_brings_the_reset_notice_which_the_road_answers_and_walks_on()
    {
        var printed = new List<string>();
        void Print(string line)
        {
            printed.Add(line);
            if (!line.StartsWith("smoke: back from the schedule ok", StringComparison.Ordinal)) return;
            // the client's clock crosses with the server's, as it would have kept time through the night
            _time.TurnDay();
            foreach (var session in _f.Server.Sessions) _f.Server.Face<SandboxTimeSync>().Push(session);
            // the player stands in the city until the notice is up
            _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>(), "the daily reset's notice");
        }

        int result = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city", "battle"], Print = Print });

        Assert.True(result == 0, string.Join("\n", printed));
        int turned = printed.FindIndex(l => l.StartsWith("smoke: the day turned", StringComparison.Ordinal));
        Assert.True(turned > 0, string.Join("\n", printed));
        Assert.Equal("smoke: the day turned: \"提示: 今日任务已经重置成功!\" answered by 确定", printed[turned]);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the battle ok", StringComparison.Ordinal));
    }
}
