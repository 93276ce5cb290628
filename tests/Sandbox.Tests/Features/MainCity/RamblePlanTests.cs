using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The task a stroll plan is on: the next one, the last once all are done, and none for a plan without tasks.</summary>
public sealed class RamblePlanTests
{
    [Theory]
    [InlineData(new uint[] { 7, 8, 9 }, 0u, 7u, false)]
    [InlineData(new uint[] { 7, 8, 9 }, 2u, 9u, false)]
    [InlineData(new uint[] { 7, 8, 9 }, 3u, 9u, true)]
    [InlineData(new uint[0], 0u, 0u, true)]
    public void A_plan_plays_its_next_task_and_keeps_its_last_when_done(uint[] tasks, uint done, uint current, bool allDone)
    {
        var plan = new RamblePlan { Tasks = tasks.ToList(), Done = done };
        Assert.Equal((current, allDone), (plan.CurrentTask, plan.AllDone));
    }
}
