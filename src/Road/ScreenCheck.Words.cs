using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// A number alone on a text that is no value. A value is a figure the layout gives a number for: its
    /// template shows a number there, a caption stands beside it (before it on its line, over it, or heading
    /// its list's column), or it lies on a small field of its own (a count on an icon, a badge, a level's frame).
    /// </summary>
    private static bool BareNumber(Text text, string content, Box box, IReadOnlyList<(Text Text, Box Box)> texts,
        Knowledge known, GameObject dialog)
    {
        if (!content.All(char.IsAsciiDigit)) return false;
        if (text.Transform.Parent?.GameObject.GetComponent<Dropdown>() != null
            || text.GameObject.GetComponentInParent<InputField>() != null) return false;
        if (known.TemplateTexts(dialog, text) is { } template && template.Any(t => t.Any(char.IsAsciiDigit))) return false;
        return !HasCaption(text, box, texts, dialog) && !OnValueField(text, box, dialog);
    }

    /// <summary>A text with words (not a figure) beside <paramref name="box"/>:
    /// before it on its line, just over it, or heading its list's column.</summary>
    private static bool HasCaption(Text text, Box box, IReadOnlyList<(Text Text, Box Box)> texts, GameObject dialog)
    {
        float h = box.Top - box.Bottom;
        var list = text.GameObject.GetComponentInParent<ScrollRect>();
        var control = text.GameObject.GetComponentInParent<Selectable>();
        foreach (var (other, b) in texts)
        {
            // a caption has words, or leads from another figure to this one ("40 → 50", "3 / 50")
            if (other == text || !(other.Content.Any(char.IsLetter) || other.Content.TrimEnd().EndsWith('→')
                || other.Content.TrimEnd().EndsWith('/'))) continue;
            // a column's heading over the rows of a list, or over its cell of a
            // table (both in one box of the dialog, the heading on no control)
            if (Heads(b, box, h) && other.GameObject.GetComponentInParent<Selectable>() == null
                && (list != null ? !RoadControl.IsWithin(other.GameObject, list.GameObject)
                    : SharedBox(text.GameObject, other.GameObject) is { } table && table != dialog)) return true;
            // a caption belongs to the figure's own control: another button's label is no caption
            if (other.GameObject.GetComponentInParent<Selectable>() is { } its && its != control) continue;
            float oh = b.Top - b.Bottom, midY = (box.Bottom + box.Top) / 2, otherMidY = (b.Bottom + b.Top) / 2;
            bool sameLine = MathF.Abs(midY - otherMidY) <= MathF.Max(h, oh) / 2;
            // before it on its line: the gap between their rectangles or between their lines, whichever is less
            var rect = BoxOf(text.Transform);
            var otherRect = BoxOf(other.Transform);
            float gap = MathF.Min(box.Left - b.Right, rect.Left - otherRect.Right);
            if (sameLine && b.Right <= box.Left + 4 && gap <= 3 * MathF.Max(h, oh)) return true;
            bool overlapX = MathF.Min(b.Right, box.Right) - MathF.Max(b.Left, box.Left) > 0;
            if (overlapX && b.Bottom >= box.Top - 4 && b.Bottom - box.Top <= 2 * MathF.Max(h, oh)) return true;
        }
        return false;
    }

    /// <summary>The smallest object holding both.</summary>
    private static GameObject? SharedBox(GameObject a, GameObject b)
    {
        for (var t = a.Transform.Parent; t != null; t = t.Parent)
            if (RoadControl.IsWithin(b, t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Whether a text at <paramref name="b"/> stands over the column
    /// of <paramref name="box"/> (the figure's middle under it).</summary>
    private static bool Heads(Box b, Box box, float h)
    {
        float midX = (box.Left + box.Right) / 2;
        return b.Bottom >= box.Top && midX >= b.Left - h && midX <= b.Right + h;
    }

    /// <summary>Largest width and height of a field a figure sits on (an icon, a badge, a level's frame, a bar).</summary>
    private const float FieldWidth = 600, FieldHeight = 120;

    /// <summary>Largest side of an icon a figure stands beside or under.</summary>
    private const float FieldSide = 200;

    /// <summary>The text's middle lies on a shown field that is no button (a count on an icon, a badge's number, a bar's value), or it
    /// stands beside or under its icon or button.</summary>
    private static bool OnValueField(Text text, Box box, GameObject dialog)
    {
        float x = (box.Left + box.Right) / 2, y = (box.Bottom + box.Top) / 2;
        for (var t = text.Transform.Parent; t != null && t.GameObject != dialog.Transform.Parent?.GameObject; t = t.Parent)
        {
            for (int i = -1; i < t.ChildCount; i++)
            {
                var field = i < 0 ? t : t.GetChild(i);
                if (i >= 0 && RoadControl.IsWithin(text.GameObject, field.GameObject)) continue;
                if (field.GameObject.GetComponent<Image>() is not { } image || !Shown(image)) continue;
                var f = BoxOf(field);
                float fw = f.Right - f.Left, fh = f.Top - f.Bottom;
                bool inside = x >= f.Left && x <= f.Right && y >= f.Bottom && y <= f.Top;
                // a button's label is no field's value
                if (inside && field.GameObject.GetComponent<Selectable>() == null
                    && ((fw <= FieldSide && fh <= FieldSide) || (fw <= FieldWidth && fh <= FieldHeight)
                        || (fh <= FieldHeight && IsBar(field)))) return true;
                float h = box.Top - box.Bottom;
                if (f.Right - f.Left > FieldSide || f.Top - f.Bottom > FieldSide) continue;
                // an amount beside its currency's or item's icon (no button), just before it on its line
                if (field.GameObject.GetComponent<Selectable>() == null
                    && MathF.Abs((f.Bottom + f.Top) / 2 - y) <= MathF.Max(h, f.Top - f.Bottom) / 2 && f.Right <= box.Left + 4
                    && MathF.Min(box.Left, BoxOf(text.Transform).Left) - f.Right <= 2 * h) return true;
                // the figure under its icon or the button it is the price or threshold of (a box's points, a chest's stars)
                if (f.Bottom >= box.Top - 4 && f.Bottom - box.Top <= h
                    && MathF.Abs((f.Left + f.Right) / 2 - x) <= MathF.Max(fw, box.Right - box.Left) / 2) return true;
            }
            if (t.GameObject == dialog) break;
        }
        return false;
    }

    /// <summary>A bar: a picture whose fill (a filled picture) runs along it.</summary>
    private static bool IsBar(RectTransform field)
    {
        if (field.GameObject.GetComponent<Image>() is { Type: ImageType.Filled }) return true;
        for (int i = 0; i < field.ChildCount; i++)
            if (field.GetChild(i).GameObject.GetComponent<Image>() is { Type: ImageType.Filled }) return true;
        return false;
    }

    /// <summary>A word of Latin letters (two or more) on a text.</summary>
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();

    /// <summary>A caption in another language: a word of Latin letters the game's own texts do not use, on a text with no ideograph,
    /// wherever it comes from.</summary>
    private static string? ForeignCaption(Text text, string content, Knowledge known, GameObject dialog)
    {
        // what a player or the server wrote (an input, a list's lines and names, a drop-down's choice such as an account) is no caption
        if (text.GameObject.GetComponentInParent<InputField>() != null || OnDropdown(text)
            || text.GameObject.GetComponentInParent<ScrollRect>() != null) return null;
        string shown = RichTag().Replace(content, "");
        if (shown.Any(c => c >= '\u2E80')) return null;
        // a word the dialog's own template holds is no word of the game's texts for that: a template can be wrong too
        string screen = Plain(dialog.Name);
        foreach (Match m in LatinWord().Matches(shown))
            if (!known.IsOwnWord(m.Value) && !GameLatin.Contains(m.Value) && !ScreenWords.Contains((screen, m.Value)))
                return $"a caption in another language: \"{content}\" ({m.Value})";
        return null;
    }

    /// <summary>Whether <paramref name="text"/> shows a drop-down's choice.</summary>
    private static bool OnDropdown(Text text) => text.Transform.Parent?.GameObject.GetComponent<Dropdown>() != null;

    /// <summary>The game's own Latin words, which its texts write as they are: the tester's panel, the paid rank, an id.</summary>
    private static readonly HashSet<string> GameLatin = ["GM", "VIP", "ID", "Lv", "LV"];

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex RichTag();

    /// <summary>
    /// Latin words a screen shows by its design: the co-tourism screens show a room's content id after
    /// "ID = ".
    /// </summary>
    private static readonly HashSet<(string Dialog, string Word)> ScreenWords = [("DialogCoTourism", "ID"),
        ("DialogCoTourismSelecting", "ID")];

    /// <summary>A text shown empty where its template gives it a caption.</summary>
    private static string? EmptyCaption(Text text, Knowledge known, GameObject dialog)
    {
        if (text.GameObject.GetComponentInParent<InputField>() != null) return null;
        if (known.TemplateTexts(dialog, text) is not { Count: > 0 } template || template.Any(t => t.Trim().Length == 0)) return null;
        return $"an empty caption where the layout gives \"{template[0].Trim()}\"";
    }

    /// <summary>
    /// A date or a clock in a form the game does not write: the machine's year-month-day with dashes or a
    /// "T", a day and month before a year, or a count-down's days and hours run together by a dot.
    /// </summary>
    [GeneratedRegex(@"(?<![\d./-])(?:\d{4}-\d{1,2}-\d{1,2}|\d{1,2}[/.-]\d{1,2}[/.-]\d{4}|\d{4}\.\d{1,2}\.\d{1,2}"
        + @"|\d+\.\d{2}:\d{2}:\d{2}|\d{1,2}:\d{2}:\d{2}\.\d+)(?![\d./-])|\d{4}-\d{1,2}-\d{1,2}T")]
    private static partial Regex ForeignDateForm();

    private static string? DateForm(string content) =>
        ForeignDateForm().Match(content) is { Success: true } m
            ? $"a date or time in a form the game does not write: \"{content}\" ({m.Value})" : null;

    // ---- what the templates and the language table give ----

    private static readonly Dictionary<Type, ILookup<(string Parent, string Name), string>> s_templates = [];
    private static (LanguageTableManager Table, HashSet<string> Words)? s_words;

    /// <summary>The texts the dialog's template gives the slot of <paramref name="text"/> (its name under its parent's), or null when the
    /// template has no such slot.</summary>
    private static IReadOnlyList<string>? TemplateTextsOf(GameObject dialog, Text text) => SlotsOf(LayoutOf)(dialog, text)
        ?? (LentBy(text) is { } bar ? SlotsOf(LayoutOf)(bar, text) : null);

    /// <summary>The top bar, where <paramref name="text"/> lies on a panel it lent to the screen it serves (its tabs, its top
    /// row).</summary>
    private static GameObject? LentBy(Text text)
    {
        if (!ZRUIHelper.Instance.ContainInstance<DialogPublicUI>()) return null;
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        var lent = new[] { bar.toggleList, bar.topUI, bar.describe, bar.childDescribe };
        return lent.Any(p => p != null && RoadControl.IsWithin(text.GameObject, p.GameObject)) ? bar.GameObject : null;
    }

    /// <summary>A dialog's layout template, or null where it has none.</summary>
    private static GameObject? LayoutOf(Type dialogType)
    {
        string path = ZRUIHelper.TemplatePath(dialogType);
        return Templates.Exists(path) ? Templates.Load(path) : null;
    }

    /// <summary>
    /// The texts a dialog's template gives a text's slot (its name under its parent's), with the dialogs'
    /// templates read by <paramref name="template"/>; null where the template has no such slot.
    /// </summary>
    public static Func<GameObject, Text, IReadOnlyList<string>?> SlotsOf(Func<Type, GameObject?> template) => (dialog, text) =>
    {
        if (dialog.GetComponent<ZRUIDialogBase>() is not { } d) return null;
        var type = d.GetType();
        if (!s_templates.TryGetValue(type, out var slots))
        {
            var layout = template(type);
            slots = (layout == null ? [] : layout.GetComponentsInChildren<Text>(true))
                .ToLookup(t => (Plain(t.Transform.Parent?.Name), Plain(t.GameObject.Name)), t => t.Content);
            s_templates[type] = slots;
        }
        var key = (Plain(text.Transform.Parent?.Name), Plain(text.GameObject.Name));
        return slots.Contains(key) ? slots[key].ToList() : null;
    };

    private static string Plain(string? name) => (name ?? "").Replace("(Clone)", "", StringComparison.Ordinal).Trim();

    /// <summary>The words of Latin letters the game's own texts use (the language table's).</summary>
    private static HashSet<string> GameWords()
    {
        var table = LanguageTableManager.Instance;
        if (s_words is { } cached && cached.Table == table) return cached.Words;
        var words = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (_, row) in table)
            foreach (Match m in LatinWord().Matches(row.Content)) words.Add(m.Value);
        s_words = (table, words);
        return words;
    }
}
