namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
[FeatureFace]
public sealed class DialogChatRoom : JumpStandinDialog
{
    /// <summary>A seat was tapped: the real room opens its player-interaction panel there.</summary>
    public void ShowAddAndkick(PlayerShowItem item) => StandinCallLog.Add("DialogChatRoom.ShowAddAndkick(" + item.index + ")");

    /// <summary>A room the player created: the real room dialog shows it with its host.</summary>
    public void CreateRoom(ChatRoomData room)
    {
        Called("CreateRoom(" + room.RoomID + ")");
        ShowDlg(true);
    }
}
