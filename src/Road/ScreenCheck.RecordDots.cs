namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// One mark of a dialog that tells whether something waits (a red dot, a mail's unread mark) and what the server's record says
    /// it should tell: lit where <see cref="Due"/>, and also may be where <see cref="AlsoLit"/>; <see cref="Set"/> shows it or puts it
    /// out as the screen would.
    /// </summary>
    private sealed record RecordDot(GameObject Mark, bool Shown, bool Due, string What, Action<bool> Set)
    {
        public bool AlsoLit { get; init; }

        /// <summary>Whether the mark shows other than its record tells.</summary>
        public bool Wrong => Shown ? !Due && !AlsoLit : Due;
    }

    /// <summary>
    /// The marks of <paramref name="dialog"/> whose truth the server's record holds, below the main screen: the own role screen's
    /// title and decoration dots, its decoration tabs' and rows' dots, the title list's rows' dots, the task screen's tabs' dots, the
    /// activity halls' sign-in and seven-day rows' dots and the mail rows' read marks.
    /// None where no server of this process holds the role.
    /// </summary>
    private static List<RecordDot> RecordDots(GameObject dialog)
    {
        var dots = new List<RecordDot>();
        if (!dialog.ActiveInHierarchy || RoadRecord.Now() is not { } record) return dots;
        void Add(GameObject? mark, bool due, string what, bool alsoLit = false)
        {
            // a mark whose place is hidden (its button, its panel) shows nothing either way
            if (mark is not { IsDestroyed: false } || mark.Transform.Parent is not { } parent || !parent.GameObject.ActiveInHierarchy
                || Transparent(mark)) return;
            bool shown = mark.ActiveSelf && (mark.GetComponent<Graphic>() is not { } g || Shown(g));
            dots.Add(new RecordDot(mark, shown, due, what, on => mark.SetActive(on)) { AlsoLit = alsoLit });
        }
        if (dialog.GetComponent<InterfaceRoleInfo>() is { ShowsOwnRole: true } role)
        {
            bool titlesOpen = FunctionEntranceTableManager.Instance.CanOpen(DialogTitleData.TitleFunctionId, false);
            Add(Named(dialog.Transform, "TitleRedDot"), titlesOpen && record.AnyTitleNew, "the titles' dot");
            // the client learns the decorations when the panel first opens: their dots are judged once it was told of them; a tab's dot
            // (and the button's with it) is lit by an owned new one, and after a row's tap also by one not owned
            bool told = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().ListAllDecoration.Count > 0;
            var owned = told ? record.NewDecorations.ToList() : [];
            var any = told ? record.AnyNewDecorations.ToList() : [];
            if (told) Add(Named(dialog.Transform, "DecorationRedDot"), owned.Count > 0, "the decorations' dot", any.Count > 0);
            if (told && role.DecorationPanelShown)
                foreach (var tab in role.DecorationTabs.Values)
                {
                    bool OfTab(uint id) =>
                        DecorationTableManager.Instance.TryGetValue(id, out var entry) && entry?.EmDecorationType == tab.Type;
                    Add(tab.RedDot, owned.Any(OfTab), $"the {tab.Type} tab's dot", any.Any(OfTab));
                    foreach (var row in tab.Rows)
                        if (row.GameObject.ActiveInHierarchy && row.Prop_DecorationData is { } data
                            && RoadControl.Find(row.GameObject, "RedDot") is { } mark)
                            Add(mark, record.DecorationNew(data.Id), $"decoration {data.Id}'s dot");
                }
        }
        if (dialog.GetComponent<DialogTitle>() is { } titles)
        {
            bool open = FunctionEntranceTableManager.Instance.CanOpen(DialogTitleData.TitleFunctionId, false);
            foreach (var row in titles.Rows)
                if (row.GameObject.ActiveInHierarchy && row.Prop_TitleData is { } data
                    && RoadControl.Find(row.GameObject, "TitleBtn/RedDot") is { } mark)
                    Add(mark, open && row.Pub_TitleType == TitleType.Mine && record.TitleNew(data.Id), $"title {data.Id}'s dot");
        }
        if (dialog.GetComponent<DialogTask>() is not null)
        {
            // the top bar's tabs over the task screen, in their order: the main line, the side quests (once open), the plot's
            var tabs = dialog.GetComponentsInChildren<ListViewToggles>(false).Where(t => t.GameObject.ActiveInHierarchy).ToList();
            bool sideOpen = FunctionEntranceTableManager.Instance.CanOpen(DialogTask.SideFunction, false);
            for (int i = 0; i < tabs.Count; i++)
            {
                bool? due = i switch
                {
                    0 => record.MainLineDone(),
                    1 when sideOpen => record.SideQuestDone(),
                    3 => record.Told(DialogTask.PlotRedDot),
                    _ => null,
                };
                if (due is { } d) Add(tabs[i].upgradeImg.GameObject, d, $"the task screen's tab {i + 1}'s dot");
            }
        }
        // the activity halls' rows whose due the server's record holds
        foreach (var row in dialog.GetComponentsInChildren<Component>(false).OfType<IRowDot>())
            if (row is Component { GameObject.ActiveInHierarchy: true } c && HallRowDue(c, record) is var (due, what)
                && RoadControl.Find(c.GameObject, "UpgradeImg") is { } mark)
                Add(mark, due, what);
        if (dialog.GetComponent<DialogMail>() is { } mail)
            foreach (var row in mail.Rows)
            {
                if (!row.GameObject.ActiveInHierarchy || row.MailId is not { } id || record.MailRead(id) is not { } read) continue;
                var unread = RoadControl.Find(row.GameObject, "IconBg/NoRead");
                var readMark = RoadControl.Find(row.GameObject, "ReadImg");
                if (unread == null || readMark == null || !unread.Transform.Parent!.GameObject.ActiveInHierarchy) continue;
                bool shown = unread.ActiveSelf && !readMark.ActiveSelf;
                dots.Add(new RecordDot(unread, shown, !read, $"mail {id}'s unread mark", on =>
                {
                    unread.SetActive(on);
                    readMark.SetActive(!on);
                }));
            }
        return dots;
    }

    /// <summary>Whether an activity hall's row's dot is due by the server's record, and what it is; null for a row whose activity's
    /// due the record does not hold (its own record then tells, <see cref="IRowDot"/>).</summary>
    private static (bool Due, string What)? HallRowDue(Component row, RoadRecord.Look record)
    {
        if (row.GetType().GetField(nameof(ActivityHallRow<DialogActivity>.TableData))?.GetValue(row) is not ActivityTableData activity)
            return null;
        return record.ActivityDue(activity) is { } d ? (d, $"activity {activity.Id}'s dot") : null;
    }

    /// <summary>The first object named <paramref name="name"/> below <paramref name="root"/>, shown or not.</summary>
    private static GameObject? Named(RectTransform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name) return child.GameObject;
            if (Named(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// A mark below the main screen that disagrees with the server's record: a dot lit (or a mail marked unread) where the record has
    /// nothing new to look at, take or read, or dark where it has.
    /// </summary>
    private static IEnumerable<Finding> CheckRecordDots(GameObject dialog)
    {
        foreach (var dot in RecordDots(dialog))
        {
            if (!dot.Wrong) continue;
            yield return new Finding(Plain(dialog.Name), RelativePath(dialog, dot.Mark), dot.Shown
                ? $"{dot.What} shows where the server's record has nothing new there"
                : $"{dot.What} does not show where the server's record has something new there");
        }
    }
}
