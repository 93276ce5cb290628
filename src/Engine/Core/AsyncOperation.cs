namespace Engine;

/// <summary>Work that completes in a later frame on the main thread.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }
    public float Progress { get; private set; }
    public string? Error { get; protected set; }

    /// <summary>Runs on completion; at once when already done.</summary>
    public event Action<AsyncOperation> Completed
    {
        add { if (IsDone) value(this); else _completed += value; }
        remove { _completed -= value; }
    }

    protected internal void SetProgress(float p) => Progress = Math.Clamp(p, 0f, 1f);

    protected internal void Complete(string? error = null)
    {
        if (IsDone) return;
        Error = error;
        Progress = 1f;
        IsDone = true;
        var c = _completed;
        _completed = null;
        try { c?.Invoke(this); }
        catch (Exception e) { Debug.LogError("completion callback failed: " + e); }
    }
}
