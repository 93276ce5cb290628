namespace Engine;

/// <summary>An image the backend can draw. Headless, only its name and size are known.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height) { Name = name; Width = width; Height = height; }

    public string Name { get; set; }
    public int Width { get; protected set; }
    public int Height { get; protected set; }

    /// <summary>The backend's own object for this texture, made on first draw.</summary>
    public object? NativeHandle { get; set; }
}

/// <summary>A texture from an image file (or raw pixels). A missing file gives a placeholder.</summary>
public sealed class Texture2D : Texture
{
    public Texture2D(string name, int width, int height) : base(name, width, height) { }

    /// <summary>Full path of the encoded image the backend loads, when it came from a file.</summary>
    public string? SourcePath { get; init; }
    /// <summary>Encoded image bytes (PNG), when made in memory.</summary>
    public byte[]? EncodedData { get; init; }
    /// <summary>RGBA pixels, row by row from the top, when made from raw pixels.</summary>
    public byte[]? Pixels { get; set; }
    /// <summary>True when the image is missing and draws as a labelled box.</summary>
    public bool IsPlaceholder { get; init; }

    public static Texture2D Placeholder(string name, int width = 64, int height = 64) =>
        new(name, width, height) { IsPlaceholder = true };
}

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height, int depthBits = 24) : base(name, width, height) { DepthBits = depthBits; }
    public int DepthBits { get; }
}
