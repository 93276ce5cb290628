/*
 * Drives the client through the chat room hall and three rooms in turn: the player's own, an open
 * one from the list and one the other player opens. WalkChatRooms is an iterator whose steps pair
 * presses with a condition on the room data, the screen or both; code between two steps runs only
 * when the next is asked for, and reads what the last condition waited for. The order is fixed, as
 * later steps build on the sign-in, the created room, its new name and the row picked. The figure
 * helpers at the end measure what the seats draw, for the steps that compare players.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The chat room hall's steps, walked after the kitchen.</summary>
    public static ImmutableArray<string> ChatRoomSteps => ["chat room hall", "chat room form", "chat room created", "chat room visitor",
        "chat room own line",
        "chat room settings", "chat room kick", "chat room invite", "chat room friend invited", "chat room left", "chat room picked",
        "chat room entered", "chat room invitation", "back from the chat rooms"];

    /// <summary>What the road types in a room: a line and the room's new name.</summary>
    public const string RoomLine = "诸位姐妹安好", RenamedRoom = "月下品茶会";

    private sealed partial class ChatRoomsLeg : Leg
    {
        /// <summary>
        /// The names stand in the order WalkChatRooms yields its steps; a step added, renamed or
        /// moved there has to be changed in that list as well.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => ChatRoomSteps;

        protected override IEnumerable<Step> Walk() => WalkChatRooms();

        /// <summary>The room the other player opens to invite the player into.</summary>
        private const string OtherRoom = "品茗小聚";

        /// <summary>What the other player says as it comes into the player's room.</summary>
        private const string VisitorLine = "小主万福，我来陪您说说话";

        /// <summary>
        /// The client's data side of the chat. Its Room turns null once the player has left, which
        /// the leaving steps test next to the screen, since either could change before the other.
        /// </summary>
        private static DialogChatData Rooms => DataOf<DialogChatData>();

        /// <summary>
        /// Looked up anew at every read and null while the room is not on screen, so a condition
        /// binds it once with "is { } d" and then reads one and the same dialog.
        /// </summary>
        private static DialogChatRoom? Room => OnScreen<DialogChatRoom>();

        private static DialogChatRoomEntrance? RoomHall => OnScreen<DialogChatRoomEntrance>();

        /// <summary>
        /// Null both when the hall is off screen and when its list has no rows, so a test for
        /// non-null waits for the rooms and not just for the dialog. Otherwise it gives the page
        /// line, a colon, and each row's id, name and size, with " locked" added where the lock
        /// shows.
        /// </summary>
        private static string? RoomHallShows() => RoomHall is { chatRoomItemList.Count: > 0 } h
            ? h.PageLine + ": " + string.Join(", ", h.chatRoomItemList.Select(r => r.IdLine + " " + r.NameLine + " " + r.SizeLine
                + (r.LockShown ? " locked" : ""))) : null;

        /// <summary>The chat screen's chat-room button to the hall with its first
        /// page, an open room picked and entered, and back to the city.</summary>
        private IEnumerable<Step> WalkChatRooms()
        {
            // The other player signs in first because its name is needed as soon as the form step
            // is over. The wait for the chat screen keeps the next press from coming before its
            // button is there.
            yield return Step("chat room hall",
                Then(
                    OtherSignsIn(),
                    Press(OpenChat),
                    Until(() => ChatScreen != null),
                    Press<DialogChat>("ChatBg/ChatRoomBtn")),
                () => RoomHallShows() != null,
                "the chat room hall from the chat screen with its first page of rooms",
                shows: Opens<DialogChatRoomEntrance>());
            options.Print("smoke: chat room hall shows " + RoomHallShows());

            // A function and not a stored value, so that the condition finds the form once it
            // opens; a value taken here would be fixed before the button is even pressed.
            static DialogChatRoomCreating? Form() => OnScreen<DialogChatRoomCreating>();
            yield return Step("chat room form",
                Press<DialogChatRoomEntrance>("CreateBtn"),
                () => Form() is { } f && f.NameText.Length > 0,
                "the creation form with the default name");
            options.Print("smoke: chat room form: " + Form()!.NameText);

            // another player on the server comes into the new room and says its line
            string visitor = Other.Name;
            // The newcomer's tip carries the visitor's name, so it can only be built after the
            // sign-in. The same array goes to the created, visitor and own line steps; a change
            // here touches all three.
            string[] createdTips = [Word(CmdChatRoomCreatingSuccessedResponse.CreatedTip),
                ChatInputFilter.PutName(Word(DialogChatRoom.NewcomerTip), visitor)];
            // Data and screen must agree: the player hosts the room in the data and sits in seat 1
            // on the screen. Seats are looked up by number, beginning with 1 for the host. The
            // room's number is formatted invariantly so that the comparison does not hang on the
            // machine's culture.
            yield return Step("chat room created",
                Press<DialogChatRoomCreating>("FormBg/SureBtn"),
                () => Rooms.Room is { } r && r.HostId == User.dwUserOnlyId && Room is { } d && d.playerShowItemDict[1].playerId == r.HostId
                    && d.CountdownShown && d.RoomIdLine.EndsWith(r.RoomID.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    StringComparison.Ordinal),
                "the room created with the player in seat 1 and its countdown running",
                shows: Opens<DialogChatRoom>(),
                tips: createdTips);
            options.Print("smoke: chat room created: " + Room!.RoomNameLine + " " + Room.RoomIdLine + " closes in " + Room.CountdownText);

            // "&&" binds tighter than "||", so the wait ends when the line was said in an existing
            // room or when the other player failed. Without the second way out a failure would be
            // waited on for nothing; the condition then demands Failed == null, so a failure
            // cannot pass as success.
            yield return Step("chat room visitor",
                Until(() => Rooms.Room is { } r && Other.SaysInRoom(r.RoomID, VisitorLine) || Other.Failed != null),
                () => Other.Failed == null && Room is { } d && d.playerShowItemDict[2] is { isEmpty: false } seat
                    && seat.playerName == visitor
                    && d.chatItemList.LastOrDefault() is { self: false } row && row.otherItem.GameObject.ActiveSelf
                    && row.ShownText.Contains(VisitorLine, StringComparison.Ordinal) && SeatFiguresAlike(d),
                "the visitor in seat 2, its figure as tall as the player's own, and its line on the left",
                tips: createdTips);
            options.Print("smoke: chat room visitor: " + visitor + " in seat 2 says " + Room!.chatItemList[^1].ShownText.Trim());
            options.Print("smoke: chat room figures: " + SeatFigures(Room));

            // The newest row has to be the player's own. LastOrDefault gives null for an empty
            // list, which the pattern turns down, so the condition simply stays false until a row
            // is there.
            yield return Step("chat room own line",
                Then(
                    Press(() => TypeInto<DialogChatRoom>("ChatPanel/DownBar/ChatInputField", RoomLine)),
                    Press<DialogChatRoom>("ChatPanel/DownBar/SendBtn")),
                () => Room is { } d && d.chatItemList.LastOrDefault() is { self: true } row && row.ownItem.GameObject.ActiveSelf
                    && row.ShownText.Contains(RoomLine, StringComparison.Ordinal),
                "the player's own line on the right",
                shows: () => Control<DialogChatRoom>("ChatPanel/ChatList"),
                tips: createdTips);
            options.Print("smoke: chat room own line: " + Room!.chatItemList[^1].ShownText.Trim());

            string[] settingsTips = [Word(DialogChatRoom.ChangedTip)];
            // The typing waits for the settings panel to show. Success needs the panel closed
            // again and the name line equal to the new name, not merely containing it; the tip on
            // leaving is later built from that same name.
            yield return Step("chat room settings",
                Then(
                    Press<DialogChatRoom>("ChatRoomInfoPanel/SettingsBtn"),
                    Until(() => Room is { SettingsShown: true }),
                    Press(() => TypeInto<DialogChatRoom>("SettingsPanel/SettingsBg/RoomNameSettingInput", RenamedRoom)),
                    Press<DialogChatRoom>("SettingsPanel/SettingsBg/SureSettingBtn")),
                () => Room is { SettingsShown: false } d && d.RoomNameLine == RenamedRoom,
                "the room renamed by its settings",
                shows: () => Control<DialogChatRoom>("ChatRoomInfoPanel/RoomNameText"),
                tips: settingsTips);
            options.Print("smoke: chat room settings: renamed " + Room!.RoomNameLine);

            string[] kickTips = [Word(CmdChatRoomKickResponseFronLs.KickedTip)];
            // The kick button is pressed only once both the interaction panel and the button show.
            // The kick is then checked three ways: no item for the visitor's id, seat 2 empty, and
            // a single filled icon left, the player's own.
            yield return Step("chat room kick",
                Then(
                    Press<DialogChatRoom>("PlayersPanel/Player2/ModelBtn"),
                    Until(() => Room is { InteractionShown: true, KickShown: true }),
                    Press<DialogChatRoom>("PlayerInteractionPanel/KickPlayerBtn")),
                () => Room is { } d && d.GetPlayerItem(Other.Uid) == null && d.playerShowItemDict[2].isEmpty
                    && d.playersIconList.Count(i => !i.isEmpty) == 1,
                "the visitor kicked, seat 2 empty",
                shows: () => Control<DialogChatRoom>("PlayersPanel"),
                tips: kickTips);
            options.Print("smoke: chat room kick: seat 2 empty, icons " + Room!.playersIconList.Count);

            // the empty seat invites a friend: the picker lists the friends, an online one is picked and asked
            var invite = Dialog<DialogInviteFriend>();
            // The icon list keeps entries for empty seats, and the first of them is tapped; with
            // none found the press yields false. A row without a friend compares null with true
            // and so does not count as online.
            yield return Step("chat room invite",
                Press(() => Room is { } d && d.playersIconList.FirstOrDefault(i => i.isEmpty) is { } seat
                    && Tap(seat.ItemBtn.GameObject, "DialogChatRoom/an empty seat")),
                () => Shown<DialogInviteFriend>() && invite.friendItemList.Any(r => r.friendNew?.IsOnline == true),
                "the invitation's friend picker from an empty seat",
                shows: () => Control<DialogInviteFriend>("InvitedPanel/FriendList"),
                tips: kickTips);
            options.Print("smoke: chat room invite lists " + string.Join(", ", invite.friendItemList.Select(r => r.NameText.Content)));

            // the sandbox's friends are bots, who answer that they are busy
            var online = invite.friendItemList.First(r => r.friendNew?.IsOnline == true);
            // The friend's name is read before the tap, and serves both the tap's label and the
            // line printed after the step.
            string invited = online.NameText.Content, busy = Word(CmdChatRoomInviteBusyFromOther.BusyTip);
            string[] inviteTips = [busy];
            yield return Step("chat room friend invited",
                Then(
                    Press(() => Tap(online.ItemBtn.GameObject, "DialogInviteFriend/" + invited)),
                    Press<DialogInviteFriend>("InvitedPanel/SureBtn")),
                () => TipShown(busy) && invite.selectedFriendNew == null,
                "an online friend invited, the answer told",
                shows: Tips,
                tips: inviteTips);
            options.Print("smoke: chat room invited " + invited + ": " + busy);

            // The room goes by its new name here, so this depends on the settings step having
            // renamed it. The picked step gets the same tips.
            string[] leftTips = [ChatInputFilter.PutName(Word(DialogChatRoom.LeftTip), RenamedRoom)];
            // The friend picker is closed and waited away before the return is pressed, and
            // Confirm answers the question that follows. Rows in the hall, no room in the data and
            // no room screen together make the room left.
            yield return Step("chat room left",
                Then(
                    Press<DialogInviteFriend>("InvitedPanel/CloseBtn"),
                    Until(() => !Shown<DialogInviteFriend>()),
                    Press<DialogPublicUI>(ReturnPath),
                    Confirm()),
                () => Rooms.Room == null && RoomHallShows() != null && Room == null,
                "the room left after the question, the hall again",
                shows: Opens<DialogChatRoomEntrance>(),
                tips: leftTips);
            options.Print("smoke: chat room left: " + RoomHallShows());

            // the pick is held by its room's number: a refresh rebuilds the rows under the road's hands
            var open = RoomHall!.chatRoomItemList.First(r => !r.LockShown).Room!;
            // A missing hall or no pick gives null, which never equals a room number, so neither
            // can pass. The room object in "open" is kept for the steps after this one, which take
            // the host's id and name and the room's name from it when the hall is gone.
            yield return Step("chat room picked",
                Then(Until(QuickTipsAway), PickRoom(open.RoomID)),
                () => RoomHall?.RoomSelected?.RoomID == open.RoomID,
                "an open room picked",
                tips: leftTips);

            string[] enteredTips = [ChatInputFilter.PutName(Word(DialogChatRoom.OtherHostTip), open.HostName)];
            // Here the player is a guest: seat 1 must hold the listed host, the player must have
            // some seat, and the kick button must not show.
            yield return Step("chat room entered",
                Press<DialogChatRoomEntrance>("EntranceBtn"),
                () => Rooms.Room?.RoomID == open.RoomID && Room is { } d && d.playerShowItemDict[1].playerId == open.HostId
                    && d.GetPlayerItem(User.dwUserOnlyId) != null && !d.KickShown && SeatFiguresAlike(d),
                "the room entered with its host in seat 1 and the player seated, both figures as tall",
                shows: Opens<DialogChatRoom>(),
                tips: enteredTips);
            options.Print("smoke: chat room entered: " + Rooms.Room?.RoomName);
            options.Print("smoke: chat room figures: " + SeatFigures(Room!));

            // out to the city, where the other player, made a friend, opens a room of its own and invites the player: the question,
            // then its room
            string[] invitationTips = [ChatInputFilter.PutName(Word(DialogChatRoom.LeftTip), open.RoomName),
                ChatInputFilter.PutName(Word(DialogChatRoom.OtherHostTip), visitor)];
            // Later puts off the choice until the wait before it has ended. Other.Failed is thus
            // read after the invitation was tried: a failure is reported with its own message,
            // otherwise the question is confirmed.
            yield return Step("chat room invitation",
                Then(
                    Press<DialogPublicUI>(ReturnPath),
                    Confirm(),
                    Until(() => RoomHallShows() != null),
                    Press<DialogChatRoomEntrance>("CloseBtn"),
                    Until(() => RoomHall == null && Shown<DialogMain>()),
                    OtherBefriended(),
                    Until(() => Other.InvitesToRoom(OtherRoom, User.dwUserOnlyId, User.strName) || Other.Failed != null),
                    Later(() => Other.Failed is { } failed ? Fails(failed) : Confirm())),
                () => Rooms.Room is { } r && r.HostId == Other.Uid && r.RoomName == OtherRoom && Room != null,
                "the invitation accepted, its room shown",
                shows: Opens<DialogChatRoom>(),
                tips: invitationTips);
            options.Print("smoke: chat room invitation: in " + Rooms.Room?.RoomName);

            // the other player ends the friendship once the player left its room
            yield return Step("back from the chat rooms",
                Then(Press<DialogPublicUI>(ReturnPath), Confirm(), OtherUnfriends()),
                () => Rooms.Room == null && Room == null
                    && BackFrom(() => Shown<DialogChatRoomEntrance>() || Shown<DialogChat>()),
                "the main screen after the chat rooms",
                shows: Closes<DialogChatRoom>(),
                tips: [ChatInputFilter.PutName(Word(DialogChatRoom.LeftTip), Rooms.Room!.RoomName)]);
        }

        /// <summary>The box a seat's figure draws (its pictures, or the silhouette
        /// standing in for them); null while it draws nothing.</summary>
        private static Rect? FigureOf(PlayerShowItem seat)
        {
            if (seat.modelParent is not { IsDestroyed: false } parent) return null;
            // Starts as null and not as an empty box, which would stretch every result to the
            // origin and hide the case of a seat that draws nothing.
            Rect? box = null;
            foreach (var image in parent.GetComponentsInChildren<Image>(false))
            {
                if (!image.Enabled || !image.GameObject.ActiveInHierarchy) continue;
                var r = image.RectTransform.WorldRect;
                // Grows the box to hold both. Pictures spanning x 10 to 50, y 0 to 80 and x 20 to
                // 70, y 30 to 120 give x 10 to 70, y 0 to 120, a height of 120.
                box = box is { } b ? Rect.MinMax(MathF.Min(b.xMin, r.xMin), MathF.Min(b.yMin, r.yMin), MathF.Max(b.xMax, r.xMax),
                    MathF.Max(b.yMax, r.yMax)) : r;
            }
            return box;
        }

        /// <summary>Every seated member's figure drawn within its seat and as
        /// tall as the player's own (one model size for every seat).</summary>
        private static bool SeatFiguresAlike(DialogChatRoom d)
        {
            // The player's own figure is the measure, so without a seat or a figure there is
            // nothing to compare and the answer is false. The least height of 1 keeps figures
            // collapsed to nothing from passing as alike.
            if (d.GetPlayerItem(User.dwUserOnlyId) is not { } own || FigureOf(own) is not { } mine || mine.height < 1f) return false;
            foreach (var seat in d.playerShowItemDict.Values.Where(s => !s.isEmpty))
            {
                // A seated member without a figure fails, and heights may differ by at most 1:
                // against an own height of 180, 181 passes and 181.5 does not.
                if (FigureOf(seat) is not { } figure || MathF.Abs(figure.height - mine.height) > 1f) return false;
                var place = seat.Transform.WorldRect;
                // No tolerance here: a figure may touch the seat's edge but not cross it. The
                // player's own seat is not skipped in the loop, so it is held to this too.
                if (figure.xMin < place.xMin || figure.xMax > place.xMax || figure.yMin < place.yMin
                    || figure.yMax > place.yMax) return false;
            }
            return true;
        }

        /// <summary>
        /// For the printed report only. Seats are sorted by number, and heights are rounded to
        /// whole units, as in "seat 1 180 high, seat 2 none", so two equal numbers may still differ
        /// by a fraction.
        /// </summary>
        private static string SeatFigures(DialogChatRoom d) => string.Join(", ",
            d.playerShowItemDict.OrderBy(p => p.Key).Where(p => !p.Value.isEmpty)
            .Select(p => "seat " + p.Key + " " + (FigureOf(p.Value) is { } f
                ? f.height.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " high" : "none")));

        /// <summary>Taps the row showing room <paramref name="id"/> until it is the pick (a rebuild under the tap moves the
        /// rows).</summary>
        private IEnumerable<int> PickRoom(uint id)
        {
            string what = "DialogChatRoomEntrance/room " + id;
            // Ends at once if the room is already picked; no hall or no pick counts as not picked
            // and keeps it going. Each round finds the row again by the room's number, since a row
            // held from the round before might show another room by now, and a frame passes before
            // the pick is read again.
            return While(() => RoomHall?.RoomSelected?.RoomID != id, () => Then(
                Press(() => RoomHall?.chatRoomItemList.Find(r => r.Room?.RoomID == id) is { } row
                    ? Tap(row.Transform.Find("Bg")?.GameObject, what) : OutOfReach(what, "not on the page shown")),
                Frame()));
        }
    }
}
