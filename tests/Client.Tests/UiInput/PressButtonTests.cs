/*
 * Checks the timing of the pressable components: UILongPressButton, RepeatButton, Operation with a
 * long press, and ZRUIEventListener. Box places a 200 by 100 target under the dialog layer, and
 * each test adds the component it needs to it. Pointer calls from UITest and time steps of the
 * headless host then play a press, and the tests compare the callbacks that were counted or listed
 * in _events.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.UiInput;

public class PressButtonTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    /// <summary>
    /// Holds the callbacks in the order they fired, so the order is checked along with the set.
    /// </summary>
    private readonly List<string> _events = new();

    private static GameObject Box(string name, Vector2 pos)
    {
        var go = new GameObject(name, UITools.Instance.UIDialog) { Layer = 5 };
        go.Transform.AnchoredPosition = pos;
        go.Transform.SizeDelta = new Vector2(200, 100);
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// Registers three callbacks that write to _events: tap, release and long press. The long press
    /// adds the time since touchBegin, rounded to 0.1 s in the invariant culture so that the text
    /// has a point on any machine.
    /// </summary>
    private UILongPressButton LongPress(bool interactable = true)
    {
        var b = Box("Bubble", Vector2.Zero).AddComponent<UILongPressButton>();
        b.Interactable = interactable;
        // the long press is stamped with the seconds since the press
        b.RegisterClickEvent(() => _events.Add("short"), () => _events.Add("up"),
            () => _events.Add("long@" + (Time.TimeSinceStart - b.touchBegin).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)));
        return b;
    }

    public static TheoryData<float, float, bool, string> Presses => new()
    {
        // hold seconds, pixels moved while held, slide off the button, events
        { 0.3f, 0, false, "short,up" },
        { 0.3f, 5, false, "up" },
        { 0.6f, 0, false, "long@0.5,up" },
        { 0.4f, 0, true, "up" },
        { 0.8f, 0, true, "up" },
    };

    /// <summary>
    /// A tap held 0.3 s gives short and then up, while a hold of 0.6 s gives the long press at 0.5
    /// s and no short. Moving 5 pixels or sliding off leaves just the up, even after 0.8 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void Long_press_button_tells_taps_from_holds(float hold, float moved, bool slideOff, string expected)
    {
        var b = LongPress();
        var at = UITest.CenterOf(b.GameObject);
        UITest.PointerMove(_host, at);
        UITest.PointerDown(_host, at);
        var t0 = Time.TimeSinceStart;
        // The button is already held, so a further PointerDown at another place stands for moving
        // the held pointer.
        if (moved > 0) UITest.PointerDown(_host, at + new Vector2(moved, 0));
        if (slideOff) UITest.PointerDown(_host, at + new Vector2(400, 0));
        // The millisecond of slack keeps rounding in the summed frame times from costing one more
        // frame.
        _host.StepUntil(() => Time.TimeSinceStart - t0 >= hold - 0.001f);
        // The release happens where the pointer last was; releasing elsewhere would add a second
        // move to the case.
        var release = slideOff ? at + new Vector2(400, 0) : at + new Vector2(moved, 0);
        UITest.PointerUp(_host, release);
        Assert.Equal(expected, string.Join(",", _events));
    }

    [Fact]
    public void A_long_press_button_that_is_not_interactable_never_fires_the_long_press()
    {
        var b = LongPress(interactable: false);
        var at = UITest.CenterOf(b.GameObject);
        UITest.PointerDown(_host, at);
        // One second is twice the 0.5 s after which an interactable button fires its long press.
        _host.StepSeconds(1);
        UITest.PointerUp(_host, at);
        Assert.DoesNotContain(_events, e => e.StartsWith("long"));
    }

    /// <summary>Held at 30 frames a second: after the first 0.1 s it fires on every frame (once with invokeOnce).</summary>
    [Theory]
    [InlineData(false, 30, 26, 28)]
    [InlineData(true, 30, 1, 1)]
    [InlineData(false, 2, 0, 0)]
    public void Repeat_button_fires_on_every_frame_held_past_its_interval(bool once, int frames, int min, int max)
    {
        var r = Box("Plus", Vector2.Zero).AddComponent<RepeatButton>();
        r.invokeOnce = once;
        int pressed = 0, released = 0;
        r.onPress.AddListener(() => pressed++);
        r.onRelease.AddListener(() => released++);
        var at = UITest.CenterOf(r.GameObject);
        UITest.PointerDown(_host, at);
        // Cleared after the pointer is down, so that what fires at the press itself is not
        // counted. Of the 30 frames about 3 pass in the first 0.1 s, which leaves 27, with one
        // either way allowed. Two frames last 0.067 s and fire nothing.
        pressed = 0;
        _host.StepFrames(frames, 1f / 30f);
        UITest.PointerUp(_host, at);
        Assert.InRange(pressed, min, max);
        Assert.Equal(1, released);
    }

    [Fact]
    public void A_fire_once_repeat_button_fires_again_on_the_next_hold()
    {
        var r = Box("Plus", Vector2.Zero).AddComponent<RepeatButton>();
        r.invokeOnce = true;
        int pressed = 0;
        r.onPress.AddListener(() => pressed++);
        var at = UITest.CenterOf(r.GameObject);
        // The count is not cleared between holds, so it must equal the number of the hold: 1, then
        // 2. The release has to arm the button again for that.
        for (int hold = 1; hold <= 2; hold++)
        {
            UITest.PointerDown(_host, at);
            _host.StepFrames(30, 1f / 30f);
            UITest.PointerUp(_host, at);
            Assert.Equal(hold, pressed);
        }
    }

    [Fact]
    public void Long_press_registration_adds_one_per_tap_and_one_per_interval_while_held()
    {
        var op = Box("Minus", Vector2.Zero).AddComponent<Operation>();
        int count = 0;
        void Step(PointerEventData? d) => count++;
        op.RegisterLongPressEvent(Step, 0.2f);
        var at = UITest.CenterOf(op.GameObject);
        UITest.ClickAt(_host, at);
        Assert.Equal(1, count);

        count = 0;
        UITest.PointerDown(_host, at);
        // 1.45 s lies between the repeat at 1.3 s and the next one due at 1.5 s, so the count does
        // not hang on a single frame.
        _host.StepSeconds(1.45f);
        UITest.PointerUp(_host, at);
        // once at the press, then at 0.5, 0.7, 0.9, 1.1, 1.3 s
        Assert.Equal(6, count);

        // The same local function is passed to both calls. Delegates compare by target and method,
        // so the registration is found and the next tap leaves the count at 6.
        op.UnRegisterLongPressEvent(Step);
        UITest.ClickAt(_host, at);
        Assert.Equal(6, count);
    }

    /// <summary>
    /// Get hands back the same component for the same object, so the handler removed through a
    /// second Get is the one added through the first. Of the two clicks just the first is seen.
    /// </summary>
    [Fact]
    public void Event_listener_hands_the_clicked_object_to_its_handlers()
    {
        var go = Box("Row", Vector2.Zero);
        var seen = new List<GameObject>();
        void OnClick(GameObject g) => seen.Add(g);
        ZRUIEventListener.Get(go).onClick += OnClick;
        Assert.Same(ZRUIEventListener.Get(go), go.GetComponent<ZRUIEventListener>());
        UITest.Click(_host, go);
        ZRUIEventListener.Get(go).onClick -= OnClick;
        UITest.Click(_host, go);
        Assert.Equal(new[] { go }, seen);
    }
}
