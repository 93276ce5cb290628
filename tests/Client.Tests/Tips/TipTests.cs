/*
 * Follows the short text banners that TipManager queues and shows on the UITools tips layer, from
 * waiting through rise and flight to being put away and used again. A test calls ShowTip, steps
 * the headless host until OnScreen finds the copy, then steps on and compares position, colour and
 * parent with the expected curve. Tips come out on a 650 ms tick and last 1.5 s, and these two
 * numbers set most of the waiting times below. UITools.Instance is read at the start of each test
 * for its effect alone. The last group of tests counts allocated bytes and the texts announced
 * through TextAhead.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.Tips;

public class TipTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// Inactive objects are searched too and then filtered by ActiveSelf, so a tip counts by its
    /// own flag, whatever the state of its parents. The template lives among the same components
    /// and has to be left out.
    /// </summary>
    private static List<CommonTip> OnScreen() =>
        UITools.Instance.rectTipsParent.GameObject.GetComponentsInChildren<CommonTip>(true)
            .Where(t => !t.isTemplate && !t.IsDestroyed && t.GameObject.ActiveSelf).ToList();

    private static string TextOf(CommonTip tip) => tip.GameObject.GetComponentInChildren<Text>(true)!.Content;

    /// <summary>Steps frame by frame and notes the time each tip appears (an ended tip shown again appears anew).</summary>
    private List<(float At, string Text)> Watch(float seconds)
    {
        // Tips are compared with the frame before by object, not by text. One object that ends and
        // comes back is therefore noted twice, provided it was away for at least one whole frame;
        // a tip already on screen at the call is noted in the first step.
        var seen = new List<(float, string)>();
        var shownBefore = new HashSet<CommonTip>();
        float start = Time.TimeSinceStart;
        while (Time.TimeSinceStart - start < seconds)
        {
            _host.Step();
            var now = OnScreen();
            foreach (var t in now)
                if (!shownBefore.Contains(t)) seen.Add((Time.TimeSinceStart - start, TextOf(t)));
            shownBefore = now.ToHashSet();
        }
        return seen;
    }

    /// <summary>
    /// The ticks fall at about 0.65, 1.3 and 1.95 s, and a fourth would come at 2.6 s. At 30 frames
    /// a second 650 ms is 19.5 frames, so a gap is 19 or 20 frames, 0.633 or 0.667 s, which is what
    /// the range of 0.63 to 0.67 allows.
    /// </summary>
    [Fact]
    public void Three_tips_wait_and_show_650_ms_apart_and_more_are_dropped()
    {
        _ = UITools.Instance;
        foreach (var t in new[] { "一", "二", "三", "四", "五" }) TipManager.Instance.ShowTip(t);
        // long enough for a fourth tick, whose tip would be the first one's object shown again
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
        // 0.7 s is just over one tick of 0.65 s, enough for this tip and too short for another.
        var seen = Watch(0.7f);
        Assert.Equal(new[] { "" }, seen.Select(s => s.Text));
    }

    [Fact]
    public void A_tip_rises_out_cubic_flies_in_cubic_and_is_removed_after_one_and_a_half_seconds()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("提示");
        _host.StepUntil(() => OnScreen().Count == 1);
        var tip = OnScreen()[0];
        Assert.Same(UITools.Instance.rectTipsParent, tip.Transform.Parent);
        // Up to here the tip stands at its starting height of 100. One frame into the 0.6 s rise
        // gives 100 + 200 * (1 - 0.944^3), about 132, so the range takes a start with or without
        // that first frame's time.
        _host.Step(); // its flight starts in its first frame
        Assert.Equal(0f, tip.Transform.AnchoredPosition.X);
        Assert.InRange(tip.Transform.AnchoredPosition.Y, 100f, 140f);
        // half the 0.6 s rise: 100 + 200 * (1 - 0.5^3) = 275 (a straight move would be at 200)
        _host.StepSeconds(0.27f);
        Assert.InRange(tip.Transform.AnchoredPosition.Y, 262f, 290f);
        _host.StepSeconds(0.3f);
        // The flight starts slowly: a tenth of a second into it adds only 700 * 0.125^3, about
        // 1.4, so the tip is still near 300 a few frames after the rise.
        Assert.InRange(tip.Transform.AnchoredPosition.Y, 300f, 340f);
        // half the 0.8 s flight: 300 + 700 * 0.5^3 = 387.5 (a straight move would be at 650)
        _host.StepSeconds(0.37f);
        Assert.InRange(tip.Transform.AnchoredPosition.Y, 360f, 420f);
        _host.StepSeconds(0.45f);
        AssertPutAway(tip);
        Assert.Empty(OnScreen());
    }

    /// <summary>
    /// The time scale is set to 0 after the fade has begun. StepSeconds still moves unscaled time
    /// on, so the fade can reach full alpha while the position, which follows game time, stays
    /// where the rise left it.
    /// </summary>
    [Fact]
    public void The_banner_turns_opaque_on_the_real_clock_while_game_time_stands_still()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("提示");
        _host.StepUntil(() => OnScreen().Count == 1);
        var tip = OnScreen()[0];
        var banner = tip.GetComponent<Image>()!;
        _host.StepSeconds(0.65f); // the rise is over and the fade begun
        Time.TimeScale = 0f;
        _host.StepSeconds(0.85f);
        Assert.Equal(1f, banner.Color.a, 3);
        Assert.InRange(tip.Transform.AnchoredPosition.Y, 300f, 340f); // the flight keeps to game time
        // The time scale is static and would otherwise slow down whatever runs after this test.
        Time.TimeScale = 1f;
    }

    // an ended tip is inactive and outside every scene
    private static void AssertPutAway(CommonTip tip)
    {
        Assert.False(tip.GameObject.ActiveSelf);
        Assert.Null(tip.Transform.Parent);
        Assert.Null(tip.GameObject.Scene);
    }

    [Fact]
    public void A_tip_after_one_has_ended_is_that_tip_again_as_it_was_made()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("一");
        _host.StepUntil(() => OnScreen().Count == 1);
        var first = OnScreen()[0];
        // Taken in the frame the tip appears, before its flight moves it. By its end the tip has
        // flown up and its banner has faded in, so equal values later mean that position and both
        // colours were set back.
        var made = (first.Transform.AnchoredPosition, first.img!.Color, first.text!.Color);
        _host.StepSeconds(1.6f);
        AssertPutAway(first);

        TipManager.Instance.ShowTip("二");
        _host.StepUntil(() => OnScreen().Count == 1);
        var again = OnScreen()[0];
        Assert.Same(first, again);
        Assert.Same(UITools.Instance.rectTipsParent, again.Transform.Parent);
        Assert.Equal(made, (again.Transform.AnchoredPosition, again.img!.Color, again.text!.Color));
        // 0xBF / 255 is about 0.749, the banner's alpha before its fade.
        Assert.Equal(0xBF / 255f, again.img.Alpha, 3);
        Assert.Equal("二", TextOf(again));
        // it rises again from the start in the next frame
        _host.Step();
        Assert.InRange(again.Transform.AnchoredPosition.Y, 100f, 140f);
        _host.StepSeconds(0.6f);
        Assert.InRange(again.Transform.AnchoredPosition.Y, 290f, 340f);
        _host.StepSeconds(0.9f);
        AssertPutAway(again);
    }

    /// <summary>
    /// The first round makes the copies and the second shows them again, and both must give the
    /// same child order, oldest first. When the third appears the others are about 1.3 and 0.65 s
    /// old: one far into its flight, one near 300, the new one still at 100, hence the falling
    /// heights.
    /// </summary>
    [Fact]
    public void Tips_shown_together_are_each_their_own_and_the_newest_is_on_top()
    {
        _ = UITools.Instance;
        for (int round = 0; round < 2; round++)
        {
            foreach (var t in new[] { "一", "二", "三" }) TipManager.Instance.ShowTip(t);
            _host.StepUntil(() => OnScreen().Count == 3);
            // No filter on activity is needed, since an ended tip has left the layer. In the
            // second round a copy that stayed behind would show up here as a fourth entry.
            var tips = UITools.Instance.rectTipsParent.GameObject.GetComponentsInChildren<CommonTip>(true).Where(t => !t.isTemplate).ToList();
            Assert.Equal(new[] { "一", "二", "三" }, tips.Select(TextOf));
            Assert.Equal(3, tips.Distinct().Count());
            Assert.True(tips[0].Transform.AnchoredPosition.Y > tips[1].Transform.AnchoredPosition.Y);
            Assert.True(tips[1].Transform.AnchoredPosition.Y > tips[2].Transform.AnchoredPosition.Y);
            _host.StepSeconds(1.6f);
            Assert.Empty(OnScreen());
        }
    }

    [Fact]
    public void A_tip_kept_from_a_template_since_replaced_is_destroyed_and_a_new_copy_shown()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("一");
        _host.StepUntil(() => OnScreen().Count == 1);
        var old = OnScreen()[0];
        _host.StepSeconds(1.6f);
        // The ended tip is outside the layer and not a child of the template, so this does not
        // destroy it. It has to go when the next tip is shown and the template it was copied from
        // is found to be gone.
        GameObject.DestroyImmediate(TipManager.Instance.cTipPrefab!.GameObject);

        TipManager.Instance.ShowTip("二");
        _host.StepUntil(() => OnScreen().Count == 1);
        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, OnScreen()[0]);
        Assert.Equal("二", TextOf(OnScreen()[0]));
    }

    [Fact]
    public void A_fade_still_running_when_a_tip_ends_does_not_reach_it_once_shown_again()
    {
        _ = UITools.Instance;
        try
        {
            // the flight runs on game time, the fade on unscaled time: at double speed the fade outlasts the flight
            Time.TimeScale = 2f;
            TipManager.Instance.ShowTip("一");
            _host.StepUntil(() => OnScreen().Count == 1);
            var tip = OnScreen()[0];
            _host.StepUntil(() => !tip.GameObject.ActiveSelf);
            // At double speed the 1.5 s of game time pass in 0.75 s of unscaled time. An alpha
            // above 0.749 and below 1 proves that the fade had begun and was cut off halfway;
            // otherwise the rest of the test would show nothing.
            Assert.InRange(tip.img!.Alpha, 0.76f, 0.99f);
            TipManager.Instance.ShowTip("二");
            _host.StepUntil(() => OnScreen().Count == 1);
            Assert.Same(tip, OnScreen()[0]);
            // still rising, before its own fade
            _host.StepSeconds(0.2f);
            // A fade left over from the first showing would have lifted the alpha by now.
            Assert.Equal(0xBF / 255f, tip.img.Alpha, 3);
        }
        finally { Time.TimeScale = 1f; }
    }

    // A fault makes garbage in every round; the runtime's own one-off work (seen on a busy machine) falls in one at most.
    [Fact]
    public void After_the_first_tip_three_flying_together_allocate_nothing()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("一");
        // One tick of 0.65 s and a life of 1.5 s make 2.15 s, so the first tip is gone after 2.2
        // s. Only one tip has flown so far, so whatever the second and third need must exist
        // before the bytes are counted.
        _host.StepSeconds(2.2f);
        var rounds = new[] { new[] { "二", "三", "四" }, ["五", "六", "七"], ["八", "九", "十"] };
        int round = 0;
        LeastBytes.AtMost(0, () =>
        {
            var texts = rounds[round++];
            foreach (var t in texts) TipManager.Instance.ShowTip(t);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The third tip appears at about 1.95 s and ends at 3.45 s, so 3.5 s covers all three
            // from waiting to leaving. The checks come after the bytes are taken, because they
            // allocate.
            _host.StepSeconds(3.5f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(texts, TipManager.Instance.Shown.TakeLast(3));
            Assert.Empty(OnScreen());
            return bytes;
        });
    }

    /// <summary>
    /// Each round first fills the layer with plain objects up to a power of two, outside the count.
    /// With 5 children the next power for 6 is 8, so three are added; with 8 it is 16, so a full
    /// layer is filled to the next size up. The tips then join a layer with no spare room if its
    /// child list grows by doubling.
    /// </summary>
    [Fact]
    public void Tips_flying_beside_what_the_layer_gained_since_the_first_tip_allocate_nothing()
    {
        _ = UITools.Instance;
        TipManager.Instance.ShowTip("一");
        _host.StepSeconds(2.2f);
        var layer = UITools.Instance.rectTipsParent;
        var rounds = new[] { new[] { "二", "三", "四" }, ["五", "六", "七"], ["八", "九", "十"] };
        int round = 0;
        LeastBytes.AtMost(0, () =>
        {
            var texts = rounds[round++];
            // as a banner joins the layer: it holds as many as its room, so each flying tip would grow it
            for (int room = Math.Max(4, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)layer.ChildCount + 1)); layer.ChildCount < room;)
                new GameObject("banner", layer);
            foreach (var t in texts) TipManager.Instance.ShowTip(t);
            long before = GC.GetAllocatedBytesForCurrentThread();
            _host.StepSeconds(3.5f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Empty(OnScreen());
            return bytes;
        });
    }

    [Fact]
    public void Waiting_tips_are_asked_of_the_window_ahead_in_the_text_their_copies_show()
    {
        _ = UITools.Instance;
        TextAhead.Taken = true;
        try
        {
            // Empties the queue of requests made before this test, so that the list holds only
            // what the tips below ask for.
            while (TextAhead.TryTake(out _, out _, out _)) { }
            var asked = new List<(Text Shower, string Text)>();
            void Take() { while (TextAhead.TryTake(out var shower, out var texts, out _)) asked.AddRange(texts.Select(t => (shower, t))); }

            // before the template is made nothing can be asked; the ones still waiting once it is are
            foreach (var t in new[] { "一", "二", "三" }) TipManager.Instance.ShowTip(t);
            Take();
            Assert.Empty(asked);
            _host.StepUntil(() => OnScreen().Count == 1);
            Take();
            // The requests name the label of the template, not of a copy, because the copies do
            // not exist yet while their texts wait.
            var label = TipManager.Instance.cTipPrefab!.GameObject.GetComponentInChildren<Text>(true)!;
            Assert.Equal([(label, "二"), (label, "三")], asked);

            // later ones as they are queued, before their tick
            asked.Clear();
            // The first tip has left the queue, so two are waiting and this one is the third, the
            // most that are kept.
            TipManager.Instance.ShowTip("小翠进入了聊天室");
            Take();
            Assert.Equal([(label, "小翠进入了聊天室")], asked);
            _host.StepUntil(() => OnScreen().Any(t => TextOf(t) == "小翠进入了聊天室"));
            var shownBy = OnScreen().First(t => TextOf(t) == "小翠进入了聊天室").text!;
            // What was asked for the template's label only serves the copy if both use the same
            // font and size.
            Assert.Equal((label.Font, label.FontSize), (shownBy.Font, shownBy.FontSize));
        }
        finally
        {
            TextAhead.Taken = false;
        }
    }

    [Fact]
    public void Showing_an_ended_tip_again_its_flight_and_its_leaving_allocate_nothing()
    {
        _ = UITools.Instance;
        CommonTip? tip = null;
        // The first pass makes the tip and the second is the first to show it again, so both kinds
        // of one-off work are over before the count.
        for (int i = 0; i < 2; i++)
        {
            TipManager.Instance.ShowTip("一");
            _host.StepUntil(() => OnScreen().Count == 1);
            tip = OnScreen()[0];
            _host.StepSeconds(1.6f);
        }
        // OnScreen builds lists and would spoil the count, so the wait looks at the one known tip
        // through a delegate made beforehand. This works because an ended tip is the object shown
        // next.
        Func<bool> shown = () => tip!.GameObject.ActiveSelf;
        var texts = new[] { "二", "三", "四" };
        int round = 0;
        LeastBytes.AtMost(0, () =>
        {
            var text = texts[round++];
            TipManager.Instance.ShowTip(text);
            long before = GC.GetAllocatedBytesForCurrentThread();
            _host.StepUntil(shown);
            _host.StepSeconds(1.5f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(text, TextOf(tip!));
            AssertPutAway(tip!);
            return bytes;
        });
    }
}
