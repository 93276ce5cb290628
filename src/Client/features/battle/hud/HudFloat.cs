using System.Numerics;

namespace Client;

/// <summary>
/// A floating number or ribbon of a display: it grows in, rises and then waits, inactive where it rose,
/// until a display shows the next one of its kind.
/// </summary>
public sealed class HudFloat : Component
{
    private readonly ZRTweener.ZRTweenCallBack _grown, _risen;
    private Vector3 _start, _end;

    public HudFloat()
    {
        _grown = Rise;
        _risen = Done;
    }

    /// <summary>A ribbon (else a number).</summary>
    public bool IsRibbon { get; internal set; }

    /// <summary>A number drawn with a row of digits (else only with its label).</summary>
    public bool HasDigits { get; internal set; }

    /// <summary>The text that spells the number while its digit pictures are missing (or names the ribbon's state).</summary>
    public Text? Label { get; internal set; }

    /// <summary>Whether it is on its way up (not waiting for reuse).</summary>
    public bool Floating { get; private set; }

    /// <summary>Grows in at <paramref name="start"/> (a popping one slower and springier), then rises to <paramref name="end"/>.</summary>
    internal void Float(RectTransform parent, Vector2 start, Vector2 end, bool popping)
    {
        _start = new Vector3(start, 0);
        _end = new Vector3(end, 0);
        Floating = true;
        var t = Transform;
        t.SetParent(parent, false);
        t.SetAsLastSibling();
        t.LocalEulerAngles = Vector3.Zero;
        t.LocalPosition = _start;
        GameObject.SetActive(true);
        ZRTweenAction.Instance.DOScale(t, Vector3.Zero, Vector3.One, popping ? 0.8f : 0.3f, Ease.OutElastic, 1f, _grown).RecycleWhenDone();
    }

    /// <summary>Waits under <paramref name="keeper"/> for its first showing.</summary>
    internal void Wait(RectTransform keeper)
    {
        Transform.SetParent(keeper, false);
        GameObject.SetActive(false);
        HudManager.Instance.Reuse(this);
    }

    private void Rise()
    {
        if (IsDestroyed) return;
        ZRTweenAction.Instance.DOLocalMove(Transform, _start, _end, 0.5f, Ease.Linear, 1f, _risen).RecycleWhenDone();
    }

    private void Done()
    {
        if (IsDestroyed) return;
        Floating = false;
        GameObject.SetActive(false);
        HudManager.Instance.Reuse(this);
    }
}
