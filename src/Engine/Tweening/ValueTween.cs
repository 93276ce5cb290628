namespace Engine;

/// <summary>Lets a handle set the start value of a value tween without knowing its math type.</summary>
internal interface IValueTween<T>
{
    void SetFrom(T from, bool relative);
}

/// <summary>Tweens a value read and written through its <see cref="TweenAccess{T}"/>.</summary>
internal class ValueTween<T, TMath> : TweenCore, IValueTween<T>
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    internal TweenAccess<T> Access;
    internal T Start, End, Change;
    internal bool HasStart;      // the start value was given (from-tweens, plain value tweens)
    internal bool EndIsAbsolute; // From() swapped the ends: the end is the value the target had

    internal static ValueTween<T, TMath> Create(TweenAccess<T> access, T end, float duration, object? target)
    {
        var t = TweenPool<ValueTween<T, TMath>>.Get();
        t.Init(access, end, duration, target);
        return t;
    }

    internal void Init(TweenAccess<T> access, T end, float duration, object? target)
    {
        Setup(duration, target);
        Access = access;
        End = end;
    }

    /// <summary>From-tween: starts at the given end value (or the current value plus it) and ends at the current value.</summary>
    internal void SwapFrom(bool relative)
    {
        if (Started || !Access.CanGet) return;
        var current = Access.Get();
        Start = relative ? TMath.Add(current, End) : End;
        End = current;
        HasStart = true;
        EndIsAbsolute = true;
        Access.Set(Start);
    }

    public void SetFrom(T from, bool relative)
    {
        if (Started) return;
        Start = relative && Access.CanGet ? TMath.Add(Access.Get(), from) : from;
        HasStart = true;
        Access.Set(Start);
    }

    protected override void Begin()
    {
        if (!HasStart) Start = Access.CanGet ? Access.Get() : default;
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
        Access.Set(v);
    }

    protected void ResetValue()
    {
        ResetCore();
        Access = default;
        Start = End = Change = default;
        HasStart = EndIsAbsolute = false;
    }

    internal override void Recycle()
    {
        ResetValue();
        TweenPool<ValueTween<T, TMath>>.Return(this);
    }
}
