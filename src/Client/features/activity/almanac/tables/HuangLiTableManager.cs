/*
 * Loads the almanac entries and keys them by id, which is how DialogHuangLi turns a reply's BuffId
 * into a row's texts and jump target. Columns pairs each heading with the field it fills, and Load
 * applies that list to the file.
 */
namespace Client;

/// <summary>The almanac entries ("huangli_data") by id.</summary>
public sealed class HuangLiTableManager : GameConfigurationManager<HuangLiTableManager, HuangLiTableData>
{
    private static readonly TableColumns<HuangLiTableData> s_columns = Columns();

    private static TableColumns<HuangLiTableData> Columns()
    {
        var c = new TableColumns<HuangLiTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddListUint("活动时间开启", (r, v) => r.activeTime = v);
        c.Add("活动持续时间", (r, v) => r.longTime = CommonFunc.ToSafeInt64(v));
        c.Add("标题", (r, v) => r.mainText = v);
        // HuangLiRow casts this number to TaskTargrType and the next one to ResearchType, so the
        // cells must hold those enums' values.
        c.AddUint("跳转类型", (r, v) => r.typeChangeNum = v);
        c.AddUint("跳转ID", (r, v) => r.thingId = v);
        c.AddUint("系统开放编号", (r, v) => r.thingLimit = v);
        c.Add("描述", (r, v) => r.description = v);
        c.AddFloat("增加数值百分比", (r, v) => r.buffNum = v);
        c.AddUint("增加数量", (r, v) => r.addCount = v);
        c.AddUint("最大获取次数", (r, v) => r.maxGetNum = v);
        c.AddListUint("任务组编号", (r, v) => r.TaskList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // Reports the file as done even if LoadRows throws, without swallowing the exception.
        try { LoadRows(strFileName, bytes, s_columns, static () => new HuangLiTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
