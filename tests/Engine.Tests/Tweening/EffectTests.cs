/*
 * Plays rotation, punch, shake, jump, path and sequence tweens on a headless engine and compares
 * what they write with values worked out by hand. Each test creates its host first, builds its
 * objects, starts a tween and then moves time, by Goto on the tween's handle or by stepping the
 * host, where 30 frames make one second. Where easing is set to linear, an expected value is a
 * plain fraction of the way. The sequence tests animate a plain Box through the To helper instead
 * of a transform.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class EffectTests
{
    /// <summary>
    /// Fast takes the shorter way round, +20°, and ends at 370 without wrapping. FastBeyond360
    /// takes the numbers as they are, 350 down to 10, so 180 is the middle. The two add modes treat
    /// 10 as an amount: 350 + 10 = 360.
    /// </summary>
    [Theory]
    // rotate mode, z at half time, z at the end (from 350° towards 10°)
    [InlineData(RotateMode.Fast, 360f, 370f)]
    [InlineData(RotateMode.FastBeyond360, 180f, 10f)]
    [InlineData(RotateMode.WorldAxisAdd, 355f, 360f)]
    [InlineData(RotateMode.LocalAxisAdd, 355f, 360f)]
    public void RotateModes(RotateMode mode, float half, float end)
    {
        var host = EngineHost.CreateHeadless();
        var rt = new GameObject("r").Transform;
        rt.LocalEulerAngles = new Vector3(0, 0, 350);
        var t = rt.TweenLocalRotate(new Vector3(0, 0, 10), 1f, mode).SetEase(Ease.Linear);
        t.Goto(0.5f, andPlay: true);
        Assert.Equal(half, rt.LocalEulerAngles.Z, 3);
        host.StepSeconds(0.5f);
        Assert.Equal(end, rt.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void IncrementalEndlessRotationSpinsAndWorldRotationCountsTheParents()
    {
        var host = EngineHost.CreateHeadless();
        var parent = new GameObject("p").Transform;
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        var child = new GameObject("c", parent).Transform;
        // Each incremental loop goes on from where the last one ended: 75 frames are 2.5 s, so the
        // angle is 2.5 × −360 = −900.
        child.TweenLocalRotate(new Vector3(0, 0, -360), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        var other = new GameObject("o", parent).Transform;
        // A world angle of 90° under a parent turned by 30° leaves 60° for the local angle.
        other.TweenRotate(new Vector3(0, 0, 90), 1f).SetEase(Ease.Linear);
        host.StepFrames(75);
        Assert.Equal(-900f, child.LocalEulerAngles.Z, 2);
        Assert.Equal(60f, other.LocalEulerAngles.Z, 3);
        Assert.Equal(90f, other.WorldRotationZ, 3);
    }

    [Theory]
    // elasticity, scale at 0.1 s (first swing's peak), at 0.3 s (second swing's peak)
    [InlineData(1f, 1.2f, 0.84f)]
    [InlineData(0f, 1.2f, 1f)]
    public void PunchSwingsAndSettlesWhereItStarted(float elasticity, float firstPeak, float secondPeak)
    {
        var host = EngineHost.CreateHeadless();
        var rt = new GameObject("p").Transform;
        // Five swings in 1 s last 0.2 s each, so they peak at 0.1 s and 0.3 s. The second is
        // weaker, 0.2 × 0.8 = 0.16: elasticity 1 carries it past the start to 0.84, elasticity 0
        // keeps it at 1.
        var t = rt.TweenPunchScale(new Vector3(0.2f, 0.2f, 0), 1f, vibrato: 5, elasticity: elasticity).SetEase(Ease.Linear);
        t.Goto(0.1f, andPlay: true);
        Assert.Equal(firstPeak, rt.LocalScale.X, 4);
        Assert.Equal(1f, rt.LocalScale.Z);
        t.Goto(0.3f, andPlay: true);
        Assert.Equal(secondPeak, rt.LocalScale.Y, 4);
        host.StepSeconds(1f);
        Assert.Equal(Vector3.One, rt.LocalScale);
    }

    [Fact]
    public void ShakeStaysWithinItsStrengthSnapsAndEndsAtTheStart()
    {
        var host = EngineHost.CreateHeadless();
        var rt = new GameObject("s").Transform;
        rt.AnchoredPosition = new Vector2(10, 20);
        rt.TweenShakeAnchorPos(2f, 100f, vibrato: 10, randomness: 90, snapping: true);
        float farthest = 0;
        // Two seconds are 60 frames; the loop stops one short because the last frame puts the
        // position back.
        for (int i = 0; i < 59; i++)
        {
            host.Step();
            var offset = rt.AnchoredPosition - new Vector2(10, 20);
            // The extra unit allows for snapping, which can move each axis by 0.5 and so lengthen
            // the offset by about 0.71.
            Assert.True(offset.Length() <= 100f + 1f, $"frame {i}: {offset}");
            Assert.Equal(MathF.Round(rt.AnchoredPosition.X), rt.AnchoredPosition.X);
            farthest = Math.Max(farthest, offset.Length());
        }
        // The upper bound alone would also pass for an object that never moved.
        Assert.True(farthest > 50f);
        host.Step();
        Assert.Equal(new Vector2(10, 20), rt.AnchoredPosition);
    }

    [Fact]
    public void JumpHopsAlongTheLine()
    {
        var host = EngineHost.CreateHeadless();
        var rt = new GameObject("j").Transform;
        var t = rt.TweenJumpAnchorPos(new Vector2(100, 0), jumpPower: 8, numJumps: 2, duration: 1f).SetEase(Ease.Linear);
        // Two hops share the second, so the first is at its full height of 8 after 0.25 s and
        // lands at 0.5 s.
        t.Goto(0.25f, andPlay: true);
        Assert.Equal(new Vector2(25, 8), rt.AnchoredPosition);
        t.Goto(0.5f, andPlay: true);
        Assert.Equal(50f, rt.AnchoredPosition.X, 4);
        Assert.Equal(0f, rt.AnchoredPosition.Y, 4);
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(100, 0), rt.AnchoredPosition);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void PathGoesThroughItsWaypoints(PathType type)
    {
        var host = EngineHost.CreateHeadless();
        var rt = new GameObject("p").Transform;
        // The path begins at the transform's current position, here the origin, which is not
        // listed; that makes two legs of 100.
        var points = new[] { new Vector3(100, 0, 0), new Vector3(100, 100, 0) };
        var t = rt.TweenLocalPath(points, 1f, type).SetEase(Ease.Linear);
        t.Goto(0.5f, andPlay: true);                 // both legs are equally long
        Assert.True(Vector3.Distance(points[0], rt.LocalPosition) < 0.5f, rt.LocalPosition.ToString());
        t.Goto(0.25f, andPlay: true);
        if (type == PathType.Linear) Assert.Equal(new Vector3(50, 0, 0), rt.LocalPosition);
        else Assert.True(MathF.Abs(rt.LocalPosition.Y) > 0.5f, "a curve, not the straight leg");
        host.StepSeconds(0.75f);
        Assert.Equal(points[1], rt.LocalPosition);
    }

    private sealed class Box { public float Value; }

    private static Tween To(Box b, float end, float duration) => Tweens.To(() => b.Value, v => b.Value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void SequencePlacesAppendJoinInsertIntervalAndCallbacks()
    {
        var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        Box a = new(), b = new(), c = new();
        var first = To(a, 10, 1f);
        var seq = Tweens.Sequence()
            .Append(first)                               // 0 – 1
            .Join(To(b, 5, 0.5f))                        // 0 – 0.5
            .AppendInterval(0.5f)                        // 1 – 1.5
            .AppendCallback(() => log.Add($"callback a={a.Value}"))
            .Append(To(a, 0, 1f))                        // 1.5 – 2.5, from 10
            .Insert(0.25f, To(c, 1, 0.25f));             // 0.25 – 0.5
        var t = seq.Tween.OnComplete(() => log.Add("done"));
        // Only appended parts add length here, 1 + 0.5 + 1; the joined and inserted tweens lie
        // within the first second.
        Assert.Equal(2.5f, t.Duration());
        first.Kill();                                    // members are driven by the sequence only
        host.StepFrames(15);
        Assert.Equal(5f, a.Value, 4);
        Assert.Equal(5f, b.Value, 4);
        Assert.Equal(1f, c.Value, 4);
        // Now at 1.5 s: the callback sees a at its full 10 because the member after it has not
        // moved it yet.
        host.StepFrames(30);
        Assert.Equal(new[] { "callback a=10" }, log);
        host.StepFrames(15);
        // At 2.0 s the second member is half way from 10 to 0. The box held 0 when that member was
        // made, so its start must be read when its turn comes.
        Assert.Equal(5f, a.Value, 4);
        host.StepFrames(15);
        Assert.Equal(0f, a.Value);
        Assert.Equal("done", log[^1]);
        Assert.False(first.IsActive);                    // killed with the sequence
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void SequenceLoopsReplayOrReverseTheTimeline(LoopType type)
    {
        var host = EngineHost.CreateHeadless();
        var a = new Box();
        int calls = 0;
        // Restart: head at 0.5 → the first member at half way. Yoyo: head at 2.0 → the second member half way back.
        var seq = Tweens.Sequence()
            .Append(To(a, 10, 1f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls++)
            .Append(To(a, 0, 1f));
        seq.Tween.SetLoops(2, type);
        host.StepFrames(90);                             // 3 s: 0.5 s into the second pass
        Assert.Equal(5f, a.Value, 3);
        // On the way back the head stands at 2.0 s and has not yet reached the callback at 1.5 s
        // again, so both loop types have one call.
        Assert.Equal(1, calls);
        host.StepFrames(60);
        Assert.Equal(2, calls);                          // the callback is passed again, either way
        Assert.Equal(0f, a.Value, 4);                    // the timeline's end, or its start played back
        Assert.False(seq.Tween.IsActive);
    }
}
