namespace Client;

/// <summary>Stand-in of the skins data model until the skin feature lands: worn skins give no attributes yet.</summary>
public sealed class DialogChangeSkinsData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.CHANGE_SKINS;

    /// <summary>The attributes of the protagonist's equipped skins: none yet.</summary>
    public AttributeData GetSkinAttribute(uint id) => new();
}
