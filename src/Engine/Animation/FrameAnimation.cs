namespace Engine;

/// <summary>
/// Flip-book animation of an image: shows <see cref="Frames"/> one after another at
/// <see cref="Fps"/>, once or looping, with per-frame events and an end callback.
/// </summary>
public sealed class FrameAnimation : Component
{
    private readonly Dictionary<int, Action> _frameEvents = new();
    private float _time;
    private int _frame = -1;

    [Authored] public List<Sprite> Frames { get; set; } = new();
    [Authored] public float Fps { get; set; } = 12f;
    [Authored] public bool Loop { get; set; } = true;
    [Authored] public bool PlayOnEnable { get; set; }
    /// <summary>Resizes the image to each frame's native size.</summary>
    [Authored] public bool NativeSize { get; set; }
    [Authored] public bool UnscaledTime { get; set; }
    /// <summary>The image that shows the frames; the image on this object when not set.</summary>
    [Authored] public Image? Target { get; set; }

    public bool IsPlaying { get; private set; }
    /// <summary>Index of the frame shown (−1 before the first).</summary>
    public int CurrentFrame => _frame;
    /// <summary>Runs when a non-looping animation has shown its last frame for its time.</summary>
    public Action? OnEnd { get; set; }
    /// <summary>Raised with the index of every frame entered.</summary>
    public event Action<int>? FrameChanged;

    public void AddFrameEvent(int frame, Action action) =>
        _frameEvents[frame] = _frameEvents.TryGetValue(frame, out var old) ? old + action : action;

    public void ClearFrameEvents() => _frameEvents.Clear();

    public override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying) Play();
    }

    /// <summary>Starts from the first frame, or resumes when paused.</summary>
    public void Play()
    {
        if (Frames.Count == 0) return;
        IsPlaying = true;
        if (_frame < 0 || _frame >= Frames.Count) ShowFrame(0);
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _time = 0;
        _frame = -1;
        if (Frames.Count > 0) Apply(0);
    }

    /// <summary>Back to the first frame, keeping the play state.</summary>
    public void Rewind()
    {
        _time = 0;
        _frame = -1;
        if (Frames.Count > 0) ShowFrame(0);
    }

    public override void Update()
    {
        if (!IsPlaying || Frames.Count == 0 || Fps <= 0) return;
        _time += UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float frameTime = 1f / Fps;
        while (IsPlaying && _time >= frameTime)
        {
            _time -= frameTime;
            int next = _frame + 1;
            if (next >= Frames.Count)
            {
                if (!Loop)
                {
                    IsPlaying = false;
                    _time = 0;
                    var end = OnEnd;
                    try { end?.Invoke(); }
                    catch (Exception e) { Debug.LogError($"{this} end callback failed: {e}"); }
                    return;
                }
                next = 0;
            }
            ShowFrame(next);
        }
    }

    private void ShowFrame(int index)
    {
        _frame = index;
        Apply(index);
        try
        {
            FrameChanged?.Invoke(index);
            if (_frameEvents.TryGetValue(index, out var a)) a();
        }
        catch (Exception e) { Debug.LogError($"{this} frame event failed: {e}"); }
    }

    private void Apply(int index)
    {
        var image = Target ?? GetComponent<Image>();
        if (image == null) return;
        image.Sprite = Frames[index];
        if (NativeSize) image.SetNativeSize();
    }
}
