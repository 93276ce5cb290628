/*
 * Checks when routines resume, what stops them and what they cost. Routines.Start runs a body at
 * once up to its first yield, and later steps of the host resume it when the yielded wait is over.
 * Some tests split a frame into UpdatePhase and EndFramePhase to look at the state in between. The
 * bodies log the frame they run in, so the expected strings follow from 30 frames a second and
 * from whether a start falls within a frame or between two. Routines with an owner also depend on
 * that component being active.
 */
using System.Collections;
using System.Runtime.Loader;
using Engine;

namespace Engine.Tests.Coroutines;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own; it serves as an owner for routines.
    /// </summary>
    private sealed class Host : Component { }

    // Component updates run before the frame loop's update and component late updates after it.
    private sealed class PhaseProbe : Component
    {
        /// <summary>
        /// Holds the last phase that ran, so a routine can tell whether it resumed before or after
        /// the late updates.
        /// </summary>
        public string Phase = "";
        public override void Update() => Phase = "update";
        public override void LateUpdate() => Phase = "late";
    }

    /// <summary>
    /// An operation the test completes by hand, to choose the frame in which a wait on it ends.
    /// </summary>
    private sealed class Request : AsyncOperation
    {
        public void Finish() => Complete();
    }

    // Frames are counted from 1: the first Step is frame 1.
    private static int Frame => Time.FrameCount + 1;

    [Fact]
    public void AWaitForTheRunningFramesEndIsSeenUntilThatEnd()
    {
        var host = EngineHost.CreateHeadless();
        static IEnumerator Body() { yield return new WaitForEndOfFrame(); }

        // Opens a frame and leaves it open, so the routine below starts inside it and waits for
        // this same frame's end.
        host.UpdatePhase(Time.FrameInterval);
        Assert.False(Routines.WaitingForEndOfFrame);
        Routines.Start(Body());
        Assert.True(Routines.WaitingForEndOfFrame);    // the window waits for this frame's drawing
        host.EndFramePhase();
        Assert.False(Routines.WaitingForEndOfFrame);

        Routines.Start(Body());                        // between frames: the next frame's end
        Assert.False(Routines.WaitingForEndOfFrame);
        // The wait made between frames now belongs to the running frame, so the property turns
        // true without another start.
        host.UpdatePhase(Time.FrameInterval);
        Assert.True(Routines.WaitingForEndOfFrame);
        host.EndFramePhase();
        Assert.False(Routines.WaitingForEndOfFrame);
    }

    /// <summary>
    /// A fresh copy of the engine, as a process has it before anything started a routine: the first frame is counted
    /// all the same, so a routine started in it waits for that frame's end and runs there.
    /// </summary>
    [Fact]
    public void InAFreshEngineARoutineStartedInTheFirstFrameWaitsForThatFramesEnd()
    {
        // Static fields belong to one loaded copy of an assembly. Earlier tests may already have
        // used the copy this process shares, so a second one is loaded to get untouched state.
        var context = new AssemblyLoadContext("fresh engine", isCollectible: true);
        try
        {
            var engine = context.LoadFromAssemblyPath(typeof(EngineHost).Assembly.Location);
            // Types of the two copies are different types even with equal names, so the second
            // copy can be reached only by reflection, not by a cast or a direct call.
            var hostType = engine.GetType(typeof(EngineHost).FullName!)!;
            var routines = engine.GetType(typeof(Routines).FullName!)!;
            var endOfFrame = engine.GetType(typeof(WaitForEndOfFrame).FullName!)!;
            bool ran = false;
            IEnumerator Body()
            {
                // The wait must be made from the second copy's type; a plain new
                // WaitForEndOfFrame() would be an object that copy does not know.
                yield return Activator.CreateInstance(endOfFrame);
                ran = true;
            }

            var host = hostType.GetMethod(nameof(EngineHost.CreateHeadless))!.Invoke(null, null)!;
            hostType.GetMethod(nameof(EngineHost.UpdatePhase))!.Invoke(host, [Time.FrameInterval]);
            // Reflection does not fill in optional parameters by itself, hence the explicit null
            // after the body.
            routines.GetMethod(nameof(Routines.Start))!.Invoke(null, [Body(), null]);
            Assert.True((bool)routines.GetProperty(nameof(Routines.WaitingForEndOfFrame))!.GetValue(null)!);
            hostType.GetMethod(nameof(EngineHost.EndFramePhase))!.Invoke(host, null);
            Assert.True(ran);
        }
        finally
        {
            context.Unload();
        }
    }

    [Fact]
    public void EachWaitResumesInTheExpectedFrame()
    {
        var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        var request = new Request();
        bool flag = false;
        var probe = new GameObject("probe").AddComponent<PhaseProbe>();

        IEnumerator Body()
        {
            log.Add($"begin {Frame}");
            yield return null;
            log.Add($"null {Frame}");
            yield return new WaitForSeconds(0.5f);           // 15 frames of 1/30 s
            log.Add($"seconds {Frame}");
            yield return new WaitForEndOfFrame();
            log.Add($"end-of-frame {Frame} {probe.Phase}");
            yield return new WaitUntil(() => flag);
            log.Add($"until {Frame}");
            yield return request;
            log.Add($"request {Frame} {request.IsDone}");
            // The yielded enumerator runs as a part of this routine: it begins in the same frame,
            // 24, and this body goes on in the frame in which it ends, 25.
            yield return Nested();
            log.Add($"after nested {Frame}");
        }

        IEnumerator Nested()
        {
            log.Add($"nested {Frame}");
            yield return null;
        }

        var routine = Routines.Start(Body());
        Assert.Equal(new[] { "begin 1" }, log);       // runs at once up to its first yield
        host.Step();                                   // started between frames: resumes in frame 1
        Assert.Equal("null 1", log[1]);
        // Runs frames 2 to 15. The wait of 0.5 s began in frame 1 and is due 15 frames later, so
        // nothing may be logged yet.
        host.StepFrames(14);
        Assert.Equal(2, log.Count);
        host.Step();                                   // frame 16: 15 frames after the yield in frame 1
        Assert.Equal("seconds 16", log[2]);
        Assert.Equal("end-of-frame 16 late", log[3]);  // same frame, after the late update
        // Frames 17 to 19 pass with the flag unset; it is set between frames, so frame 20 is the
        // first to see it.
        host.StepFrames(3);
        Assert.Equal(4, log.Count);
        flag = true;
        host.Step();
        Assert.Equal("until 20", log[4]);
        host.StepFrames(3);
        Assert.Equal(5, log.Count);
        // Finished after frame 23, but the routine does not move until the next step resumes it.
        request.Finish();
        host.Step();
        Assert.Equal(new[] { "request 24 True", "nested 24" }, log.Skip(5));
        // The outer routine counts as running while it waits for the nested one.
        Assert.True(routine.IsRunning);
        host.Step();
        Assert.Equal("after nested 25", log[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void ScaledWaitsFollowTheTimeScaleAndRealtimeWaitsDoNot()
    {
        var host = EngineHost.CreateHeadless();
        // At half speed a frame adds a sixtieth of a second of scaled time, so one second takes 60
        // frames. The realtime wait ignores the scale and ends after 30.
        Time.TimeScale = 0.5f;
        int scaledAt = 0, realAt = 0;
        IEnumerator Wait(object instruction, Action done) { yield return instruction; done(); }
        Routines.Start(Wait(new WaitForSeconds(1), () => scaledAt = Frame));
        Routines.Start(Wait(new WaitForSecondsRealtime(1), () => realAt = Frame));
        host.StepFrames(60);
        Assert.Equal(30, realAt);
        Assert.Equal(60, scaledAt);
    }

    [Fact]
    public void RoutineStopsWhenItsOwnerIsDisabledDeactivatedOrDestroyed()
    {
        var host = EngineHost.CreateHeadless();
        int ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }

        var go = new GameObject("owner");
        var owner = go.AddComponent<Host>();
        // The first tick comes within this call and two more with the next two frames. That makes
        // 3, and the count must stay there once the owner is disabled.
        var a = owner.StartCoroutine(Count());
        host.StepFrames(2);
        owner.Enabled = false;
        owner.Enabled = true;                           // re-enabling does not revive it
        host.StepFrames(2);
        Assert.True(a.IsDone);
        Assert.Equal(3, ticks);

        var b = owner.StartCoroutine(Count());
        // Deactivation stops the routine at once: it is checked without a step in between.
        go.SetActive(false);
        Assert.True(b.IsDone);

        go.SetActive(true);
        var c = owner.StartCoroutine(Count());
        GameObject.Destroy(go);
        // The routine of the destroyed owner is checked only after a frame has run.
        host.Step();
        Assert.True(c.IsDone);

        // Refused on an inactive owner; a plain routine (no owner) keeps running.
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        // A refused start gives back a coroutine that is already done, not null, so callers can
        // read it without a check.
        Assert.True(hidden.AddComponent<Host>().StartCoroutine(Count()).IsDone);
        var free = Routines.Start(Count());
        host.StepFrames(3);
        Assert.True(free.IsRunning);
    }

    [Fact]
    public void StopFromInsideAndOutsideRunsFinallyAndAFaultingRoutineOnlyEndsItself()
    {
        var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        var owner = new GameObject("o").AddComponent<Host>();

        IEnumerator Guarded()
        {
            // Stopping must dispose the enumerator: only that runs the finally block of a body
            // that is waiting at a yield.
            try { while (true) yield return null; }
            finally { log.Add("finally"); }
        }
        IEnumerator Faulty() { yield return null; throw new InvalidOperationException("boom"); }
        // Waiting on another coroutine ends when that one is done, even if it was stopped and did
        // not finish.
        IEnumerator Waiter(Coroutine other) { yield return other; log.Add($"other done {Frame}"); }

        var guarded = owner.StartCoroutine(Guarded());
        var faulty = Routines.Start(Faulty());
        Routines.Start(Waiter(guarded));
        // Faulty throws in this frame. The step itself must not throw, and Guarded and Waiter go
        // on.
        host.Step();
        Assert.True(faulty.IsDone);
        // The finally block runs inside this call, as the log is compared before another frame.
        // Waiter notices only in frame 2.
        owner.StopCoroutine(guarded);
        Assert.Equal(new[] { "finally" }, log);
        host.Step();
        Assert.Equal("other done 2", log[^1]);

        Coroutine? self = null;
        IEnumerator StopsItself()
        {
            yield return null;
            // Stopping from inside takes effect at the next yield, because a running enumerator
            // cannot be cut off in the middle of a step.
            self!.Stop();
            log.Add("rest of the step");   // a step always runs to its next yield
            yield return null;
            log.Add("never");
        }
        self = Routines.Start(StopsItself());
        // The first step reaches the Stop; the second would log "never" if the routine were still
        // resumed.
        host.Step();
        host.Step();
        Assert.True(self.IsDone);
        Assert.Contains("rest of the step", log);
        Assert.DoesNotContain("never", log);
    }

    [Fact]
    public void ADelayedCallRunsWhenAsLongAWaitEnds_StopsWithItsOwner_AndMadeAgainAllocatesNothing()
    {
        var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        IEnumerator Wait(float s) { yield return new WaitForSeconds(s); log.Add($"routine {s} {Frame}"); }
        // The state comes in as an argument, so one delegate serves all the calls and need not
        // capture anything for each.
        Action<object?> call = o => log.Add($"call {o} {Frame}");
        foreach (float s in new[] { 0f, 0.2f, 1f })
        {
            // For each delay the routine is started before the call is made, and the log expects
            // that order within the shared frame.
            Routines.Start(Wait(s));
            Routines.After(s, call, s);
        }
        host.StepFrames(40);
        // In frames the delays are 0.2 × 30 = 6 and 1 × 30 = 30; a delay of zero still waits for
        // the first frame.
        Assert.Equal(new[] { "routine 0 1", "call 0 1", "routine 0.2 6", "call 0.2 6", "routine 1 30", "call 1 30" }, log);

        var go = new GameObject("owner");
        var owner = go.AddComponent<Host>();
        Routines.After(0.1f, call, "owned", owner);
        Routines.After(0.1f, call, "kept", owner);
        // Delayed calls count among the owner's coroutines, so this drops both pending ones.
        owner.StopAllCoroutines();
        // Each way to lose a call gets its own label: this one is pending when the owner is
        // deactivated, and "refused" is made when the owner is already inactive.
        Routines.After(0.1f, call, "hidden", owner);
        go.SetActive(false);
        Routines.After(0.1f, call, "refused", owner);
        host.StepFrames(10);
        Assert.DoesNotContain(log, l => l.Contains("owned") || l.Contains("kept") || l.Contains("hidden") || l.Contains("refused"));

        var faulty = new Action<object?>(_ => throw new InvalidOperationException("boom"));
        // The faulty call is queued first, so the one after it shows that an exception does not
        // keep later calls from running.
        Routines.After(0f, faulty);
        Routines.After(0f, call, "after the fault");
        host.StepFrames(2);
        Assert.Contains(log, l => l.StartsWith("call after the fault"));

        int calls = 0;
        // Made once outside the measured part, since creating the delegate in the loop would
        // itself allocate.
        Action<object?> count = _ => calls++;
        LeastBytes.AtMost(0, () =>
        {
            calls = 0;
            // Three rounds before the first reading let first-use allocations happen uncounted. A
            // delay of 0.1 s is three frames, so five frames finish each call before the next is
            // made and its storage can be used again.
            for (int i = 0; i < 3; i++) { Routines.After(0.1f, count); host.StepFrames(5); }
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++) { Routines.After(0.1f, count); host.StepFrames(5); }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // 3 warming rounds and 10 measured ones. The count is set to zero at the start of the
        // delegate, so 13 holds even if it is run more than once.
        Assert.Equal(13, calls);
    }
}
