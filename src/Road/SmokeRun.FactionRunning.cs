/*
 * Runs the founded faction from its main hall through roster, posts, notice, dissolution,
 * handover, impeachment, shop and event log, with second players signed in beside the player.
 * WalkFactionRunning yields the first five steps, then passes on four from
 * WalkFactionNoticeAndBuildings and five from WalkFactionHandOver, in the order of
 * FactionRunningSteps. Each part begins on the screen the one before left open, so they can't be
 * reordered freely. Member stays in the faction and ends as its leader, which WalkFactionDungeon
 * later undoes, while _leaver exists only from the applications to its removal. The event log is
 * left open, and WalkFactionActivities begins by closing it.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>Running the founded faction, walked from its main hall before going back to the city.</summary>
    public static ImmutableArray<string> FactionRunningSteps =>
    [
        "faction members", "faction applicant accepted", "faction member removed", "faction sorted", "faction elder appointed",
        "faction notice edited", "faction notice unchanged", "faction dissolving", "faction dissolve cancelled",
        "faction handed over", "faction as a member", "faction impeachment", "faction shop bought", "faction event log",
    ];

    private sealed partial class FactionLeg : Leg
    {
        /// <summary>The second player who applies with <see cref="Member"/> and is removed again.</summary>
        private SecondRole? _leaver;

        /// <summary>The second player who joins the founded faction, takes its lead and hands it back.</summary>
        private SecondRole Member => Other;

        /// <summary>The incense the member prays with once in: 苏合香, paid in gold.</summary>
        private const uint MemberIncense = 2;

        /// <summary>
        /// These shortcuts fetch the dialog on every read instead of keeping it, so a polled
        /// condition follows the screen as it changes. They don't test whether it is shown; the
        /// helpers and steps do that with Shown.
        /// </summary>
        private static DialogFactionMember Members => Dialog<DialogFactionMember>();
        private static DialogFactionApplyfofList Applicants => Dialog<DialogFactionApplyfofList>();
        private static DialogFactionPosition Posts => Dialog<DialogFactionPosition>();
        private static DialogFactionNotice Notice => Dialog<DialogFactionNotice>();
        private static DialogFactionBuild Buildings => Dialog<DialogFactionBuild>();
        private static DialogFactionMeeting Meeting => Dialog<DialogFactionMeeting>();
        private static DialogFactionShop Shop => Dialog<DialogFactionShop>();

        /// <summary>The shop's piece goods (five a period, fifty contribution each), bought three at a time.</summary>
        private const string ShopPiece = "随从碎片";

        /// <summary>
        /// Null means either that the roster is closed or that nobody in it has this name. A
        /// missing row alone therefore doesn't prove a removal, which is why the step that removes
        /// the leaver also checks the member count.
        /// </summary>
        private static DialogFactionMember.ListViewMemberListPrefab? MemberRow(string name) =>
            Shown<DialogFactionMember>() ? Members.listViewMemberLists.FirstOrDefault(r => r.ShownName == name) : null;

        /// <summary>The roster as "name login" once every row shows a login text.</summary>
        private static string? RosterShows()
        {
            // An empty list counts as not drawn yet, so callers keep waiting instead of taking it
            // for an empty faction.
            if (!Shown<DialogFactionMember>() || Members.listViewMemberLists.Count == 0) return null;
            var rows = Members.listViewMemberLists.Select(r => r.ShownName + " " + r.ShownLogin).ToList();
            // A row whose login text is still missing ends in the joining space, as "A " does for
            // a name A, and one such row holds back the whole result.
            return rows.Any(r => r.EndsWith(' ')) ? null : string.Join(", ", rows);
        }

        /// <summary>
        /// Compares the names by position and by number, so a missing or an extra row fails just as
        /// a wrong order does.
        /// </summary>
        private static bool RosterOrder(params string[] names) =>
            Shown<DialogFactionMember>() && Members.listViewMemberLists.Select(r => r.ShownName).SequenceEqual(names);

        /// <summary>
        /// The leaver's remove button, confirmed once the box names the leaver. The roster is built again on every
        /// reply (a screen shown again asks in its last order, then online), so a row pressed while it is rebuilt may then
        /// show another member: as a player would, a box naming another is cancelled and the leaver's row pressed again.
        /// </summary>
        private IEnumerable<int> RemoveLeaver() => Later(() =>
        {
            string leaver = _leaver!.Name;
            // Fetched anew on each use, since the box may be closed and opened again between two
            // rounds of the loop.
            static DialogCommonConfirm Box() => Dialog<DialogCommonConfirm>();
            // Set inside the loop by comparing the box's message with the leaver's name; it stays
            // false, and the loop goes on, as long as the box names somebody else.
            bool named = false;
            // If the box names another member, it is cancelled and the loop waits until it has
            // gone; without that wait the next round could read the old box as its own. If it
            // names the leaver, the round ends with nothing more to do, the loop stops with the
            // box still open, and the last press confirms it.
            return Then(
                While(() => !named, () => Then(
                    Press(() => MemberRow(leaver) is { } row
                        && Tap(row.KickOutButton.GameObject, "DialogFactionMember/" + leaver + "/KickOutBtn")),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Later(() => (named = Box().MsgText.Content.Contains(leaver, StringComparison.Ordinal)) ? []
                        : Then(Press(() => Tap(Box().cancelBtn.GameObject, "DialogCommonConfirm/cancel")),
                            Until(() => !Shown<DialogCommonConfirm>()))))),
                Press(() => Tap(Box().confirmBtn.GameObject, "DialogCommonConfirm/confirm")));
        });

        /// <summary>Two second players signed in, each applying to the founded faction from its list.</summary>
        private IEnumerable<int> SecondRolesApply() => Then(
            OtherSignsOut(),
            OtherSignsIn(),
            Do(() => _leaver = new SecondRole()),
            Until(() => _leaver!.SignedIn() || _leaver.Failed != null),
            Until(() => Member.AppliesToFaction(FoundedName) && _leaver!.AppliesToFaction(FoundedName)
                || Member.Failed != null || _leaver!.Failed != null),
            Later(() => (Member.Failed ?? _leaver!.Failed) is { } failed ? Fails(failed) : []));

        /// <summary>
        /// Null until the applicants' tab shows this name, and null again once the application has
        /// been dealt with, so the same lookup serves for waiting on a row and for pressing it.
        /// </summary>
        private static DialogFactionApplyfofList.ListViewApplyfofListPrefab? ApplicantRow(string name) =>
            Shown<DialogFactionApplyfofList>() ? Applicants.rows.FirstOrDefault(r => r.ShownName == name) : null;

        /// <summary>The consent button of the applicant <paramref name="name"/>'s row.</summary>
        private IEnumerable<int> Consent(string name) =>
            Press(() => Tap(ApplicantRow(name)?.ConsentButton.GameObject, "DialogFactionApplyfofList/" + name + "/ConsentApplyBtn"));

        /// <summary>
        /// The faction at work from its hall: the founder alone in the roster, two second players' applications accepted and one
        /// of them removed again, the roster's orders, an elder appointed on the posts' second page, the notice edited (and once
        /// unchanged), a dissolution started and cancelled, the leadership handed to the member, the roster as an ordinary
        /// member, and an impeachment refused while the leader is online.
        /// </summary>
        private IEnumerable<Step> WalkFactionRunning()
        {
            string online = Word(10507);
            // Comparing the whole roster text proves there is just one row, since a second would
            // add a comma and another name. "1/20" confirms the count from the screen's own label.
            yield return Step("faction members",
                Press<DialogFactionMainInterface>("SideGroup/FactionMember"),
                () => RosterShows() is { } r && r == User.strName + " " + online && Members.ShownCount == "1/20",
                "the roster of the founded faction: the founder alone, online",
                shows: Opens<DialogFactionMember>());
            options.Print("smoke: faction roster shows " + RosterShows());

            string consented = Word(10894);
            // Consent is wrapped in Later because _leaver is created only while SecondRolesApply
            // runs; its name can't be read when the step is put together. The applications are
            // accepted one at a time, with the list going from 2 to 1 to 0, so the second press
            // meets a redrawn list. The tip is checked only after the first, as the second brings
            // the same words. Both players must also see themselves in the faction before the
            // roster tab is opened, where the founder and two members make "3/20".
            yield return Step("faction applicant accepted",
                Then(
                    SecondRolesApply(),
                    Press<DialogPublicUI>(TopTab(1)),
                    Until(() => ApplicantRow(Member.Name) != null && ApplicantRow(_leaver!.Name) != null && Applicants.rows.Count == 2),
                    Later(() => Consent(Member.Name)),
                    Until(() => Applicants.rows.Count == 1 && LastTip == consented),
                    Later(() => Consent(_leaver!.Name)),
                    Until(() => Applicants.rows.Count == 0 && Member.InFaction && _leaver!.InFaction),
                    Press<DialogPublicUI>(TopTab(0))),
                () => MemberRow(Member.Name) != null && MemberRow(_leaver!.Name) != null && Members.ShownCount == "3/20",
                "the two second players' applications listed and accepted: both in the roster",
                shows: () => Control<DialogFactionMember>("FactionMemberPanel/MemberListView"),
                tips: [consented]);

            string kicked = Word(11342);
            // The count falls from "3/20" to "2/20". Together with the tip it shows that the row
            // is gone because of the removal and not because the roster is being rebuilt.
            yield return Step("faction member removed",
                RemoveLeaver(),
                () => LastTip == kicked && MemberRow(_leaver!.Name) == null && Members.ShownCount == "2/20",
                "one of them removed again",
                shows: () => Control<DialogFactionMember>("FactionMemberPanel/MemberListView"),
                tips: [kicked]);
            // Disposed only after the step has passed, because the step's action and condition
            // both read _leaver. Clearing the field as well means nothing after this point may use
            // it.
            _leaver?.Dispose();
            _leaver = null;

            // The prayer is polled until it has an answer or the member has failed; a failure or
            // any answer but ToPrayWin ends the step with its reason, and success adds no action.
            // The two sortings expect opposite orders, member first and then leader first, so the
            // final condition can't be met by the order left from the first. The prayer also
            // matters later: WalkFactionActivities expects its 30 reiki and its record row.
            yield return Step("faction sorted",
                Then(
                    Until(() => Member.Prays(MemberIncense) != null || Member.Failed != null),
                    Later(() => Member.Failed is { } failed ? Fails(failed)
                        : Member.Prays(MemberIncense)!.Result != Protocol.Messages.ToFactionPrayMessage.ToPrayWin
                        ? Fails("the member's prayer was answered " + Member.Prays(MemberIncense)!.Result) : []),
                    Press<DialogFactionMember>("FactionMemberPanel/AddUpContribute"),
                    Until(() => RosterOrder(Member.Name, User.strName)),
                    Press<DialogFactionMember>("FactionMemberPanel/PostitionState")),
                () => RosterOrder(User.strName, Member.Name),
                "the roster by contribution (the member's prayer first), then by post",
                shows: () => Control<DialogFactionMember>("FactionMemberPanel/MemberListView"));

            string appointed = Word(11583);
            // The seven slots fill two pages, and index 4, the fifth slot, is reached by dragging
            // 700 to the left. ShownPage counts from 0, so 1 is the second page, and the slot is
            // tapped only once that page is up. The slot is selected first, then its appoint
            // button opens the candidates, which must have arrived before the member is looked
            // for. The final check also asks that the redrawn list is still on the second page.
            yield return Step("faction elder appointed",
                Then(
                    Press<DialogPublicUI>(TopTab(2)),
                    Until(() => Shown<DialogFactionPosition>() && Posts.postListPrefabList.Count == 7 && Posts.PageView.TotalPage == 2),
                    Press(() => Drag(Control<DialogFactionPosition>("PanelImg/FactionPositionPanel/FactionPositionListView"), "the slots",
                        null, new Vector2(-700, 0))),
                    Until(() => Posts.ShownPage == 1),
                    Press(() => Tap(Posts.postListPrefabList[4].Portrait.GameObject, "DialogFactionPosition/fifth slot")),
                    Press(() => Tap(Posts.postListPrefabList[4].AppointButton.GameObject, "DialogFactionPosition/fifth slot/AppointBtn")),
                    Until(() => Posts.appointPrefabList.Count > 0),
                    Press(() => Tap(Posts.appointPrefabList.FirstOrDefault(r => r.ShownName == Member.Name)?.Button.GameObject,
                        "DialogFactionPosition/the member")),
                    Press<DialogFactionPosition>("AppointInterFace/AppointBg/ConfirmBtn")),
                () => LastTip == appointed && !Posts.PanelShown && Posts.postListPrefabList.Count == 7
                    && Posts.postListPrefabList[4].ShownName == Member.Name && Posts.ShownPage == 1,
                "the member appointed elder on the second page",
                shows: () => Control<DialogFactionPosition>("PanelImg/FactionPositionPanel/FactionPositionListView"),
                tips: [appointed]);
            // The iterator's body starts only when its first step is asked for, so it finds the
            // posts screen left by the step above. It ends on the roster with the dissolution
            // cancelled.
            foreach (var _ in WalkFactionNoticeAndBuildings()) yield return _;
            // Comes last because the notice and the dissolution are worked while the player still
            // leads, and this part gives the leadership away.
            foreach (var _ in WalkFactionHandOver()) yield return _;
        }

        /// <summary>The faction's notice edited and left unchanged, the dissolving started and cancelled.</summary>
        private IEnumerable<Step> WalkFactionNoticeAndBuildings()
        {
            // Typed here and compared with the field afterwards; the next step depends on the
            // notice still holding it.
            const string edited = "今日议事";
            string amended = Word(11574);
            // The field takes text only after the button has made it interactable, so that is
            // awaited before typing. Return submits, and the field being locked again shows that
            // the edit has ended. The first wait also accepts a main hall that is already showing.
            yield return Step("faction notice edited",
                Then(
                    Until(() => BackFrom(() => Shown<DialogFactionPosition>()) || Shown<DialogFactionMainInterface>()),
                    Press<DialogFactionMainInterface>("SideGroup/FactionMailBtn"),
                    Until(() => Shown<DialogFactionNotice>() && Notice.Shown.Name == FoundedName),
                    Press<DialogFactionNotice>("m_HaremStrategyPanel/NotConfirmBtn"),
                    Until(() => Notice.NoticeField.Interactable),
                    Press(() => TypeInto<DialogFactionNotice>("m_HaremStrategyPanel/InputField_Notice", edited)),
                    Press(() => { _hands.Key(KeyCode.Return); return true; })),
                () => LastTip == amended && Notice.NoticeField.Text == edited && !Notice.NoticeField.Interactable,
                "the notice edited",
                shows: () => Notice.GameObject,
                tips: [amended]);
            options.Print("smoke: faction notice shows " + Notice.Shown);

            string unchanged = Word(11573);
            // The field is opened and tapped but nothing is typed, so Return submits the very text
            // the last step saved. This tip differs from the one before it, so LastTip can't match
            // by leftover.
            yield return Step("faction notice unchanged",
                Then(
                    Press<DialogFactionNotice>("m_HaremStrategyPanel/NotConfirmBtn"),
                    Until(() => Notice.NoticeField.Interactable),
                    Press(() => Tap<DialogFactionNotice>("m_HaremStrategyPanel/InputField_Notice")),
                    Press(() => { _hands.Key(KeyCode.Return); return true; })),
                () => LastTip == unchanged,
                "the unchanged notice refused on the client",
                tips: [unchanged]);

            // The label read from text 10467 shows that no dissolution is running before the
            // button is pressed. Afterwards the same button carries text 10857. Only a colon is
            // looked for in the countdown, since its exact text changes as time passes.
            yield return Step("faction dissolving",
                Then(
                    Press<DialogFactionNotice>("m_HaremStrategyPanel/NoticeButton_Return"),
                    Until(() => !Shown<DialogFactionNotice>() && Shown<DialogFactionMainInterface>()),
                    Press<DialogFactionMainInterface>("SideGroup/FactionMember"),
                    Until(() => RosterShows() != null && Members.EscLabel == Word(10467)),
                    Press<DialogFactionMember>("FactionMemberPanel/EscFactionButton"),
                    Confirm()),
                () => Members.CountDownShown && Members.EscLabel == Word(10857)
                    && Members.CountDownContent.Contains(':', StringComparison.Ordinal),
                "the dissolution counting down",
                shows: () => Control<DialogFactionMember>("FactionMemberPanel"));
            options.Print("smoke: faction dissolving in " + Members.CountDownContent);

            string kept = Word(10855);
            // The same button now cancels, and its label returns to text 10467. This has to
            // succeed before the walk goes on, because the handover, the shop and the later walks
            // all need the faction to live.
            yield return Step("faction dissolve cancelled",
                Then(Press<DialogFactionMember>("FactionMemberPanel/EscFactionButton"), Confirm()),
                () => LastTip == kept && !Members.CountDownShown && Members.EscLabel == Word(10467),
                "the dissolution cancelled",
                shows: () => Control<DialogFactionMember>("FactionMemberPanel/EscFactionButton"),
                tips: [kept]);
        }

        /// <summary>The faction handed over and seen as a member, an impeachment refused, the shop bought from, the event
        /// log.</summary>
        private IEnumerable<Step> WalkFactionHandOver()
        {
            string handed = Word(11585);
            // The handover button shows for the leader, so it is awaited at the start and must be
            // gone at the end. The candidates appear in the same panel as for the elder's post,
            // but here assignmentBtn is pressed instead of ConfirmBtn and a confirm box follows.
            // The first slot is the leader's, so the member's name there proves the change.
            yield return Step("faction handed over",
                Then(
                    Press<DialogPublicUI>(TopTab(2)),
                    Until(() => Shown<DialogFactionPosition>() && Posts.MakeOverShown && Posts.postListPrefabList.Count == 7),
                    Press<DialogFactionPosition>("PanelImg/FactionPositionPanel/MakeOverBtn"),
                    Until(() => Posts.PanelShown && Posts.appointPrefabList.Count > 0),
                    Press(() => Tap(Posts.appointPrefabList.FirstOrDefault(r => r.ShownName == Member.Name)?.Button.GameObject,
                        "DialogFactionPosition/the member")),
                    Press<DialogFactionPosition>("AppointInterFace/AppointBg/assignmentBtn"),
                    Confirm()),
                () => LastTip == handed && !Posts.MakeOverShown && !Posts.PanelShown
                    && Posts.postListPrefabList.FirstOrDefault()?.ShownName == Member.Name,
                "the leadership handed to the member",
                shows: () => Control<DialogFactionPosition>("PanelImg/FactionPositionPanel/FactionPositionListView"),
                tips: [handed]);

            // The player has lost the lead, so the leave button carries text 10434 instead of the
            // dissolve label 10467, and the tab with the posts is missing, leaving two. The count
            // of 2 keeps All from passing on a list that is only partly drawn.
            yield return Step("faction as a member",
                Then(
                    Until(() => BackFrom(() => Shown<DialogFactionPosition>()) || Shown<DialogFactionMainInterface>()),
                    Press<DialogFactionMainInterface>("SideGroup/FactionMember")),
                () => RosterShows() != null && Members.listViewMemberLists.Count == 2
                    && Members.listViewMemberLists.All(r => !r.KickOutShown) && Dialog<DialogPublicUI>().listViewToggleList.Count == 2
                    && Members.EscLabel == Word(10434),
                "the roster of an ordinary member: two tabs, no removal",
                shows: Opens<DialogFactionMember>());

            string refused = Word(DialogFactionMeeting.RefusedTip);
            // The refusal depends on Member, the leader since the handover, still being signed in.
            // The record is Accuse_Dns before the press and must become Leader_IsOnline after it,
            // so the refusal is read from the data as well as from the tip. A blank sponsor,
            // spaces trimmed, shows that no impeachment was begun.
            yield return Step("faction impeachment", Then(Until(() => BackFrom(() => Shown<DialogFactionMember>())
                || Shown<DialogFactionMainInterface>()),
                    Press<DialogFactionMainInterface>("Buildings/FactionMeetingBtn"), Until(() => Shown<DialogFactionMeeting>()),
                    // the panel opens at once and asks the server; a press before its answer only asks again
                    Press<DialogFactionMeeting>("HallBg/m_AccuseBtn"), Until(() => Meeting.PanelShown && Meeting.Shown.Label == Word(10425)
                        && DataOf<DialogFactionData>().accuseMesRead is { accuseResultMessageType: AccuseResultType.Accuse_Dns }),
                    Press<DialogFactionMeeting>("AccuseInterFace/m_HaremStrategyPanel/SponsorAccuseBtn")),
                    () => LastTip == refused && DataOf<DialogFactionData>().accuseMesRead is
                        { accuseResultMessageType: AccuseResultType.Leader_IsOnline } && Meeting.Shown.Sponsor.Trim().Length == 0,
                    "the impeachment refused while the leader is online, none started",
                    shows: Opens<DialogFactionMeeting>(),
                tips: [refused]);
            options.Print("smoke: faction impeachment shows " + Meeting.Shown);

            string bought = Word(10309);
            // Typing 99 tests the limit: the field must fall back to "5", the number on offer in a
            // period. Then 3 is typed, and 3 × 50 gives the total of "150" that has to show before
            // the purchase is confirmed. Afterwards 5 − 3 leaves 2, the figure the remaining text
            // must end with. First is used on the list only after the wait has found the piece in
            // it.
            yield return Step("faction shop bought",
                Then(
                    Press<DialogFactionMeeting>("AccuseInterFace/m_HaremStrategyPanel/AccuseReturnBtn"),
                    Until(() => !Meeting.PanelShown),
                    Until(() => BackFrom(() => Shown<DialogFactionMeeting>()) || Shown<DialogFactionMainInterface>()),
                    Press<DialogFactionMainInterface>("Buildings/FactionShopBtn"),
                    Until(() => Shown<DialogFactionShop>() && Shop.m_factionShopList.Any(r => r.ShownName == ShopPiece)),
                    Press(() => Tap(Shop.m_factionShopList.First(r => r.ShownName == ShopPiece).Button.GameObject,
                        "DialogFactionShop/the piece")),
                    Until(() => Shop.DetailShown),
                    Press(() => TypeInto<DialogFactionShop>("m_HaremStrategyPanel/FMiddle_Des/PictureInputField", "99")),
                    Until(() => Shop.Quantity.Text == "5"),
                    Press(() => TypeInto<DialogFactionShop>("m_HaremStrategyPanel/FMiddle_Des/PictureInputField", "3")),
                    Until(() => Shop.TotalText == "150"),
                    Press<DialogFactionShop>("m_HaremStrategyPanel/FMiddle_Des/SurePictureBtn"),
                    Confirm()),
                () => LastTip == bought && Shop.Figures.Gong == "50" && Shop.Figures.Left.EndsWith("2", StringComparison.Ordinal),
                "three pieces bought with the own contribution",
                shows: () => Shop.GameObject,
                tips: [bought]);
            options.Print("smoke: faction shop shows " + Shop.Figures);

            // Taken before the log is opened and kept in a local, so the step's waits, its
            // condition and the print below all read the same dialog.
            var log = Dialog<DialogFactionEvent>();
            // Text 10892 takes the old leader's name first and the new one's second, matching the
            // handover made earlier in this walk.
            string handOver = LanguageTableManager.Instance.ReplaceWords(10892, new List<string> { User.strName, Member.Name });
            // The handover came after the joinings, the removal and the appointment, so with the
            // newest first it must be the top row once only personnel entries are listed. Four
            // rows are awaited before the filter is pressed and asked for again after it, so a
            // half-filled log doesn't pass.
            yield return Step("faction event log",
                Then(
                    Press<DialogFactionShop>("m_HaremStrategyPanel/returnBtn"),
                    Until(() => !Shown<DialogFactionShop>() && Shown<DialogFactionMainInterface>()),
                    Press<DialogFactionMainInterface>("SideGroup/FactionEventBtn"),
                    Until(() => Shown<DialogFactionEvent>() && log.rows.Count >= 4),
                    Press<DialogFactionEvent>("m_HaremStrategyPanel/changeofpersonnelMesTog")),
                () => log.Toggles.Personnel.IsOn && log.rows.Count >= 4 && log.rows[0].Shown.Content == handOver,
                "the event log, newest first, filtered to personnel",
                shows: () => Control<DialogFactionEvent>("m_HaremStrategyPanel/EventListView"));
            options.Print("smoke: faction event log shows " + string.Join(" | ", log.rows.Select(r => r.Shown.Content)));
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>
        /// Gives the text for an id, so steps compare labels and tips with the language table
        /// instead of with copied wording.
        /// </summary>
        protected static string Word(uint id) => Lang(id);

        /// <summary>
        /// Waits for the box and then presses its confirm button without reading the message. Where
        /// it matters what is being confirmed, the caller has to compare the message first, as
        /// RemoveLeaver does and as the bribe in WalkFactionDungeon does.
        /// </summary>
        protected IEnumerable<int> Confirm() => Then(Until(() => Shown<DialogCommonConfirm>()),
            Press(() => Tap(Dialog<DialogCommonConfirm>().confirmBtn.GameObject, "DialogCommonConfirm/confirm")));
    }
}
