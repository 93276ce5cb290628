using System.Numerics;

namespace Engine;

/// <summary>
/// A pan (drag) recogniser of the touch-gesture recogniser (<see cref="TouchGestures"/>): a press
/// inside <see cref="BoundaryFrame"/> (anywhere when it has none) starts a pan, and while the
/// pointer stays down every frame in which it moved raises <see cref="Recognized"/> with the
/// movement since the previous event in <see cref="DeltaTranslation"/>. Positions are reference
/// canvas units (1920×1080, y up). A disabled recogniser ignores the pointer and drops its pan.
/// </summary>
public sealed class PanRecognizer
{
    private bool _tracking;
    private Vector2 _last;
    private bool _enabled = true;

    /// <summary>Where a pan may start, in canvas units; null for the whole screen.</summary>
    public Rect? BoundaryFrame { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value) _tracking = false;
        }
    }

    /// <summary>Movement since the previous event of this pan.</summary>
    public Vector2 DeltaTranslation { get; private set; }

    /// <summary>The pointer's position at the last event.</summary>
    public Vector2 Position => _last;

    public bool IsPanning => _tracking;

    /// <summary>Raised each frame the pointer moved during a pan.</summary>
    public event Action<PanRecognizer>? Recognized;

    /// <summary>Raised when the pointer is released after a pan began.</summary>
    public event Action<PanRecognizer>? Ended;

    internal void Process()
    {
        if (!_enabled) return;
        var at = Screen.ScreenToCanvas(Input.PointerPosition);
        if (Input.PointerDownThisFrame)
        {
            _tracking = BoundaryFrame is not { } box || box.Contains(at);
            _last = at;
            return;
        }
        if (!_tracking) return;
        if (!Input.PointerHeld)
        {
            _tracking = false;
            Raise(Ended);
            return;
        }
        var delta = at - _last;
        if (delta == Vector2.Zero) return;
        DeltaTranslation = delta;
        _last = at;
        Raise(Recognized);
    }

    private void Raise(Action<PanRecognizer>? handler)
    {
        try { handler?.Invoke(this); }
        catch (Exception e) { Debug.LogError($"pan recogniser handler failed: {e}"); }
    }
}
