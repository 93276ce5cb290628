namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump; its refresh asks for the lobby's rooms.</summary>
public sealed class DialogChatRoomEntrance : JumpStandinDialog
{
    public void RefreshChatRoomList() => ClientContext.Send(CmdChatRoomRefreshRequestToLs.Instance.Writer());
}
