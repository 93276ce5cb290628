namespace Client;

/// <summary>One player in a chat room: id, head picture and frame, name, VIP level, level, bubble and whether online.</summary>
public sealed class ChatHeadInfo
{
    public string playerId = string.Empty;
    public uint headImage;
    public uint headFrame;
    public string nickName = string.Empty;
    public uint vipLevel;
    public uint level;
    public uint bubbleId;
    public bool isOnLine;
}
