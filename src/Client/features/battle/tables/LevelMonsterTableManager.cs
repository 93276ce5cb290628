namespace Client;

/// <summary>
/// "guanka_monster_data": per level its rewards, drop group and monster group. Rows are keyed by
/// the monster-group column ("关卡怪物"), which equals the level's id, and take the station map of
/// that monster group (read before).
/// </summary>
[FeatureFace]
public sealed class LevelMonsterTableManager : GameConfigurationManager<LevelMonsterTableManager, LevelMonsterTableData>
{
    private static readonly TableColumns<LevelMonsterTableData> s_columns = Columns();

    private static TableColumns<LevelMonsterTableData> Columns()
    {
        var c = new TableColumns<LevelMonsterTableData> { IdTitle = "关卡怪物" };
        c.AddUint("关卡编号", (r, v) => r.Id = v);
        c.AddUint("关卡怪物", (r, v) => r.monsterGroupId = v);
        c.AddUint("关卡基础表ID", (r, v) => r.levelBaseId = v);
        c.AddUint("推荐战力", (r, v) => r.RecommendCbtPw = v);
        c.AddUint("经验奖励", (r, v) => r.addExp = v);
        c.AddUint("银两奖励", (r, v) => r.addMoney = v);
        c.AddUint("扫荡经验奖励", (r, v) => r.addSweepExp = v);
        c.AddUint("扫荡银两奖励", (r, v) => r.addSweepMoney = v);
        c.AddUint("关卡掉落", (r, v) => r.Drop = v);
        c.AddListUint("整点掉落物品组ID", (r, v) => r.m_ItemDropList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new LevelMonsterTableData(), static r =>
            {
                r.m_MonsterGroupDic = LevelMonsterGroupTableManager.Instance.TryGetValue(r.monsterGroupId, out var group) ? group.m_MonsterGroupDic : null;
                return r.monsterGroupId;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The recommended combat power of a level; false and 0 without a row.</summary>
    public bool GetRecommendCbtPw(uint id, out uint power)
    {
        power = TryGetValue(id, out var row) ? row.RecommendCbtPw : 0;
        return row != null;
    }

    /// <summary>The drop group of a level; false and 0 without a row.</summary>
    public bool GetDropId(uint id, out uint dropId)
    {
        dropId = TryGetValue(id, out var row) ? row.Drop : 0;
        return row != null;
    }
}
