namespace Client;

/// <summary>The chat screen's input control: off, pick a reply, begin a new dialogue, the companion answering.</summary>
public enum NPCChatInputStateType
{
    DISABLE = 0,
    CLICK_INPUT = 1,
    CLICK_NEW_INPUT = 2,
    NPCREPLY = 4,
}

/// <summary>How a companion row shows: a line of text, an unopened or an opened red packet.</summary>
public enum NPCRedpacketStateType
{
    NONE = 0,
    UNGET = 1,
    ALREADYGET = 2,
}
