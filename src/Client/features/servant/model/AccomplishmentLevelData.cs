namespace Client;

/// <summary>One talent of a servant: its id, name, the attributes it may raise, the experience gathered in its level and the level (from 1).</summary>
public sealed class AccomplishmentLevelData
{
    public uint Id;
    public string AccomplishmentName = string.Empty;
    public List<uint> AttributeId = new();
    public uint AccomplishmentExp;
    public uint AccomplishmentLevel;
}
