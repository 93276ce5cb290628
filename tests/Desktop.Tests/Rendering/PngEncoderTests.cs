/*
 * Encodes known pixels as PNG and decodes them with StbImageSharp, so the encoders are checked by
 * a separate implementation and not by their own reading of the format. The tests cover captured
 * frames, the kinds with and without alpha, and sizes the encoders must refuse.
 */
using Engine;
using Engine.MonoGame;
using StbImageSharp;

namespace Desktop.Tests;

public sealed class PngEncoderTests
{
    [Fact]
    public void CapturedFramesEncodeToPngsThatDecodeToTheSamePixels()
    {
        var pixels = new XColor[7 * 3];
        // The 21 pixels all differ and the frame is not square, so swapped sides or misplaced rows
        // show up. The values stay within a byte: red ends at 200, green at 155.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new XColor(i * 10, 255 - i * 5, i % 2 * 200, 255);
        var png = new CapturedFrame(7, 3, pixels).EncodePng();
        var decoded = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((7, 3), (decoded.Width, decoded.Height));
        for (int i = 0; i < pixels.Length; i++)
            Assert.Equal((pixels[i].R, pixels[i].G, pixels[i].B, (byte)255),
                (decoded.Data[i * 4], decoded.Data[i * 4 + 1], decoded.Data[i * 4 + 2], decoded.Data[i * 4 + 3]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_kinds_keep_the_colours_and_only_the_alpha_kind_keeps_the_alpha(bool alpha)
    {
        // Four pixels with alphas 40, 200, 0 and 255; the third keeps its colour 1, 2, 3 although
        // it is fully transparent.
        byte[] rgba = [10, 20, 30, 40, 250, 0, 128, 200, 1, 2, 3, 0, 90, 91, 92, 255];
        var png = PngEncoder.Encode(rgba, 2, 2, alpha);
        var info = ImageInfo.FromStream(new MemoryStream(png))!.Value;
        // The kind is read from the header, because decoding to four channels below fills in 255
        // where alpha is absent.
        Assert.Equal(alpha ? ColorComponents.RedGreenBlueAlpha : ColorComponents.RedGreenBlue, info.ColorComponents);
        var decoded = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        for (int i = 0; i < 4; i++)
            Assert.Equal((rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], alpha ? rgba[i * 4 + 3] : (byte)255),
                (decoded.Data[i * 4], decoded.Data[i * 4 + 1], decoded.Data[i * 4 + 2], decoded.Data[i * 4 + 3]));
    }

    /// <summary>
    /// 2 by 2 needs 16 bytes, not 10; a zero width and a negative height are refused as well.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 2)]
    [InlineData(16, 0, 4)]
    [InlineData(16, 4, -1)]
    public void ASizeThatDoesNotMatchThePixelsIsRefused(int bytes, int width, int height)
    {
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new byte[bytes], width, height, alpha: true));
        Assert.Throws<ArgumentException>(() => RgbPng.Encode(new byte[bytes], width, height));
    }
}
