namespace Client;

/// <summary>
/// A reusable handle on one running tween. Setters return the handle so calls chain. A handle is
/// taken from <see cref="ZRTweenManager"/> and goes back there only through <see cref="Recycle"/>,
/// so a caller may keep it (and recycle it) long after its tween ended.
/// </summary>
public sealed class ZRTweener
{
    /// <summary>Runs once when a tween completes.</summary>
    public delegate void ZRTweenCallBack();

    /// <summary>The handle is in the pool, free for reuse.</summary>
    public bool isFree = true;

    /// <summary>The engine tween this handle controls (the default when none).</summary>
    public Tween tweener;

    private ZRTweenCallBack? _onComplete;
    private bool _completed;
    private bool _recycleWhenDone;
    // set while the handle itself kills the tween it lets go of: that tween's kill is not this handle's end
    private bool _lettingGo;
    private readonly Action _onTweenComplete, _onTweenKill;

    public ZRTweener()
    {
        _onTweenComplete = Completed;
        _onTweenKill = Ended;
    }

    /// <summary>Takes control of <paramref name="tween"/>: its completion marks the handle complete and runs the callback.</summary>
    public ZRTweener SetTweener(Tween tween)
    {
        _recycleWhenDone = false;
        if (tweener.IsActive && tweener != tween) LetGo();
        tweener = tween;
        _completed = false;
        _onComplete = null;
        tween.OnComplete(_onTweenComplete).OnKill(_onTweenKill);
        return this;
    }

    /// <summary>
    /// For a handle its caller does not keep: it goes back to the pool by itself once its tween
    /// has ended, after the completion callback or when the tween was stopped (its target destroyed).
    /// </summary>
    public ZRTweener RecycleWhenDone()
    {
        if (isFree) return this;
        if (!tweener.IsActive) Recycle();
        else _recycleWhenDone = true;
        return this;
    }

    public ZRTweener SetDelay(float delay)
    {
        tweener.SetDelay(delay);
        return this;
    }

    /// <summary>Loops (−1: endless) and how each repeats.</summary>
    public ZRTweener SetLoop(int loops, LoopType loopType)
    {
        tweener.SetLoops(loops, loopType);
        return this;
    }

    /// <summary>What runs when the tween completes (replaces an earlier one).</summary>
    public ZRTweener OnComplete(ZRTweenCallBack? callBack)
    {
        _onComplete = callBack;
        return this;
    }

    /// <summary>The curve and its extra parameter (overshoot of back curves, amplitude of elastic ones).</summary>
    public ZRTweener SetEase(Ease ease, float overshoot)
    {
        tweener.SetEase(ZRTweenAction.CheckEase(ease), overshoot);
        return this;
    }

    /// <summary>True once the tween has run to its end; false while it runs or when it was stopped.</summary>
    public bool IsComplete() => _completed;

    /// <summary>Stops the tween (no completion) and gives the handle back to the pool.</summary>
    public void Recycle() => ZRTweenManager.RecycleTweener(this);

    /// <summary>Stops the tween without completing it and forgets it.</summary>
    internal void Release()
    {
        if (tweener.IsActive) LetGo();
        tweener = default;
        _onComplete = null;
        _completed = false;
        _recycleWhenDone = false;
    }

    // a tween the handle let go of was killed then, so only the current tween completes or ends here
    private void LetGo()
    {
        _lettingGo = true;
        try { tweener.Kill(false); }
        finally { _lettingGo = false; }
    }

    private void Completed()
    {
        _completed = true;
        _onComplete?.Invoke();
    }

    private void Ended()
    {
        if (!_lettingGo && _recycleWhenDone) ZRTweenManager.RecycleTweener(this);
    }
}
