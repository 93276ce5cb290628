namespace Engine;

/// <summary>Lets a handle set the start value of a value tween without knowing its math type.</summary>
internal interface IValueTween<T>
{
    void SetFrom(T from, bool relative);
}

/// <summary>Tweens a value read and written through a getter and a setter.</summary>
internal class ValueTween<T, TMath> : TweenCore, IValueTween<T>
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    internal Func<T>? Getter;
    internal Action<T>? Setter;
    internal T Start, End, Change;
    internal bool HasStart;      // the start value was given (from-tweens, plain value tweens)
    internal bool EndIsAbsolute; // From() swapped the ends: the end is the value the target had

    internal static ValueTween<T, TMath> Create(Func<T>? getter, Action<T> setter, T end, float duration, object? target)
    {
        var t = TweenPool<ValueTween<T, TMath>>.Get();
        t.Init(getter, setter, end, duration, target);
        return t;
    }

    internal void Init(Func<T>? getter, Action<T> setter, T end, float duration, object? target)
    {
        Setup(duration, target);
        Getter = getter;
        Setter = setter;
        End = end;
    }

    /// <summary>From-tween: starts at the given end value (or the current value plus it) and ends at the current value.</summary>
    internal void SwapFrom(bool relative)
    {
        if (Started || Getter == null) return;
        var current = Getter();
        Start = relative ? TMath.Add(current, End) : End;
        End = current;
        HasStart = true;
        EndIsAbsolute = true;
        Setter!(Start);
    }

    public void SetFrom(T from, bool relative)
    {
        if (Started) return;
        Start = relative && Getter != null ? TMath.Add(Getter(), from) : from;
        HasStart = true;
        Setter!(Start);
    }

    protected override void Begin()
    {
        if (!HasStart) Start = Getter != null ? Getter() : default;
        if (Relative && !EndIsAbsolute) End = TMath.Add(Start, End);
        AdjustEnds();
        Change = TMath.Sub(End, Start);
    }

    /// <summary>Rotation tweens rewrite the ends for their rotate mode.</summary>
    protected virtual void AdjustEnds() { }

    protected override void Render(float eased, int loop)
    {
        var v = TMath.Add(Start, TMath.Scale(Change, eased));
        if (LoopType == LoopType.Incremental && loop > 0) v = TMath.Add(v, TMath.Scale(Change, loop));
        if (Snapping) v = TMath.Round(v);
        Setter!(v);
    }

    protected void ResetValue()
    {
        ResetCore();
        Getter = null;
        Setter = null;
        Start = End = Change = default;
        HasStart = EndIsAbsolute = false;
    }

    internal override void Recycle()
    {
        ResetValue();
        TweenPool<ValueTween<T, TMath>>.Return(this);
    }
}
