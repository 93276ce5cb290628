namespace Desktop.Tests;

/// <summary>The groups of legs the road's tests walk side by side.</summary>
public sealed class SmokeGroupsTests
{
    [Fact]
    public void TheGroupsTogetherWalkEveryLegOnce() => Assert.Equal(SmokeRun.Legs.Order(), SmokeRunRoadTests.Groups.SelectMany(g => g).Order());
}
