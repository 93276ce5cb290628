namespace Client;

/// <summary>An attribute bonus: the attribute and its value.</summary>
[FeatureFace]
public sealed class PropertyInfo
{
    public uint PropertyID;
    public int ProperValue;

    public PropertyInfo(uint PropertyID, int ProperValue)
    {
        this.PropertyID = PropertyID;
        this.ProperValue = ProperValue;
    }

    /// <summary>The attribute's shown name; empty when the attribute table has no such row.</summary>
    public string PropertyName => AttributeTableManager.Instance.TryGetValue(PropertyID, out var row) ? row.AttributeName : string.Empty;
}
