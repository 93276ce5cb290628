namespace Client;

/// <summary>One building of the own faction: its type (1 meeting hall, 2 shop, 3 dungeon, 4 task hall), level and contribution.</summary>
public sealed class FactionBuildData
{
    public uint buildTypeId;
    public uint buildGrade;
    public uint buildCurExe;
}
