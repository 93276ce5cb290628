using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>A texture made while a screen draws from the glyph atlas alone: the screen is still drawn from the atlas.</summary>
[Collection(WindowCollection.Name)]
[InShare(5)]
public sealed class TextureMadeWindowTests
{
    private readonly DemoWindowSession _session;

    public TextureMadeWindowTests(DemoWindowSession session) { _session = session; }

    [SkippableFact]
    public void AFillDrawnFromTheAtlasKeepsItsColourInTheFrameThatMadeATextureAndAfter()
    {
        _session.Require();
        var scene = _session.TextureMade;
        Assert.True(scene.Done, "the scene did not run");
        var box = scene.FillOnScreen;
        // the fill's colour, premultiplied and opaque: (0.6, 0.3, 0.2)
        var expected = new XColor(153, 77, 51, 255);
        foreach (var (name, frame) in new[] { ("made", scene.MadeFrame!), ("later", scene.LaterFrame!) })
            foreach (var (x, y) in new[] { (box.Center.X, box.Center.Y), (box.Left + 4, box.Top + 4), (box.Right - 5, box.Bottom - 5) })
            {
                var c = frame.Pixels[y * frame.Width + x];
                Assert.True(Math.Abs(c.R - expected.R) <= 2 && Math.Abs(c.G - expected.G) <= 2 && Math.Abs(c.B - expected.B) <= 2,
                    $"{name} frame at ({x}, {y}): {c}, not the fill's {expected}");
            }
    }
}
