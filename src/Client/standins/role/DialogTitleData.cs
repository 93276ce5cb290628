namespace Client;

/// <summary>Stand-in of the title data model until the titles land: titles give no attributes yet.</summary>
[FeatureFace]
public sealed class DialogTitleData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.TITLE;

    /// <summary>The summed attributes of the owned titles: none yet.</summary>
    public bool TryGetAllTitleAttribute(out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        return true;
    }
}
