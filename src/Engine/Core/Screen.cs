using System.Numerics;

namespace Engine;

/// <summary>
/// The window and the 1920×1080 reference canvas shown in it, scaled to fit with letterboxing.
/// Screen positions are window pixels, y down; canvas positions are reference units, y up,
/// origin at the lower-left corner of the canvas.
/// </summary>
public static class Screen
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    static Screen() => EngineStatics.Register(() => { SetWindowSize(1920, 1080); ClearColor = null; });

    public static int Width { get; private set; } = 1920;
    public static int Height { get; private set; } = 1080;
    /// <summary>Window pixels per canvas unit.</summary>
    public static float Scale { get; private set; } = 1f;
    /// <summary>Window-pixel position of the canvas's top-left corner.</summary>
    public static Vector2 Offset { get; private set; }
    public static bool NeverSleep { get; set; } = true;
    /// <summary>Colour the canvas is cleared to before each frame is drawn; null keeps the backend's own.</summary>
    public static Color? ClearColor { get; set; }

    public static event Action? Resized;

    public static void SetWindowSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scale = MathF.Min(Width / ReferenceWidth, Height / ReferenceHeight);
        Offset = new Vector2((Width - ReferenceWidth * Scale) * 0.5f, (Height - ReferenceHeight * Scale) * 0.5f);
        Resized?.Invoke();
    }

    public static Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - Offset.X) / Scale, ReferenceHeight - (screen.Y - Offset.Y) / Scale);

    public static Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X * Scale + Offset.X, (ReferenceHeight - canvas.Y) * Scale + Offset.Y);
}
