/*
 * Stops the memorial's opening part-way and reads the render list to compare what is drawn. The
 * filled part of the paper image gives the unrolled strip, and each text's clipped bounds must lie
 * within it. Bounds brings both into the same space before they are compared.
 */
using System.Numerics;

namespace Client.Tests.Prologue;

/// <summary>The memorial document opening: the paper unrolls from its middle and its writing shows only on the unrolled paper.</summary>
public sealed class MemorialOpeningTests
{
    [Theory]
    [InlineData(emSexType.Female, 0.3f)]
    [InlineData(emSexType.Female, 0.9f)]
    [InlineData(emSexType.Male, 1.5f)]
    public void The_writing_shows_only_on_the_paper_unrolled_from_its_middle(emSexType sex, float seconds)
    {
        using var f = new PrologueFixture(sex);
        NoviceGuideDlg.Start(10064, null);
        f.Host.StepSeconds(seconds);
        UISystem.UpdateNow();

        var items = RenderList.Current.Items.ToArray();
        var paper = items.Single(it => it.Graphic.Name == "PaperImg");
        var image = (Image)paper.Graphic;
        var lit = Bounds(paper.World, image.FilledRectIn(paper.LocalRect));
        var whole = Bounds(paper.World, paper.LocalRect);
        // Guards the test itself: with the paper fully closed or fully open, the comparison below
        // would prove little.
        Assert.InRange(lit.width, 1f, whole.width - 1f);                  // still unrolling
        Assert.Equal(whole.center.X, lit.center.X, 1);                     // from the middle out

        var writing = items.Where(it => it.Graphic is Text && PathOf(it.Graphic.Transform).Contains("/MemorialCovenantArea/", StringComparison.Ordinal)).ToList();
        foreach (var w in writing)
        {
            var shown = Bounds(w.World, w.LocalRect);
            // Only the part left after clipping is visible; a text clipped away entirely is
            // skipped here but still counts towards the three expected below.
            if (w.HasClip) shown = shown.Intersect(w.Clip);
            if (shown.width <= 0 || shown.height <= 0) continue;
            // Half a unit of slack on either side absorbs rounding at the paper's edges.
            Assert.True(shown.xMin >= lit.xMin - 0.5f && shown.xMax <= lit.xMax + 0.5f,
                $"{PathOf(w.Graphic.Transform)} shows over {shown.xMin:0}..{shown.xMax:0} beside the paper's {lit.xMin:0}..{lit.xMax:0}");
        }
        // the title, the content and the date of the player's sex
        Assert.Equal(3, writing.Count);
    }

    /// <summary>
    /// Builds the path from the root down, so a name between two slashes matches a whole ancestor,
    /// not part of a longer name.
    /// </summary>
    private static string PathOf(RectTransform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>
    /// Two opposite corners are enough for scaling and translation, and the min and max keep the
    /// result ordered under a mirrored axis. A rotated rectangle would need all four corners.
    /// </summary>
    private static Rect Bounds(Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
