namespace Client;

/// <summary>
/// "accompany_intimacy_data": each companion's grades, by NPC item id, in file order. A grade is
/// expected to equal its line's position among its companion's lines.
/// </summary>
public sealed class AccompanyIntimacyTableManager : GameConfigurationManager<AccompanyIntimacyTableManager, List<AccompanyIntimacyTableData>>
{
    /// <summary>The title below every grade, and of a companion without lines.</summary>
    public const string NoTitle = "泛泛之交";

    private static readonly TableColumns<AccompanyIntimacyTableData> s_columns = Columns();

    private static TableColumns<AccompanyIntimacyTableData> Columns()
    {
        var c = new TableColumns<AccompanyIntimacyTableData>();
        c.AddUint("编号", (r, v) => r.tableId = v);
        c.AddUint("亲密度等级", (r, v) => r.IntimacyGrade = v);
        c.AddUint("怪物编号", (r, v) => r.npcId = v);
        c.AddUint("需要亲密度", (r, v) => r.GradeNeedIntimacy = v);
        c.AddListUint("聊天亲密度", (r, v) => r.TalkIntimacy = v);
        c.Add("称号名称", (r, v) => r.TitleName = v);
        c.AddListUint("道具编号", (r, v) => r.AwardIDList = v);
        c.AddListUint("道具数量", (r, v) => r.AwardCountList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new AccompanyIntimacyTableData(), row =>
            {
                if (!ObjectsSet.TryGetValue(row.npcId, out var rows)) Put(row.npcId, rows = new List<AccompanyIntimacyTableData>());
                rows.Add(row);
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private List<AccompanyIntimacyTableData> RowsOf(uint npcId) => ObjectsSet.TryGetValue(npcId, out var rows) ? rows : [];

    /// <summary>The lines reached: every line from the first whose need is at most the intimacy, up to the first that needs more.</summary>
    private IEnumerable<AccompanyIntimacyTableData> Reached(uint currentIntimacy, uint npcId) =>
        RowsOf(npcId).TakeWhile(r => r.GradeNeedIntimacy <= currentIntimacy);

    public string GetTitleNameWithCUrrentIntimacy(uint currentIntimacy, uint npcId) =>
        Reached(currentIntimacy, npcId).LastOrDefault()?.TitleName ?? NoTitle;

    public string GetTitleNameWithIntimacyGrade(uint intimacyGrade, uint npcId)
    {
        var rows = RowsOf(npcId);
        if (rows.Count == 0) return NoTitle;
        return rows.FirstOrDefault(r => r.IntimacyGrade == intimacyGrade)?.TitleName ?? NoTitle;
    }

    /// <summary>The grade the intimacy reached; 0 for a companion without lines.</summary>
    public uint GetCurrentIntimacyGardeWithIntimacy(uint currentIntimacy, uint npcId) =>
        Reached(currentIntimacy, npcId).LastOrDefault()?.IntimacyGrade ?? 0;

    /// <summary>The intimacy the next grade needs; the top grade's own need at the top; 0 for a companion without lines.</summary>
    public uint GetNextLevelNeedIntimacyWithCurrentIntiamcy(uint currentIntimacy, uint npcId)
    {
        var rows = RowsOf(npcId);
        if (rows.Count == 0) return 0;
        int g = (int)Math.Min(GetCurrentIntimacyGardeWithIntimacy(currentIntimacy, npcId), (uint)rows.Count - 1);
        return rows[g == rows.Count - 1 ? g : g + 1].GradeNeedIntimacy;
    }

    /// <summary>The intimacy a grade needs; 0 for a companion without lines or a grade it lacks.</summary>
    public uint GetUpgradeIntimacy(uint intimacyGrade, uint npcId) =>
        RowsOf(npcId).FirstOrDefault(r => r.IntimacyGrade == intimacyGrade)?.GradeNeedIntimacy ?? 0;

    public List<uint> GetAllIntimacyGradeList(uint npcId) => RowsOf(npcId).Select(static r => r.IntimacyGrade).ToList();

    /// <summary>A grade's award items with their counts, pairs read to the shorter list.</summary>
    public Dictionary<uint, uint> GetRewardIDCountDictByNpcId(uint npcId, uint intimacyGrade)
    {
        var award = new Dictionary<uint, uint>();
        var row = RowsOf(npcId).FirstOrDefault(r => r.IntimacyGrade == intimacyGrade);
        if (row == null) return award;
        int n = Math.Min(row.AwardIDList.Count, row.AwardCountList.Count);
        for (int i = 0; i < n; i++) award[row.AwardIDList[i]] = row.AwardCountList[i];
        return award;
    }
}
