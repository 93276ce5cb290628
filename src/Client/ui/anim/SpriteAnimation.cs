
namespace Client;

/// <summary>
/// Shows a list of frames on the image of its object at <see cref="framesPerSecond"/>, looping or
/// once (then the sequence's callback runs). Entering a frame hands each of its events to the
/// command of its kind (<see cref="ExecuteGenertor"/>) with this component as dispatcher.
/// </summary>
public sealed class SpriteAnimation : ZREventDispatcherComponent
{
    public List<Gui.SpriteInfo> lstSprite = new();
    public bool bIsActive;
    public float delta;
    [Authored] public int fps = 12;
    public int index;
    public bool bIsPause;
    [Authored] public bool bIsLoop;
    [Authored] public bool bIsSnap;
    public Image? sprite;
    public Action? callBack;
    [Authored] public float rate = 1f;

    public override void Awake() => sprite ??= GetComponent<Image>();

    public void InitSpriteInfo(SequenceInfo? info)
    {
        Reset();
        lstSprite = info?.lstSprite ?? new List<Gui.SpriteInfo>();
        callBack = info?.callBack;
    }

    public void InitSpriteInfo(List<Gui.SpriteInfo>? frames)
    {
        Reset();
        lstSprite = frames ?? new List<Gui.SpriteInfo>();
        callBack = null;
    }

    public bool loop { get => bIsLoop; set => bIsLoop = value; }

    public int framesPerSecond { get => fps; set => fps = value; }

    public bool isPlaying => bIsActive && !bIsPause;

    public RectTransform rectTransform => Transform;

    public int frames => lstSprite.Count;

    public bool IsSnap { get => bIsSnap; set => bIsSnap = value; }

    /// <summary>Starts from the current frame, or resumes a paused play.</summary>
    public void Play()
    {
        if (bIsActive && bIsPause) { bIsPause = false; return; }
        if (lstSprite.Count == 0) return;
        bIsActive = true;
        bIsPause = false;
        delta = 0;
        if (index < 0 || index >= lstSprite.Count) index = 0;
        Show(index);
    }

    public void Pause()
    {
        if (bIsActive) bIsPause = true;
    }

    public void Stop()
    {
        bIsActive = false;
        bIsPause = false;
    }

    public void ResetToBeagin()
    {
        index = 0;
        delta = 0;
        if (lstSprite.Count > 0) SetFrame(0);
    }

    public override void Update()
    {
        if (!bIsActive || bIsPause || lstSprite.Count == 0 || fps <= 0) return;
        delta += Time.DeltaTime * rate;
        float frameTime = 1f / fps;
        while (delta >= frameTime - 0.0001f && bIsActive)
        {
            delta -= frameTime;
            int next = index + 1;
            if (next >= lstSprite.Count)
            {
                if (!bIsLoop)
                {
                    bIsActive = false;
                    var end = callBack;
                    end?.Invoke();
                    return;
                }
                next = 0;
            }
            index = next;
            Show(index);
        }
    }

    private void Reset()
    {
        bIsActive = false;
        bIsPause = false;
        index = 0;
        delta = 0;
    }

    private void Show(int i)
    {
        SetFrame(i);
        ExecuteEvent(lstSprite[i].lstEvent);
    }

    /// <summary>What a frame that names no picture is drawn in place of.</summary>
    public const string MissingFrame = "frame";

    /// <summary>A decoration: a frame whose picture is missing draws nothing (no box over what lies under it).</summary>
    public bool hidesMissingFrames;

    // whether this animation turned its image off for a frame whose picture is missing
    private bool _hidMissing;

    private void SetFrame(int i)
    {
        sprite ??= GetComponent<Image>();
        if (sprite == null) return;
        var frame = lstSprite[i].sprite;
        sprite.Sprite = frame;
        // a frame whose picture is missing shows the missing-art look, not a bare quad
        sprite.MissingSprite = frame == null ? lstSprite[i].name ?? MissingFrame : null;
        // a picture that takes presses keeps its missing-art look
        bool missing = hidesMissingFrames && (frame == null || frame.IsPlaceholder) && !sprite.RaycastTarget;
        if (missing && sprite.Enabled) { sprite.Enabled = false; _hidMissing = true; }
        else if (!missing && _hidMissing) { sprite.Enabled = true; _hidMissing = false; }
        if (bIsSnap && sprite.Sprite != null) sprite.SetNativeSize();
    }

    private void ExecuteEvent(List<AnimationEvent>? events)
    {
        if (events == null) return;
        foreach (var e in events)
        {
            var command = ExecuteGenertor.Instance.GetExecute(e.eventOwner);
            if (command == null) continue;
            try { command.Execute(this, e.arrPar); }
            catch (Exception ex) { GameDebugLog.LogError("SpriteAnimation " + Name + ": frame event " + e.eventOwner + " failed: " + ex); }
        }
    }
}
