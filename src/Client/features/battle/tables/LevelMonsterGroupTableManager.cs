namespace Client;

/// <summary>A monster group of "monster_group_data": its six monsters, item i on station i.</summary>
[FeatureFace]
public sealed class LevelMonsterGroupTableData
{
    public uint monsterGroupId;

    /// <summary>Station → role id.</summary>
    public Dictionary<int, uint> m_MonsterGroupDic = new();
}

/// <summary>"monster_group_data" ("monster_group_male_data" for a male player): monster groups by id, emptied before each reading.</summary>
[FeatureFace]
public sealed class LevelMonsterGroupTableManager : GameConfigurationManager<LevelMonsterGroupTableManager, LevelMonsterGroupTableData>
{
    public const int Stations = 6;

    private static readonly TableColumns<LevelMonsterGroupTableData> s_columns = Columns();

    private static TableColumns<LevelMonsterGroupTableData> Columns()
    {
        var c = new TableColumns<LevelMonsterGroupTableData>();
        c.AddUint("怪物组编号", (r, v) => r.monsterGroupId = v);
        c.AddListUint("怪物", (r, v) =>
        {
            for (int i = 0; i < v.Count; i++) r.m_MonsterGroupDic[i] = v[i];
        });
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ObjectsSet.Clear();
            LoadRows(strFileName, bytes, s_columns, static () => new LevelMonsterGroupTableData(), static r =>
            {
                if (r.m_MonsterGroupDic.Count != Stations) GameDebugLog.LogError("怪物组长度不为6,请策划检查!");
                return r.monsterGroupId;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
