namespace Client;

/// <summary>Stand-in of a servant's learned talent until the talent records land.</summary>
public sealed class AccomplishmentLevelData
{
    public uint Id;
    public string AccomplishmentName = string.Empty;
    public List<uint> AttributeId = new();
    public uint AccomplishmentExp;
    public uint AccomplishmentLevel;
}
