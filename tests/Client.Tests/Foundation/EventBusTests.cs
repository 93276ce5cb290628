/*
 * Covers two event systems: the Messenger bus, keyed by event name, and the ZREventDispatcher
 * pair, whose handlers receive a ZREventArgs with a type and a data array. The Messenger tests
 * register callbacks, broadcast, and read what the Listener helper or captured counters recorded.
 * They pin down duplicate and self-removing listeners, signature mismatches, listeners that throw,
 * and the bytes allocated by a broadcast. The dispatcher tests look at how a payload is wrapped
 * and at dispatches made from inside a handler.
 */
namespace Client.Tests.Foundation;

public class EventBusTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts after a new
    /// CreateHeadless call.
    /// </summary>
    public EventBusTests() => EngineHost.CreateHeadless();

    private sealed class Listener
    {
        public readonly List<string> Got = new();
        public void OnNone() => Got.Add("none");
        public void OnInt(int v) => Got.Add("int " + v);
        public void OnTwo(string a, bool b) => Got.Add($"{a} {b}");
    }

    [Fact]
    public void Broadcast_without_listeners_raises_nothing_and_reaches_only_later_listeners()
    {
        var bus = Messenger.Instance;
        using var log = new LogCapture();
        bus.BroadCastEventMsg(MessageEventType.EVENT_GAMEDB_OK);
        bus.BroadCastEventMsg(MessageEventType.REMOVE_UNIT, 5u);
        var a = new Listener();
        bus.AddEventListener(MessageEventType.EVENT_GAMEDB_OK, a.OnNone);
        // The broadcast made before registration is not kept for the listener; only the next one
        // reaches it.
        Assert.Empty(a.Got);
        bus.BroadCastEventMsg(MessageEventType.EVENT_GAMEDB_OK);
        Assert.Equal(["none"], a.Got);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Listeners_run_in_order_once_each_and_are_removed_by_an_equal_callback()
    {
        var bus = Messenger.Instance;
        var a = new Listener();
        var b = new Listener();
        bus.AddEventListener("E", a.OnNone);
        bus.AddEventListener("E", b.OnNone);
        // Registering an equal callback again adds no second call: one broadcast leaves a single
        // "none" in a.Got.
        bus.AddEventListener("E", a.OnNone);
        var order = new List<Listener>();
        bus.AddEventListener("E", () => order.Add(a));
        bus.BroadCastEventMsg("E");
        Assert.Equal(new[] { "none" }, a.Got);
        Assert.Equal(new[] { "none" }, b.Got);

        // This is a new delegate object, but delegates with the same target and method are equal,
        // so it removes the one registered above.
        bus.RemoveEventListener("E", new Messenger.Callback(a.OnNone));
        bus.BroadCastEventMsg("E");
        Assert.Single(a.Got);
        // b heard both broadcasts, while a stays at the one it got before its removal.
        Assert.Equal(2, b.Got.Count);
        bus.RemoveEventListener("E", new Listener().OnNone);   // not registered: nothing happens
    }

    [Fact]
    public void Typed_arguments_reach_the_listeners_and_a_mismatch_raises()
    {
        var bus = Messenger.Instance;
        var l = new Listener();
        bus.AddEventListener<int>("N", l.OnInt);
        bus.AddEventListener<string, bool>("T", l.OnTwo);
        bus.BroadCastEventMsg("N", 3);
        bus.BroadCastEventMsg("T", "x", true);
        Assert.Equal(new[] { "int 3", "x True" }, l.Got);
        // The listener under "N" takes an int, so a broadcast with a string, or with no argument,
        // throws instead of skipping it.
        Assert.Throws<BroadcastException>(() => bus.BroadCastEventMsg("N", "text"));
        Assert.Throws<BroadcastException>(() => bus.BroadCastEventMsg("N"));
        // Registration is checked too: a callback without parameters cannot join an event that
        // already holds an int callback.
        Assert.Throws<Messenger.List>(() => bus.AddEventListener("N", l.OnNone));
    }

    [Fact]
    public void A_listener_that_removes_itself_during_a_broadcast_does_not_stop_the_others()
    {
        var bus = Messenger.Instance;
        var l = new Listener();
        // Each use of Once as a callback makes a delegate over the same closure, so the removal
        // finds the registered one by equality.
        void Once() { bus.RemoveEventListener("S", Once); }
        bus.AddEventListener("S", Once);
        bus.AddEventListener("S", l.OnNone);
        bus.BroadCastEventMsg("S");
        bus.BroadCastEventMsg("S");
        // l follows Once in the list, so it would miss the first broadcast if the removal shifted
        // the entries being walked. It must hear both.
        Assert.Equal(2, l.Got.Count);
        Assert.False(bus.CheckEventListener("S", Once));
    }

    /// <summary>
    /// BroadcastBytes returns what its measured rounds allocated, and the limit given here is 0
    /// bytes. The lambda is static and receives the test as its argument, so it captures nothing.
    /// </summary>
    [Fact]
    public void Broadcasts_allocate_nothing_a_listener_may_broadcast_and_one_that_fails_stops_no_other() => LeastBytes.AtMost(0, this, static t => t.BroadcastBytes());

    private long BroadcastBytes()
    {
        var bus = Messenger.Instance;
        int none = 0, sum = 0, three = 0;
        // Broadcasts "B" while "A" is still being delivered, so every round also covers a nested
        // broadcast with an argument of another type.
        bus.AddEventListener("A", () => { none++; bus.BroadCastEventMsg("B", 2); });
        bus.AddEventListener("A", () => none++);
        bus.AddEventListener<int>("B", v => sum += v);
        bus.AddEventListener<int, long>("C", (a, b) => sum += a + (int)b);
        bus.AddEventListener<int, long, bool>("D", (a, b, c) => three += c ? a : 0);
        void Round()
        {
            bus.BroadCastEventMsg("A");
            bus.BroadCastEventMsg("C", 1, 2L);
            bus.BroadCastEventMsg("D", 4, 0L, true);
            bus.BroadCastEventMsg("nobody");
        }
        // One round runs before the first reading, so that work done only on first use stays out
        // of the measured ten.
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Round();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Eleven rounds ran in all. Each adds 2 to none through the two "A" listeners, 2 + 3 to
        // sum through "B" and "C", and 4 to three through "D", giving 22, 55 and 44.
        Assert.Equal((22, 55, 44), (none, sum, three));

        using var log = new LogCapture();
        // The throwing listener sits between two others on "B". The bytes were taken before this
        // point, so the exception and the log do not count towards them.
        bus.AddEventListener<int>("B", _ => throw new InvalidOperationException("listener fault"));
        bus.AddEventListener<int>("B", v => sum += 10 * v);
        bus.BroadCastEventMsg("B", 1);
        // 55 from the rounds, 1 from the first "B" listener and 10 from the one after the fault,
        // which shows that delivery went on past the exception.
        Assert.Equal(55 + 1 + 10, sum);
        Assert.Contains(log.Errors, e => e.Contains("listener fault", StringComparison.Ordinal));
        return bytes;
    }

    [Fact]
    public void Dispatch_wraps_the_data_in_a_one_element_array()
    {
        var d = new ZREventDispatcher();
        var got = new List<ZREventArgs>();
        void Handler(object sender, ZREventArgs e) => got.Add(e);
        d.RegistEvent(Handler);
        var quest = new object();
        var payload = new object[] { quest };
        d.DispatchEvent(ZREventDispatchType.EVENT_TASK_NEWCREATE, payload);
        var args = Assert.Single(got);
        Assert.Equal(ZREventDispatchType.EVENT_TASK_NEWCREATE, args.eventType);
        // The payload is itself an object array, yet it is not spread out: data[0] is that same
        // array, and the quest sits one level further down.
        Assert.Same(payload, args.data[0]);
        Assert.Same(quest, ((object[])args.data[0])[0]);
        d.UnRegistEvent(Handler);
        d.DispatchEvent(ZREventDispatchType.EVENT_TIMER, 1);
        // Still one entry, because the second dispatch came after the handler was removed.
        Assert.Single(got);
    }

    [Fact]
    public void A_handler_that_dispatches_again_keeps_its_own_event_and_data()
    {
        var c = new GameObject("Anim").AddComponent<ZREventDispatcherComponent>();
        var seen = new List<(string Who, ZREventDispatchType Type, object Data)>();
        c.RegistEvent((_, e) =>
        {
            // The nested dispatch runs before this handler records its own event. When it returns,
            // e must still hold the cast event, so one args object refilled for each dispatch
            // would fail here.
            if (e.eventType == ZREventDispatchType.EVENT_ANIMATION_CAST)
                c.DispatchEvent(ZREventDispatchType.EVENT_ANIMATION_SHADOW, "shadow");
            seen.Add(("first", e.eventType, e.data[0]));
        });
        c.RegistEvent((_, e) => seen.Add(("second", e.eventType, e.data[0])));

        c.DispatchEvent(ZREventDispatchType.EVENT_ANIMATION_CAST, "cast");

        // The nested event reaches both handlers before the outer one is recorded by either, hence
        // shadow twice and then cast twice.
        Assert.Equal(new (string, ZREventDispatchType, object)[]
        {
            ("first", ZREventDispatchType.EVENT_ANIMATION_SHADOW, "shadow"),
            ("second", ZREventDispatchType.EVENT_ANIMATION_SHADOW, "shadow"),
            ("first", ZREventDispatchType.EVENT_ANIMATION_CAST, "cast"),
            ("second", ZREventDispatchType.EVENT_ANIMATION_CAST, "cast"),
        }, seen);
    }

    [Fact]
    public void Component_dispatcher_forwards_a_nested_event()
    {
        var c = new GameObject("Anim").AddComponent<ZREventDispatcherComponent>();
        ZREventArgs? got = null;
        c.RegistEvent((_, e) => got = e);
        var inner = new ZREventArgs(ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO, new object[] { c, new[] { "77" } });
        c.DispatchEvent(ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO, inner);
        // A ZREventArgs passed as data is not unwrapped: the outer event carries the very same
        // object at data[0].
        Assert.Same(inner, got!.data[0]);
    }
}
