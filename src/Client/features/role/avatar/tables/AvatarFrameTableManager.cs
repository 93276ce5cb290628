/*
 * Loads the head-picture frames through the inherited row loader, which gets a map from column
 * headings to row fields and files each row under its Id.
 */
namespace Client;

/// <summary>"head_frame_data": the head-picture frames by id, in file order.</summary>
public sealed class AvatarFrameTableManager : GameConfigurationManager<AvatarFrameTableManager, AvatarFrameTableData>
{
    /// <summary>
    /// ListIcon and ListLayer come from separate cells and pair up by index, so both cells need
    /// equally many entries.
    /// </summary>
    private static readonly TableColumns<AvatarFrameTableData> s_columns = new()
    {
        { "头像框编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "名称", (r, v) => r.Name = v },
        { "排序", (r, v) => r.Order = CommonFunc.ToSafeUint32(v) },
        { "等级底框", (r, v) => r.LevelBgIcon = v },
        { "资源", (r, v) => r.ListIcon = CommonFunc.ToListUint(v) },
        { "层级", (r, v) => r.ListLayer = CommonFunc.ToListInt(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally reports this table to GameDBConfig even when LoadRows throws; the exception
        // still reaches the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new AvatarFrameTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
