/*
 * Opens the barrage over the main screen and looks for overlaps between its three buttons and the
 * active main-screen buttons, and among the three themselves, first switched on, then off.
 * Overlaps are collected as texts, so a failure names the state and both buttons.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Chat;

/// <summary>The barrage's buttons over the main screen.</summary>
public sealed class BarrageLayoutTests : IDisposable
{
    private readonly MainScreenFixture _f = new(level: 30);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_barrage_buttons_cover_no_button_of_the_main_screen_the_world_boss_notice_included_with_the_switch_on_and_off()
    {
        var main = MainScreenFixture.Main;
        // Inactive buttons are filtered out below, so the notices must be shown to be counted.
        foreach (var notice in new[] { "NotifyWorldBoss", "WorldBossBtn", "WorldBossCountdownBtn" }) main.Transform.FindDeep(notice)!.GameObject.SetActive(true);
        BarrageDlg.OnShow();
        var barrage = ZRUIHelper.Instance.GetInstance<DialogBarrage>();
        foreach (var state in new[] { "on", "off" })
        {
            _f.Host.StepSeconds(1f); // the switch's slide ends
            var own = new[] { "SwitchBtn", "InputBtn", "ShareBtn" }.Select(n => (Name: n, Rect: barrage.Transform.FindDeep(n)!.WorldRect)).ToList();
            // In the second part the ordinal comparison skips a button against itself and takes a
            // pair once: InputBtn with ShareBtn, not the reverse.
            var covered = main.GameObject.GetComponentsInChildren<Button>()
                .Where(b => b.GameObject.ActiveInHierarchy)
                .SelectMany(b => own.Where(o => o.Rect.Overlaps(b.GameObject.Transform.WorldRect)).Select(o => state + ": " + o.Name + " over " + b.GameObject.Name))
                .Concat(own.SelectMany(a => own.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0 && a.Rect.Overlaps(b.Rect)).Select(b => state + ": " + a.Name + " over " + b.Name)))
                .ToList();
            Assert.Empty(covered);
            barrage.SwitchOnClick();
        }
    }
}
