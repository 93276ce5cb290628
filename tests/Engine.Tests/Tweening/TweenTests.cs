/*
 * Covers the life of a tween: start, loops, kill, pause, restart, callbacks, pooling and the
 * memory it allocates. Most tests animate a Box, whose To method makes a linear tween with the box
 * itself as target, so that calls by target can find it. A host has to exist before tweens are
 * made, and a tween moves only when the host is stepped, at 30 frames a second, or when its handle
 * is told to jump or complete. The allocation tests run a private method that measures bytes
 * around the critical part, checks the results afterwards and returns the count.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private sealed class Box
    {
        public float Value;
        /// <summary>
        /// Passing this as the target is what lets Tweens.Kill, Pause and Play reach the tween
        /// through the box.
        /// </summary>
        public Tween To(float end, float duration) => Tweens.To(() => Value, v => Value = v, end, duration, this).SetEase(Ease.Linear);
    }

    [Fact]
    public void ATweenStartsNextFrameReachesItsEndOnTimeAndKillsItself()
    {
        var host = EngineHost.CreateHeadless();
        var box = new Box { Value = 2 };
        int completed = 0, killed = 0, started = 0;
        var t = box.To(12, 1f).OnStart(() => started++).OnComplete(() => completed++).OnKill(() => killed++);
        Assert.Equal(1f, t.Duration());
        box.Value = 4;                        // the start value is read when the tween starts
        host.StepFrames(15);
        Assert.Equal(1, started);
        // Half way from 4, not from the 2 held when the tween was made: 4 + (12 − 4) / 2 = 8.
        // Reading the start too early would give 7.
        Assert.Equal(8f, box.Value, 4);
        Assert.Equal(0.5f, t.Elapsed(), 4);
        Assert.True(t.IsPlaying);
        host.StepFrames(15);
        Assert.Equal(12f, box.Value);
        Assert.Equal((1, 1), (completed, killed));
        Assert.False(t.IsActive);
        // A finished tween must stay silent, so further frames may not raise either count.
        host.StepFrames(5);
        Assert.Equal((1, 1), (completed, killed));
    }

    [Theory]
    // loops, type, value at 1.5 s, at 1.25 s, final value
    [InlineData(3, LoopType.Restart, 5f, 2.5f, 10f)]
    [InlineData(3, LoopType.Yoyo, 5f, 7.5f, 10f)]
    [InlineData(2, LoopType.Yoyo, 5f, 7.5f, 0f)]
    [InlineData(3, LoopType.Incremental, 15f, 12.5f, 30f)]
    public void LoopTypes(int loops, LoopType type, float at1_5, float at1_25, float final)
    {
        var host = EngineHost.CreateHeadless();
        var box = new Box();
        int steps = 0;
        var t = box.To(10, 1f).SetLoops(loops, type).OnStepComplete(() => steps++);
        Assert.Equal(loops, t.Duration());
        // The jump crosses the end of the first loop, which counts as one step, and lands a
        // quarter into the second: Restart gives 2.5, Yoyo runs back to 7.5 and Incremental adds
        // to the first loop's 10 for 12.5.
        t.Goto(1.25f, andPlay: true);
        Assert.Equal(at1_25, box.Value, 4);
        Assert.Equal(1, steps);
        t.Goto(1.5f, andPlay: true);
        Assert.Equal(at1_5, box.Value, 4);
        // Steps longer than the time left, so the tween surely ends; the overshoot must add
        // neither a step nor a change in value.
        host.StepSeconds(loops);
        Assert.Equal(final, box.Value, 4);
        Assert.Equal(loops, steps);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilledAndCompleteEndsTheCurrentLoop()
    {
        var host = EngineHost.CreateHeadless();
        var box = new Box();
        var t = box.To(10, 1f).SetLoops(-1, LoopType.Yoyo);
        Assert.True(float.IsPositiveInfinity(t.Duration()));
        host.StepFrames(30 * 10 + 9);              // 10.3 s: loop 10 plays forwards
        // Loops count from 0, so after ten full ones the current loop is number 10, an even one,
        // and 0.3 s into it the value is 3 and not 7.
        Assert.Equal(3f, box.Value, 3);
        Assert.Equal(10, t.CompletedLoops);
        Assert.Equal(0.3f, t.Elapsed(includeLoops: false), 3);
        bool done = false;
        // An endless tween has no last loop to jump to, so Complete takes the end of the current
        // one. This loop plays forwards, which gives 10.
        t.OnComplete(() => done = true).Complete();
        Assert.True(done);
        Assert.Equal(10f, box.Value);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void KillWithAndWithoutCompletion_ByHandleAndByTarget()
    {
        var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        var a = new Box();
        var b = new Box();
        var ta = a.To(10, 1f).OnComplete(() => log.Add("a complete")).OnKill(() => log.Add("a kill"));
        var tb = b.To(10, 1f).OnComplete(() => log.Add("b complete")).OnKill(() => log.Add("b kill"));
        // Made without a target and given b afterwards; the kill by target below must count it
        // along with tb, hence 2.
        var tb2 = Tweens.Float(0, 1, 1f, _ => { }).SetTarget(b).OnComplete(() => log.Add("b2 complete"));
        host.StepFrames(6);
        ta.Kill();
        Assert.Equal(2f, a.Value, 4);               // stays where it was
        Assert.Equal(new[] { "a kill" }, log);
        Assert.Equal(2, Tweens.Kill(b, complete: true));
        Assert.Equal(10f, b.Value);
        // Each tween is completed before it is killed, and one is finished off before the next
        // begins. ta's plain kill left no "a complete".
        Assert.Equal(new[] { "a kill", "b complete", "b kill", "b2 complete" }, log);
        Assert.False(tb.IsActive || tb2.IsActive);
        host.StepFrames(40);
        Assert.Equal(4, log.Count);                 // killed tweens never call back again
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void PauseByTargetAndStaleHandlesDoNothingAfterTheObjectIsReused()
    {
        var host = EngineHost.CreateHeadless();
        var box = new Box();
        var t = box.To(10, 1f);
        host.StepFrames(3);
        Assert.Equal(1, Tweens.Pause(box));
        host.StepFrames(10);
        // Three frames brought the value to 1, and the ten paused ones are not made up for after
        // Play: three more frames lead to 2, not 5.
        Assert.Equal(1f, box.Value, 4);
        Assert.False(t.IsPlaying);
        Tweens.Play(box);
        host.StepFrames(3);
        Assert.Equal(2f, box.Value, 4);

        t.Kill();
        host.Step();                                // the object goes back to the pool
        var other = new Box();
        var fresh = other.To(5, 1f);                // very likely the same object again
        t.Kill();
        // If the old handle still reached the reused object, fresh would loop endlessly and still
        // be active after the second stepped below.
        t.SetLoops(-1).OnComplete(() => throw new InvalidOperationException());
        Assert.True(fresh.IsActive);
        Assert.NotEqual(t, fresh);
        host.StepSeconds(1);
        Assert.Equal(5f, other.Value);
        Assert.False(fresh.IsActive);
    }

    [Fact]
    public void FromTweensSetTheStartAtOnceAndPlayBackToTheCurrentValue()
    {
        var host = EngineHost.CreateHeadless();
        var box = new Box { Value = 3 };
        // From swaps the ends: the box jumps to 10 before any frame runs and then plays back to
        // the 3 it held, passing 6.5 half way.
        box.To(10, 1f).From();
        Assert.Equal(10f, box.Value);
        host.StepFrames(15);
        Assert.Equal(6.5f, box.Value, 4);
        host.StepFrames(15);
        Assert.Equal(3f, box.Value);

        var rel = new Box { Value = 3 };
        rel.To(10, 1f).From(-2f, relative: true);   // from 3 − 2 = 1 to 10
        Assert.Equal(1f, rel.Value);
        var vec = Vector3.One;
        Tweens.To(() => vec, v => vec = v, new Vector3(2), 1f).From(new Vector3(0.5f)).SetEase(Ease.Linear);
        Assert.Equal(new Vector3(0.5f), vec);
        var by = new Box { Value = 3 };
        by.To(2, 1f).SetRelative();                 // to 3 + 2
        // Half a second is the middle of all three: 1 to 10 gives 5.5, 0.5 to 2 gives 1.25, and
        // the relative one from 3 to 5 gives 4.
        host.StepFrames(15);
        Assert.Equal(5.5f, rel.Value, 4);
        Assert.Equal(1.25f, vec.X, 4);
        Assert.Equal(4f, by.Value, 4);
    }

    [Fact]
    public void ScaledTweensFollowTheTimeScaleUnscaledOnesDoNot_AndDelaysCount()
    {
        var host = EngineHost.CreateHeadless();
        // At half speed the 30 frames below are 1 s of real time but only 0.5 s of scaled time, so
        // the scaled tween gets to 5 while the unscaled one finishes.
        Time.TimeScale = 0.5f;
        var scaled = new Box();
        var unscaled = new Box();
        var delayed = new Box();
        scaled.To(10, 1f);
        unscaled.To(10, 1f).SetUpdate(true);
        delayed.To(10, 1f).SetDelay(0.25f).SetUpdate(true);
        // Five frames are about 0.17 s, still inside the 0.25 s delay, so the value set next is in
        // place before the start is read.
        host.StepFrames(5);
        delayed.Value = 4;                           // read at its start, after the delay
        host.StepFrames(25);
        Assert.Equal(5f, scaled.Value, 4);
        Assert.Equal(10f, unscaled.Value);
        Assert.Equal(8.5f, delayed.Value, 4);        // 4 → 10, three quarters of the way
    }

    [Fact]
    public void CallbacksMayKillAndStartTweensDuringAnUpdate()
    {
        var host = EngineHost.CreateHeadless();
        var a = new Box();
        var b = new Box();
        var c = new Box();
        int bCalls = 0;
        // Declared up front because the callback below captures them. tb gets its real handle only
        // after a's tween is made, yet before the first frame can run the callback.
        Tween tb = default, tc = default;
        a.To(1, 0.1f).OnComplete(() =>
        {
            tb.Kill();
            tc = c.To(10, 1f);
            a.To(0, 0.1f).OnUpdate(() => tb.Kill());  // a new tween killing a dead one
        });
        tb = b.To(10, 1f).OnUpdate(() => bCalls++).OnComplete(() => bCalls += 100);
        // Three frames are the 0.1 s of a's tween, so its callback runs during this update and
        // changes the set of tweens while it is being worked through.
        host.StepFrames(3);
        Assert.False(tb.IsActive);
        // Taken after the kill: a later update call would raise the count by 1 and a completion by
        // 100, and either would show in the comparison below.
        int bAtKill = bCalls;
        Assert.True(tc.IsActive);
        Assert.Equal(0f, c.Value);                   // starts in the next frame
        host.StepFrames(30);
        Assert.Equal(bAtKill, bCalls);
        Assert.Equal(10f, c.Value);
        Assert.Equal(0f, a.Value);

        // A failing callback is logged; the tween still ends.
        var d = new Box();
        d.To(1, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        host.StepFrames(3);
        Assert.Equal(1f, d.Value);
    }

    [Fact]
    public void RestartGotoAndAutoKillOff()
    {
        var host = EngineHost.CreateHeadless();
        var box = new Box();
        int completes = 0;
        // Without auto-kill the tween stays active after its end, complete but no longer playing,
        // which is what makes the later Restart possible. The delay counts towards the 1.5 s of
        // the first run.
        var t = box.To(10, 1f).SetAutoKill(false).SetDelay(0.5f).OnComplete(() => completes++);
        host.StepSeconds(1.5f);
        Assert.True(t.IsActive && t.IsComplete && !t.IsPlaying);
        Assert.Equal(10f, box.Value);
        t.Restart();
        Assert.Equal(0f, box.Value);
        host.StepFrames(21);                         // the delay again, then 0.2 s
        Assert.Equal(2f, box.Value, 3);
        // The position leaves out the delay, so 0.9 means 9 of 10. Without andPlay the tween is
        // also paused, and the five frames after it change nothing.
        t.Goto(0.9f);
        Assert.True(t.IsPaused);
        host.StepFrames(5);
        Assert.Equal(9f, box.Value, 4);
        t.Play();
        // The last 0.1 s completes the tween a second time, and it stays active until it is killed
        // by hand.
        host.StepFrames(3);
        Assert.Equal(2, completes);
        Assert.True(t.IsActive);
        t.Kill();
        Assert.False(t.IsActive);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweens()
    {
        var host = EngineHost.CreateHeadless();
        var go = new GameObject("moving");
        var t = go.Transform.TweenAnchorPos(new Vector2(100, 0), 1f);
        host.StepFrames(3);
        // Only 0.1 s of the 1 s tween has passed, so it is the loss of its target that ends it and
        // not its time.
        GameObject.Destroy(go);
        host.StepFrames(2);
        Assert.False(t.IsActive);
    }

    /// <summary>
    /// The lambda is static and gets the test instance as an argument, so it captures nothing and
    /// needs no closure of its own.
    /// </summary>
    [Fact]
    public void TweensStartedAgainAllocateNothing_OnTheSameTransformsOrOnOthers() => LeastBytes.AtMost(0, this, static t => t.StartedAgainBytes());

    private long StartedAgainBytes()
    {
        var host = EngineHost.CreateHeadless();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        // never tweened before the measured rounds
        var c = new GameObject("c").Transform;
        var d = new GameObject("d").Transform;
        void Play(RectTransform x, RectTransform y)
        {
            x.TweenScale(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
            x.TweenLocalMoveY(15f, 0.2f);
            x.TweenRotate(new Vector3(0, 0, 30), 0.1f);
            // The first member and the local move below both drive y's position over the same 0.2
            // s; the result expected later is that of the tween started last, (5, 6).
            Tweens.Sequence().Append(y.TweenAnchorPos(new Vector2(40, 0), 0.2f)).Append(y.TweenPunchScale(new Vector3(0.2f), 0.2f));
            y.TweenLocalMove(new Vector3(5, 6, 0), 0.2f);
            // The longest of these takes 0.4 s, so one second ends them all and the next round can
            // use their objects again.
            host.StepSeconds(1f);
        }
        // the first round makes the pooled tweens
        Play(a, b);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(a, b);
        Play(c, d);
        // Read before the asserts, whose arrays and strings would otherwise be counted too.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // and they still move what they were made for
        Assert.All(new[] { b, d }, t => Assert.Equal(new Vector2(5, 6), t.AnchoredPosition));
        Assert.All(new[] { a, c }, t => Assert.Equal((Vector3.One, 15f, 30f), (t.LocalScale, MathF.Round(t.LocalPosition.Y, 3), MathF.Round(t.LocalEulerAngles.Z, 3))));
        return bytes;
    }

    [Fact]
    public void TweensInFlightWhenFreeOnesAreKeptComeBackWithoutAllocating() => LeastBytes.AtMost(0, this, static t => t.InFlightBackBytes());

    private long InFlightBackBytes()
    {
        var host = EngineHost.CreateHeadless();
        // ToList matters: a bare Select would create new game objects each time it is walked, in
        // the loop below and in the final check.
        var targets = Enumerable.Range(0, 200).Select(i => new GameObject("t" + i).Transform).ToList();
        // the frame's own first-time work
        targets[0].TweenRotate(new Vector3(0, 0, 30), 0.1f);
        host.StepSeconds(0.2f);
        foreach (var t in targets) t.TweenRotate(new Vector3(0, 0, 30), 0.2f);
        // a screen keeps free tweens while the ones above still play
        Tweens.KeepFree(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The 200 tweens end after 0.2 s, inside the measured span. They come back on top of the
        // 200 free ones asked for, and taking them in must not allocate.
        host.StepSeconds(0.5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.All(targets, t => Assert.Equal(30f, MathF.Round(t.LocalEulerAngles.Z, 3)));
        return bytes;
    }

    [Fact]
    public void CurvesAndLoopsSetAfterAFullCollectionAllocateNothing_AndUnknownOnesPlayAsTheDefaults() => LeastBytes.AtMost(0, this, static t => t.CurvesAndLoopsBytes());

    private long CurvesAndLoopsBytes()
    {
        var host = EngineHost.CreateHeadless();
        Box known = new(), unknown = new(), defaults = new();
        var k = known.To(10, 1f);
        var u = unknown.To(10, 1f);
        var d = defaults.To(10, 1f);
        // what the setters read before was dropped by the collection
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        // The second collection takes what finalizers released after the first, so the setters
        // below start from a memory as empty as can be had.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        k.SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        // Numbers outside the enums must neither throw nor allocate. To has already set a linear
        // ease, so this also has to replace it with the default, as Ease.Unset does for d.
        u.SetEase((Ease)99).SetLoops(2, (LoopType)9);
        d.SetEase(Ease.Unset).SetLoops(2, LoopType.Restart);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        host.StepFrames(15);
        // InQuad half way is 0.5² = 0.25, so 2.5 of 10.
        Assert.Equal(2.5f, known.Value, 3);
        Assert.Equal(defaults.Value, unknown.Value, 5);
        // Now 1.5 s, inside the second loop, so the unknown loop type has been put to use as well.
        host.StepFrames(30);
        Assert.Equal(defaults.Value, unknown.Value, 5);
        return bytes;
    }

    [Fact]
    public void WidgetTweensStartedAgainAllocateNothing_OnTheSameWidgetsOrOnOthers() => LeastBytes.AtMost(0, this, static t => t.WidgetStartedAgainBytes());

    private long WidgetStartedAgainBytes()
    {
        var host = EngineHost.CreateHeadless();
        var image = new GameObject("bar").AddComponent<Image>();
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        var otherImage = new GameObject("bar 2").AddComponent<Image>();
        var otherGroup = new GameObject("panel 2").AddComponent<CanvasGroup>();
        void Play(Image image, CanvasGroup group)
        {
            image.TweenFade(0f, 0.2f);
            image.TweenFillAmount(0.5f, 0.2f);
            group.TweenFade(0.5f, 0.2f);
            // Outlasts the 0.2 s tweens, so the second group starts from finished values and on
            // objects that are free again.
            host.StepSeconds(0.3f);
            image.TweenColor(new Color(1, 0, 0, 1), 0.2f);
            // Runs beside the colour tween, which also writes alpha; both aim at 1, so their order
            // does not matter to the result.
            image.TweenFade(1f, 0.2f);
            group.TweenFade(1f, 0.2f);
            host.StepSeconds(0.3f);
        }
        Play(image, group);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(image, group);
        Play(otherImage, otherGroup);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Fade and group alpha are back at 1, while the fill keeps the 0.5 of the first half,
        // which nothing in the second half changes.
        Assert.Equal((1f, 0.5f, 1f), (image.Alpha, image.FillAmount, group.Alpha));
        Assert.Equal((1f, 0.5f, 1f, 0f), (otherImage.Alpha, otherImage.FillAmount, otherGroup.Alpha, otherImage.Color.g));
        return bytes;
    }
}
