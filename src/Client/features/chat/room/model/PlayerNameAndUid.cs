namespace Client;

/// <summary>A player who left a chat room.</summary>
public sealed class PlayerNameAndUid
{
    public string playerName = string.Empty;
    public string playerId = string.Empty;
}
