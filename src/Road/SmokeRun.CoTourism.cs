/*
 * Takes the player through a co-tourism outing from both sides: first as host, who recruits, picks
 * a partner, starts and waits for the end, then as guest, who takes a seat through another
 * player's invitation in the event log. WalkCoTourism yields the host's steps and hands over to
 * WalkCoTourismInvitation once the main screen is back. The room and the seat panel are separate
 * dialogs, and conditions read the texts and seats they show. The methods that leave screens
 * double as conditions: they close one dialog per call and report true only when nothing is left
 * to close, so they must be called repeatedly.
 */
namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class PalaceLeg : Leg
    {
        private static DialogCoTourism TourHost => Dialog<DialogCoTourism>();

        /// <summary>
        /// Looked up on each access, so code that needs a seat after the panel has closed keeps it
        /// in a local, as the partner step does.
        /// </summary>
        private static DialogCoTourismSelecting TourSeats => Dialog<DialogCoTourismSelecting>();

        /// <summary>How long an outing lasts.</summary>
        private static readonly TimeSpan TourTime = TimeSpan.FromSeconds(120);

        /// <summary>
        /// The colon tells a running countdown from other text. Shown is tested first, so the
        /// room's text is not read while the room is closed.
        /// </summary>
        private bool TourCountingDown() => Shown<DialogCoTourism>() && TourHost.ShownTourTime.Contains(':', StringComparison.Ordinal);

        /// <summary>Out of the room and back in; then the outing runs out while the room is shown.</summary>
        private IEnumerable<int> TourRunsOut(Func<bool> ended) => Then(
            Until(LeftCoTourism), ToCoTourism(), Until(TourCountingDown),
            WaitOut(ended, TourTime + TimeSpan.FromMinutes(1), "the outing's end"));

        /// <summary>
        /// Starts from wherever ThroughCourt can reach the palace and its first NPC. The wait for
        /// the action list is needed because the row to tap is found in it.
        /// </summary>
        private IEnumerable<int> ToCoTourism() => Then(ThroughCourt(PalaceBuilding, 1), Until(() => ActionsShow() != null),
            Press(() => TapLowerRow(GongDouType.COMMONTOURISM, "DialogGongdou/co-tourism row")));

        /// <summary>
        /// Closes the seat panel before the room, one tap per call. Ending in "&amp;&amp; false"
        /// makes a call that taps report "not left yet" whatever the tap returned, so success can
        /// come only from a later call that finds both dialogs gone and LeftPalace satisfied.
        /// </summary>
        private bool LeftCoTourism()
        {
            if (Shown<DialogCoTourismSelecting>()) return Tap<DialogCoTourismSelecting>("MainPanel/CloseButton") && false;
            if (Shown<DialogCoTourism>()) return Tap<DialogCoTourism>("MainPanel/CloseButton") && false;
            return LeftPalace();
        }

        /// <summary>
        /// Co-tourism from the action list: the own room opens empty; the start without a partner says so;
        /// recruiting shows the room's id and the minute's cool-down; a friend answers the call and sits; the
        /// partner slot opens the seat panel, the seated player is marked and chosen, the start runs the outing's
        /// countdown; its end reaches the open room; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkCoTourism()
        {
            // The count text must be filled in as well as the partner slot being empty, because an
            // empty slot alone would also match a room that has not received its data.
            yield return Step("co-tourism",
                ToCoTourism(),
                () => Shown<DialogCoTourism>() && TourHost.ShownDayCount.Length > 0 && TourHost.partnerItem.ShownName.Length == 0,
                "the own co-tourism room with its count and an empty partner slot",
                shows: Opens<DialogCoTourism>());
            options.Print($"smoke: co-tourism shows {TourHost.ShownDayCount}; host {TourHost.hostItem.ShownName}");

            string noPartner = Lang(DialogCoTourism.NoPartnerTip);
            // The start is pressed first, while there is no partner, and its refusal is awaited
            // before recruiting so that a later tip cannot take its place unseen. The pattern
            // wants a positive whole number followed by S: "59S" passes, "0S" and "S" do not.
            yield return Step("co-tourism recruited",
                Then(
                    Press<DialogCoTourism>("MainPanel/StartBtn"),
                    Until(() => LastTip == noPartner),
                    Press<DialogCoTourism>("MainPanel/RecruitBtn")),
                () => TourHost.ShownContentId.StartsWith(DialogCoTourism.IdPrefix, StringComparison.Ordinal)
                    && System.Text.RegularExpressions.Regex.IsMatch(TourHost.ShownCoolDown, "^[1-9][0-9]*S$"),
                "the room recruited: its id and the cool-down",
                shows: () => Control<DialogCoTourism>("MainPanel/ContentIdText"),
                tips: [noPartner]);
            options.Print($"smoke: co-tourism start without a partner: {noPartner}; recruited {TourHost.ShownContentId}, again in "
                + $"{TourHost.ShownCoolDown}");

            // a friend answers the call a moment later: the player waits in the room
            var answered = _clock.Elapsed + TimeSpan.FromSeconds(3);
            // The time is fixed when the walk resumes after recruiting, and the input simply lets
            // three seconds pass. The condition asks only that the room is still shown and held.
            // Whether the friend took a seat is decided by the next step, which needs an occupied
            // one.
            yield return Step("co-tourism seat taken",
                Until(() => _clock.Elapsed > answered),
                () => Shown<DialogCoTourism>() && TourHost.hasRoom,
                "the room waiting for a friend to answer its call");
            options.Print("smoke: co-tourism waited for a friend, room " + TourHost.ShownContentId);

            // Opening the panel is not enough, as at least one seat must be occupied. The partner
            // step depends on that when it picks the first such seat.
            yield return Step("co-tourism seat panel",
                Press<DialogCoTourism>("MainPanel/PartnerPlayer/HeadFrame"),
                () => Shown<DialogCoTourismSelecting>() && TourSeats.seats.Any(static s => s.occupied),
                "the seat panel with the seated player",
                shows: () => Control<DialogCoTourismSelecting>("MainPanel/PartnerPanel"));
            options.Print("smoke: co-tourism seats " + string.Join(",",
                TourSeats.seats.Select(static s => s.ShownName.Trim().Length == 0 ? "free" : s.ShownName)));

            // Kept in a local because choosing closes the panel, while the condition still has to
            // compare the partner slot with this seat's name. The input taps the seat first and
            // then SelectBtn, since the selection acts on the marked seat.
            var seated = TourSeats.seats.FirstOrDefault(static s => s.occupied);
            yield return Step("co-tourism partner chosen",
                Then(
                    Press(() => Tap(seated?.HeadButton.GameObject, "DialogCoTourismSelecting/seat " + seated?.index)),
                    Press<DialogCoTourismSelecting>("MainPanel/SelectBtn")),
                () => !Shown<DialogCoTourismSelecting>() && TourHost.partnerItem.ShownName == seated?.ShownName,
                "the seated player chosen as partner",
                shows: () => Control<DialogCoTourism>("MainPanel"));
            options.Print("smoke: co-tourism partner chosen " + TourHost.partnerItem.ShownName);

            // The same button that was refused without a partner is pressed again. The countdown's
            // colon, not the press, is the proof that the outing began.
            yield return Step("co-tourism started",
                Press<DialogCoTourism>("MainPanel/StartBtn"),
                () => TourHost.ShownTourTime.Contains(':', StringComparison.Ordinal),
                "the outing started with its countdown",
                shows: () => Control<DialogCoTourism>("MainPanel"));
            options.Print("smoke: co-tourism started, left " + TourHost.ShownTourTime);

            // the player waits in the room: the outing's end reaches it while it is shown
            string ended = Lang(DialogCoTourism.EndTip);
            // Shared by the wait and the step's own condition so that both agree on what the end
            // is. The tip alone could arrive before the room is redrawn, so the released room, the
            // empty partner slot and the hidden countdown are required with it.
            bool Ended() => LastTip == ended && !TourHost.hasRoom && TourHost.partnerItem.ShownName.Length == 0 && !TourHost.TourTimeShown;
            // The input leaves the room, enters again and waits for the countdown before it waits
            // for the end, so it also shows that a running outing survives leaving the room. The
            // step is given 240 seconds against 180 for the inner wait, which leaves a minute for
            // the way out and back. A longer TourTime stretches both.
            yield return Step("co-tourism ended",
                TourRunsOut(Ended),
                Ended,
                "the outing's end in the open room: its tip, the partner slot empty, no countdown",
                TourTime + TimeSpan.FromMinutes(2),
                shows: () => Control<DialogCoTourism>("MainPanel"),
                tips: [ended]);
            options.Print($"smoke: co-tourism ended: {ended}; partner slot empty");

            yield return Step("back from the co-tourism", null, LeftCoTourism, "the main screen after the co-tourism");
            // Begins only from the main screen reached by the step before, because the invitation
            // walk presses an entrance there.
            foreach (var step in WalkCoTourismInvitation()) yield return step;
        }

        /// <summary>
        /// The first id picks the event log's tab, the second the entry type below it. The type is
        /// awaited in the log's list before it is pressed.
        /// </summary>
        private const uint TourismClass = 1003, TourismSmallType = 1009;

        /// <summary>
        /// Finds the invitation by operation and by the other player's Uid, so another player's
        /// call is not taken for it. A row without a name yet is passed over, and with no other
        /// player the result is null, which lets conditions poll it at any time.
        /// </summary>
        private ListViewEventListItem? InvitationRow() => OtherOrNone is { } other
            ? EventLog.listViewEventListItems.FirstOrDefault(r => r.eventListRecordAbout is { eventContent: SpecificOperation.COTOURISM } e
                && e.initatorId == other.Uid && r.initatorName.Length > 0)
            : null;

        /// <summary>
        /// Another player's call for partners reaches the event log's co-tourism entries with its name and "查看详情"; the entry
        /// opens the room's seat panel as a guest with every seat free; a free seat taken shows the player in it; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkCoTourismInvitation()
        {
            // The other player signs in and calls before the log is opened, so the entry exists by
            // the time it is looked for. While the call has no answer yet the wait goes on, Succ
            // ends it, and any other result is passed to Failed with the answer in its message.
            yield return Step("co-tourism invitation",
                Then(
                    OtherSignsIn(),
                    Until(() => Other.CallsForTourism() is { } call && (call.Result == Protocol.Messages.CoTourismResult.Succ
                        || Failed("the other player's call for partners was answered " + call.Result))),
                    Press(() => PressMainEntrance("EventBtn")),
                    Until(() => Shown<DialogEventList>()),
                    Press(() => PressEventTab(TourismClass)),
                    Until(() => EventLog.listViewSmallTypeItems.Any(static i => i.btnId == TourismSmallType)),
                    Press(() => PressSmallType(TourismSmallType))),
                () => EventLogShows(TourismSmallType) != null && InvitationRow() is { ShownCaption: "查看详情" },
                "the other player's invitation in the co-tourism entries",
                shows: Opens<DialogEventList>());
            options.Print("smoke: co-tourism entries " + EventLogShows(TourismSmallType));

            // Held across the step because the condition compares the panel's host with the name
            // on the row that was tapped.
            var row = InvitationRow();
            // The hidden select button marks the guest's view, since choosing a partner belongs to
            // the host. All five seats must be free, so the seat taken next cannot have been
            // filled beforehand.
            yield return Step("co-tourism seat from the log",
                Press(() => Tap(row?.interactBtn.GameObject, "DialogEventList/查看详情")),
                () => Shown<DialogCoTourismSelecting>() && TourSeats.ShownHost == row?.initatorName && TourSeats.ShownCount.Length > 0
                    && !TourSeats.SelectShown && TourSeats.seats.Count == 5 && TourSeats.seats.All(static s => !s.occupied),
                "the invitation's seat panel as a guest, every seat free",
                shows: () => Control<DialogCoTourismSelecting>("MainPanel/PartnerPanel"));
            options.Print($"smoke: co-tourism seats of {TourSeats.ShownHost} ({TourSeats.ShownContentId}), taken today "
                + $"{TourSeats.ShownCount}");

            string own = User.strName;
            // Index 1 is the second seat, as the list counts from zero. The condition reads the
            // seat again on each check and wants the player's own name in it, so a seat taken by
            // someone else does not pass.
            yield return Step("co-tourism seat joined",
                Press(() => Tap(TourSeats.seats[1].HeadButton.GameObject, "DialogCoTourismSelecting/seat 1")),
                () => Shown<DialogCoTourismSelecting>() && TourSeats.seats[1] is { occupied: true } seat && seat.ShownName == own,
                "the player in the seat taken",
                shows: () => Control<DialogCoTourismSelecting>("MainPanel/PartnerPanel"));
            options.Print($"smoke: co-tourism seat taken by {own}, taken today {TourSeats.ShownCount}");

            // Works like LeftCoTourism, closing the seat panel first and reporting false on that
            // call, but then goes back through the event log, because this panel was opened from
            // there and not from the palace.
            yield return Step("back from the co-tourism invitation", null, () =>
                    {
                        if (Shown<DialogCoTourismSelecting>()) return Tap<DialogCoTourismSelecting>("MainPanel/CloseButton") && false;
                        return BackFrom(() => Shown<DialogEventList>());
                    }, "the main screen after the invitation");
        }
    }
}
