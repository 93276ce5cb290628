using Client.Tests.MainCity;

namespace Client.Tests.Chat;

/// <summary>The barrage's buttons over the main screen.</summary>
public sealed class BarrageLayoutTests : IDisposable
{
    private readonly MainScreenFixture _f = new(level: 30);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_barrage_buttons_cover_no_button_of_the_main_screen_the_world_boss_notice_included()
    {
        var main = MainScreenFixture.Main;
        foreach (var notice in new[] { "NotifyWorldBoss", "WorldBossBtn", "WorldBossCountdownBtn" }) main.Transform.FindDeep(notice)!.GameObject.SetActive(true);
        BarrageDlg.OnShow();
        _f.Host.StepFrames(2);
        var barrage = ZRUIHelper.Instance.GetInstance<DialogBarrage>();
        var own = new[] { "SwitchBtn", "InputBtn", "ShareBtn" }.Select(n => (n, barrage.Transform.FindDeep(n)!.WorldRect)).ToList();
        var covered = main.GameObject.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy)
            .SelectMany(b => own.Where(o => o.Item2.Overlaps(b.GameObject.Transform.WorldRect)).Select(o => o.n + " over " + b.GameObject.Name))
            .ToList();
        Assert.Empty(covered);
    }
}
