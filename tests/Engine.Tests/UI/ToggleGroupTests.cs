/*
 * Checks that a group of three toggles keeps one on at a time, unless it allows all to be off.
 * Build lays the toggles side by side under one ToggleGroup, turns T0 on and returns a log that
 * their change handlers write to as "name:state". The tests click by path or set a toggle
 * directly, then compare both the states and the log.
 */
namespace Engine.Tests.UI;

public class ToggleGroupTests
{
    private static (EngineHost host, ToggleGroup group, Toggle[] toggles, List<string> log) Build(bool allowSwitchOff)
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var groupGo = UIFixture.Node("Tabs", root.Transform, 0, 0, 600, 100);
        var group = groupGo.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var img = UIFixture.Img("T" + i, groupGo.Transform, i * 200, 0, 200, 100);
            var check = UIFixture.Img("Check", img.Transform, 0, 0, 20, 20);
            var t = img.GameObject.AddComponent<Toggle>();
            t.Graphic = check;
            t.Group = group;
            // A copy made in each pass, because the handler runs later: capturing i itself would
            // log "T3" for all three toggles.
            string name = "T" + i;
            t.OnValueChanged.AddListener(on => log.Add($"{name}:{on}"));
            toggles[i] = t;
        }
        toggles[0].IsOn = true;
        // Turning T0 on has already run its handler, so the log is emptied to hold only what a
        // test causes.
        log.Clear();
        host.Step();
        return (host, group, toggles, log);
    }

    [Fact]
    public void TurningOneOnTurnsTheOthersOffAndEveryChangeRunsItsHandler()
    {
        var (host, group, t, log) = Build(false);
        UITest.Click(host, "Canvas/Tabs/T2");
        Assert.Equal(new[] { false, false, true }, new[] { t[0].IsOn, t[1].IsOn, t[2].IsOn });
        // The order matters: the toggle that loses its place reports before the one that was
        // clicked.
        Assert.Equal(new[] { "T0:False", "T2:True" }, log);
        Assert.Equal(0f, t[0].Graphic!.TransitionTint.a);
        Assert.Equal(1f, t[2].Graphic!.TransitionTint.a);

        log.Clear();
        UITest.Click(host, "Canvas/Tabs/T2"); // the last one on cannot be switched off
        Assert.True(t[2].IsOn);
        Assert.Empty(log);
        Assert.Same(t[2], group.GetFirstActiveToggle());
    }

    [Fact]
    public void WithSwitchOffAllowedAllMayBeOff()
    {
        var (host, group, t, log) = Build(true);
        // T0 starts on, so this click turns it off and leaves none on.
        UITest.Click(host, "Canvas/Tabs/T0");
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(new[] { "T0:False" }, log);
    }

    [Fact]
    public void SilentChangeRunsNoHandlerAndAnInactiveToggleLeavesTheGroup()
    {
        var (host, group, t, log) = Build(false);
        // The group rule still applies to a silent change: T0 goes off too, and neither toggle
        // logs it.
        t[1].SetIsOnWithoutNotify(true);
        Assert.False(t[0].IsOn);
        Assert.Empty(log);
        t[2].GameObject.SetActive(false);
        Assert.Equal(2, group.Toggles.Count);
    }
}
