/*
 * Checks the tween layer at two levels: what ZRTweenAction does to a target over time, and how
 * ZRTweenManager hands out and takes back the ZRTweener handles. Each test starts tweens, steps
 * the headless host by whole frames of 1/30 s, then reads the target, the callback counter or the
 * handle. A handle stays with its caller until it is recycled, directly, through Store, or by
 * RecycleWhenDone. The pool's list is static, so the tests that count its entries rely on it
 * starting empty.
 */
using System.Numerics;
using Client;

namespace Client.Tests.Tween;

public class ZRTweenActionTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RectTransform _target = new GameObject("Target").Transform;

    public void Dispose() => _log.Dispose();

    /// <summary>The ease numbers as the tables store them.</summary>
    public static TheoryData<int, Ease> EaseNumbers => new()
    {
        { 0, Ease.Unset }, { 1, Ease.Linear },
        { 2, Ease.InSine }, { 3, Ease.OutSine }, { 4, Ease.InOutSine },
        { 5, Ease.InQuad }, { 6, Ease.OutQuad }, { 7, Ease.InOutQuad },
        { 8, Ease.InCubic }, { 9, Ease.OutCubic }, { 10, Ease.InOutCubic },
        { 11, Ease.InQuart }, { 12, Ease.OutQuart }, { 13, Ease.InOutQuart },
        { 14, Ease.InQuint }, { 15, Ease.OutQuint }, { 16, Ease.InOutQuint },
        { 17, Ease.InExpo }, { 18, Ease.OutExpo }, { 19, Ease.InOutExpo },
        { 20, Ease.InCirc }, { 21, Ease.OutCirc }, { 22, Ease.InOutCirc },
        { 23, Ease.InElastic }, { 24, Ease.OutElastic }, { 25, Ease.InOutElastic },
        { 26, Ease.InBack }, { 27, Ease.OutBack }, { 28, Ease.InOutBack },
        { 29, Ease.InBounce }, { 30, Ease.OutBounce }, { 31, Ease.InOutBounce },
        { 32, Ease.Flash }, { 33, Ease.InFlash }, { 34, Ease.OutFlash }, { 35, Ease.InOutFlash },
        { 36, Ease.InternalZero }, { 37, Ease.InternalCustom },
    };

    /// <summary>
    /// Scaling from 0 to 1 makes the scale itself the eased fraction. After 7 frames of a 1 s run t
    /// is about 0.233, and LocalScale.X must equal the expected curve at that t. The same 1.70158
    /// goes to the tween and to Evaluate, otherwise curves that use it would differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(EaseNumbers))]
    public void A_stored_ease_number_drives_that_engine_curve(int number, Ease expected)
    {
        var ease = ZRTweenAction.ToEase(number);
        Assert.Equal(expected, ease);

        var handle = ZRTweenAction.Instance.DOScale(_target, Vector3.Zero, Vector3.One, 1f, ease, 1.70158f);
        _host.StepFrames(7);
        float t = handle.tweener.Elapsed() / 1f;
        Assert.Equal(EaseCurves.Evaluate(expected, t, 1.70158f), _target.LocalScale.X, 4);
    }

    [Fact]
    public void An_unknown_ease_number_is_the_default_curve_and_logged()
    {
        // 38 is the first number past the table's end, which is 37. The result alone would look
        // like a stored 0, so the logged error is what tells the two apart.
        Assert.Equal(Ease.Unset, ZRTweenAction.ToEase(38));
        Assert.Contains(_log.Errors, e => e.Contains("38", StringComparison.Ordinal));
    }

    [Fact]
    public void A_handle_is_reissued_only_after_it_was_recycled()
    {
        int done = 0;
        var first = ZRTweenAction.Instance.DOScale(_target, Vector3.Zero, Vector3.One, 0.1f, Ease.Linear, 1f, () => done++);
        _host.StepFrames(5);
        // Complete is not the same as free. 0.1 s is 3 frames, so the tween has ended, yet the
        // next request must not get this handle while its caller still holds it.
        Assert.True(first.IsComplete());
        Assert.Equal(1, done);

        var second = ZRTweenAction.Instance.DoFloat(1, 0, 0.1f, null);
        Assert.NotSame(first, second);

        first.Recycle();
        var third = ZRTweenAction.Instance.DoFloat(1, 0, 0.1f, null, () => done++);
        Assert.Same(first, third);
        Assert.False(third.IsComplete());
        // Three tweens were started but only two handles exist, since the third reused the
        // first's.
        Assert.Equal(2, ZRTweenManager.listTweener.Count);

        third.Recycle();
        _host.StepFrames(5);
        Assert.Equal(1, done); // recycling stops without completing
    }

    /// <summary>
    /// Covers three fates of a handle: kept by its caller, returned after its callback, and
    /// returned because its target was destroyed.
    /// </summary>
    [Fact]
    public void A_handle_left_to_itself_goes_back_after_its_callback_or_when_its_target_is_destroyed()
    {
        var kept = ZRTweenAction.Instance.DoFloat(0, 1, 0.1f, null);
        int done = 0;
        ZRTweener? inCallback = null;
        var once = ZRTweenAction.Instance.DOScale(_target, Vector3.Zero, Vector3.One, 0.1f, Ease.Linear, 1f, () =>
        {
            // The handle is still in use while its own callback runs. If it were freed beforehand,
            // the tween started here could take it and then be recycled along with the finished
            // one.
            done++;
            // a tween started from the callback gets another handle
            inCallback = ZRTweenAction.Instance.DoFloat(0, 1, 0.1f, null);
        }).RecycleWhenDone();
        var doomed = new GameObject("Doomed").Transform;
        // Adding 10 instead of 1 makes a wrong completion visible: done would read 11. Only 7
        // frames run, about 0.23 s of this 1 s tween, so it can end only through the destruction.
        var stopped = ZRTweenAction.Instance.DOLocalMove(doomed, Vector3.Zero, Vector3.One, 1f, Ease.Linear, 1f, () => done += 10).RecycleWhenDone();
        _host.StepFrames(2);
        GameObject.Destroy(doomed.GameObject);
        _host.StepFrames(5);

        Assert.Equal(1, done);
        Assert.True(once.isFree);
        Assert.True(stopped.isFree);
        Assert.NotSame(once, inCallback);
        Assert.False(inCallback!.isFree);
        // a handle kept by its caller stays out after its tween ended
        Assert.True(kept.IsComplete());
        Assert.False(kept.isFree);
        var next = ZRTweenManager.GetTweener();
        // Either freed handle will do, as the test does not fix the order of reuse. What matters
        // is that a freed one comes back and not the kept one.
        Assert.True(ReferenceEquals(next, once) || ReferenceEquals(next, stopped));
    }

    /// <summary>
    /// Handles freed mid-frame (a pop-up's fade ending in a steady screen) go back without growing the pool: also the
    /// first ones ever freed, of a pool far larger than the process has held before.
    /// </summary>
    [Fact]
    public void Freeing_handles_allocates_nothing_also_the_first_of_a_new_pool_size()
    {
        // All handles are taken before measuring, so the cost of creating them is not counted.
        // None goes back in between, which forces the pool to hold 3000 at once.
        var handles = new ZRTweener[3000];
        for (int i = 0; i < handles.Length; i++) handles[i] = ZRTweenManager.GetTweener();
        long bytes = LeastBytes.Of(() =>
        {
            foreach (var handle in handles) ZRTweenManager.RecycleTweener(handle);
        });
        Assert.Equal(0, bytes);
        Assert.All(handles, h => Assert.True(h.isFree));
    }

    /// <summary>
    /// Store takes the slot by reference, recycles the handle it held and puts the new one in its
    /// place, so an owner that restarts its tween needs no recycling of its own.
    /// </summary>
    [Fact]
    public void Storing_into_a_slot_recycles_what_the_slot_held()
    {
        ZRTweener? slot = null;
        float last = -1;
        ZRTweenManager.Store(ref slot, ZRTweenAction.Instance.DoFloat(0, 1, 1f, v => last = v));
        _host.StepFrames(3);
        Assert.Equal(0.1f, last, 3);   // each step hands its value on: 3 frames of a 1 s run
        var old = slot!;
        ZRTweenManager.Store(ref slot, ZRTweenAction.Instance.DoFloat(5, 6, 1f, null));
        Assert.True(old.isFree);
        // The new tween has no setter, so only the old one could still change this value. Left
        // running, it would reach 0.2 after the next 3 frames.
        float frozen = last;
        _host.StepFrames(3);
        Assert.Equal(frozen, last);
        for (int i = 0; i < 10; i++) ZRTweenManager.Store(ref slot, ZRTweenAction.Instance.DoFloat(0, 1, 1f, null));
        // DoFloat runs as an argument, before Store recycles the old handle, so two are briefly
        // out together. The repeated stores then alternate between those two, and the list does
        // not grow.
        Assert.Equal(2, ZRTweenManager.listTweener.Count);
    }

    [Fact]
    public void The_press_punch_goes_there_and_back_then_calls_back()
    {
        _target.LocalScale = new Vector3(2, 2, 1);
        var scales = new List<float>();
        int done = 0;
        // Starting from 2 rather than 1 proves the punch returns to the scale it was given. The
        // low point is 2 * 0.8 = 1.6, and the whole way there and back must fit into the 4 frames
        // stepped below.
        ZRTweenAction.Instance.DoButtonScale(_target, _target.LocalScale, _target.LocalScale * 0.8f, 0.1f, () => done++);
        for (int i = 0; i < 4; i++) { _host.Step(); scales.Add(_target.LocalScale.X); }
        Assert.Equal(1, done);
        Assert.InRange(scales.Min(), 1.6f - 1e-4f, 1.99f);
        Assert.Equal(new Vector3(2, 2, 1), _target.LocalScale);

        // The button is destroyed before any frame runs, so its callback must not fire even once
        // the punch's time has passed.
        ZRTweenAction.Instance.DoButtonScale(_target, Vector3.One, new Vector3(0.8f), 0.1f, () => done++);
        GameObject.Destroy(_target.GameObject);
        _host.StepFrames(6);
        Assert.Equal(1, done); // nothing runs for a destroyed button
    }

    public static TheoryData<int, int> RotationLoops => new()
    {
        // loops asked, passes run (a count below one runs once)
        { 2, 2 }, { 1, 1 }, { 0, 1 },
    };

    [Theory]
    [MemberData(nameof(RotationLoops))]
    public void A_rotation_repeats_its_loops_and_ends_at_its_end_angles(int loops, int passes)
    {
        int done = 0;
        ZRTweenAction.Instance.DoButtonRotation(_target, new Vector3(0, 0, -4), new Vector3(0, 0, 4), 0.2f, loops, () => done++);
        Assert.Equal(new Vector3(0, 0, -4), _target.LocalEulerAngles);
        // One pass of 0.2 s takes 6 frames. For 2 loops that is 11 frames without a callback, then
        // the twelfth ends it; a count of 0 or 1 stops after 5 + 1.
        _host.StepFrames(6 * passes - 1);
        Assert.Equal(0, done);
        _host.StepFrames(1);
        Assert.Equal(1, done);
        Assert.Equal(4f, _target.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_jump_starts_at_its_start_and_lands_on_its_end_then_calls_back()
    {
        int done = 0;
        ZRTweenAction.Instance.DoJump(_target, new Vector3(10, 0, 0), new Vector3(10, 40, 0), 1f, 8f, 2, () => done++);
        Assert.Equal(new Vector3(10, 0, 0), _target.LocalPosition);
        // A 1 s jump takes 30 frames, so the callback must come on the thirtieth and not one frame
        // sooner.
        _host.StepFrames(29);
        Assert.Equal(0, done);
        _host.StepFrames(1);
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(10, 40, 0), _target.LocalPosition);
    }

    [Fact]
    public void From_values_are_set_at_once_and_loops_keep_a_pulse_going()
    {
        // The start value applies at the call, even with a delay. Otherwise the target would show
        // at its old place for the 0.1 s, or 3 frames, before the tween moves.
        var handle = ZRTweenAction.Instance.DOLocalMove(_target, new Vector3(5, 5, 0), new Vector3(15, 5, 0), 0.2f, Ease.Linear, 1f, null, 0.1f);
        Assert.Equal(new Vector3(5, 5, 0), _target.LocalPosition);
        _host.StepFrames(3);
        Assert.Equal(5f, _target.LocalPosition.X, 3); // still in its delay

        var pulse = ZRTweenAction.Instance.DOScale(_target, Vector3.One, new Vector3(1.2f), 0.1f, Ease.Linear, 1f).SetLoop(-1, LoopType.Yoyo);
        // 60 frames are 2 s, or 20 passes of 0.1 s. With -1 loops the pulse must still be playing,
        // and only Recycle ends it.
        _host.StepFrames(60);
        Assert.False(pulse.IsComplete());
        Assert.True(pulse.tweener.IsPlaying);
        pulse.Recycle();
        Assert.False(pulse.tweener.IsActive);
        Assert.True(handle.IsComplete());
    }

    public static TheoryData<string> FromTweens => new() { "anchored", "local", "scale", "world" };

    [Theory]
    [MemberData(nameof(FromTweens))]
    public void A_tween_runs_from_its_from_value_though_the_target_moved_before_it_started(string kind)
    {
        var from = new Vector3(10, 20, 0);
        var to = new Vector3(40, 80, 0);
        // Had a tween read its start from the target when it first ran, X would be halfway between
        // 500 and 40, which is 270, instead of the 25 expected between 10 and 40.
        var moved = new Vector3(500, 500, 0);   // as a later tween's own from value would place it
        var tweens = ZRTweenAction.Instance;
        Func<Vector3> value;
        switch (kind)
        {
            case "anchored":
                tweens.DOAnchoredMove(_target, from, to, 1f, Ease.Linear, 1f, null, 0.2f);
                _target.AnchoredPosition = new Vector2(moved.X, moved.Y);
                value = () => new Vector3(_target.AnchoredPosition, 0);
                break;
            case "local":
                tweens.DOLocalMove(_target, from, to, 1f, Ease.Linear, 1f, null, 0.2f);
                _target.LocalPosition = moved;
                value = () => _target.LocalPosition;
                break;
            case "scale":
                tweens.DOScale(_target, from, to, 1f, Ease.Linear, 1f, null, 0.2f);
                _target.LocalScale = moved;
                value = () => _target.LocalScale;
                break;
            default:
                tweens.DoWorldMove(_target, from, to, 1f, Ease.Linear, 1f);
                _target.Position = moved;
                value = () => _target.Position;
                break;
        }
        // 15 frames are half of the 1 s run. The world move is started without a delay; the others
        // wait 0.2 s, 6 frames more, hence 21.
        _host.StepFrames(kind == "world" ? 15 : 21);   // 0.5 s of the tween, after its 0.2 s delay
        var half = value();
        Assert.Equal(25f, half.X, 2);
        Assert.Equal(50f, half.Y, 2);
        _host.StepFrames(20);
        Assert.Equal(to, value());
    }

    [Fact]
    public void Typing_a_text_shows_each_stage_once_and_allocates_nothing_while_it_types() => LeastBytes.AtMost(0, this, static t => t.TypingBytes());

    /// <summary>
    /// Returns the bytes this thread allocated during 40 frames of typing, and checks on the way
    /// that the text grew one character at a time.
    /// </summary>
    private long TypingBytes()
    {
        var text = _target.GameObject.AddComponent<Text>();
        // Room for 16 entries is reserved up front, so adding the four stages never grows the list
        // inside the measured part.
        var seen = new List<string>(16);
        ZRTweenAction.Instance.DOText(text, "7280", 1f);
        // The first frame runs before the count starts, which keeps one-time start-up cost out of
        // the result.
        _host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++)
        {
            _host.Step();
            // Only a change from the last entry is recorded. A text that fell back to an earlier
            // stage would add an extra entry and fail the comparison below.
            if (text.Content.Length > 0 && (seen.Count == 0 || seen[^1] != text.Content)) seen.Add(text.Content);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(["7", "72", "728", "7280"], seen);
        return bytes;
    }
}
