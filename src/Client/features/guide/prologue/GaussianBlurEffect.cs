namespace Client;

/// <summary>
/// Puts a blur material on the image (or mesh) of its object and sets, reads and animates the
/// material's tint, blur size and vibrancy. Without a bound material every change does nothing and
/// no animation starts (so its callback never runs). The window draws the blur; headless it only
/// keeps the values.
/// </summary>
public sealed class GaussianBlurEffect : Component
{
    public const string GoodBlurShaderName = "Effect/Blur/Blur_Low";
    public const string BetterBlurShaderName = "Effect/Blur/Blur_High";

    [Authored] public BlurShader BlurType;
    [Authored] public BlurTargetType TargetType;
    [Authored] public Color TintColor = new(1, 1, 1, 0);
    [Authored] public float Strength = 3f;
    [Authored] public float Vibrancy = 0.1f;

    private UIMaterial? m_Material;
    private readonly string m_TintColor = "_TintColor";
    private readonly string m_Strength = "_Size";
    private readonly string m_Vibrancy = "_Vibrancy";
    private bool m_IsImageBind;
    private bool m_IsMeshRenderBind;
    private readonly List<Tween> m_ListTweener = new();

    public bool IsImageBind => m_IsImageBind;
    public bool IsMeshRenderBind => m_IsMeshRenderBind;

    /// <summary>Chooses the shader and binds a new material of it to the image or mesh.</summary>
    public void Init()
    {
        Graphic? target = TargetType switch
        {
            BlurTargetType.Image => GetComponent<Image>(),
            BlurTargetType.MeshRender => GetComponent<MeshGraphic>(),
            _ => null,
        };
        if (target == null) return;
        string shader = BlurType == BlurShader.高质量_性能稍差_层次低于此的UI以及3D物体都会模糊 ? BetterBlurShaderName : GoodBlurShaderName;
        var material = new UIMaterial(shader, UIMaterialKind.Blur);
        target.Material = material;
        m_Material = material;
        m_IsImageBind = TargetType == BlurTargetType.Image;
        m_IsMeshRenderBind = TargetType == BlurTargetType.MeshRender;
    }

    public UIMaterial? GetCurMaterial() => m_Material;

    public void ChangeTintColor(Color color) => m_Material?.SetColor(m_TintColor, color);
    public void ChangeStrength(float value) => m_Material?.SetFloat(m_Strength, value);
    public void ChangeVibrancy(float value) => m_Material?.SetFloat(m_Vibrancy, value);
    public float GetStrength() => m_Material?.GetFloat(m_Strength) ?? 0f;
    public float GetVibrancy() => m_Material?.GetFloat(m_Vibrancy) ?? 0f;
    public Color GetTintColor() => m_Material?.GetColor(m_TintColor) ?? new Color(0, 0, 0, 0);

    public void ChangeTintColorByTween(Color fromColor, Color endValue, float duration, Ease ease, Action? callBack, float delay)
    {
        ChangeTintColor(fromColor);
        ChangeTintColorByTween(endValue, duration, ease, callBack, delay);
    }

    public void ChangeTintColorByTween(Color endValue, float duration, Ease ease, Action? callBack, float delay)
    {
        if (m_Material is not { } m) return;
        Keep(Tweens.To(() => m.GetColor(m_TintColor), c => m.SetColor(m_TintColor, c), endValue, duration, m), ease, callBack, delay);
    }

    public void ChangerStrengthByTween(float fromValue, float endValue, float duration, Ease ease, Action? callBack, float delay)
    {
        ChangeStrength(fromValue);
        ChangerStrengthByTween(endValue, duration, ease, callBack, delay);
    }

    public void ChangerStrengthByTween(float endValue, float duration, Ease ease, Action? callBack, float delay) =>
        TweenFloat(m_Strength, endValue, duration, ease, callBack, delay);

    public void ChangerVibrancyByTween(float fromValue, float endValue, float duration, Ease ease, Action? callBack, float delay)
    {
        ChangeVibrancy(fromValue);
        TweenFloat(m_Vibrancy, endValue, duration, ease, callBack, delay);
    }

    private void TweenFloat(string property, float endValue, float duration, Ease ease, Action? callBack, float delay)
    {
        if (m_Material is not { } m) return;
        Keep(Tweens.To(() => m.GetFloat(property), v => m.SetFloat(property, v), endValue, duration, m), ease, callBack, delay);
    }

    private void Keep(Tween tween, Ease ease, Action? callBack, float delay)
    {
        tween.SetEase(ease).SetDelay(delay);
        if (callBack != null) tween.OnComplete(callBack);
        m_ListTweener.Add(tween);
    }

    /// <summary>Applies the authored tint, size and vibrancy to a freshly bound material.</summary>
    public void StartEditor()
    {
        Init();
        ChangeTintColor(TintColor);
        ChangeStrength(Strength);
        ChangeVibrancy(Vibrancy);
    }

    /// <summary>Does nothing: the target is chosen once, at <see cref="Init"/>.</summary>
    public void ChangeBind(BlurTargetType type) { }

    /// <summary>Stops this component's tweens without completing them, and any other tween on the material.</summary>
    public void RecycleTween()
    {
        foreach (var t in m_ListTweener) CommonVariable.RecycleTween(t);
        m_ListTweener.Clear();
        if (m_Material != null) Tweens.Kill(m_Material);
    }

    public override void OnDestroy() => RecycleTween();
}
