/*
 * Moves a manual clock past midnight to check that DayTurn reports the new day exactly once.
 */
using Sandbox.Tests.Features;

namespace Sandbox.Tests;

public sealed class ServerDayTests
{
    [Fact]
    public void The_day_turns_once_at_the_server_s_midnight()
    {
        var time = new ManualTime { Now = new DateTimeOffset(2026, 3, 10, 23, 58, 0, TimeSpan.Zero) };
        var turn = new DayTurn(time);
        Assert.False(turn.Turned());
        time.Advance(TimeSpan.FromMinutes(1));
        Assert.False(turn.Turned());
        time.Advance(TimeSpan.FromMinutes(2));
        Assert.True(turn.Turned());
        Assert.False(turn.Turned());
        Assert.Equal(new DateOnly(2026, 3, 11), time.Today());
        // 23:58 plus three minutes is 00:01, so 1440 - 1 minutes are left.
        Assert.Equal(TimeSpan.FromMinutes(1439), time.UntilMidnight());
    }
}
