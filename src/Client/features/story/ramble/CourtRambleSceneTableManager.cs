/*
 * Turns the stroll background table into rows keyed by scene id. A static column map pairs each
 * header with the field it fills, and Load hands that map to the inherited LoadRows with a row
 * factory and a key selector.
 */
namespace Client;

/// <summary>The stroll backgrounds, by scene id in table order.</summary>
[FeatureFace]
public sealed class CourtRambleSceneTableManager : GameConfigurationManager<CourtRambleSceneTableManager, CourtRambleSceneTableData>
{
    private static readonly TableColumns<CourtRambleSceneTableData> s_columns = BuildColumns();

    private static TableColumns<CourtRambleSceneTableData> BuildColumns()
    {
        var c = new TableColumns<CourtRambleSceneTableData> { IdTitle = "场景ID" };
        c.AddUint("场景ID", (r, v) => r.sceneId = v);
        c.AddUint("初始场景", (r, v) => r.inItSceneTag = v);
        c.AddUint("是否旋转", (r, v) => r.isRotation = v);
        c.Add("场景名称", (r, v) => r.sceneName = CommonFunc.ToSafeString(v));
        c.AddListInt("站位坐标", (r, v) => r.npcPosition = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CourtRambleSceneTableData(), static r => r.sceneId);
        }
        finally
        {
            // Sits in the finally block so that the load is reported even when reading throws; the
            // exception still goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
