/*
 * Loads the rows that say how each server push is shown, keyed by push id, and hands them out by
 * id. A row's relevanceHint is the id of a push text held by PushContentTableManager.
 */
namespace Client;

/// <summary>"tuisong_ol_data": the push rows by push id.</summary>
public sealed class PushTableManager : GameConfigurationManager<PushTableManager, PushTableData>
{
    /// <summary>
    /// The keys are the table's column headings and must match them exactly. The enum casts are
    /// unchecked, so a number without a named member is stored as it is; a background of 5, for
    /// example, matches no case in PushBanners.MovePush and leaves the effects unchanged.
    /// </summary>
    private static readonly TableColumns<PushTableData> s_columns = new()
    {
        { "推送编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "推送类型", (r, v) => r.pushType = (PushType)CommonFunc.ToSafeByte(v) },
        { "推送说明", (r, v) => r.pushExplain = v },
        { "关联提示", (r, v) => r.relevanceHint = CommonFunc.ToSafeUint32(v) },
        { "世界频道", (r, v) => r.worldChannel = (Channel)CommonFunc.ToSafeByte(v) },
        { "派系频道", (r, v) => r.factionChannel = (Channel)CommonFunc.ToSafeByte(v) },
        { "系统频道", (r, v) => r.cmdChannel = (Channel)CommonFunc.ToSafeByte(v) },
        { "大喇叭推送", (r, v) => r.trumpetPush = (Channel)CommonFunc.ToSafeByte(v) },
        { "左侧大喇叭推送", (r, v) => r.leftTrumpetPush = (Channel)CommonFunc.ToSafeByte(v) },
        { "互动频道推送", (r, v) => r.interactPush = (Channel)CommonFunc.ToSafeByte(v) },
        { "循环次数", (r, v) => r.cycleNum = CommonFunc.ToSafeUint32(v) },
        { "具体时间", (r, v) => r.time = v },
        { "推送背景", (r, v) => r.bgType = (PushBackgroundType)CommonFunc.ToSafeByte(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new PushTableData(), static r => r.id);
        }
        finally
        {
            // In a finally block so that a failed load is counted too.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public int GetPushTableCount() => Count;

    /// <summary>The row of a push id, or null.</summary>
    public PushTableData? GetPushTableData(uint id) => TryGetValue(id, out var row) ? row : null;
}
