/*
 * Pins the geometry and colour arithmetic of SceneRenderer without drawing anything. The two
 * mapping tests create a headless host and set a window size first, because the canvas rectangle
 * and the canvas-to-screen matrix are read after that size is known. The colour test needs
 * neither.
 */
using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

public sealed class CanvasMappingTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(2000, 720, 360, 0, 1280, 720)]
    public void TheCanvasIsLetterboxedIntoTheWindow(int w, int h, int x, int y, int cw, int ch)
    {
        // The smaller of w/1920 and h/1080 sets the scale and the spare room is halved: 1000x1000
        // gives 1000/1920, a height of 562.5 and a top margin of 218.75, expected as 562 and 219.
        EngineHost.CreateHeadless();
        Screen.SetWindowSize(w, h);
        Assert.Equal(new XRectangle(x, y, cw, ch), SceneRenderer.CanvasRect);
        // Canvas units are y up: the canvas's top-left corner is (0, 1080).
        var topLeft = Vector2.Transform(new Vector2(0, Screen.ReferenceHeight), SceneRenderer.CanvasToScreen);
        // Precision 0 compares rounded values, so an unrounded 218.75 matches 219.
        Assert.Equal(x, topLeft.X, 0);
        Assert.Equal(y, topLeft.Y, 0);
        Assert.Equal(new XRectangle(x, y, cw, ch), SceneRenderer.ToScreen(new Rect(0, 0, 1920, 1080)));
    }

    [Fact]
    public void PremultiplyAndDesaturateKeepAlpha()
    {
        var c = SceneRenderer.Premultiply(new Color(1f, 0.5f, 0f, 0.5f));
        // Each channel is multiplied by alpha, then scaled to a byte: 0.5 * 0.5 * 255 = 63.75,
        // which becomes 64.
        Assert.Equal((128, 64, 0, 128), ((int)c.R, (int)c.G, (int)c.B, (int)c.A));
        var g = SceneRenderer.Desaturate(new Color(1f, 0f, 0f, 0.25f));
        Assert.Equal(g.r, g.g);
        Assert.Equal(g.g, g.b);
        Assert.Equal(0.25f, g.a);
    }

    [Theory]
    [InlineData("as placed", 1, 0)]
    [InlineData("mirrored by a half turn about the vertical", -1, 0)]
    [InlineData("turned half round", 1, 180)]
    [InlineData("tilted", 1, -20)]
    public void ArtTextsOfMissingPicturesReadLeftToRightHoweverTheBoxIsTurned(string name, float mirror, float degrees)
    {
        EngineHost.CreateHeadless();
        Screen.SetWindowSize(1920, 1080);
        var rect = new Rect(-50, -20, 100, 40);
        // Row vectors take the leftmost matrix first: mirror, turn, move to the canvas centre,
        // then map to the window.
        var toScreen = Matrix3x2.CreateScale(mirror, 1) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) *
                       Matrix3x2.CreateTranslation(960, 540) * SceneRenderer.CanvasToScreen;
        var label = SceneRenderer.UprightLabel(rect, toScreen);
        var centre = Vector2.Transform(Vector2.Zero, label);
        Assert.Equal(Vector2.Transform(rect.center, toScreen), centre);
        // Subtracting the centre leaves only direction; even the 20 degree tilt must vanish from
        // the label.
        var right = Vector2.Transform(new Vector2(10, 0), label) - centre;
        var down = Vector2.Transform(new Vector2(0, 10), label) - centre;
        Assert.True(right.X > 0 && MathF.Abs(right.Y) < 1e-3f, name);
        Assert.True(down.Y > 0 && MathF.Abs(down.X) < 1e-3f, name);
    }
}
