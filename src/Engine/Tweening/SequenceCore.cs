namespace Engine;

/// <summary>
/// A timeline of member tweens and callbacks. Members are placed when they are added (their delay,
/// duration and loops as they are then; endless members play one loop) and are driven only by the
/// sequence. Restart loops replay the timeline; yoyo loops play it backwards every second loop;
/// incremental loops replay it like restart loops. Its own ease is linear unless set.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private struct Entry
    {
        public TweenCore? Tween;
        public Action? Callback;
        public double Start;
        public double End;
    }

    private readonly List<Entry> _entries = new();
    private double _end;
    private double _lastStart;
    private double _lastHead = -1;
    private int _lastLoop;

    internal static SequenceCore Create()
    {
        var s = TweenPool<SequenceCore>.Get();
        s.Setup(0f, null);
        s.Ease = Ease.Linear; // the timeline plays evenly unless an ease is set
        return s;
    }

    internal bool CanAdd(TweenCore t) => !Started && t != this && t.Parent == null && !t.Killed && !(t is SequenceCore s && s.Contains(this));

    private bool Contains(TweenCore t)
    {
        foreach (var e in _entries)
            if (e.Tween == t || (e.Tween is SequenceCore s && s.Contains(t))) return true;
        return false;
    }

    internal void Add(TweenCore t, double? at, bool join)
    {
        if (t.Loops < 0) t.Loops = 1;
        double start = at ?? (join ? _lastStart : _end);
        if (start < 0) start = 0;
        t.Parent = this;
        t.Paused = false;
        Tweens.MarkDirty(); // leaves the engine's own list
        double end = start + t.Delay + t.FullDuration;
        _entries.Add(new Entry { Tween = t, Start = start, End = end });
        _lastStart = start;
        _end = Math.Max(_end, end);
        Duration = (float)_end;
    }

    internal void AddInterval(float seconds)
    {
        if (!(seconds > 0) || Started) return;
        _end += seconds;
        Duration = (float)_end;
    }

    internal void AddCallback(Action callback, double? at)
    {
        if (Started) return;
        double start = Math.Max(0, at ?? _end);
        _entries.Add(new Entry { Callback = callback, Start = start });
        _end = Math.Max(_end, start);
        Duration = (float)_end;
    }

    protected override void Begin() { }

    protected override void OnRestart()
    {
        _lastHead = -1;
        _lastLoop = 0;
    }

    protected override void Render(float eased, int loop)
    {
        int gen = Generation;
        if (loop != _lastLoop && LoopType != LoopType.Yoyo)
        {
            // A new pass: finish the previous one, then play again from the start.
            if (loop > _lastLoop && _lastHead < _end) RenderHead(_end);
            if (gen != Generation) return;
            _lastHead = -1;
        }
        _lastLoop = loop;
        RenderHead(eased * _end);
    }

    private void RenderHead(double head)
    {
        int gen = Generation;
        double prev = _lastHead;
        _lastHead = head;
        // Members not reached yet go back to their start first (latest first), so that members
        // that hold the playhead win when several tween the same value.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Tween is { Started: true } t && head < e.Start && (t.Position > 0 || t.IsComplete)) t.PlayInSequence(head - e.Start);
            if (gen != Generation) return;
        }
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Tween != null)
            {
                // Members already at their end stay there without being applied again.
                if (head >= e.Start && !(head >= e.End && e.Tween.IsComplete)) e.Tween.PlayInSequence(head - e.Start);
            }
            else if ((prev < e.Start && e.Start <= head) || (head <= e.Start && e.Start < prev))
            {
                Fire(e.Callback);
            }
            if (gen != Generation) return;
        }
    }

    protected override void OnKilled()
    {
        foreach (var e in _entries)
        {
            if (e.Tween is { Killed: false } t)
            {
                t.Killed = true;
                t.Generation++;
                Fire(t.OnKill);
                if (t is SequenceCore s) s.OnKilled();
            }
        }
    }

    internal override void Recycle()
    {
        foreach (var e in _entries)
        {
            var t = e.Tween;
            if (t == null) continue;
            t.Parent = null;
            t.Killed = true;
            if (!t.InList) t.Recycle(); // a member still in the engine's list is recycled when it leaves it
        }
        _entries.Clear();
        _end = _lastStart = 0;
        _lastHead = -1;
        _lastLoop = 0;
        ResetCore();
        TweenPool<SequenceCore>.Return(this);
    }
}
