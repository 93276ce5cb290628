using System.Numerics;

namespace Client;

/// <summary>
/// One floating tip: rises from (0, 100) to (0, 300) in <see cref="upTime"/> (out-cubic), then,
/// while its picture and text turn fully opaque on unscaled time, flies to (0, 1000) in
/// <see cref="desTime"/> (in-cubic) and is destroyed.
/// </summary>
public sealed class CommonTip : Component
{
    public RectTransform? rectTrans;
    public Text? text;
    public Image? img;
    [Authored] public float upTime = 0.6f;
    [Authored] public float desTime = 0.8f;
    public bool isTemplate;
    // made with the tip: its flight hands these to its tweens, allocating nothing in flight
    private readonly Action _flyOut, _gone;

    public CommonTip()
    {
        _flyOut = FlyOut;
        _gone = Gone;
    }

    public override void Awake() => Find();

    public void SetText(string content)
    {
        Find();
        if (text != null) text.Content = content ?? string.Empty;
    }

    public override void Start()
    {
        if (isTemplate) return;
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
        if (!IsDestroyed) GameObject.Destroy(GameObject);
    }

    private void Find()
    {
        img ??= GetComponent<Image>();
        rectTrans ??= Transform;
        text ??= GameObject.GetComponentInChildren<Text>(true);
    }
}
