using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.Tips;

public class TipTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    private static List<CommonTip> OnScreen() =>
        UITools.Instance.rectTipsParent.GameObject.GetComponentsInChildren<CommonTip>(true)
            .Where(t => !t.isTemplate && !t.IsDestroyed && t.GameObject.ActiveSelf).ToList();

    private static string TextOf(CommonTip tip) => tip.GameObject.GetComponentInChildren<Text>(true)!.Content;

    /// <summary>Steps frame by frame and notes the time each new tip appears.</summary>
    private List<(float At, string Text)> Watch(float seconds)
    {
        var seen = new List<(float, string)>();
        var known = new HashSet<CommonTip>();
        float start = Time.TimeSinceStart;
        while (Time.TimeSinceStart - start < seconds)
        {
            _host.Step();
            foreach (var t in OnScreen())
                if (known.Add(t)) seen.Add((Time.TimeSinceStart - start, TextOf(t)));
        }
        return seen;
    }

    [Fact]
    public void Three_tips_wait_and_show_650_ms_apart_and_more_are_dropped()
    {
        _ = UITools.Instance;
        foreach (var t in new[] { "一", "二", "三", "四", "五" }) TipManager.Instance.ShowTip(t);
        var seen = Watch(3f);
        Assert.Equal(new[] { "一", "二", "三" }, seen.Select(s => s.Text));
        Assert.InRange(seen[0].At, 0.6f, 0.7f);
        Assert.InRange(seen[1].At - seen[0].At, 0.63f, 0.67f);
        Assert.InRange(seen[2].At - seen[1].At, 0.63f, 0.67f);
    }

    [Fact]
    public void A_tip_waits_for_the_next_tick_and_an_empty_text_still_shows_a_banner()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("");
        _host.Step();
        Assert.Empty(OnScreen());
        var seen = Watch(0.7f);
        Assert.Equal(new[] { "" }, seen.Select(s => s.Text));
    }

    [Fact]
    public void A_tip_rises_flies_out_and_is_removed_after_one_and_a_half_seconds()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("提示");
        _host.StepUntil(() => OnScreen().Count == 1);
        var tip = OnScreen()[0];
        Assert.Same(UITools.Instance.rectTipsParent, tip.Transform.Parent);
        _host.StepSeconds(0.62f);
        Assert.InRange(tip.Transform.AnchoredPosition.Y, 300f, 340f);
        _host.StepSeconds(0.85f);
        Assert.True(tip.IsDestroyed);
        Assert.Empty(OnScreen());
    }

    [Fact]
    public void A_tip_in_flight_and_its_removal_allocate_nothing()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("一");
        _host.StepUntil(() => OnScreen().Count == 1);
        _host.StepSeconds(1.6f);
        TipManager.Instance.ShowTip("二");
        _host.StepUntil(() => OnScreen().Count == 1);
        var tip = OnScreen()[0];
        _host.StepFrames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepSeconds(1.5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(tip.IsDestroyed);
        Assert.Equal(0, bytes);
    }
}
