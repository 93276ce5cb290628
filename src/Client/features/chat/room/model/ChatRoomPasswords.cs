namespace Client;

/// <summary>The password a room without one carries.</summary>
public static class ChatRoomPasswords
{
    public const string None = "0";
}
