/*
 * Checks the tap shield that blocks a widget for a time and then frees it. Each test puts a shield
 * on a Selectable, steps the headless host a known number of frames or seconds, and reads the
 * state that the chosen kind changes. The tests cover exact timing, repeated taps, widgets that
 * are destroyed or freed early, and memory use when the time runs out.
 */
using Client;
using Engine;

namespace Client.Tests.UI;

public class ShieldTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// The first two kinds need both flags set, so a block of either flag reads as closed. For the
    /// other kind a widget without a CanvasGroup counts as open, because nothing is there to block
    /// its raycasts.
    /// </summary>
    private static bool Open(Selectable s, ShieldSelectableType kind) => kind switch
    {
        ShieldSelectableType.INTERACTABLE => s.Interactable && s.Enabled,
        ShieldSelectableType.ENABLE => s.Enabled && s.Interactable,
        _ => s.GameObject.GetComponent<CanvasGroup>()?.BlocksRaycasts ?? true,
    };

    /// <summary>
    /// Frames follow from 30 steps a second: 0.5 s is 15, 1 s is 30 and 0.1 s is 3. Zero seconds
    /// still blocks until the next frame, hence 1.
    /// </summary>
    public static TheoryData<ShieldSelectableType, float, int, float> Kinds => new()
    {
        // kind, seconds, frames until free again, the second tap's seconds
        { ShieldSelectableType.INTERACTABLE, 0.5f, 15, 0.5f },
        { ShieldSelectableType.ENABLE, 1f, 30, 1f },
        { ShieldSelectableType.ENABLE, 1f, 30, 0.1f }, // a shorter second tap frees nothing early
        { ShieldSelectableType.RAYCASTTARGET, 0.1f, 3, 0.1f },
        { ShieldSelectableType.ENABLE, 0f, 1, 0f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_blocks_for_its_time_and_a_second_tap_does_not_extend_it(ShieldSelectableType kind, float seconds, int frames, float again)
    {
        var go = new GameObject("Btn");
        var s = go.AddComponent<Selectable>();
        ShieldSelectableTools.ShieldSelectable(s, seconds, kind);
        Assert.False(Open(s, kind)); // blocked at once, not freed within the call
        if (frames > 1)
        {
            _host.StepFrames(frames / 2);
            ShieldSelectableTools.ShieldSelectable(s, again, kind); // already shielded: ignored
        }
        // Stops one frame short of the end. For 15 frames: 7 before the second tap, then 15 - 7 -
        // 1 = 7, so the widget is still blocked after 14 and free after the 15th. With 1 frame
        // this steps none.
        _host.StepFrames(frames - (frames > 1 ? frames / 2 : 0) - 1);
        Assert.False(Open(s, kind));
        _host.Step();
        Assert.True(Open(s, kind));
    }

    [Fact]
    public void Kinds_touch_different_state()
    {
        var a = new GameObject("A").AddComponent<Selectable>();
        var b = new GameObject("B").AddComponent<Selectable>();
        var c = new GameObject("C").AddComponent<Selectable>();
        ShieldSelectableTools.ShieldSelectable(a, 1, ShieldSelectableType.INTERACTABLE);
        ShieldSelectableTools.ShieldSelectable(b, 1, ShieldSelectableType.ENABLE);
        ShieldSelectableTools.ShieldSelectable(c, 1, ShieldSelectableType.RAYCASTTARGET);
        // Each kind must leave the other flag alone; the raycast kind changes neither and works
        // through a CanvasGroup that it adds.
        Assert.Equal((false, true), (a.Interactable, a.Enabled)); // disabled look
        Assert.Equal((true, false), (b.Interactable, b.Enabled)); // same look, no input
        Assert.Equal((true, true), (c.Interactable, c.Enabled));
        Assert.False(c.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        _host.StepSeconds(1.1f);
        Assert.NotNull(c.GameObject.GetComponent<CanvasGroup>()); // the added group stays
        Assert.True(c.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void A_widget_destroyed_or_freed_meanwhile_is_left_alone()
    {
        var gone = new GameObject("Gone").AddComponent<Selectable>();
        var freed = new GameObject("Freed").AddComponent<Selectable>();
        ShieldSelectableTools.ShieldSelectable(gone, 0.2f, ShieldSelectableType.ENABLE);
        ShieldSelectableTools.ShieldSelectable(freed, 0.2f, ShieldSelectableType.INTERACTABLE);
        // The shield still has time to run, so its end meets a destroyed widget and must pass over
        // it without an exception.
        GameObject.DestroyImmediate(gone.GameObject);
        freed.Interactable = true;
        ShieldSelectableTools.ShieldSelectable(null, 1, ShieldSelectableType.ENABLE);
        ShieldSelectableTools.ShieldSelectable(freed, 1, (ShieldSelectableType)9); // unknown kind blocks nothing
        // Past the 0.2 s of the real shields but short of the 1 s asked for with the unknown kind,
        // so a block made by that call would still show here.
        _host.StepSeconds(0.5f);
        Assert.True(freed.Interactable && freed.Enabled);
    }

    [Fact]
    public void Freeing_a_widget_when_its_time_is_up_allocates_nothing()
    {
        var button = new GameObject("Btn").AddComponent<Button>();
        long Frees()
        {
            ShieldSelectableTools.ShieldSelectable(button, 0.2f, ShieldSelectableType.ENABLE);
            // the shield is made at the tap; the frames up to and past its end make nothing
            long start = GC.GetAllocatedBytesForCurrentThread();
            // Ten frames are about 0.33 s, which takes the run past the end of the 0.2 s shield,
            // so the freeing itself is measured and the next run starts with a free button.
            _host.StepFrames(10);
            return GC.GetAllocatedBytesForCurrentThread() - start;
        }
        // Two runs whose results are dropped come first, so memory taken once on first use is not
        // held against the measured runs.
        Frees();
        Frees();
        LeastBytes.AtMost(0, Frees);
        Assert.True(button.Enabled);
    }
}
