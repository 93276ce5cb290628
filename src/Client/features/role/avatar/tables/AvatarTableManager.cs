namespace Client;

/// <summary>"profile_phono_data": the head pictures by id, in file order.</summary>
[FeatureFace]
public sealed class AvatarTableManager : GameConfigurationManager<AvatarTableManager, AvatarTableData>
{
    private static readonly TableColumns<AvatarTableData> s_columns = new()
    {
        { "头像编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "名称", (r, v) => r.Name = v },
        { "性别", (r, v) => r.Gender = (emSexType)CommonFunc.ToSafeUint32(v) },
        { "排序", (r, v) => r.Order = CommonFunc.ToSafeUint32(v) },
        { "资源名称", (r, v) => r.Icon = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new AvatarTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The head picture's sprite name; the empty text for an id without a row.</summary>
    public string GetHeadIcon(uint id) => TryGetValue(id, out var row) ? row.Icon : string.Empty;
}
