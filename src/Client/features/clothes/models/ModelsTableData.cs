namespace Client;

/// <summary>A row of "model_data_table": a character model template with its additions, bones and animations.</summary>
public sealed class ModelsTableData
{
    public uint Id;
    public string ModelName = string.Empty;
    public uint AffiliateSkinId;
    public uint AffiliateModelSkinId;
    public bool Show;
    public string AvatarName = string.Empty;
    public string AnimatorName = string.Empty;
}
