/*
 * Loads the push kinds of the settings page through the base class, keyed by push id. The sort
 * column is only stored here; nothing in this class orders rows by it.
 */
namespace Client;

/// <summary>"tuisong_type_data": the push kinds of the push-settings page, by push id, in table order.</summary>
public sealed class SettingPushTableManager : GameConfigurationManager<SettingPushTableManager, SettingPushTableData>
{
    private static readonly TableColumns<SettingPushTableData> s_columns = new()
    {
        { "推送编号", (r, v) => r.pushId = CommonFunc.ToSafeUint32(v) },
        { "排序", (r, v) => r.sort = CommonFunc.ToSafeUint32(v) },
        { "推送描述", (r, v) => r.pushDes = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new SettingPushTableData(), static r => r.pushId);
        }
        finally
        {
            // Reached after a failed load as well, with the exception still passed on.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
