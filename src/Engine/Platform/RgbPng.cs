namespace Engine;

/// <summary>Writes 8-bit RGBA pictures (rows from the top) as PNG of 8-bit red, green and blue, without alpha.</summary>
public static class RgbPng
{
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height) => PngEncoder.Encode(rgba, width, height, alpha: false);
}
