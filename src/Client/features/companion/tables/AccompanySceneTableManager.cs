namespace Client;

/// <summary>The companion date scenes. No table batch names a file for it, so it stays empty unless rows are put in.</summary>
public sealed class AccompanySceneTableManager : GameConfigurationManager<AccompanySceneTableManager, AccompanySceneTableData>
{
    private static readonly TableColumns<AccompanySceneTableData> s_columns = Columns();

    private static TableColumns<AccompanySceneTableData> Columns()
    {
        var c = new TableColumns<AccompanySceneTableData>();
        c.AddUint("场景编号", (r, v) => r.SceneID = v);
        c.Add("场景名称", (r, v) => r.SceneName = v);
        c.Add("奖励预览名", (r, v) => r.SceneAwardPreviewName = v);
        c.Add("资源名称", (r, v) => r.ScenePhotoID = v);
        c.AddUint("约会背景", (r, v) => r.SceneDateBGImage = v);
        c.AddUint("开启条件", (r, v) => r.SceneDateCondition = v);
        c.AddUint("亲密度", (r, v) => r.SceneIntimacy = v);
        c.AddUint("约会时间", (r, v) => r.SceneDateTime = v);
        c.AddUint("增加亲密度", (r, v) => r.SceneDateAddIntimacy = v);
        c.AddListUint("展示道具", (r, v) => r.ShowSceneDateGetItemIDList = v);
        c.AddListUint("展示道具数量", (r, v) => r.ShowSceneDateGetItemCountList = v);
        c.AddListUint("道具编号", (r, v) => r.SceneDateGetItemIDList = v);
        c.AddListUint("道具数量", (r, v) => r.SceneDateGetItemCountList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AccompanySceneTableData(), static r => r.SceneID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>Files a scene under its id (tests and callers that have rows of their own).</summary>
    public void Put(AccompanySceneTableData row) => Put(row.SceneID, row);

    public List<uint> GetSceneIDList() => ObjectsSet.Keys.ToList();
}
