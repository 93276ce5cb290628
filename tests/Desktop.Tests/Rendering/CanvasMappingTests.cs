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
        EngineHost.CreateHeadless();
        Screen.SetWindowSize(w, h);
        Assert.Equal(new XRectangle(x, y, cw, ch), SceneRenderer.CanvasRect);
        // Canvas units are y up: the canvas's top-left corner is (0, 1080).
        var topLeft = Vector2.Transform(new Vector2(0, Screen.ReferenceHeight), SceneRenderer.CanvasToScreen);
        Assert.Equal(x, topLeft.X, 0);
        Assert.Equal(y, topLeft.Y, 0);
        Assert.Equal(new XRectangle(x, y, cw, ch), SceneRenderer.ToScreen(new Rect(0, 0, 1920, 1080)));
    }

    [Fact]
    public void PremultiplyAndDesaturateKeepAlpha()
    {
        var c = SceneRenderer.Premultiply(new Color(1f, 0.5f, 0f, 0.5f));
        Assert.Equal((128, 64, 0, 128), ((int)c.R, (int)c.G, (int)c.B, (int)c.A));
        var g = SceneRenderer.Desaturate(new Color(1f, 0f, 0f, 0.25f));
        Assert.Equal(g.r, g.g);
        Assert.Equal(g.g, g.b);
        Assert.Equal(0.25f, g.a);
    }

    [Fact]
    public void PlaceholderColoursAreStablePerName()
    {
        Assert.Equal(SceneRenderer.PlaceholderColor("btn_bg"), SceneRenderer.PlaceholderColor("btn_bg"));
        Assert.NotEqual(SceneRenderer.PlaceholderColor("btn_bg"), SceneRenderer.PlaceholderColor("btn_close"));
    }
}
