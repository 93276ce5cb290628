namespace Client;

/// <summary>The values of a room creation or settings change; the room id is not sent on creation.</summary>
public sealed class CreatingRoomData
{
    public uint roomId;
    public string roomName = string.Empty;
    public string password = ChatRoomPasswords.None;
    public uint levelLimit;
    public uint countLimit;
    public bool toWorld;
    public bool toFaction;
}
