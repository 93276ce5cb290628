using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>How far a bar's fill may lie from the share its x/y text gives (a twentieth of the bar).</summary>
    public const float FillTolerance = 0.05f;

    /// <summary>Widest gap between a bar's end and an x/y text set beside it on its line for the text to be the bar's.</summary>
    private const float BesideGap = 40;

    /// <summary>
    /// A shown bar of <paramref name="dialog"/> whose fill contradicts the x/y text that stands with it: a picture filled along its
    /// length (horizontally or vertically) or a slider, and a shown text of one figure over another (“350/5000”) laid on the bar
    /// or set beside it on its line (no more than <see cref="BesideGap"/> past an end); the bar's filled share must be x/y (a whole
    /// bar past y) within <see cref="FillTolerance"/>. One finding per bar.
    /// </summary>
    public static IReadOnlyList<Finding> CheckBarFill(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        UISystem.UpdateNow();
        var findings = new List<Finding>();
        var texts = FractionTexts(dialog);
        foreach (var (bar, fill) in Bars(dialog))
        {
            if (TextOfBar(bar, texts) is not { } text) continue;
            var (x, y) = text.Figures;
            float share = Math.Clamp((float)x / y, 0, 1);
            if (MathF.Abs(fill - share) <= FillTolerance) continue;
            findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, bar.GameObject),
                $"a bar filled {fill * 100:0}% beside {RelativePath(dialog, text.Text.GameObject)}'s \"{text.Text.Content.Trim()}\""
                    + $" ({share * 100:0}%)"));
        }
        return findings;
    }

    /// <summary>The bars shown on <paramref name="dialog"/> at rest, each with its filled share: pictures filled along their
    /// length, and sliders.</summary>
    private static List<(Component Bar, float Fill)> Bars(GameObject dialog)
    {
        var bars = new List<(Component, float)>();
        foreach (var image in dialog.GetComponentsInChildren<Image>(false))
            if (image.Type == ImageType.Filled && image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && Shown(image)
                && !Moving(image.Transform) && !Tweens.IsTweening(image) && BoxOf(image.Transform).Area > 0)
                bars.Add((image, image.FillAmount));
        foreach (var slider in dialog.GetComponentsInChildren<Slider>(false))
            if (slider.GameObject.ActiveInHierarchy && slider.FillRect is { } fill && fill.GameObject.ActiveInHierarchy
                && !Moving(slider.Transform) && slider.MaxValue > slider.MinValue && BoxOf(slider.Transform).Area > 0)
                bars.Add((slider, slider.NormalizedValue));
        return bars;
    }

    /// <summary>The shown texts of <paramref name="dialog"/> that show one figure over another, with their drawn boxes and
    /// figures.</summary>
    private static List<(Text Text, Box Box, (long X, long Y) Figures)> FractionTexts(GameObject dialog)
    {
        var found = new List<(Text, Box, (long, long))>();
        foreach (var text in dialog.GetComponentsInChildren<Text>(false))
        {
            if (!Shown(text) || Fraction().Match(text.Content.Trim()) is not { Success: true } m) continue;
            if (!long.TryParse(m.Groups[1].Value.Replace(",", "", StringComparison.Ordinal), NumberStyles.None,
                    CultureInfo.InvariantCulture, out long x)
                || !long.TryParse(m.Groups[2].Value.Replace(",", "", StringComparison.Ordinal), NumberStyles.None,
                    CultureInfo.InvariantCulture, out long y)
                || y <= 0) continue;
            var box = DrawnBox(text);
            if (box.Area > 0) found.Add((text, box, (x, y)));
        }
        return found;
    }

    /// <summary>The x/y text laid on <paramref name="bar"/> (most of it on the bar), else one beside it on its line; or null.</summary>
    private static (Text Text, Box Box, (long X, long Y) Figures)? TextOfBar(Component bar,
        List<(Text Text, Box Box, (long X, long Y) Figures)> texts)
    {
        var b = BoxOf(bar.Transform);
        bool upright = bar is Image { FillMethod: FillMethod.Vertical }
            || bar is Slider { Direction: SliderDirection.BottomToTop or SliderDirection.TopToBottom };
        foreach (var t in texts)
            if (t.Box.Common(b) >= t.Box.Area / 2) return t;
        foreach (var t in texts)
        {
            float cx = (t.Box.Left + t.Box.Right) / 2, cy = (t.Box.Bottom + t.Box.Top) / 2;
            bool beside = upright
                ? cx >= b.Left && cx <= b.Right
                    && (t.Box.Bottom - b.Top is >= 0f and <= BesideGap || b.Bottom - t.Box.Top is >= 0f and <= BesideGap)
                : cy >= b.Bottom && cy <= b.Top
                    && (t.Box.Left - b.Right is >= 0f and <= BesideGap || b.Left - t.Box.Right is >= 0f and <= BesideGap);
            if (beside) return t;
        }
        return null;
    }

    /// <summary>One figure over another, in a short frame of words (“经验 350/5000”, “(3/5)”).</summary>
    [GeneratedRegex(@"^[^\d/]{0,6}?(\d[\d,]*)\s*/\s*(\d[\d,]*)[^\d/]{0,4}$")]
    private static partial Regex Fraction();
}
