namespace Client.Tests.Dialogs;

public sealed class RoadLegsTests
{
    [Fact]
    public void Every_step_is_walked_by_the_start_or_by_exactly_one_leg()
    {
        var owners = SmokeRun.Steps.ToDictionary(s => s, s => SmokeRun.AllLegs.Count(l => SmokeRun.StepsOf(l).Contains(s)) + (SmokeRun.StartSteps.Contains(s) ? 1 : 0));
        Assert.Equal([], owners.Where(o => o.Value != 1).Select(o => $"{o.Key}: {o.Value}").ToList());
    }

    [Theory]
    [InlineData("bag", "city")]
    [InlineData("line-up dragged", "arena")]
    [InlineData("closeup", "battle")]
    [InlineData("back from the examinations", "examination")]
    [InlineData("level 30 on the role screen", "levelling")]
    [InlineData("guide step", null)]
    [InlineData("no such step", null)]
    public void A_stop_step_names_its_leg(string step, string? leg) => Assert.Equal(leg, SmokeRun.LegOf(step));

    [Fact]
    public void An_unknown_leg_is_refused_with_the_known_ones() =>
        Assert.Contains("city", Assert.Throws<ArgumentException>(() => SmokeRun.StepsOf("nowhere")).Message);
}
