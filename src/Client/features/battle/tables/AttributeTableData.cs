namespace Client;

/// <summary>A row of the attribute table "prop_data": one attribute id that bonus tables name.</summary>
[FeatureFace]
public sealed class AttributeTableData : ConfigTableDataBase
{
    /// <summary>Description of the stat.</summary>
    public string Describe = string.Empty;

    /// <summary>Key by which a bonus source recognises the row, such as "qhAtk" or "chhhdHp".</summary>
    public string AttributeName = string.Empty;

    /// <summary>Referenced attribute of a formula row.</summary>
    public string Formula = string.Empty;

    public ServanAttributeType Type;
}
