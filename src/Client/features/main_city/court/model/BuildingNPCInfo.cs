using System.Numerics;

namespace Client;

/// <summary>One NPC of a building as the building dialog lays it out; made fresh for each request.</summary>
public sealed class BuildingNPCInfo
{
    public uint ID;
    public uint BuildingID;
    public uint NPCID;
    public string NPCName = string.Empty;
    public uint NPCFuctionID;
    public uint NPCOrder;
    public Vector2 NPCPosition;
    public Vector2 DragonPosition;
    public Vector2 NPCFunctionNamePosition;
    public Vector2 NPCNamePosition;
    public uint NPCScale;
    public Vector2 ClickAreaVector2Position;
    public Vector2 ClickAreaVector2Scale;
}
