namespace Client;

/// <summary>Stand-in of a later feature's screen: the room creation form the lobby opens.</summary>
public sealed class DialogChatRoomCreating : JumpStandinDialog
{
}
