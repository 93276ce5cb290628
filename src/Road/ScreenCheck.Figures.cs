using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>Two texts of one screen that show the same value (the last whole number in each), found by the end of their paths at any depth.</summary>
    public sealed record SameFigure(string Dialog, string First, string Second, string What);

    /// <summary>The figures of one value on one screen: the line-up's palace strip power beside its line-up power.</summary>
    public static readonly IReadOnlyList<SameFigure> SameFigures =
    [
        new("DialogEmbattle", "PanelImg/CombatPowerTxt", "PanelImg/EmbattleCombatPowerTxt", "the line-up's combat power"),
    ];

    /// <summary>The pairs of <paramref name="figures"/> on <paramref name="dialog"/> whose shown numbers differ.</summary>
    public static IReadOnlyList<Finding> CheckSame(GameObject dialog, IEnumerable<SameFigure> figures)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(figures);
        if (!dialog.ActiveInHierarchy) return [];
        string name = Plain(dialog.Name);
        var findings = new List<Finding>();
        foreach (var pair in figures)
        {
            if (pair.Dialog != name) continue;
            if (Figure(dialog, pair.First) is not { } a || Figure(dialog, pair.Second) is not { } b || a.Number == b.Number) continue;
            findings.Add(new Finding(name, RelativePath(dialog, a.Text.GameObject), $"shows {a.Number} where {RelativePath(dialog, b.Text.GameObject)} shows {b.Number} for {pair.What}"));
        }
        return findings;
    }

    /// <summary>One figure of a value: a text of a dialog found by the end of its path at any depth, counted only where <see cref="When"/> holds.</summary>
    public sealed record FigureAt(string Dialog, string Path, Func<GameObject, bool>? When = null);

    /// <summary>A value several screens show: each figure of it shown now must show the game's own record of it.</summary>
    public sealed record OneValue(string What, Func<long> Record, params FigureAt[] Figures);

    private static bool OwnRole(GameObject dialog) => dialog.GetComponent<InterfaceRoleInfo>() is { ShowsOwnRole: true };

    /// <summary>The values shown on more than one screen: the role's level, purses and line-up combat power.</summary>
    public static readonly IReadOnlyList<OneValue> Values =
    [
        new("the role's level", static () => UserInfo.Instance.dwUserLevel,
            new FigureAt("DialogMain", "LvTxt"), new FigureAt("InterfaceRoleInfo", "LevelTxt", OwnRole)),
        new("the role's gold", static () => UserInfo.Instance.dwUserGold, new FigureAt("DialogMain", "GoldBtn/GoldNumber")),
        new("the role's silver", static () => UserInfo.Instance.dwUserSilver, new FigureAt("DialogMain", "SilverBtn/SilverNumber")),
        new("the role's points", static () => UserInfo.Instance.dwUserPoint, new FigureAt("DialogMain", "PointBtn/PointNumber")),
        new("the line-up's combat power", static () => UserInfo.Instance.EmbattleCombatPower,
            new FigureAt("DialogMain", "CombatValue"), new FigureAt("InterfaceRoleInfo", "CombatPowerTxt", OwnRole),
            new FigureAt("DialogEmbattle", "PanelImg/EmbattleCombatPowerTxt")),
    ];

    /// <summary>Each figure of <paramref name="values"/> on the <paramref name="shown"/> dialogs that shows another number than the record, and than the other figures shown with it.</summary>
    public static IReadOnlyList<Finding> CheckFigures(IEnumerable<GameObject> shown, IEnumerable<OneValue>? values = null)
    {
        ArgumentNullException.ThrowIfNull(shown);
        var dialogs = shown.Where(d => d.ActiveInHierarchy).ToList();
        var findings = new List<Finding>();
        foreach (var value in values ?? Values)
        {
            long record = value.Record();
            var seen = new List<(GameObject Dialog, long Number, Text Text)>();
            foreach (var at in value.Figures)
                foreach (var dialog in dialogs)
                    if (Plain(dialog.Name) == at.Dialog && (at.When == null || at.When(dialog)) && Figure(dialog, at.Path) is { } f) seen.Add((dialog, f.Number, f.Text));
            foreach (var (dialog, number, text) in seen)
            {
                if (number == record) continue;
                var other = seen.FirstOrDefault(s => s.Dialog != dialog && s.Number == record);
                string beside = other.Text != null ? $", as {Plain(other.Dialog.Name)}/{RelativePath(other.Dialog, other.Text.GameObject)} does" : "";
                findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, text.GameObject), $"shows {number} for {value.What} where the game holds {record}{beside}"));
            }
        }
        return findings;
    }

    /// <summary>The last whole number of the shown, resting text at the end of <paramref name="path"/>, at any depth below the dialog.</summary>
    private static (long Number, Text Text)? Figure(GameObject dialog, string path)
    {
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var text in dialog.GetComponentsInChildren<Text>(false))
        {
            if (!EndsWith(text.Transform, segments, dialog) || !Shown(text) || Tweens.IsTweening(text)) continue;
            var numbers = LastNumber().Matches(text.Content);
            if (numbers.Count == 0 || !long.TryParse(numbers[^1].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out long n)) continue;
            return (n, text);
        }
        return null;
    }

    /// <summary>Whether the names from <paramref name="t"/> up end the path <paramref name="segments"/> (below <paramref name="dialog"/>).</summary>
    private static bool EndsWith(RectTransform t, string[] segments, GameObject dialog)
    {
        var at = t;
        for (int i = segments.Length - 1; i >= 0; i--)
        {
            if (at == null || at.GameObject == dialog || Plain(at.Name) != segments[i]) return false;
            at = at.Parent;
        }
        return true;
    }

    /// <summary>A whole number, its thousands grouped by commas or not.</summary>
    [GeneratedRegex("\\d{1,3}(?:,\\d{3})+|\\d+")]
    private static partial Regex LastNumber();

    // ---- the combat-power notice against the rise shown ----

    /// <summary>The screens' figures of the power the combat-power notice tells the rise of.</summary>
    private static readonly FigureAt[] RiseShown = [new("DialogEmbattle", "PanelImg/EmbattleCombatPowerTxt"), new("DialogMain", "CombatValue")];

    /// <summary>Per figure, the number it showed before its last change, and the number it shows.</summary>
    private static Dictionary<string, (long Before, long Now)>? s_riseBefore;

    /// <summary>A level-up pop-up came up since the last notice: the rise it held back is told with the next notice.</summary>
    private static bool s_riseHeldBack;

    /// <summary>
    /// Each frame: the power figures' changes, and a notice that came up told against them. A notice after
    /// a level-up pop-up also tells the rise the pop-up held back (the notice tells the change since the last
    /// own record that raised one), so it is not told against the screens' last change.
    /// </summary>
    private static void NoteRise(HashSet<GameObject> shown)
    {
        s_riseBefore ??= [];
        GameObject? notice = null;
        foreach (var d in shown)
            if (d.GetComponent<DialogCombatPower>() != null) notice = d;
            else if (d.GetComponent<DialogUpgrade>() != null) s_riseHeldBack = true;
        foreach (var at in RiseShown)
            foreach (var d in shown)
                if (Plain(d.Name) == at.Dialog && Figure(d, at.Path) is { } f)
                {
                    string key = at.Dialog + "/" + at.Path;
                    if (!s_riseBefore.TryGetValue(key, out var was)) s_riseBefore[key] = (f.Number, f.Number);
                    else if (was.Now != f.Number) s_riseBefore[key] = (was.Now, f.Number);
                }
        if (notice == null || !s_opened.TryGetValue(notice, out var opened) || opened.Frame != s_frame) return;
        bool heldBack = s_riseHeldBack;
        s_riseHeldBack = false;
        if (heldBack) return;
        var told = notice.GetComponent<DialogCombatPower>()!;
        if (!long.TryParse(told.ValueDrawn.Text, NumberStyles.None, CultureInfo.InvariantCulture, out long now)
            || !long.TryParse(told.ChangeDrawn.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long change)) return;
        foreach (var (key, seen) in s_riseBefore)
        {
            if (seen.Now != now || seen.Before == seen.Now) continue;
            long before = seen.Before;
            if (now - before == change) continue;
            lock (s_lateFindings)
                s_lateFindings.Add(new Finding("DialogCombatPower", "", string.Create(CultureInfo.InvariantCulture,
                    $"tells a change of {told.ChangeDrawn.Text} where {key} went from {before} to {now} ({now - before:+0;-0;+0})")));
        }
    }
}
