using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Tips and the chat data of the lobby's answers.</summary>
internal static class ChatRoomAnswers
{
    public static DialogChatData Data => ZRDataSubjectManager.Instance.GetData<DialogChatData>();

    public static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    public static List<ChatRoomData> Rooms(IEnumerable<ChatRoomRecord> records) => records.Select(ChatRoomData.From).ToList();
}

/// <summary>A creation's answer (68, 1): 1 with the new room, else refused.</summary>
public sealed class CmdChatRoomCreatingSuccessedResponse : ResponseReader<ChatRoomCreatingMessage.Response>
{
    public const uint CreatedTip = 11325, RefusedTip = 11310;

    protected override void Handle(ChatRoomCreatingMessage.Response m)
    {
        if (m.Result != ChatRoomCreatingMessage.Succeeded || m.Room == null)
        {
            ChatRoomAnswers.Tip(RefusedTip);
            return;
        }
        ChatRoomAnswers.Tip(CreatedTip);
        ChatRoomAnswers.Data.CreateChatRoom(ChatRoomData.From(m.Room));
    }
}

/// <summary>A creation refused (68, 51) with its state.</summary>
public sealed class CmdChatRoomCreatingFailedReponse : ResponseReader<ChatRoomCreatingFailedMessage.Push>
{
    protected override void Handle(ChatRoomCreatingFailedMessage.Push m) =>
        ChatRoomAnswers.Data.CreateChatRoomFailed((CreatingState)m.State);
}

/// <summary>The lobby's rooms (68, 3), in the server's order; the old list is emptied first.</summary>
public sealed class CmdChatRoomRefreshResponse : ResponseReader<ChatRoomRefreshMessage.Response>
{
    protected override void Handle(ChatRoomRefreshMessage.Response m)
    {
        var rooms = m.Rooms;
        var data = ChatRoomAnswers.Data;
        data.ClearChatRoomList();
        data.RefreshChatRoomList(ChatRoomAnswers.Rooms(rooms));
    }
}

/// <summary>An entrance's answer (68, 5): in the room, or the result's tip.</summary>
public sealed class CmdChatRoomEntranceResponse : ResponseReader<ChatRoomEntranceMessage.Response>
{
    /// <summary>The tip of each entrance result; none for the others.</summary>
    public static uint? TipOf(EntranceRoomState state) => state switch
    {
        EntranceRoomState.RoomFull => 11327,
        EntranceRoomState.LevelLow => 11328,
        EntranceRoomState.RoomNotExist => 11329,
        EntranceRoomState.PasswordError => 11330,
        EntranceRoomState.AlreadyIn => 11331,
        EntranceRoomState.RoomClosed => 11332,
        EntranceRoomState.RoomClosedSoon => 11333,
        _ => null,
    };

    protected override void Handle(ChatRoomEntranceMessage.Response m)
    {
        var state = (EntranceRoomState)m.Result;
        if (TipOf(state) is { } tip) ChatRoomAnswers.Tip(tip);
        switch (state)
        {
            case EntranceRoomState.Successed or EntranceRoomState.AlreadyIn when m.Room != null:
                ChatRoomAnswers.Data.EntranceChatRoom(ChatRoomData.From(m.Room));
                break;
            case EntranceRoomState.RoomNotExist when ZRUIHelper.Instance.DialogVisible<DialogChatRoomEntrance>():
            case EntranceRoomState.PasswordError:
                ZRUIHelper.Instance.GetInstance<DialogChatRoomEntrance>().RefreshChatRoomList();
                break;
        }
    }
}

/// <summary>A search's answer (68, 10): its tip, then unless it stopped the rooms found.</summary>
public sealed class CmdChatRoomSearchResponse : ResponseReader<ChatRoomSearchMessage.Response>
{
    public const uint NoneTip = 11335, OneTip = 11336, MoreTip = 11337;

    protected override void Handle(ChatRoomSearchMessage.Response m)
    {
        var data = ChatRoomAnswers.Data;
        data.ClearSearchedRoomList();
        switch ((SearchState)m.State)
        {
            case SearchState.None or SearchState.Other:
                ChatRoomAnswers.Tip(NoneTip);
                return;
            case SearchState.One:
                ChatRoomAnswers.Tip(OneTip);
                break;
            case SearchState.More:
                ChatRoomAnswers.Tip(MoreTip);
                break;
        }
        data.RefreshSearchChatRoomList(ChatRoomAnswers.Rooms(m.Rooms));
    }
}

/// <summary>
/// An invitation for this player (68, 17): in the main scene it asks only while the main screen shows and
/// nothing else holds the player (a room open, a guide step, a function display), telling the inviter the
/// state either way; in a battle it tells the inviter and only shows the invitation.
/// </summary>
public sealed class CmdChatRoomInviteApplyOrNotResponse : ResponseReader<ChatRoomInviteMessage.Push>
{
    public CmdChatRoomInviteApplyOrNotResponse()
    {
        // made with the reader: the push that sends it can come on any screen
        _ = CmdChatRoomInviteBusyToLs.Instance;
    }

    /// <summary>The state of an invited client in the main scene.</summary>
    public static InvitedBusyState MainSceneState(bool roomShown, bool guiding, bool mainShown) =>
        roomShown ? InvitedBusyState.ChatRoomVisible : guiding ? InvitedBusyState.Guiding : mainShown ? InvitedBusyState.Free : InvitedBusyState.NotDialogMain;

    protected override void Handle(ChatRoomInviteMessage.Push m)
    {
        var ui = ZRUIHelper.Instance;
        switch (StageManager.Instance.CurStage?.SceneType)
        {
            case EnumStageType.MAIN_SCENE:
                var state = MainSceneState(ui.DialogVisible<DialogChatRoom>(),
                    GuideSystem.Instance.IsInGuide() || !ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsFinish, MainDlg.IsShown);
                ClientContext.Send(CmdChatRoomInviteBusyToLs.Instance.Writer(m.InviterName, m.RoomId, state));
                if (state == InvitedBusyState.Free) ChatRoomAnswers.Data.ShowComfirmPanel(m.InviterName, m.RoomId);
                break;
            case EnumStageType.BATTLE_SCENE:
                ClientContext.Send(CmdChatRoomInviteBusyToLs.Instance.Writer(m.InviterName, m.RoomId, InvitedBusyState.Battle));
                TipManager.Instance.ShowTip(ChatInputFilter.PutName(LanguageTableManager.Instance.GetContent(DialogChatData.InviteText), m.InviterName));
                break;
        }
    }
}

/// <summary>The invited player's answer (68, 18): a refusal tips 11347.</summary>
public sealed class CmdChatRoomInviteApplyOrNotResponse2 : ResponseReader<ChatRoomInviteAnswerMessage.Push>
{
    public const uint RefusedTip = 11347;

    protected override void Handle(ChatRoomInviteAnswerMessage.Push m)
    {
        if (!m.Accepted) ChatRoomAnswers.Tip(RefusedTip);
    }
}

/// <summary>The invited client's state told to the inviter (68, 28), each with its tip.</summary>
public sealed class CmdChatRoomInviteBusyFromOther : ResponseReader<ChatRoomInviteBusyMessage.Relay>
{
    /// <summary>The invitee cannot come now (in a battle, a guide, away from the main screen).</summary>
    public const uint BusyTip = 11304;

    /// <summary>The tip text of an invitee's state for its name; null for none.</summary>
    public static string? TipOf(InvitedBusyState state, string name)
    {
        var lang = LanguageTableManager.Instance;
        return state switch
        {
            InvitedBusyState.Free => lang.GetContent(11353),
            InvitedBusyState.ChatRoomVisible => ChatInputFilter.PutName(lang.GetContent(11346), name),
            InvitedBusyState.NotFriend => lang.GetContent(118590),
            InvitedBusyState.Battle or InvitedBusyState.Guiding or InvitedBusyState.NotDialogMain => lang.GetContent(BusyTip),
            _ => null,
        };
    }

    protected override void Handle(ChatRoomInviteBusyMessage.Relay m)
    {
        if (TipOf((InvitedBusyState)m.State, m.Name) is { } tip) TipManager.Instance.ShowTip(tip);
    }
}
