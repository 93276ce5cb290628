/*
 * Encodes a captured frame and decodes it with StbImageSharp to compare size and pixels, and
 * checks that PngWriter refuses a buffer of the wrong length.
 */
using Engine.MonoGame;
using StbImageSharp;

namespace Desktop.Tests;

public sealed class PngWriterTests
{
    [Fact]
    public void CapturedFramesEncodeToPngsThatDecodeToTheSamePixels()
    {
        var pixels = new XColor[7 * 3];
        // Colours vary with the index, so a moved pixel is noticed.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new XColor(i * 10, 255 - i * 5, i % 2 * 200, 255);
        var png = new CapturedFrame(7, 3, pixels).EncodePng();
        var decoded = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((7, 3), (decoded.Width, decoded.Height));
        for (int i = 0; i < pixels.Length; i++)
            Assert.Equal((pixels[i].R, pixels[i].G, pixels[i].B, (byte)255),
                (decoded.Data[i * 4], decoded.Data[i * 4 + 1], decoded.Data[i * 4 + 2], decoded.Data[i * 4 + 3]));
    }

    /// <summary>
    /// 2 by 2 pixels do not fit 10 bytes: even three bytes a pixel would need 12.
    /// </summary>
    [Fact]
    public void ASizeThatDoesNotMatchThePixelsIsRefused() =>
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(new byte[10], 2, 2));
}
