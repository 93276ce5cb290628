using System.Numerics;

namespace Client;

/// <summary>
/// One floating tip: rises from (0, 100) to (0, 300) in <see cref="upTime"/> (out-cubic), then,
/// while its picture and text turn fully opaque on unscaled time, flies to (0, 1000) in
/// <see cref="desTime"/> (in-cubic) and ends: it is destroyed, or, when its manager takes ended
/// tips back, handed to it to be shown again as a later tip, as it was when made.
/// </summary>
public sealed class CommonTip : Component
{
    public RectTransform? rectTrans;
    public Text? text;
    public Image? img;
    [Authored] public float upTime = 0.6f;
    [Authored] public float desTime = 0.8f;
    public bool isTemplate;
    /// <summary>Takes the tip back when its flight ends instead of its being destroyed.</summary>
    internal Action<CommonTip>? onEnded;
    /// <summary>The template this tip was copied from.</summary>
    internal CommonTip? copiedFrom;
    // made with the tip: its flight hands these to its tweens, allocating nothing in flight
    private readonly Action _flyOut, _gone;
    // what its flight changes, as the tip was made
    private Vector2 _madePos;
    private Color _madeImg, _madeText;
    private bool _shown, _flightDue;

    public CommonTip()
    {
        _flyOut = FlyOut;
        _gone = Gone;
    }

    public override void Awake()
    {
        Find();
        _shown = true;
        _madePos = rectTrans!.AnchoredPosition;
        if (img != null) _madeImg = img.Color;
        if (text != null) _madeText = text.Color;
    }

    public void SetText(string content)
    {
        Find();
        if (text != null) text.Content = content ?? string.Empty;
    }

    public override void Start()
    {
        if (isTemplate) return;
        Rise();
    }

    // a tip shown again starts its flight in the frame after it is shown, as a new one starts in its first
    public override void Update()
    {
        if (!_flightDue) return;
        _flightDue = false;
        Rise();
    }

    /// <summary>Puts an ended tip back as it was made (inactive, out of the scene) and starts its flight once it is shown.</summary>
    internal void MakeReady()
    {
        // one never shown is as it was made and starts its flight in its Start
        if (!_shown) return;
        var rt = rectTrans ?? Transform;
        rt.AnchoredPosition = _madePos;
        if (img != null) img.Color = _madeImg;
        if (text != null) text.Color = _madeText;
        _flightDue = true;
    }

    /// <summary>Ends an ended tip's stay: its tweens are killed and it leaves the scene, inactive.</summary>
    internal void PutAway()
    {
        Tweens.Kill(rectTrans ?? Transform);
        if (img != null) Tweens.Kill(img);
        if (text != null) Tweens.Kill(text);
        GameObject.TakeOutOfScene();
    }

    /// <summary>
    /// Makes the tweens of <paramref name="flights"/> flights and drops them unstarted, changing nothing, so that
    /// the tween pools hold them (and the runtime its accessors) before a tip flies.
    /// </summary>
    internal void ReadyTweens(int flights)
    {
        Find();
        var rt = rectTrans ?? Transform;
        // a flight's next move is made while its rise still ends
        rt.TweenAnchorPos(Vector2.Zero, upTime).Kill();
        for (int i = 0; i < flights; i++)
        {
            rt.TweenAnchorPos(Vector2.Zero, upTime).Kill();
            img?.TweenFade(1f, desTime).Kill();
            text?.TweenFade(1f, desTime).Kill();
        }
    }

    /// <summary>
    /// For a copy not shown yet: lays its text out once with <paramref name="sample"/> (then empties it again), so that
    /// its first showing of a line finds room for it.
    /// </summary>
    internal void LayOutAhead(string sample)
    {
        Find();
        if (text == null || string.IsNullOrEmpty(sample)) return;
        var made = text.Content;
        text.Content = sample;
        _ = text.Layout;
        text.Content = made;
    }

    /// <summary>Asks the window ahead for <paramref name="texts"/>, to be shown by a copy of this tip.</summary>
    internal void AskAhead(IReadOnlyList<string> texts)
    {
        Find();
        if (text != null) TextAhead.Ask(text, texts);
    }

    private void Rise()
    {
        Find();
        var rt = rectTrans ?? Transform;
        rt.AnchoredPosition = new Vector2(0, 100);
        rt.TweenAnchorPos(new Vector2(0, 300), upTime).SetEase(Ease.OutCubic).OnComplete(_flyOut);
    }

    private void FlyOut()
    {
        if (IsDestroyed) return;
        var rt = rectTrans ?? Transform;
        img?.TweenFade(1f, desTime).SetUpdate(true);
        text?.TweenFade(1f, desTime).SetUpdate(true);
        rt.AnchoredPosition = new Vector2(0, 300);
        rt.TweenAnchorPos(new Vector2(0, 1000), desTime).SetEase(Ease.InCubic).OnComplete(_gone);
    }

    private void Gone()
    {
        if (IsDestroyed) return;
        if (onEnded != null) onEnded(this);
        else GameObject.Destroy(GameObject);
    }

    private void Find()
    {
        img ??= GetComponent<Image>();
        rectTrans ??= Transform;
        text ??= GameObject.GetComponentInChildren<Text>(true);
    }
}
