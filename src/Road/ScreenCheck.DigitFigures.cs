namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// A figure of <paramref name="dialog"/> drawn as digit pictures (a row of pictures each spelling a digit or a
    /// sign) with nothing that says what it is: no text or art word of the dialog before it on its line or just over
    /// it. One finding per figure.
    /// </summary>
    public static IReadOnlyList<Finding> CheckDigitCaptions(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        UISystem.UpdateNow();
        var rows = new Dictionary<RectTransform, List<Image>>();
        foreach (var image in dialog.GetComponentsInChildren<Image>(false))
        {
            if (!Shown(image) || image.Transform.Parent is not { } row || !IsDigitArt(image.ArtText)) continue;
            if (!rows.TryGetValue(row, out var digits)) rows[row] = digits = [];
            digits.Add(image);
        }
        if (rows.Count == 0) return [];
        // what may caption a figure: a shown text with words, or art spelling a word
        var words = new List<(GameObject Go, Box Box)>();
        foreach (var text in dialog.GetComponentsInChildren<Text>(false))
            if (Shown(text) && text.Content.Any(char.IsLetter) && ClipOf(text.GameObject, DrawnBox(text)).Area > 0)
                words.Add((text.GameObject, DrawnBox(text)));
        foreach (var image in dialog.GetComponentsInChildren<Image>(false))
            if (Shown(image) && image.ArtText is { } art && art.Any(char.IsLetter)
                && ClipOf(image.GameObject, BoxOf(image.Transform)).Area > 0) words.Add((image.GameObject, BoxOf(image.Transform)));
        var findings = new List<Finding>();
        foreach (var (row, digits) in rows)
        {
            // a row of the maker holds only its digits (and its hidden template)
            if (row.GameObject.GetComponentsInChildren<Image>(false).Any(i => i.GameObject != row.GameObject && Shown(i)
                && !digits.Contains(i))) continue;
            var box = digits.Select(d => BoxOf(d.Transform)).Aggregate((a, b) =>
                new Box(MathF.Min(a.Left, b.Left), MathF.Min(a.Bottom, b.Bottom), MathF.Max(a.Right, b.Right), MathF.Max(a.Top, b.Top)));
            // a figure scrolled out of its list's window shows nothing
            if (ClipOf(row.GameObject, box).Area <= 0 || words.Any(w => !RoadControl.IsWithin(w.Go, row.GameObject)
                && Captions(w.Box, box))) continue;
            string figure = string.Concat(digits.OrderBy(d => BoxOf(d.Transform).Left).Select(d => d.ArtText));
            findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, row.GameObject),
                $"the figure {figure} drawn in digits with no caption saying what it is"));
        }
        return findings;
    }

    /// <summary>Art spelling one digit or a sign.</summary>
    private static bool IsDigitArt(string? art) => art is { Length: 1 } && (char.IsAsciiDigit(art[0]) || art[0] is '+' or '-');

    /// <summary>Whether a word at <paramref name="word"/> captions a figure at
    /// <paramref name="figure"/>: before it on its line or just over it.</summary>
    private static bool Captions(Box word, Box figure)
    {
        float h = figure.Top - figure.Bottom, wh = word.Top - word.Bottom;
        float mid = (figure.Bottom + figure.Top) / 2, wordMid = (word.Bottom + word.Top) / 2;
        bool sameLine = MathF.Abs(mid - wordMid) <= MathF.Max(h, wh) / 2;
        if (sameLine && word.Right <= figure.Left + 4 && figure.Left - word.Right <= 3 * MathF.Max(h, wh)) return true;
        bool overlapX = MathF.Min(word.Right, figure.Right) - MathF.Max(word.Left, figure.Left) > 0;
        return overlapX && word.Bottom >= figure.Top - 4 && word.Bottom - figure.Top <= 2 * MathF.Max(h, wh);
    }
}
