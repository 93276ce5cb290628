namespace Client;

/// <summary>"dress_starReward_data": the dress-up challenge chapters with their full-star rewards by id, in the file's order; a row without a chapter id is not kept, a later row of one id replaces the earlier.</summary>
public sealed class SkinChapterTableManager : GameConfigurationManager<SkinChapterTableManager, SkinChapterTableData>
{
    private static readonly TableColumns<SkinChapterTableData> s_columns = Columns();

    private static TableColumns<SkinChapterTableData> Columns()
    {
        var c = new TableColumns<SkinChapterTableData>();
        c.AddUint("章节编号", (r, v) => r.Id = v);
        c.Add("章节名", (r, v) => r.Name = v);
        c.AddListUint("满星奖励", (r, v) => r.RewardList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { ReadRows(strFileName, bytes, s_columns, static () => new SkinChapterTableData(), r => { if (r.Id != 0) Put(r.Id, r); }); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
