namespace Engine;

/// <summary>
/// A built armature: plays animations of its data by name with a play count, reports events,
/// and shows the animation's frames (if it has any) on an image of its object. An armature
/// whose data set is missing shows a placeholder (<see cref="Placeholder"/>, drawn as a neutral
/// silhouette standing on the origin) of <see cref="PlaceholderSize"/> canvas units instead, whatever the scale it is drawn
/// at, unless it is given the box of its figure (<see cref="PlaceholderBox"/>, <see cref="PlaceholderArea"/>); a figure without pictures shows the <see cref="FigureName"/> its caller gives.
/// </summary>
public sealed class Armature : Component
{
    private SkeletonAnimationData? _anim;
    private float _time;
    private int _loopsLeft; // 0 = forever
    private int _nextEvent, _frame = -1;
    private bool _completePending;
    private string _pendingName = "";

    public SkeletonData? Data { get; internal set; }
    public ArmatureData? ArmatureData { get; internal set; }
    public string ArmatureName { get; internal set; } = "";
    public bool IsEmpty => ArmatureData == null;

    /// <summary>Whether a frame of its animations has a picture (frames of missing sprites draw as labelled boxes).</summary>
    public bool HasPictures => ArmatureData?.HasPictures == true;

    /// <summary>Size in canvas units of the box an armature without data shows.</summary>
    public static readonly System.Numerics.Vector2 PlaceholderSize = new(200, 200);

    /// <summary>The labelled box shown in place of a missing data set (null when the armature has data).</summary>
    public Image? Placeholder { get; private set; }

    private bool _hidesMissing, _standsIn;

    /// <summary>
    /// Draws nothing where its art is missing (neither the placeholder nor the silhouettes of frames
    /// without pictures), as a part of a figure that shows one silhouette for all its parts.
    /// </summary>
    public bool HidesMissing
    {
        get => _hidesMissing;
        set { _hidesMissing = value; ShowMissing(); }
    }

    /// <summary>
    /// Draws the figure's one silhouette (the placeholder every figure without art shows) in place of its
    /// frames without pictures: the part that stands in for a figure whose parts have no art.
    /// </summary>
    public bool StandsIn
    {
        get => _standsIn;
        set
        {
            _standsIn = value;
            if (value && (Placeholder == null || Placeholder.IsDestroyed)) ShowPlaceholder();
            ShowMissing();
        }
    }

    private void ShowMissing()
    {
        if (Placeholder != null && !Placeholder.IsDestroyed) Placeholder.GameObject.SetActive(_standsIn || !_hidesMissing);
        if (GetComponent<Image>() is { } image) ShowOrHide(image);
    }

    // whether the frame image was turned off here (only that is turned on again: others may turn it off too)
    private bool _frameHidden;

    private void ShowOrHide(Image frame)
    {
        bool hide = (_hidesMissing || _standsIn) && frame.Sprite is { IsPlaceholder: true };
        if (hide && frame.Enabled) { frame.Enabled = false; _frameHidden = true; }
        else if (!hide && _frameHidden) { frame.Enabled = true; _frameHidden = false; }
    }

    /// <summary>Shows the missing figure's silhouette (<see cref="MissingArtLook"/>), kept at <see cref="PlaceholderSize"/> on screen.</summary>
    internal void ShowPlaceholder()
    {
        if (Placeholder != null && !Placeholder.IsDestroyed) return;
        var go = new GameObject("Placeholder", Transform) { Layer = GameObject.Layer };
        go.Transform.SizeDelta = PlaceholderSize;
        // stands on the armature's origin, where a figure's feet are
        go.Transform.Pivot = new System.Numerics.Vector2(0.5f, 0f);
        var image = go.AddComponent<Image>();
        image.Sprite = TemplateValues.PlaceholderSprite(ArmatureName);
        image.RaycastTarget = false;
        Placeholder = image;
        go.SetActive(_standsIn || !_hidesMissing);
        KeepPlaceholderSize();
        KeepSizeBeforeDrawing();
    }

    private Rect? _placeholderArea;

    /// <summary>
    /// Where the placeholder stands and how large it is, in this armature's own units (the box of the figure it
    /// stands in for, drawn at the figure's scale); null keeps it at <see cref="PlaceholderSize"/> on screen, on the origin.
    /// </summary>
    public Rect? PlaceholderArea
    {
        get => _placeholderArea;
        set
        {
            if (_placeholderArea == value) return;
            _placeholderArea = value;
            if (Placeholder != null && !Placeholder.IsDestroyed && value == null)
            {
                Placeholder.Transform.SizeDelta = PlaceholderSize;
                Placeholder.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
            KeepPlaceholderSize();
        }
    }

    private RectTransform? _placeholderBox;

    /// <summary>
    /// The box the figure is given: the placeholder takes that box's rectangle at the size the box's parent draws
    /// it (the rectangle without the box's own scale, the figure's), standing where <see cref="PlaceholderArea"/>'s
    /// feet are, else at the foot of the frame drawn (on the origin without data); null (or a destroyed box) leaves the
    /// size to <see cref="PlaceholderArea"/>.
    /// </summary>
    public RectTransform? PlaceholderBox
    {
        get => _placeholderBox;
        set
        {
            if (ReferenceEquals(_placeholderBox, value)) return;
            _placeholderBox = value;
            if (Placeholder != null && !Placeholder.IsDestroyed && value == null && _placeholderArea == null)
            {
                Placeholder.Transform.SizeDelta = PlaceholderSize;
                Placeholder.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
            KeepPlaceholderSize();
        }
    }

    /// <summary>The box's rectangle in this armature's own units, on the feet of the area, else of the frame drawn (the origin without data).</summary>
    private Rect? BoxArea()
    {
        if (_placeholderBox is not { } box || box.GameObject == null || box.GameObject.IsDestroyed) return null;
        var outer = box.Parent?.LossyScale ?? System.Numerics.Vector3.One;
        var own = Transform.LossyScale;
        static float Ratio(float a, float b) => MathF.Abs(b) < 1e-6f ? 1f : MathF.Abs(a / b);
        float w = box.Rect.width * Ratio(outer.X, own.X), h = box.Rect.height * Ratio(outer.Y, own.Y);
        var feet = _placeholderArea is { } a ? new System.Numerics.Vector2(a.center.X, a.yMin)
            : IsEmpty ? System.Numerics.Vector2.Zero : new System.Numerics.Vector2(Transform.Rect.center.X, Transform.Rect.yMin);
        return new Rect(feet.X - w / 2, feet.Y, w, h);
    }

    private void KeepPlaceholderSize()
    {
        bool placeholder = Placeholder != null && !Placeholder.IsDestroyed, label = NameLabel != null && !NameLabel.IsDestroyed;
        if (!placeholder && !label) return;
        var lossy = Transform.LossyScale;
        static float Inverse(float s) => MathF.Abs(s) < 1e-6f ? 1f : 1f / s;
        var scale = new System.Numerics.Vector3(Inverse(lossy.X), Inverse(lossy.Y), 1f);
        if (placeholder && (BoxArea() ?? _placeholderArea) is { } area)
        {
            var t = Placeholder!.Transform;
            if (t.LocalScale != System.Numerics.Vector3.One) t.LocalScale = System.Numerics.Vector3.One;
            if (t.SizeDelta != area.size) t.SizeDelta = area.size;
            var feet = new System.Numerics.Vector3(area.center.X, area.yMin, 0);
            if (t.LocalPosition != feet) t.LocalPosition = feet;
        }
        else if (placeholder && Placeholder!.Transform.LocalScale != scale) Placeholder.Transform.LocalScale = scale;
        if (!label) return;
        if (NameLabel!.Transform.LocalScale != scale) NameLabel.Transform.LocalScale = scale;
        // just above the feet of the silhouette or of a figure drawn from its frames
        var local = IsEmpty
            ? new System.Numerics.Vector3(0, NameHeight * scale.Y, 0)
            : new System.Numerics.Vector3(Transform.Rect.center.X, Transform.Rect.yMin + NameHeight * scale.Y, 0);
        if (NameLabel.Transform.LocalPosition != local) NameLabel.Transform.LocalPosition = local;
    }

    public override void LateUpdate() => KeepPlaceholderSize();

    private bool _sizeDue;

    /// <summary>
    /// A figure made during a frame gets no late update before it has started, the next frame; whatever scale
    /// it was given after its placeholder or name was made is matched before this frame is drawn.
    /// </summary>
    private void KeepSizeBeforeDrawing()
    {
        if (Started || _sizeDue) return;
        _sizeDue = true;
        FrameLoop.Layout += KeepSizeOnce;
    }

    private void KeepSizeOnce()
    {
        FrameLoop.Layout -= KeepSizeOnce;
        _sizeDue = false;
        if (!IsDestroyed) KeepPlaceholderSize();
    }

    /// <summary>Canvas height of the name a figure without pictures shows.</summary>
    public const float NameHeight = 40;

    /// <summary>The name shown on a figure without pictures (null when none was given).</summary>
    public Text? NameLabel { get; private set; }

    /// <summary>
    /// The name of the character the armature draws (from the caller's own table), shown on it while it
    /// has no pictures (no data, or frames whose art is missing); empty or null shows none.
    /// </summary>
    public string? FigureName
    {
        get => NameLabel?.Content;
        set
        {
            if (string.IsNullOrEmpty(value) || HasPictures)
            {
                if (NameLabel != null && !NameLabel.IsDestroyed) NameLabel.GameObject.SetActive(false);
                return;
            }
            if (NameLabel == null || NameLabel.IsDestroyed)
            {
                var go = new GameObject("FigureName", Transform) { Layer = GameObject.Layer };
                go.Transform.SizeDelta = new System.Numerics.Vector2(PlaceholderSize.X, NameHeight);
                var text = go.AddComponent<Text>();
                text.FontSize = 28;
                text.Alignment = TextAnchor.MiddleCenter;
                text.HorizontalOverflow = HorizontalWrapMode.Overflow;
                text.Color = new Color(0.96f, 0.93f, 0.88f, 1f);
                text.RaycastTarget = false;
                // light with a dark edge: it reads on the silhouette and on whatever lies around it
                var edge = go.AddComponent<Outline>();
                edge.EffectColor = new Color(0.12f, 0.10f, 0.11f, 1f);
                NameLabel = text;
            }
            NameLabel.GameObject.SetActive(true);
            NameLabel.Content = value;
            KeepPlaceholderSize();
            KeepSizeBeforeDrawing();
        }
    }

    private readonly ColorTransform _colorTransform = new();

    /// <summary>The colour change of the drawing (a copy is kept); its tint goes on the frames and the placeholder.</summary>
    public ColorTransform ColorTransform
    {
        get => _colorTransform;
        set
        {
            _colorTransform.CopyFrom(value);
            var tint = _colorTransform.Tint;
            if (GetComponent<Image>() is { } image) image.Color = tint;
            if (Placeholder != null && !Placeholder.IsDestroyed) Placeholder.Color = tint;
        }
    }

    /// <summary>Speed of this armature's animations (1 = as authored).</summary>
    public float TimeScale { get; set; } = 1f;
    public bool IsPlaying { get; private set; }
    public string? CurrentAnimation => _anim?.Name;
    /// <summary>Seconds into the current loop.</summary>
    public float CurrentTime => _time;

    public event Action<Armature, ArmatureEvent>? Event;

    public IEnumerable<string> AnimationNames => ArmatureData?.Animations.Keys ?? Enumerable.Empty<string>();
    public bool HasAnimation(string name) => ArmatureData?.Animations.ContainsKey(name) == true;

    /// <summary>
    /// Plays an animation <paramref name="playTimes"/> times: −1 uses the data's own count,
    /// 0 loops forever. A missing animation logs, draws nothing and completes in the next frame
    /// when a finite count was asked for.
    /// </summary>
    private HashSet<string>? _missing;
    // the warnings of animations it lacks, made ahead by ReadyMissingWarnings
    private Dictionary<string, string>? _warnings;

    private HashSet<string> MissingAsked => ArmatureData?.MissingAsked ?? (_missing ??= new HashSet<string>(StringComparer.Ordinal));

    private string MissingWarning(string animation) => $"armature '{ArmatureName}': no animation '{animation}'";

    /// <summary>
    /// Makes ahead the warning line of each of <paramref name="animations"/> it lacks, so that the first play of one
    /// logs without making its text. Nothing is logged until one of them is played.
    /// </summary>
    public void ReadyMissingWarnings(params ReadOnlySpan<string> animations)
    {
        int missing = 0;
        foreach (var animation in animations)
        {
            if (HasAnimation(animation) && Data is not { IsDisposed: true }) continue;
            _warnings ??= new Dictionary<string, string>(StringComparer.Ordinal);
            if (_warnings.TryAdd(animation, MissingWarning(animation))) missing++;
        }
        if (missing == 0) return;
        var asked = MissingAsked;
        asked.EnsureCapacity(asked.Count + missing);
        Debug.MakeRoomForOnce(missing);
    }

    public void Play(string animation, int playTimes = -1)
    {
        if (ArmatureData == null || Data is { IsDisposed: true } || !ArmatureData.Animations.TryGetValue(animation, out var anim))
        {
            // warned only the first time an armature of this data (or this armature) misses the animation
            if (MissingAsked.Add(animation))
            {
                string line = _warnings != null && _warnings.TryGetValue(animation, out var made) ? made : MissingWarning(animation);
                Debug.LogWarningOnce(line, line);
            }
            IsPlaying = false;
            _anim = null;
            _completePending = playTimes > 0;
            _pendingName = animation;
            return;
        }
        _anim = anim;
        _time = 0;
        _nextEvent = 0;
        _frame = -1;
        _loopsLeft = playTimes < 0 ? anim.PlayTimes : playTimes;
        _completePending = false;
        IsPlaying = true;
        Raise(ArmatureEventType.Start, anim.Name);
        ShowFrameAt(0);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Shows the first frame of the data's first animation without playing it (the armature's rest pose).</summary>
    internal void ShowRestPose()
    {
        if (ArmatureData?.DefaultAnimation is not { } name || !ArmatureData.Animations.TryGetValue(name, out var anim)) return;
        var playing = _anim;
        _anim = anim;
        ShowFrameAt(0);
        _anim = playing;
        _frame = -1;
    }

    /// <summary>Stops and removes the armature's object.</summary>
    public void Dispose()
    {
        IsPlaying = false;
        _anim = null;
        GameObject.Destroy(GameObject);
    }

    public override void Update()
    {
        if (_completePending)
        {
            _completePending = false;
            Raise(ArmatureEventType.Complete, _pendingName);
        }
        if (!IsPlaying || _anim == null) return;
        if (Data is { IsDisposed: true }) { IsPlaying = false; return; }
        float dt = Time.DeltaTime * Math.Max(0f, TimeScale);
        if (dt <= 0) return;
        float duration = _anim.Duration;
        _time += dt;
        while (IsPlaying)
        {
            FireEventsUpTo(Math.Min(_time, duration));
            if (_time < duration || duration <= 0 && _time < 1e-6f) break;
            if (_loopsLeft == 1)
            {
                IsPlaying = false;
                _time = duration;
                ShowFrameAt(duration);
                Raise(ArmatureEventType.Complete, _anim.Name);
                return;
            }
            if (_loopsLeft > 1) _loopsLeft--;
            _time = duration <= 0 ? 0 : _time - duration;
            _nextEvent = 0;
            _frame = -1;
            Raise(ArmatureEventType.LoopComplete, _anim.Name);
            if (duration <= 0) break;
        }
        if (IsPlaying) ShowFrameAt(_time);
    }

    private void FireEventsUpTo(float t)
    {
        var events = _anim!.Events;
        while (_nextEvent < events.Count && events[_nextEvent].Time <= t)
        {
            Raise(ArmatureEventType.Frame, _anim.Name, events[_nextEvent].Name);
            _nextEvent++;
        }
    }

    private void ShowFrameAt(float t)
    {
        var frames = _anim?.Frames;
        if (frames == null || frames.Count == 0) return;
        int i = 0;
        while (i + 1 < frames.Count && frames[i + 1].Time <= t) i++;
        if (i == _frame) return;
        _frame = i;
        var frame = frames[i];
        var image = GetComponent<Image>() ?? AddDisplay();
        image.Sprite = frame.Sprite;
        ShowOrHide(image);
        if (frame.Size is { } size) Transform.SizeDelta = size;
        else image.SetNativeSize();
        if (frame.Position is { } pos) Transform.AnchoredPosition = pos * (ArmatureData?.Scale ?? 1f);
    }

    private Image AddDisplay()
    {
        var image = GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private void Raise(ArmatureEventType type, string animation, string name = "")
    {
        try { Event?.Invoke(this, new ArmatureEvent(type, animation, name)); }
        catch (Exception e) { Debug.LogError($"armature '{ArmatureName}' event handler failed: {e}"); }
    }
}
