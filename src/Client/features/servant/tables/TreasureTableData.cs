namespace Client;

/// <summary>One treasure kind of "zhenbao_data" (keyed by its item id): its slot, suit, experience when consumed and bonus per level.</summary>
public sealed class TreasureTableData
{
    public uint Id;
    public string Name = string.Empty;
    public TreasurePositionType PositionType;
    public uint SuitId;

    /// <summary>The experience it gives when consumed, before its own levels are added.</summary>
    public uint AddExp;
    public List<uint> AttributeIdList = new();
    public List<float> AttributeNumberList = new();
    public uint InitLevel;
    public uint MaxLevel;

    /// <summary>Built at loading from the two lists.</summary>
    public AttributeData Attribute;
}

/// <summary>One suit of "zhenbao_tz_data": the pieces that give its first and second bonus, and the bonuses (the second as fractions).</summary>
public sealed class TreasureSuitTableData
{
    public uint Id;
    public string Name = string.Empty;
    public byte NeedSuitOne;
    public List<uint> AttributeIdListOne = new();
    public List<float> AttributeNumberListOne = new();
    public byte NeedSuitTwo;
    public List<uint> AttributeIdListTwo = new();
    public List<float> AttributeNumberListTwo = new();
    public AttributeData AttributeOne;
    public AttributeData AttributeTwo;
}
