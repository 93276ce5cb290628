using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The figures a row and the card or detail opened from it both show, by their slots' names.</summary>
    private static readonly (string What, Regex Slot)[] RowFigures =
    [
        ("level", LevelSlot()),
        ("combat power", PowerSlot()),
    ];

    [GeneratedRegex("^(Lv|Level|Lev)(Txt|Text|Num|Number)?$", RegexOptions.IgnoreCase)]
    private static partial Regex LevelSlot();

    [GeneratedRegex("^(Combat)?(Power|Fight)(Value)?(Txt|Text|Num|Number)?$", RegexOptions.IgnoreCase)]
    private static partial Regex PowerSlot();

    /// <summary>
    /// A card or detail shown over a list (a role's card over the friends): where a row of a list on another shown
    /// dialog shows the name the card shows, each figure both show (the level, the power) must agree.
    /// </summary>
    public static IReadOnlyList<Finding> CheckRowCards(IEnumerable<GameObject> shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        var dialogs = shown.Where(d => d.ActiveInHierarchy).ToList();
        var findings = new List<Finding>();
        foreach (var card in dialogs)
        {
            var own = card.GetComponentsInChildren<Text>(false).Where(t => Shown(t)
                && t.GameObject.GetComponentInParent<ScrollRect>() == null).ToList();
            var names = own.Where(t => NameSlot().IsMatch(Plain(t.GameObject.Name)) && !FigureSlot().IsMatch(Plain(t.GameObject.Name)))
                .Select(t => t.Content.Trim()).Where(n => n.Length > 0 && !n.All(char.IsAsciiDigit)).ToHashSet(StringComparer.Ordinal);
            if (names.Count == 0) continue;
            foreach (var list in dialogs.Where(d => d != card))
                foreach (var scroll in list.GetComponentsInChildren<ScrollRect>(false))
                {
                    if (scroll.Content is not { } content) continue;
                    for (int i = 0; i < content.ChildCount; i++)
                    {
                        var row = content.GetChild(i).GameObject;
                        if (!row.ActiveInHierarchy) continue;
                        var texts = row.GetComponentsInChildren<Text>(false).Where(Shown).ToList();
                        if (!texts.Any(t => NameSlot().IsMatch(Plain(t.GameObject.Name)) && names.Contains(t.Content.Trim()))) continue;
                        foreach (var (what, slot) in RowFigures)
                        {
                            if (NumberIn(own, slot) is not { } onCard || NumberIn(texts, slot) is not { } inRow
                                || onCard.Number == inRow.Number) continue;
                            findings.Add(new Finding(Plain(card.Name), RelativePath(card, onCard.Text.GameObject),
                                $"shows {onCard.Number} for the {what} where the row "
                                    + $"{Plain(list.Name)}/{RelativePath(list, inRow.Text.GameObject)} it was opened from shows "
                                    + $"{inRow.Number}"));
                        }
                    }
                }
        }
        return findings;
    }

    /// <summary>The last whole number of the first text whose slot's name <paramref name="slot"/> matches.</summary>
    private static (long Number, Text Text)? NumberIn(IEnumerable<Text> texts, Regex slot)
    {
        foreach (var t in texts)
        {
            if (!slot.IsMatch(Plain(t.GameObject.Name))) continue;
            var numbers = LastNumber().Matches(t.Content);
            if (numbers.Count > 0 && long.TryParse(numbers[^1].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture,
                out long n)) return (n, t);
        }
        return null;
    }

    /// <summary>What an achievement's goal counts in the game's record, by
    /// its quest's target kind; null where the record cannot tell.</summary>
    private static long? Counted(uint achievement)
    {
        if (!TaskDataManager.Instance.TryGetValue(achievement, out var quest) || quest == null) return null;
        return (int)quest.enTaskTargrType switch
        {
            // the role's level
            9 => UserInfo.Instance.dwUserLevel,
            // the friends the friend list holds, once it was fetched
            29 => ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList.Count is > 0 and var n ? n : null,
            // a first promotion: the role holds a grade above the first post's, which it starts at
            5 when quest.strTaskTargetDescribe.Contains("一次", StringComparison.Ordinal) => UserInfo.Instance.OfficialGrade >= 2 ? 1 : 0,
            _ => null,
        };
    }

    /// <summary>
    /// An achievement row whose progress x/y reads less than what its goal counts in the game's record (the friends
    /// listed, the role's level, a promotion), up to its target.
    /// </summary>
    public static IReadOnlyList<Finding> CheckProgress(IEnumerable<GameObject> shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        var findings = new List<Finding>();
        foreach (var dialog in shown)
        {
            if (dialog.GetComponent<DialogAchievement>() is not { } screen || !dialog.ActiveInHierarchy) continue;
            foreach (var row in screen.OverviewRows.Concat(screen.PanelRows).Concat(screen.LeaderShapeRows))
            {
                if (row.GameObject is not { IsDestroyed: false, ActiveInHierarchy: true } go
                    || row.Prop_AchievementData is not { } data) continue;
                var m = ProgressForm().Match(row.ProgressLine);
                if (!m.Success || Counted(data.Id) is not { } counted) continue;
                long x = long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
                    y = long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                long due = Math.Min(counted, y);
                if (x >= due) continue;
                findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, go),
                    $"reads {x}/{y} where what it counts stands at {counted} in the game's record (achievement {data.Id})"));
            }
        }
        return findings;
    }

    [GeneratedRegex(@"^\s*(\d+)\s*/\s*(\d+)\s*$")]
    private static partial Regex ProgressForm();

    /// <summary>Whether entrance <paramref name="id"/>'s dot is due by the server's record (a parent's while a child's is); null where it
    /// cannot tell.</summary>
    private static bool? DueByRecord(MainDlgManager main, uint id, Func<uint, bool?> byRecord)
    {
        if (main.DicMainEntrance.TryGetValue(id, out var item)
            && item.EntranceTableData is { IsParentEntrance: true, ListChildEntrance.Count: > 0 } row)
        {
            bool any = false;
            foreach (uint child in row.ListChildEntrance.Where(main.DicMainEntrance.ContainsKey))
            {
                if (DueByRecord(main, child, byRecord) is not { } due) return null;
                any |= due;
            }
            return any;
        }
        return byRecord(id);
    }

    /// <summary>
    /// A red dot that disagrees with its feature's own record: a main-screen entrance's dot lit while nothing is there
    /// to take, read or do (or dark while something is), a list row's dot likewise (the activities' rows), and a mark below the
    /// main screen against the server's record (<see cref="CheckRecordDots"/>); with them the other rules that hold the dialogs
    /// shown to the record: a dim no dialog holds (<see cref="CheckOrphanDims"/>), the figures of the record's values
    /// (<see cref="CheckFigures"/>) and the tips' figures against the gains (<see cref="CheckTips"/>).
    /// </summary>
    public static IReadOnlyList<Finding> CheckRedDots(IEnumerable<GameObject> shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        shown = shown.ToList();
        var findings = new List<Finding>();
        foreach (var dialog in shown)
        {
            if (!dialog.ActiveInHierarchy) continue;
            if (dialog.GetComponent<MainDlgManager>() is { } main)
            {
                var byRecord = RoadRecord.EntranceDots();
                foreach (var (id, item) in main.DicMainEntrance)
                {
                    if (item.Entrance is not { } entrance || !entrance.GameObject.ActiveInHierarchy
                        || item.RedDot?.RedDot is not { IsDestroyed: false } dot) continue;
                    bool lit = dot.GameObject.ActiveInHierarchy && Shown(dot);
                    // the server's record where it tells; else the client's record of the feature, which at least holds the drawing
                    bool? recorded = DueByRecord(main, id, byRecord);
                    if (lit == (recorded ?? main.RedDotDue(id))) continue;
                    string record = recorded != null ? "the server's record" : "the client's record";
                    findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, dot.GameObject),
                        lit ? $"a red dot lit where {record} of entrance {id} has nothing to take, read or do"
                            : $"no red dot where {record} of entrance {id} has something to take, read or do"));
                }
            }
            findings.AddRange(CheckRecordDots(dialog));
            var look = RoadRecord.Now();
            foreach (var row in dialog.GetComponentsInChildren<Component>(false).OfType<IRowDot>())
            {
                // a row the server's record tells is held to it (CheckRecordDots); the others to their own record
                if (row is not Component c || !c.GameObject.ActiveInHierarchy || row.DotShown == row.DotDue
                    || (look != null && HallRowDue(c, look) != null)) continue;
                findings.Add(new Finding(Plain(dialog.Name), RelativePath(dialog, c.GameObject),
                    row.DotShown ? "a red dot lit where its row's record has nothing to take, read or do"
                        : "no red dot where its row's record has something to take, read or do"));
            }
        }
        // a dim no dialog holds darkens whatever is shown
        findings.AddRange(CheckOrphanDims());
        // the figures of the record's values (a planted look asks for one dialog's), and the tips' against the gains
        findings.AddRange(CheckFigures(shown));
        findings.AddRange(CheckTips());
        return findings;
    }
}
