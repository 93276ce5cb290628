namespace Engine;

/// <summary>
/// The getters and setters the widget tweens read and write through, made once per graphic or canvas
/// group and kept on it, so that starting a tween on a widget again makes no new delegates.
/// </summary>
internal sealed class WidgetAccessors
{
    private readonly Graphic? _graphic;
    private readonly CanvasGroup? _group;

    private WidgetAccessors(Graphic? graphic, CanvasGroup? group)
    {
        _graphic = graphic;
        _group = group;
    }

    internal static WidgetAccessors Of(Graphic g) => g.TweenAccessors ??= new WidgetAccessors(g, null);

    internal static WidgetAccessors Of(CanvasGroup g) => g.TweenAccessors ??= new WidgetAccessors(null, g);

    private Func<float>? _getAlpha, _getFill;
    private Action<float>? _setAlpha, _setFill;
    private Func<Color>? _getColor;
    private Action<Color>? _setColor;

    internal Func<float> GetAlpha => _getAlpha ??= _group != null ? () => _group.Alpha : () => _graphic!.Alpha;
    internal Action<float> SetAlpha => _setAlpha ??= _group != null ? a => _group.Alpha = a : a => _graphic!.Alpha = a;
    internal Func<Color> GetColor => _getColor ??= () => _graphic!.Color;
    internal Action<Color> SetColor => _setColor ??= c => _graphic!.Color = c;
    internal Func<float> GetFill => _getFill ??= () => ((Image)_graphic!).FillAmount;
    internal Action<float> SetFill => _setFill ??= f => ((Image)_graphic!).FillAmount = f;
}
