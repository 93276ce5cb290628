namespace Client;

/// <summary>The weekly calendar ("zhouli_data"), rows by id; the first seven rows in table order are Monday to Sunday.</summary>
public sealed class WeekCalenderTableManger : GameConfigurationManager<WeekCalenderTableManger, WeekCalenderTableData>
{
    private static readonly TableColumns<WeekCalenderTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "功能编号", (r, v) => r.WeekTaskIdList = CommonFunc.ToListUint(v) },
        { "是否推荐", (r, v) => r.IsRecommendList = CommonFunc.ToListUint(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        LoadRows(strFileName, bytes, s_columns, static () => new WeekCalenderTableData(), static r => r.Id);
        GameDBConfig.Instance.OnOneCsvLoadOK();
    }
}
