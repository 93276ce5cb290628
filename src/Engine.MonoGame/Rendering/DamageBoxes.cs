namespace Engine.MonoGame;

/// <summary>
/// A few boxes in target pixels that together hold every pixel a frame may change. A box added over
/// or beside one already held joins it; past <see cref="Max"/> the two whose union adds least are joined.
/// </summary>
public sealed class DamageBoxes
{
    public const int Max = 4;
    /// <summary>Boxes this close join: one draw over both is cheaper than two.</summary>
    private const int Near = 8;

    private readonly XRectangle[] _boxes = new XRectangle[Max + 1];

    public int Count { get; private set; }

    public XRectangle this[int i] => _boxes[i];

    /// <summary>Pixels the boxes hold (they never overlap).</summary>
    public long Area
    {
        get
        {
            long a = 0;
            for (int i = 0; i < Count; i++) a += (long)_boxes[i].Width * _boxes[i].Height;
            return a;
        }
    }

    public void Clear() => Count = 0;

    public void Add(XRectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        for (int i = 0; i < Count; i++)
        {
            if (!Touch(_boxes[i], box)) continue;
            box = XRectangle.Union(box, _boxes[i]);
            _boxes[i] = _boxes[--Count];
            // the grown box may now reach others
            i = -1;
        }
        _boxes[Count++] = box;
        if (Count > Max) JoinCheapestPair();
    }

    private static bool Touch(XRectangle a, XRectangle b) =>
        a.Left - Near < b.Right && b.Left - Near < a.Right && a.Top - Near < b.Bottom && b.Top - Near < a.Bottom;

    private void JoinCheapestPair()
    {
        int bi = 0, bj = 1;
        long best = long.MaxValue;
        for (int i = 0; i < Count; i++)
            for (int j = i + 1; j < Count; j++)
            {
                var u = XRectangle.Union(_boxes[i], _boxes[j]);
                long added = (long)u.Width * u.Height - (long)_boxes[i].Width * _boxes[i].Height - (long)_boxes[j].Width * _boxes[j].Height;
                if (added < best) { best = added; bi = i; bj = j; }
            }
        var joined = XRectangle.Union(_boxes[bi], _boxes[bj]);
        // bj > bi: taking bj out first leaves bi where it is
        _boxes[bj] = _boxes[--Count];
        _boxes[bi] = _boxes[--Count];
        Add(joined);
    }
}
