namespace Client;

/// <summary>Who says a chat line.</summary>
public enum NPCChatMessageFromType
{
    NONE = 0,
    PLAYER = 1,
    NPC = 2,
}
