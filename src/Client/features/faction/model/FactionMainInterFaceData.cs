namespace Client;

/// <summary>The role's own faction as the server sent it (26, 27).</summary>
public sealed class FactionMainInterFaceData
{
    /// <summary>Never set by the client; the membership flag lives in the player record.</summary>
    public bool IsJoinFaction;
    public ulong p_FactionId;
    public string p_FactionName = "";
    public uint p_PostId;
    public DateTime p_joinFactionTimer;
    public int listCount;
    public readonly List<FactionBuildData> p_FactionBuildList = new();

    /// <summary>The level of the building of a type; a missing building is level 0.</summary>
    public uint LevelOf(uint buildTypeId) => p_FactionBuildList.FirstOrDefault(b => b.buildTypeId == buildTypeId)?.buildGrade ?? 0;
}
