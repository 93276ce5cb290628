namespace Client;

/// <summary>One message in a chat room: its sender, bubble, and a text, an emoji or a voice.</summary>
public sealed class ChatRoomSendInfo : ChatLineBody
{
    public string sendPlayerId = string.Empty;
    public string sendPlayerName = string.Empty;
    public uint roomId;
    public uint msgOnlyId;
    public uint bubbleId;
}
