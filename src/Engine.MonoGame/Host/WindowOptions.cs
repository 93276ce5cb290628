namespace Engine.MonoGame;

/// <summary>How the window host starts.</summary>
public sealed class WindowOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public string Title { get; set; } = "Pebblewick";
    /// <summary>Font files tried in order for each character; empty means the shipped fonts.</summary>
    public IReadOnlyList<string> FontFiles { get; set; } = Array.Empty<string>();
    /// <summary>The font files' contents where a check has read them already; empty: the files are read.</summary>
    public IReadOnlyList<byte[]> FontFaces { get; set; } = Array.Empty<byte[]>();
    /// <summary>Folder holding the shipped fonts (assets/fonts).</summary>
    public string? FontFolder { get; set; }
    /// <summary>Write a PNG of this frame, then quit.</summary>
    public string? ScreenshotPath { get; set; }
    /// <summary>Frame on which the screenshot is taken.</summary>
    public int ScreenshotFrame { get; set; } = 10;
    /// <summary>Turns sound off entirely (no device is opened).</summary>
    public bool Mute { get; set; }
}
