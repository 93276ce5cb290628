using Client.Tests.Retinue;

namespace Client.Tests.TopBar;

/// <summary>
/// Screens that show the top bar's tabs under their own background, destroyed and built again: the
/// bar's tabs survived the old screen and show on the new one.
/// </summary>
public sealed class RebuiltScreensTests : IDisposable
{
    private readonly RetinueFixture _f = new();

    public RebuiltScreensTests() => UserInfo.Instance.dwUserLevel = 10;

    public void Dispose() => _f.Dispose();

    public static TheoryData<Type> Screens => [typeof(DialogSuiCong), typeof(DialogSchedule), typeof(DialogTreasure), typeof(DialogServantAccomplishment)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_destroyed_with_the_bars_tabs_on_it_is_built_again_with_its_tabs(Type screen)
    {
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        var first = ZRUIHelper.Instance.GetInstance(screen);
        first.ShowDlg(true);
        _f.Host.StepFrames(2);
        Assert.True(bar.toggleList.IsChildOf(first.Transform));
        int tabs = bar.listViewToggleList.Count; // the talents screen lends the tab list without tabs

        ZRUIHelper.Instance.RemoveInstance(screen);
        GameObject.Destroy(first.GameObject);
        _f.Host.StepFrames(2);
        Assert.True(first.IsDestroyed);
        Assert.False(bar.toggle.IsDestroyed);
        Assert.Same(bar.Transform, bar.toggleList.Parent);

        var again = ZRUIHelper.Instance.GetInstance(screen);
        again.ShowDlg(true);
        _f.Host.StepFrames(2);
        Assert.NotSame(first, again);
        Assert.True(bar.toggleList.IsChildOf(again.Transform));
        Assert.Equal(tabs, bar.listViewToggleList.Count);
        Assert.All(bar.listViewToggleList, row => Assert.False(row.IsDestroyed));
        // the destroyed screen no longer answers the data models it watched
        Assert.DoesNotContain(_f.Log.Errors, e => e.Contains("destroyed", StringComparison.Ordinal));
    }
}
