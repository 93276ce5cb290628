using System.Numerics;

namespace Engine;

/// <summary>An outline drawn around a text: the text repeated at ±distance in the effect colour.</summary>
public sealed class Outline : Component
{
    private Color _effectColor = new(0, 0, 0, 0.5f);
    private Vector2 _effectDistance = new(1, -1);

    [Authored]
    public Color EffectColor
    {
        get => _effectColor;
        set { if (_effectColor != value) { _effectColor = value; UISystem.MarkDirty(this); } }
    }

    [Authored]
    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set { if (_effectDistance != value) { _effectDistance = value; UISystem.MarkDirty(this); } }
    }

    /// <summary>Multiply the effect alpha by the text's own alpha.</summary>
    [Authored]
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set { if (_useGraphicAlpha != value) { _useGraphicAlpha = value; UISystem.MarkDirty(this); } }
    }

    private bool _useGraphicAlpha = true;

    public override void OnEnable() => UISystem.MarkDirty(this);
    public override void OnDisable() => UISystem.MarkDirty(this);
}
