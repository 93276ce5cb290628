namespace Engine.MonoGame;

/// <summary>A picture read back from the window: opaque RGBA rows from the top.</summary>
public sealed class CapturedFrame
{
    public CapturedFrame(int width, int height, XColor[] pixels)
    {
        Width = width; Height = height; Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public XColor[] Pixels { get; }

    public XColor this[int x, int y] => Pixels[y * Width + x];

    /// <summary>RGBA bytes, alpha forced opaque (the picture is what the window shows).</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Pixels.Length; i++)
        {
            var c = Pixels[i];
            bytes[i * 4] = c.R; bytes[i * 4 + 1] = c.G; bytes[i * 4 + 2] = c.B; bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }

    public byte[] EncodePng()
    {
        return PngEncoder.Encode(ToRgba(), Width, Height, alpha: true);
    }

    public void SavePng(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, EncodePng());
    }
}
