namespace Client;

/// <summary>A row of the random-chat table "accompany_suijiLt_data".</summary>
public sealed class CompanionRandomChatTableData
{
    public uint ID;
    public uint NPCItemID;
    /// <summary>The player sex the line is meant for: 2 for male players, 1 for female players.</summary>
    public uint NPCChatType;
    public string NPCChatContent = string.Empty;
}
