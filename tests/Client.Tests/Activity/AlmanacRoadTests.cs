namespace Client.Tests.Activity;

/// <summary>The smoke road walks the almanac against the sandbox: the button's hub, the almanac from its entrance with two entries counting down, a gated go's tip, back in the city.</summary>
public sealed class AlmanacRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_opens_the_hub_from_the_almanac_button_then_the_almanac_from_its_entrance()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["almanac"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains(printed, l => l.StartsWith("smoke: almanac shows 宜：勤理日程 ", StringComparison.Ordinal) && l.Contains(" | 宜：讨伐首领 ", StringComparison.Ordinal));
        Assert.Contains("smoke: almanac go refused: " + LanguageTableManager.Instance.GetContent(10145), printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the almanac ok", StringComparison.Ordinal));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogHuangLi>());
    }
}
