namespace Client;

/// <summary>The bond slots of one servant ("servant_yuanyuan_data", keyed by servant id).</summary>
public class KizunaTableData
{
    public uint Id;
    public Dictionary<KizunaType, KizunaServantTableData> DicKizuna = new();
}

/// <summary>One bond slot: its partner, its levels and the two attributes the bonds screen names.</summary>
public sealed class KizunaServantTableData
{
    public KizunaType Index;
    public uint ServantId;
    public Dictionary<byte, KizunaLevelTableData> DicKizuna = new();
    public AttributeType OneAttributeType;
    public AttributeType TwoAttributeType;
}

/// <summary>One level of a bond slot: what it adds before the activation factor.</summary>
public sealed class KizunaLevelTableData
{
    public byte Level;
    public AttributeData Attribute;
}

/// <summary>The factor row of an activation count ("yuanyuan_exeffect_data").</summary>
public sealed class KizunaAdditionTableData
{
    public byte ActivationLevel;

    /// <summary>The fraction added to 1 when a bond's values are scaled.</summary>
    public float Addition;
}
