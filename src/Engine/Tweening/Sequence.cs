namespace Engine;

/// <summary>
/// Handle on a sequence: a timeline of tweens and callbacks, built before it starts (at its first
/// update). Added tweens belong to it from then on. Use <see cref="Tween"/> (or the
/// implicit conversion) for its loops, ease, callbacks and control.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween _tween;

    internal Sequence(SequenceCore core) => _tween = new Tween(core);

    public Tween Tween => _tween;
    public static implicit operator Tween(Sequence s) => s._tween;

    private SequenceCore? Core => _tween.Live as SequenceCore;

    /// <summary>Places the tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Add(tween, null, false);

    /// <summary>Places the tween at the start of the previously added tween, playing alongside it.</summary>
    public Sequence Join(Tween tween) => Add(tween, null, true);

    /// <summary>Places the tween at <paramref name="atTime"/> seconds.</summary>
    public Sequence Insert(float atTime, Tween tween) => Add(tween, float.IsFinite(atTime) ? Math.Max(0, atTime) : 0, false);

    /// <summary>Adds an empty gap at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Core?.AddInterval(seconds);
        return this;
    }

    /// <summary>Runs the callback when the playhead reaches the current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (callback != null) Core?.AddCallback(callback, null);
        return this;
    }

    /// <summary>Runs the callback when the playhead reaches <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (callback != null) Core?.AddCallback(callback, float.IsFinite(atTime) ? Math.Max(0, atTime) : 0);
        return this;
    }

    private Sequence Add(Tween tween, double? at, bool join)
    {
        var seq = Core;
        var t = tween.Live;
        if (seq == null || t == null) return this;
        if (!seq.CanAdd(t))
        {
            Debug.LogWarning("tween not added to the sequence: it belongs to another sequence, is this sequence, or the sequence has started");
            return this;
        }
        seq.Add(t, at, join);
        return this;
    }
}
