using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>Two texts of one screen that show the same value (the last whole
    /// number in each), found by the end of their paths at any depth.</summary>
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
            findings.Add(new Finding(name, RelativePath(dialog, a.Text.GameObject),
                $"shows {a.Number} where {RelativePath(dialog, b.Text.GameObject)} shows {b.Number} for {pair.What}"));
        }
        return findings;
    }

    /// <summary>
    /// One figure of a value: a text of a dialog (any dialog where <see cref="Dialog"/> is empty)
    /// found by the end of its path at any depth, counted only where <see cref="When"/> holds; or,
    /// with <see cref="Read"/>, what that reads off the dialog (a number drawn in digits of art).
    /// </summary>
    public sealed record FigureAt(string Dialog, string Path, Func<GameObject, bool>? When = null)
    {
        public Func<GameObject, (long Number, GameObject Shown)?>? Read { get; init; }
    }

    /// <summary>A value several screens show: each figure of it shown now must show
    /// the game's own record of it (none: nothing to hold it against).</summary>
    public sealed record OneValue(string What, Func<long?> Record, params FigureAt[] Figures);

    private static bool OwnRole(GameObject dialog) => dialog.GetComponent<InterfaceRoleInfo>() is { ShowsOwnRole: true };

    /// <summary>The top bar's slot <paramref name="slot"/> (1 to 3) counts the purse <paramref name="money"/>.</summary>
    private static Func<GameObject, bool> SlotHolds(int slot, MoneyType money) => _ =>
        ZRUIHelper.Instance.ContainInstance<DialogPublicUI>() && ZRUIHelper.Instance.GetInstance<DialogPublicUI>() is var bar
        && (slot switch { 1 => bar.oneItem, 2 => bar.twoItem, _ => bar.threeItem })?.Id == (uint)money;

    /// <summary>A purse on the main screen and on the top bar's slots (the bar is laid into the page it tops: any dialog).</summary>
    private static OneValue Purse(string what, MoneyType money, Func<long?> record, string mainPath) =>
        new(what, record, new FigureAt("DialogMain", mainPath), new FigureAt("",
            "TopUI/Money/SilverSlot/SilverNumber", SlotHolds(1, money)),
            new FigureAt("", "TopUI/Money/GoldSlot/GoldNumber", SlotHolds(2, money)),
            new FigureAt("", "TopUI/Money/PointSlot/PointNumber", SlotHolds(3, money)));

    /// <summary>The leaderboard's own row, where its column's heading names the value <paramref name="heading"/> (a text id).</summary>
    private static FigureAt OwnRankColumn(uint heading) => new("DialogRank", "BoardBelow/BelowFifthTxt",
        dialog => RoadControl.Find(dialog, "RankingPanel/Board/Header/AboveFifthTxt")?.GetComponent<Text>() is { } title
            && LanguageTableManager.Instance.TryGetContent(heading, out var caption) && title.Content == caption);

    /// <summary>The protagonist's combat power as the servants' record holds it.</summary>
    private static long? ProtagonistPower() =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetCombatServant(UserInfo.Instance.LeadingRoleId, out var unit, true)
            ? unit.CombatPower : null;

    /// <summary>What the server's record holds of a purse; null where no server of this process holds the role.</summary>
    private static long? Held(MoneyType money) => RoadRecord.Now()?.Holding((uint)money);

    /// <summary>The values shown on more than one screen: the role's level, purses and line-up combat power (by the server's record where
    /// it holds the role, else by the client's), the protagonist's power.</summary>
    public static readonly IReadOnlyList<OneValue> Values =
    [
        new("the role's level", static () => RoadRecord.Now() is { } record ? record.Level : UserInfo.Instance.dwUserLevel,
            new FigureAt("DialogMain", "LvTxt"), new FigureAt("InterfaceRoleInfo", "LevelTxt", OwnRole), OwnRankColumn(10034),
            new FigureAt("DialogUpgrade", "Panel") { Read = static d => DigitsOf(d, "LevelOneImg", "LeveTwoImg", "LevelThreeImg") }),
        Purse("the role's gold", MoneyType.GOLD, static () => Held(MoneyType.GOLD) ?? UserInfo.Instance.dwUserGold, "GoldBtn/GoldNumber"),
        Purse("the role's silver", MoneyType.SILVER, static () => Held(MoneyType.SILVER) ?? UserInfo.Instance.dwUserSilver,
            "SilverBtn/SilverNumber"),
        Purse("the role's points", MoneyType.POINT, static () => Held(MoneyType.POINT) ?? UserInfo.Instance.dwUserPoint,
            "PointBtn/PointNumber"),
        new("the line-up's combat power",
            static () => RoadRecord.Now() is { } record ? record.LineUpPower : UserInfo.Instance.EmbattleCombatPower,
            new FigureAt("DialogMain", "CombatValue"), new FigureAt("InterfaceRoleInfo", "CombatPowerTxt", OwnRole),
            new FigureAt("DialogEmbattle", "PanelImg/EmbattleCombatPowerTxt"), OwnRankColumn(10091)),
        new("the protagonist's combat power at the new level", ProtagonistPower,
            new FigureAt("DialogUpgrade", "CombatPower/NextCombatPowerNumberTxt")),
    ];

    /// <summary>Each figure of <paramref name="values"/> on the <paramref name="shown"/> dialogs that shows another number than the record,
    /// and than the other figures shown with it.</summary>
    public static IReadOnlyList<Finding> CheckFigures(IEnumerable<GameObject> shown, IEnumerable<OneValue>? values = null)
    {
        ArgumentNullException.ThrowIfNull(shown);
        var dialogs = shown.Where(d => d.ActiveInHierarchy).ToList();
        var findings = new List<Finding>();
        foreach (var value in values ?? Values)
        {
            if (value.Record() is not { } record) continue;
            var seen = new List<(GameObject Dialog, long Number, GameObject Shown)>();
            foreach (var at in value.Figures)
                foreach (var dialog in dialogs)
                {
                    if ((at.Dialog.Length > 0 && Plain(dialog.Name) != at.Dialog) || (at.When != null && !at.When(dialog))) continue;
                    if ((at.Read != null ? at.Read(dialog) : Figure(dialog, at.Path) is { } f ? (f.Number, f.Text.GameObject)
                        : null) is { } read) seen.Add((dialog, read.Number, read.Shown));
                }
            foreach (var (dialog, number, go) in seen)
            {
                if (number == record) continue;
                var other = seen.FirstOrDefault(s => s.Dialog != dialog && s.Number == record);
                string beside = other.Shown != null
                    ? $", as {Plain(other.Dialog.Name)}/{RelativePath(other.Dialog, other.Shown)} does" : "";
                findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, go),
                    $"shows {number} for {value.What} where the game holds {record}{beside}"));
            }
        }
        return findings;
    }

    /// <summary>
    /// A number drawn in digits of art: the shown, resting pictures named <paramref name="slots"/> below the dialog, read left to
    /// right, each digit its sprite's last character, or the text the missing art is drawn as. Null while any is not a digit.
    /// </summary>
    private static (long Number, GameObject Shown)? DigitsOf(GameObject dialog, params string[] slots)
    {
        var digits = new List<(float X, char Digit, GameObject Go)>();
        foreach (var image in dialog.GetComponentsInChildren<Image>(false))
        {
            if (!slots.Contains(Plain(image.GameObject.Name)) || !Shown(image) || Moving(image.Transform)) continue;
            string? drawn = image.Sprite is { } sprite ? sprite.Name[^1..] : image.ArtText;
            if (drawn is not { Length: 1 } || !char.IsAsciiDigit(drawn[0])) return null;
            digits.Add((BoxOf(image.Transform).Left, drawn[0], image.GameObject));
        }
        if (digits.Count == 0) return null;
        digits.Sort((a, b) => a.X.CompareTo(b.X));
        return (long.Parse(new string(digits.Select(d => d.Digit).ToArray()), CultureInfo.InvariantCulture),
            digits[0].Go.Transform.Parent!.GameObject);
    }

    /// <summary>The last whole number of the shown, resting text at the end
    /// of <paramref name="path"/>, at any depth below the dialog.</summary>
    private static (long Number, Text Text)? Figure(GameObject dialog, string path)
    {
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var text in dialog.GetComponentsInChildren<Text>(false))
        {
            if (!EndsWith(text.Transform, segments, dialog) || !Shown(text) || Tweens.IsTweening(text)) continue;
            var numbers = LastNumber().Matches(text.Content);
            if (numbers.Count == 0 || !long.TryParse(numbers[^1].Value, NumberStyles.AllowThousands,
                CultureInfo.InvariantCulture, out long n)) continue;
            return (n, text);
        }
        return null;
    }

    /// <summary>Whether the names from <paramref name="t"/> up end the path <paramref name="segments"/> (below
    /// <paramref name="dialog"/>).</summary>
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
    private static readonly FigureAt[] RiseShown = [new("DialogEmbattle", "PanelImg/EmbattleCombatPowerTxt"),
        new("DialogMain", "CombatValue")];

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
        // a notice tells the change since the last one: each figure's rise is told once
        var rises = s_riseBefore.ToList();
        foreach (var (key, seen) in rises) s_riseBefore[key] = (seen.Now, seen.Now);
        if (heldBack) return;
        var told = notice.GetComponent<DialogCombatPower>()!;
        if (!long.TryParse(told.ValueDrawn.Text, NumberStyles.None, CultureInfo.InvariantCulture, out long now)
            || !long.TryParse(told.ChangeDrawn.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long change)) return;
        foreach (var (key, seen) in rises)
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
