namespace Client;

/// <summary>"paixi_function_data": the faction buildings by type and level, searched in table order.</summary>
public sealed class FactionBuildTableManager : GameConfigurationManager<FactionBuildTableManager, FactionBuildTableData>
{
    private static readonly TableColumns<FactionBuildTableData> s_columns = Columns();

    private static TableColumns<FactionBuildTableData> Columns()
    {
        var c = new TableColumns<FactionBuildTableData>();
        c.AddUint("编号", (r, v) => r.tableId = v);
        c.AddUint("功能编号", (r, v) => r.buildId = v);
        c.AddUint("等级", (r, v) => r.grade = v);
        c.Add("名称", (r, v) => r.buildName = v);
        c.Add("图片", (r, v) => r.buildImage = v);
        c.Add("升级条件", (r, v) => r.upGradeCondition = v);
        c.Add("升级描述", (r, v) => r.upGradeDescribe = v);
        c.AddUint("派系副本数量", (r, v) => r.factionCopyNum = v);
        c.AddUint("副本重置消耗经验", (r, v) => r.factionCopyResetNeedContribution = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FactionBuildTableData(), static r => r.tableId);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row of a building type; false when there is none.</summary>
    public bool GetBuildDataByType(uint buildType, out FactionBuildTableData? row)
    {
        row = ObjectsSet.Values.FirstOrDefault(r => r.buildId == buildType);
        return row != null;
    }

    /// <summary>The first row of a building type at a level; false when there is none.</summary>
    public bool GetBuildDataByGradeOrType(uint buildType, uint buildGrade, out FactionBuildTableData? row)
    {
        row = ObjectsSet.Values.FirstOrDefault(r => r.buildId == buildType && r.grade == buildGrade);
        return row != null;
    }

    /// <summary>The top level over the rows of every type; 0 for an empty table.</summary>
    public int FactionBuildMaxLevel() => ObjectsSet.Count == 0 ? 0 : (int)ObjectsSet.Values.Max(r => r.grade);
}
