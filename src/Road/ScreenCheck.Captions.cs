using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>A number that is no number (a division by nothing drawn as it came out).</summary>
    [GeneratedRegex(@"NaN|-?Infinity|∞")]
    private static partial Regex NoNumber();

    /// <summary>A minus sign before a figure that stands alone (not a range such as 1-3, nor a stage's 2-1).</summary>
    [GeneratedRegex(@"(?<![\w)）\]】])[-−－]\s?\d[\d,]*(?:\.\d+)?")]
    private static partial Regex MinusFigure();

    /// <summary>
    /// A figure no count, price, purse or percentage can show: a number that is none (NaN, Infinity), or a
    /// minus sign before one. A text that tells a change (a power's fall, a rank moved) shows its sign by
    /// design: its slot's name says so.
    /// </summary>
    private static string? BadFigure(Text text, string content)
    {
        string shown = RichTag().Replace(content, "");
        if (NoNumber().Match(shown) is { Success: true } none) return $"shows a number that is none: \"{content}\" ({none.Value})";
        if (MinusFigure().Match(shown) is not { Success: true } minus || TellsAChange(text)) return null;
        return $"shows a count below zero: \"{content}\" ({minus.Value.Trim()})";
    }

    /// <summary>A text laid out to tell a change (its own or its parent's name
    /// says a change, a rise or a fall, or a button's step down).</summary>
    private static bool TellsAChange(Text text)
    {
        foreach (var t in new[] { text.Transform, text.Transform.Parent })
            if (t != null && ChangeName().IsMatch(t.Name)) return true;
        return false;
    }

    [GeneratedRegex("Change|Add|Rise|Up(?=[A-Z_]|$)|Down|Diff|Delta|Minu|Reduce|Sub(?=[A-Z_]|$)|Damage|Hurt")]
    private static partial Regex ChangeName();

    /// <summary>A name's slot: a text whose name (or its plate's) says it shows a name.</summary>
    [GeneratedRegex("Name", RegexOptions.IgnoreCase)]
    private static partial Regex NameSlot();

    [GeneratedRegex("Num|Count|Lv|Level|Rank|Price|Cost", RegexOptions.IgnoreCase)]
    private static partial Regex FigureSlot();

    /// <summary>An id on a text the layout makes a name: digits alone on a slot named a name (a name plate shows no id).</summary>
    private static string? IdOnName(Text text, string content)
    {
        string name = Plain(text.GameObject.Name);
        if (!NameSlot().IsMatch(name) || FigureSlot().IsMatch(name)) return null;
        if (text.GameObject.GetComponentInParent<InputField>() != null) return null;
        string shown = RichTag().Replace(content, "").Trim();
        return shown.Length > 0 && shown.All(char.IsAsciiDigit) ? $"shows the id {shown} where a name belongs" : null;
    }

    /// <summary>
    /// A caption its box cuts or that spills out of it, read from its own layout: fewer lines kept than its words
    /// need (a box one line high that keeps a name's first characters), or a wrapped text whose lines run past the
    /// box's edge by more than a quarter of a line and out of the plate, bubble or row it lies on.
    /// </summary>
    private static string? CutCaption(Text text)
    {
        var layout = text.Layout;
        if (layout.LineHeight <= 0 || text.GameObject.GetComponentInParent<InputField>() != null) return null;
        var rect = text.Transform.Rect;
        int needed = (int)MathF.Round(layout.ContentHeight / layout.LineHeight);
        int kept = layout.Lines.Count;
        if (text.VerticalOverflow == VerticalWrapMode.Truncate && kept < needed)
            return kept == 0 ? $"cut by its box: none of its {needed} lines fits ({rect.height:0} high for lines of {layout.LineHeight:0})"
                : $"cut by its box: it keeps {kept} of the {needed} lines \"{text.Content.Trim()}\" needs";
        if (text.VerticalOverflow != VerticalWrapMode.Overflow || text.HorizontalOverflow != HorizontalWrapMode.Wrap || needed < 2
            || layout.ContentHeight - rect.height <= layout.LineHeight / 4) return null;
        // the lines past the box run out of the plate, bubble or row it lies on
        if (PlateOf(text) is not { } plate) return null;
        var p = BoxOf(plate.Transform);
        foreach (var line in LineBoxes(text))
            if (line.Bottom < p.Bottom - 2 || line.Top > p.Top + 2)
                return $"spills out of its box: {needed} lines of {layout.LineHeight:0} in a box {rect.height:0} high, past "
                    + $"{Plain(plate.Name)}";
        return null;
    }

    /// <summary>The nearest shown picture above a text: the plate, bubble or row it lies on.</summary>
    private static GameObject? PlateOf(Text text)
    {
        for (var t = text.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { } image && Shown(image) && BoxOf(t).Area > 0) return t.GameObject;
        return null;
    }

    /// <summary>The canvas boxes of a text's lines as drawn (each line's own width), cut by its clips.</summary>
    private static List<Box> LineBoxes(Text text)
    {
        var boxes = new List<Box>();
        var layout = text.Layout;
        var lead = InvisibleLead(text);
        foreach (var line in layout.Lines)
        {
            if (line.Width <= 0) continue;
            // the glyphs stand in the middle of a line's height: its leading is no glyph's
            float pad = line.Height * 0.15f;
            var box = ClipOf(text.GameObject, BoxOf(text.Transform, line.X, line.Top - line.Height + pad,
                line.Width, line.Height - 2 * pad));
            // a first line's fully transparent lead is a spacer: no glyph is drawn there
            if (lead is { } l && boxes.Count == 0 && l.Common(box) > 0) box = box with { Left = MathF.Max(box.Left, l.Right) };
            if (box.Area > 0) boxes.Add(box);
        }
        return boxes;
    }

    /// <summary>Whether a line of one text runs into a line of the other: their glyph rows cross.</summary>
    private static Box? RowsMeet(List<Box> a, List<Box> b)
    {
        foreach (var x in a)
            foreach (var y in b)
                if (x.Common(y) > 0 && MathF.Min(x.Right, y.Right) - MathF.Max(x.Left, y.Left) > 2
                    && MathF.Min(x.Top, y.Top) - MathF.Max(x.Bottom, y.Bottom) > 2) return x.Meet(y);
        return null;
    }
}
