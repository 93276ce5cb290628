namespace Client;

/// <summary>A row of the scene-character table "npc_data" (the table has no name column).</summary>
[FeatureFace]
public sealed class NpcInfo : ConfigTableDataBase
{
    public emNpcType Type;
    public emNpcActionType ActionType;

    /// <summary>The map the character stands on, and its place there.</summary>
    public uint nSpawnMapID;
    public float xDes;
    public float yDes;

    /// <summary>The role whose figure and card the character shows.</summary>
    public uint DataID;

    public int isHide;
    public bool isShowInMiniMap;
    public int isWalk;
    public string strChatAudio = string.Empty;
    public uint tempID;
}
