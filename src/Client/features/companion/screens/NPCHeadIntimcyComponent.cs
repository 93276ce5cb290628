namespace Client;

/// <summary>One head slot of the companion main screen: the companion, its NPC item id, its button with background and name, and its grade text.</summary>
public sealed class NPCHeadIntimcyComponent
{
    public uint NPCID;
    public uint NPCItemID;
    public Button NPCButton = null!;
    public Image NPCBgImage = null!;
    public Text NPCNameText = null!;
    public Text NPCIntimacyValueText = null!;
}
