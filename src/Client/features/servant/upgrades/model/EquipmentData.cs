namespace Client;

/// <summary>One piece worn by a servant, with the gems in its sockets.</summary>
public sealed class EquipmentData
{
    public EquipmentType Type;
    public uint Level;

    /// <summary>The piece can be upgraded now.</summary>
    public bool Upgrade;

    public Dictionary<JewelPositionType, JewelData> DicJewel = new();
    public uint EvolutionLevel;

    /// <summary>The piece can evolve now.</summary>
    public bool EvolutionUpgrade;
}
