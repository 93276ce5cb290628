namespace Engine;

/// <summary>
/// Where the widget tweens read and write: the graphic or canvas group itself through shared static
/// getters and setters, so that tweening a widget makes no delegate of its own.
/// </summary>
internal static class WidgetAccessors
{
    internal static TweenAccess<float> Alpha(Graphic g) => new(g, static o => ((Graphic)o).Alpha, static (o, a) => ((Graphic)o).Alpha = a);
    internal static TweenAccess<float> Alpha(CanvasGroup g) => new(g, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a);
    internal static TweenAccess<Color> Colour(Graphic g) => new(g, static o => ((Graphic)o).Color, static (o, c) => ((Graphic)o).Color = c);
    internal static TweenAccess<float> Fill(Image g) => new(g, static o => ((Image)o).FillAmount, static (o, f) => ((Image)o).FillAmount = f);
}
