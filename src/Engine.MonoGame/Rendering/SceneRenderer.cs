using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>Draws the engine's frame into the window's scene target: the canvas area, then the UI draw list.</summary>
public sealed class SceneRenderer
{
    /// <summary>Colour of the canvas area behind everything drawn.</summary>
    public static readonly XColor Background = new(26, 26, 31);

    private readonly WindowHost _window;

    public SceneRenderer(WindowHost window)
    {
        _window = window;
        Text = new TextPainter(window.Fonts!, window.Batch!, window.GraphicsDevice);
    }

    public TextPainter Text { get; }

    /// <summary>Canvas units (y up from the lower-left of the canvas) to window pixels.</summary>
    public static Matrix3x2 CanvasToScreen =>
        Matrix3x2.CreateScale(Screen.Scale, -Screen.Scale) *
        Matrix3x2.CreateTranslation(Screen.Offset.X, Screen.Offset.Y + Screen.ReferenceHeight * Screen.Scale);

    /// <summary>The canvas area in window pixels.</summary>
    public static XRectangle CanvasRect => new(
        (int)MathF.Round(Screen.Offset.X), (int)MathF.Round(Screen.Offset.Y),
        (int)MathF.Round(Screen.ReferenceWidth * Screen.Scale), (int)MathF.Round(Screen.ReferenceHeight * Screen.Scale));

    public void Draw(WindowHost window)
    {
        var batch = window.Batch!;
        batch.Begin(window.SceneWidth, window.SceneHeight);
        var canvas = CanvasRect;
        batch.FillRect(canvas.X, canvas.Y, canvas.Width, canvas.Height, Background);
        batch.Clip = canvas;
        batch.End();
    }
}
