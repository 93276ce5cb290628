namespace Client;

/// <summary>One row of "build_type_data": an NPC standing in a building, the function it opens and where its parts are drawn.</summary>
public sealed class BuildingTypeTableData
{
    public uint ID;
    public uint BuildingID;
    /// <summary>The NPC: a role table id.</summary>
    public uint NPCID;
    /// <summary>The function type the NPC opens.</summary>
    public uint NPCFuctionID;
    /// <summary>The NPC's place in the building, from 1.</summary>
    public uint NPCOrder;
    public List<int> NPCPosition = new();
    public List<int> DragonPosition = new();
    public List<int> NPCFunctionNamePosition = new();
    public List<int> NPCNamePosition = new();
    public uint NPCScale;
    public List<int> ClickAreaPositionList = new();
    public List<float> ClickAreaVector2Scale = new();
}
