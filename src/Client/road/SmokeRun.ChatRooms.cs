/*
 * Walks the chat rooms as a player would: from the chat screen to the hall, through creating a
 * room, back to the hall, into an open room and out to the main screen. WalkChatRooms is an
 * iterator that hands on the frames of one Reach after another, giving it an act to perform and a
 * condition to wait for, and leaves as soon as _failure is set. The steps build on one another,
 * since each starts from the screen the one before left showing. RoomHallShows serves both as a
 * wait condition and as the printed text.
 */
using System.Collections.Immutable;

namespace Client;

public static partial class SmokeRun
{
    /// <summary>The chat room hall's steps, walked after the kitchen.</summary>
    public static ImmutableArray<string> ChatRoomSteps => ["chat room hall", "chat room form", "chat room created", "the hall again", "chat room picked", "chat room entered", "back from the chat rooms"];

    private sealed partial class Runner
    {
        /// <summary>
        /// WalkChatRooms addresses its steps as this index plus 0 to 6, so the names in
        /// ChatRoomSteps must stand together and in the same order within Steps.
        /// </summary>
        private static readonly int ChatRoomStep = Steps.IndexOf("chat room hall");

        /// <summary>
        /// The &amp;&amp; binds tighter than the ||: a failure alone is enough, and without a
        /// StopAtStep only a failure counts.
        /// </summary>
        private bool ChatRoomsEnded => _failure != null || options.StopAtStep is { } stop && ChatRoomSteps.Contains(stop);

        private static DialogChatRoomEntrance? RoomHall => ZRUIHelper.Instance.DialogVisible<DialogChatRoomEntrance>() ? ZRUIHelper.Instance.GetInstance<DialogChatRoomEntrance>() : null;

        /// <summary>
        /// Null until the hall is visible and lists at least one room, so an empty page keeps a
        /// step waiting.
        /// </summary>
        private static string? RoomHallShows() => RoomHall is { chatRoomItemList.Count: > 0 } h
            ? h.PageLine + ": " + string.Join(", ", h.chatRoomItemList.Select(r => r.IdLine + " " + r.NameLine + " " + r.SizeLine + (r.LockShown ? " locked" : ""))) : null;

        /// <summary>The chat screen's chat-room button to the hall with its first page, an open room picked and entered, and back to the city.</summary>
        private IEnumerable<int> WalkChatRooms()
        {
            if (!options.ChatRooms) yield break;
            int s = ChatRoomStep;
            // Until holds back the second press while the chat screen opens. Tapping a dialog that
            // is not shown would instead count blocked frames towards PressPatience and could fail
            // the step.
            foreach (var _ in Reach(s, Then(Press(OpenChat), Until(() => ChatScreen != null), Press<DialogChat>("ChatBg/ChatRoomBtn")), () => RoomHallShows() != null,
                    "the chat room hall from the chat screen with its first page of rooms")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: chat room hall shows " + RoomHallShows());
            if (Stopped(s)) { yield return 0; yield break; }

            static DialogChatRoomCreating? Form() => ZRUIHelper.Instance.DialogVisible<DialogChatRoomCreating>() ? ZRUIHelper.Instance.GetInstance<DialogChatRoomCreating>() : null;
            foreach (var _ in Reach(s + 1, Press<DialogChatRoomEntrance>("CreateBtn"), () => Form() is { } f && f.NameText.Length > 0, "the creation form with the default name")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: chat room form: " + Form()!.NameText);
            if (Stopped(s + 1)) { yield return 0; yield break; }
            // The tip is listed before the press that brings it up, and the list is emptied ahead
            // of the failure check, so both outcomes clear it.
            _expectedTips = [LanguageTableManager.Instance.GetContent(CmdChatRoomCreatingSuccessedResponse.CreatedTip)];
            foreach (var _ in Reach(s + 2, Press<DialogChatRoomCreating>("FormBg/SureBtn"), () => ZRDataSubjectManager.Instance.GetData<DialogChatData>() is { Room: { } r, HasAuthority: true }
                    && r.HostId == UserInfo.Instance.dwUserOnlyId && ZRUIHelper.Instance.DialogVisible<DialogChatRoom>(), "the room created with the player as its host, its dialog shown")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: chat room created: " + ZRDataSubjectManager.Instance.GetData<DialogChatData>().Room?.RoomName);
            if (Stopped(s + 2)) { yield return 0; yield break; }
            foreach (var _ in Reach(s + 3, Press<DialogChatRoom>("BackBtn"), () => RoomHallShows() != null, "the hall again")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            // RoomHall is set here because the step before waited for RoomHallShows. First throws
            // if the page has no unlocked room, so the walk needs one.
            var open = RoomHall!.chatRoomItemList.First(r => !r.LockShown);
            // The row has no fixed path, so the object is tapped directly and the text only names
            // it in a failure. A missing Bg gives null, which Tap treats as out of reach.
            foreach (var _ in Reach(s + 4, Press(() => Tap(open.Transform.Find("Bg")?.GameObject, "DialogChatRoomEntrance/first open room")), () => RoomHall?.RoomSelected?.RoomID == open.Room?.RoomID,
                    "an open room picked")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            // Comparing ids ties the step to the room that was picked; having some room in the
            // data is not enough.
            foreach (var _ in Reach(s + 5, Press<DialogChatRoomEntrance>("EntranceBtn"), () => ZRDataSubjectManager.Instance.GetData<DialogChatData>().Room?.RoomID == open.Room?.RoomID
                    && ZRUIHelper.Instance.DialogVisible<DialogChatRoom>(), "the room entered and its dialog shown")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: chat room entered: " + ZRDataSubjectManager.Instance.GetData<DialogChatData>().Room?.RoomName);
            if (Stopped(s + 5)) { yield return 0; yield break; }

            // There is no separate act: the condition does the tapping, closing the room before
            // the hall. It returns false after a tap so that the next call looks at the screen
            // afresh, and Tap does nothing while the hands are busy.
            foreach (var _ in Reach(s + 6, null, () =>
                {
                    var ui = ZRUIHelper.Instance;
                    if (ui.DialogVisible<DialogChatRoom>()) { Tap<DialogChatRoom>("BackBtn"); return false; }
                    if (ui.DialogVisible<DialogChatRoomEntrance>()) { Tap<DialogChatRoomEntrance>("CloseBtn"); return false; }
                    return BackFrom(() => ui.DialogVisible<DialogChat>());
                }, "the main screen after the chat rooms")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
        }
    }
}
