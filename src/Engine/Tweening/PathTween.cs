/*
 * Turns a list of waypoints into a polyline with a table of running lengths, so the value is
 * placed by distance travelled and not by waypoint number. Create fills a pooled instance, Begin
 * reads the start and builds the tables, Render looks them up, and Recycle empties them before the
 * instance returns to the pool. Render relies on Begin having run, because the samples and their
 * lengths are built there and share one index.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Moves along a path from the start through the waypoints at even speed. A Catmull-Rom path is
/// sampled at 10 points per segment (the end points doubled as outer control points); a linear
/// path goes straight from point to point.
/// </summary>
internal sealed class PathTween : EffectTween
{
    internal const int SamplesPerSegment = 10;

    private readonly List<Vector3> _waypoints = new();
    private readonly List<Vector3> _samples = new();
    private readonly List<float> _lengths = new();
    private PathType _type;

    internal static PathTween Create(TweenAccess<Vector3> access, IReadOnlyList<Vector3> waypoints, float duration, PathType type, object? target)
    {
        var t = TweenPool<PathTween>.Get();
        t.InitEffect(access, duration, target);
        t._type = type;
        for (int i = 0; i < waypoints.Count; i++) t._waypoints.Add(waypoints[i]);
        return t;
    }

    protected override void Begin()
    {
        base.Begin();
        _samples.Clear();
        _lengths.Clear();
        _samples.Add(Start);
        // Relative waypoints are offsets from the start, not from the waypoint before: start x 10
        // with offsets 5 and 8 gives 15 and 18. The list is rewritten in place.
        if (Relative)
            for (int i = 0; i < _waypoints.Count; i++) _waypoints[i] += Start;
        int n = _waypoints.Count + 1; // the start is the first point
        for (int seg = 0; seg < n - 1; seg++)
        {
            var p1 = Point(seg);
            var p2 = Point(seg + 1);
            if (_type == PathType.Linear)
            {
                _samples.Add(p2);
                continue;
            }
            var p0 = Point(Math.Max(seg - 1, 0));
            var p3 = Point(Math.Min(seg + 2, n - 1));
            for (int j = 1; j <= SamplesPerSegment; j++)
                _samples.Add(CatmullRom(p0, p1, p2, p3, (float)j / SamplesPerSegment));
        }
        float total = 0;
        _lengths.Add(0);
        for (int i = 1; i < _samples.Count; i++)
        {
            total += Vector3.Distance(_samples[i - 1], _samples[i]);
            _lengths.Add(total);
        }
    }

    private Vector3 Point(int i) => i == 0 ? Start : _waypoints[i - 1];

    internal static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    protected override void Render(float eased, int loop)
    {
        int last = _samples.Count - 1;
        if (last <= 0) { Apply(Start); return; }
        float total = _lengths[last];
        if (total <= 0f) { Apply(_samples[last]); return; }
        // The clamp holds curves that overshoot, such as back and elastic, at the ends of the
        // path. With lengths 0, 10, 40 and eased 0.5, d is 20; the search stops at lo 1, hi 2, and
        // f is 10 / 30.
        float d = Math.Clamp(eased, 0f, 1f) * total;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= d) lo = mid; else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float f = span > 0f ? (d - _lengths[lo]) / span : 0f;
        Apply(Vector3.Lerp(_samples[lo], _samples[hi], f));
    }

    internal override void Recycle()
    {
        ResetEffect();
        _waypoints.Clear();
        _samples.Clear();
        _lengths.Clear();
        _type = PathType.CatmullRom;
        TweenPool<PathTween>.Return(this);
    }
}
