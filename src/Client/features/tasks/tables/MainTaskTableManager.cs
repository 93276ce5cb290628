namespace Client;

/// <summary>A main-line task row: whether it ends the main line, its guide and backdrop, and for each sex its chain, name, text, mission and talks.</summary>
public sealed class MainTaskTableData
{
    public uint id;
    public bool end;
    public uint guideId, bjId, bjVoiceid;
    public uint mPrevid, mNextid, mMissionid;
    public string mName = "", mDescribe = "";
    public List<string> mTalkid = new();
    public uint fPrevid, fNextid, fMissionid;
    public string fName = "", fDescribe = "";
    public List<string> fTalkid = new();
}

/// <summary>The main-line task table, by id. Declared only: no table file is loaded into it and no feature reads it.</summary>
public sealed class MainTaskTableManager : GameConfigurationManager<MainTaskTableManager, MainTaskTableData>
{
    private static readonly TableColumns<MainTaskTableData> s_columns = Columns();

    private static TableColumns<MainTaskTableData> Columns()
    {
        var c = new TableColumns<MainTaskTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddByte("是否是最后一主线任务", (r, v) => r.end = v != 0);
        c.AddUint("引导ID", (r, v) => r.guideId = v);
        c.AddUint("背景ID", (r, v) => r.bjId = v);
        c.AddUint("背景音ID", (r, v) => r.bjVoiceid = v);
        c.AddUint("男前置任务编号", (r, v) => r.mPrevid = v);
        c.AddUint("男后续任务编号", (r, v) => r.mNextid = v);
        c.Add("男任务名称", (r, v) => r.mName = v);
        c.Add("男任务描述", (r, v) => r.mDescribe = v);
        c.AddUint("男任务ID", (r, v) => r.mMissionid = v);
        c.Add("男NPC对话组ID", (r, v) => r.mTalkid = CommonFunc.SplitItems(v));
        c.AddUint("女前置任务编号", (r, v) => r.fPrevid = v);
        c.AddUint("女后续任务编号", (r, v) => r.fNextid = v);
        c.Add("女任务名称", (r, v) => r.fName = v);
        c.Add("女任务描述", (r, v) => r.fDescribe = v);
        c.AddUint("女任务ID", (r, v) => r.fMissionid = v);
        c.Add("女NPC对话组ID", (r, v) => r.fTalkid = CommonFunc.SplitItems(v));
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new MainTaskTableData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
