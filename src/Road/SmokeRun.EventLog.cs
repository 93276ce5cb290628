/*
 * Walks the in-game event log as a scripted player: opens it from the main screen, goes through
 * its tabs and small types, and acts on a flower, a visit and an envelope row. Each step pairs a
 * press with a condition, and EventLogShows is the common gate, giving null until the selection,
 * the answered data and the drawn rows agree. WalkEventLog reads rows into locals between steps
 * for later ones to tap or compare, so the order of steps matters. It ends by handing on to the
 * steps of WalkCoTourism.
 */
namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class PalaceLeg : Leg
    {
        private static DialogEventList EventLog => Dialog<DialogEventList>();

        /// <summary>The event log's rows once the answer for the selected small type drew them (or its reminder).</summary>
        private static string? EventLogShows(uint smallType)
        {
            // Null means not ready yet, so a condition can test this repeatedly; text comes back
            // only when every check below holds.
            if (!Shown<DialogEventList>()) return null;
            var log = EventLog;
            // The asked type must be the highlighted one: asking for visits while the flowers are
            // still selected gives null, as does having nothing selected.
            if (log.listViewSmallTypeItems.FirstOrDefault(static i => i.isSelected) is not { } selected
                || selected.btnId != smallType) return null;
            // The highlight and the data's current type are held apart, so both must match;
            // otherwise rows of the type shown before could be taken for the new ones.
            if (DataOf<DialogScheduleData>().curSelectedSmallType != (EventSmallType)smallType) return null;
            // An empty list counts as an answer only when the reminder stands in its place.
            if (!log.ReminderShown && log.listViewEventListItems.Count == 0) return null;
            return string.Join(",", log.listViewSmallTypeItems.Select(static i => i.ShownName)) + "; "
                + (log.ReminderShown ? "reminder" : string.Join(" | ",
                    log.listViewEventListItems.Select(static r => r.ShownContent + " " + r.ShownCaption)));
        }

        private bool PressEventTab(uint classId)
        {
            // The tab's place is the class's place in the table, so the toggles must stand in
            // table order: with keys 3, 5, 7 the class 5 gives index 1, the second toggle. An id
            // the table lacks gives -1.
            int i = EventClassifyTableManager.Instance.Select(static c => c.Key).ToList().IndexOf(classId);
            var tabs = Dialog<DialogPublicUI>().listViewToggleList;
            // The range check gives false, without a tap, for an unknown class or while the toggle
            // list is still too short.
            return i >= 0 && i < tabs.Count && Tap(tabs[i].toggleBtn.GameObject, "DialogPublicUI/tab " + classId);
        }

        /// <summary>
        /// Found by id rather than by position, as the small types listed change with the tab; one
        /// not listed gives false and no tap.
        /// </summary>
        private bool PressSmallType(uint smallType) =>
            EventLog.listViewSmallTypeItems.FirstOrDefault(i => i.btnId == smallType) is { } item
                && Tap(item.smallTypeBtn.GameObject, "DialogEventList/small type " + smallType);

        /// <summary>What the log shows, named in a time-out; always true.</summary>
        private bool EventLogState()
        {
            _blockedControl = "DialogEventList";
            var log = EventLog;
            // The selected tab and the answered type are written side by side, so a time-out tells
            // a press that did not take from an answer that did not come. The rows add the raw
            // event kind and name that LoggedVisitRow filters on.
            _blockedWhy = !Shown<DialogEventList>() ? "not shown"
                : $"tab {log.listViewSmallTypeItems.FirstOrDefault(static i => i.isSelected)?.btnId}, answered "
                    + $"{DataOf<DialogScheduleData>().curSelectedSmallType}, "
                    + (log.ReminderShown ? "reminder" : "rows " + string.Join(" | ", log.listViewEventListItems.Select(static r =>
                        $"{r.eventListRecordAbout?.eventContent} \"{r.initatorName}\" {r.ShownContent} {r.ShownCaption}")));
            // Being true lets it stand first in an && condition, as in the visits step: the text
            // is renewed at each check and the terms after it decide.
            return true;
        }

        /// <summary>An arena row with its words, and its head drawn within the row's height.</summary>
        private static bool ArenaRowWhole(ListViewEventListItem row)
        {
            // Y at (0.5, 1) less Y at (0.5, 0): 90 and 30 give 60. Head and row are measured the
            // same way, so the two compare directly.
            static float Height(GameObject g) => RoadControl.PointOf(g, new(0.5f, 1)).Y - RoadControl.PointOf(g, new(0.5f, 0)).Y;
            // A head of 60 passes in a row of 60 or 80 and fails in one of 50. The arena step
            // applies this through All, which an empty list passes; EventLogShows lets that happen
            // only with the reminder.
            return row.ShownContent.Length > 0 && Height(row.headBg.GameObject) <= Height(row.GameObject);
        }

        /// <summary>
        /// A visit row without a name is passed over, so this stays null until some visit row has
        /// its visitor's name.
        /// </summary>
        private static ListViewEventListItem? LoggedVisitRow() =>
            EventLog.listViewEventListItems.FirstOrDefault(static r =>
                r.eventListRecordAbout?.eventContent == SpecificOperation.VISITINTERACT && r.initatorName.Length > 0);

        /// <summary>
        /// The event log from the main screen's entrance: the first class's log (or its reminder); the received flowers with
        /// the giver's name, whose "回赠" opens the quick gift aimed at the giver; the interaction tab's visits
        /// with the visitor's name and "回访", whose return visit is answered and takes the row away; the envelope tab's
        /// newest hand-out opens its grab screen; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkEventLog()
        {
            // A local function, so each call searches the rows present at that moment; it gives
            // null until a flower row has its giver's name.
            ListViewEventListItem? Flowers() => EventLog.listViewEventListItems.FirstOrDefault(static r =>
                r.eventListRecordAbout?.eventContent == SpecificOperation.BESENDFLOWERFROMOTHERS && r.initatorName.Length > 0);
            // the first class's garden messages are empty: the log opens where its new events are (flowers sent or received)
            uint NewEventsShown() => EventLog.listViewSmallTypeItems.FirstOrDefault(static i =>
                i.isSelected) is { btnId: not (uint)EventSmallType.GARDENMESSAGE } shown
                && EventLogShows(shown.btnId) != null && EventLog.listViewEventListItems.Count > 0
                // a row's words come with the answer naming its roles
                && EventLog.listViewEventListItems.All(static r => r.ShownContent.Length > 0) ? shown.btnId : 0;
            // Zero from NewEventsShown means not ready. The reminder alone does not pass: at least
            // one row is required, because All would be true of an empty list.
            yield return Step("intrigue event log",
                Press(() => PressMainEntrance("EventBtn")),
                () => NewEventsShown() != 0,
                "the event log on its first class, at the small type it marks new, every row's words in",
                shows: Opens<DialogEventList>());
            options.Print("smoke: event log shows " + EventLogShows(NewEventsShown()));

            bool FlowersMarked() => EventLog.listViewSmallTypeItems.Any(static i => i.btnId == (uint)EventSmallType.BESENTFLOWERS
                && i.MarkShown);
            // The log may already stand on the received flowers. Waiting until the garden messages
            // are current makes the flowers' condition false again, so it can be met only after
            // the second press has taken effect.
            yield return Step("received flowers",
                Then(
                    Press(() => PressSmallType((uint)EventSmallType.GARDENMESSAGE)),
                    Until(() => EventLogShows((uint)EventSmallType.GARDENMESSAGE) != null),
                    Press(() => PressSmallType((uint)EventSmallType.BESENTFLOWERS))),
                () => EventLogShows((uint)EventSmallType.BESENTFLOWERS) != null && Flowers() is { ShownCaption: "回赠" } && !FlowersMarked(),
                "the garden messages' reminder, then the received flowers again, seen, with the giver's name and the give-back button",
                shows: () => Control<DialogEventList>("PanelImg/ListViewSmallType")); // the received flowers' mark goes once seen
            options.Print("smoke: received flowers " + EventLogShows((uint)EventSmallType.BESENTFLOWERS));

            // Code after a yield runs only when the next step is asked for. The row is kept here
            // so that the tap and the name check use the same one.
            var giver = Flowers();
            var quick = Dialog<DialogQuickPresentFlower>();
            // An open screen is not enough: its target must carry the giver's name, so one still
            // aimed at somebody else keeps the step waiting.
            yield return Step("quick gift from the log",
                Press(() => Tap(giver?.interactBtn.GameObject, "DialogEventList/回赠")),
                () => Shown<DialogQuickPresentFlower>() && quick.CurrentFlowerGiveInfo.CurrentFlowerGivePlayerName == giver?.initatorName,
                "the quick gift aimed at the giver",
                shows: () => Control<DialogEventList>("PanelImg/ListViewSmallType"));
            options.Print("smoke: quick gift from the log to " + quick.CurrentFlowerGiveInfo.CurrentFlowerGivePlayerName);

            // The && false discards the tap's result, so the wait ends only once the quick gift is
            // gone, and the close button is tapped again at each check until then. Only after that
            // is the tab pressed.
            yield return Step("intrigue log visits", Then(Until(() => !Shown<DialogQuickPresentFlower>()
                || Tap<DialogQuickPresentFlower>("CloseQuickGiveFlowerScreenButton") && false),
                    Press(() => PressEventTab((uint)EventBigType.ADVERTISEGOODNESS)),
                    // the tab's own answer first: one arriving after the small type's would put the tab's first type back
                    Until(() => EventLog.listViewSmallTypeItems.Any(static i => i.btnId == (uint)EventSmallType.VISIT)
                        && DataOf<DialogScheduleData>().curSelectedBigType == EventBigType.ADVERTISEGOODNESS
                        && EventLog.listViewSmallTypeItems.FirstOrDefault(static i => i.isSelected) is { } first
                            && EventLogShows(first.btnId) != null),
                    Press(() => PressSmallType((uint)EventSmallType.VISIT))),
                    () => EventLogState() && EventLogShows((uint)EventSmallType.VISIT) != null
                        && LoggedVisitRow() is { ShownCaption: "回访" }, "the visits with the visitor's name and the return button",
                        shows: () => Control<DialogEventList>("PanelImg/ListViewEvent"));
            options.Print("smoke: event log visits " + EventLogShows((uint)EventSmallType.VISIT));

            var visit = LoggedVisitRow();
            // Copied before the press, because the check and the printed line need them after the
            // record has left the log.
            string sort = visit?.eventListRecordAbout?.sortNum ?? "", visitor = visit?.initatorName ?? "";
            string returned = Lang(DialogGongdouData.ReturnVisitTip);
            // Needs both the tip and the record's absence. With records 7 and 9, returning 7
            // passes once only 9 is left; returning the sole visit passes on an empty list.
            yield return Step("visit returned",
                Press(() => Tap(visit?.interactBtn.GameObject, "DialogEventList/回访")),
                () => LastTip == returned && EventLog.listViewEventListItems.All(r => r.eventListRecordAbout?.sortNum != sort),
                "the visit returned and its record gone from the log",
                shows: () => Control<DialogEventList>("PanelImg/ListViewEvent"),
                tips: [returned]);
            options.Print($"smoke: visit returned to {visitor}: {returned}; log now " + EventLogShows((uint)EventSmallType.VISIT));

            // the arena's log: only a challenge another role made against the player is logged, so a row names its challenger
            yield return Step("intrigue log arena",
                Then(
                    Press(() => PressEventTab((uint)EventBigType.REMOVECRIME)),
                    Until(() => DataOf<DialogScheduleData>().curSelectedBigType == EventBigType.REMOVECRIME
                        && EventLog.listViewSmallTypeItems.FirstOrDefault(static i => i.isSelected) is { } first
                        && EventLogShows(first.btnId) != null),
                    Press(() => PressSmallType((uint)EventSmallType.ARENACHALLENGE))),
                () => EventLogShows((uint)EventSmallType.ARENACHALLENGE) != null && EventLog.listViewEventListItems.All(ArenaRowWhole),
                "the arena challenges: the reminder, or rows each naming its challenger with the head inside the row",
                shows: () => Control<DialogEventList>("PanelImg/ListViewEvent"));
            options.Print("smoke: event log arena " + EventLogShows((uint)EventSmallType.ARENACHALLENGE));

            // The small type this tab must open on by itself: the step presses only the tab, and
            // EventLogShows stays null unless this id is both selected and current.
            const uint envelopes = 1008;
            yield return Step("intrigue log envelopes",
                Press(() => PressEventTab((uint)EventBigType.PLAYINGMETHOD)),
                () => EventLogShows(envelopes) != null && EventLog.listViewEventListItems.FirstOrDefault() is { ExtendShown: true },
                "the envelope log newest first with its envelope buttons",
                shows: () => Control<DialogEventList>("PanelImg/ListViewEvent"));
            options.Print("smoke: event log envelopes " + EventLogShows(envelopes));

            var grab = Dialog<DialogGrabeHongbaos>();
            // Index 0 relies on the envelopes step, which waited for a first row with its
            // extension shown. The time text is required too, so a screen open but not yet filled
            // does not pass.
            yield return Step("envelope from the log",
                Press(() => Tap(EventLog.listViewEventListItems[0].redEnvelopeBtn.GameObject, "DialogEventList/红包")),
                () => Shown<DialogGrabeHongbaos>() && grab.ShownTime.Length > 0,
                "the newest envelope's grab screen from the log",
                shows: Opens<DialogGrabeHongbaos>());
            options.Print($"smoke: envelope from the log: {grab.ShownTip} {grab.ShownTime}");

            // There is no action here; the condition itself does the closing, one layer at a time.
            yield return Step("back from the intrigue log", null, () =>
                    {
                        // The grab screen goes first. The && false keeps the step unfinished even
                        // when the tap lands, so a later check goes on to BackFrom.
                        if (Shown<DialogGrabeHongbaos>()) return Tap<DialogGrabeHongbaos>("Panel/CloseButton") && false;
                        return BackFrom(() => Shown<DialogEventList>());
                    }, "the main screen after the event log");
            // Calling an iterator runs none of its body, so its steps are passed on one by one to
            // join this walk.
            foreach (var step in WalkCoTourism()) yield return step;
        }
    }
}
