/*
 * Fills the scene-character rows from the table's bytes through a fixed list of column setters,
 * each matched by its header text.
 */
namespace Client;

/// <summary>"npc_data": the scene characters by id.</summary>
[FeatureFace]
public sealed class NpcInfoManager : GameConfigurationManager<NpcInfoManager, NpcInfo>
{
    private static readonly TableColumns<NpcInfo> s_columns = Columns();

    private static TableColumns<NpcInfo> Columns()
    {
        var c = new TableColumns<NpcInfo>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddByte("NPC类型", (r, v) => r.Type = (emNpcType)v);
        c.AddByte("NPC功能类型", (r, v) => r.ActionType = (emNpcActionType)v);
        c.AddUint("刷新地图", (r, v) => r.nSpawnMapID = v);
        c.AddListFloat("坐标", (r, v) =>
        {
            // A list shorter than two leaves both coordinates at 0; 120 and 80 give xDes 120 and
            // yDes 80, and further numbers are ignored.
            if (v.Count < 2) return;
            r.xDes = v[0];
            r.yDes = v[1];
        });
        c.AddUint("怪物编号", (r, v) => r.DataID = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new NpcInfo(), static r => r.Id);
        }
        finally
        {
            // Runs even when reading throws, so the table is reported as done either way; the
            // exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
