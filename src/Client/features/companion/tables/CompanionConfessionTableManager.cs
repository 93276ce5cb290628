/*
 * Loads the keepsake rows and answers lookups by the companion's NPC item id. The static column
 * map fills each row's fields, and Load files the row under NPCItemID. One lookup then derives an
 * attribute bonus from level and star, while the other hands out the whole row.
 */
namespace Client;

/// <summary>"accompany_biaobai_data": each companion's keepsake and the attribute it adds.</summary>
public sealed class CompanionConfessionTableManager : GameConfigurationManager<CompanionConfessionTableManager, CompanionConfessionTableData>
{
    private static readonly TableColumns<CompanionConfessionTableData> s_columns = Columns();

    private static TableColumns<CompanionConfessionTableData> Columns()
    {
        var c = new TableColumns<CompanionConfessionTableData>();
        c.AddUint("编号", (r, v) => r.ID = v);
        c.AddUint("NPC编号", (r, v) => r.NPCItemID = v);
        c.Add("名称", (r, v) => r.NPCName = v);
        c.Add("信物图标", (r, v) => r.keepsakeIconName = v);
        c.AddUint("初始等级", (r, v) => r.BeginningGrade = v);
        c.AddUint("最高等级", (r, v) => r.EndGrade = v);
        c.Add("升级需要信物", (r, v) => r.UpgradeNeedKeepsake = v);
        c.AddUint("初始星级", (r, v) => r.BeginningStar = v);
        c.AddUint("最高星级", (r, v) => r.EndStar = v);
        c.AddListUint("属性编号", (r, v) => r.PropertyID = v);
        c.Add("增加属性数量公式", (r, v) => r.AddPropertyFormula = v);
        // Names the column that holds the key, because Load files rows by NPCItemID and not by the
        // 编号 column. Keep this title and Load's key selector in step.
        c.IdTitle = "NPC编号";
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CompanionConfessionTableData(), static r => r.NPCItemID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The keepsake's attribute at a level and star: level × 80 + stars × 10; none (logged) without a row or an attribute id.</summary>
    public PropertyInfo? GetPropertyInfo(uint npcItemID, uint starLV, uint LV)
    {
        if (!TryGetValue(npcItemID, out var row) || row.PropertyID.Count == 0)
        {
            GameDebugLog.LogError("Error,please check");
            return null;
        }
        // Only the first attribute id counts. Level 3 with star 2 gives 3 × 80 + 2 × 10 = 260.
        // Star comes before level in the parameter list and both are uint, so swapped arguments
        // still compile.
        return new PropertyInfo(row.PropertyID[0], (int)(LV * 80 + starLV * 10));
    }

    /// <summary>
    /// An unknown id gives null without a log entry.
    /// </summary>
    public CompanionConfessionTableData? GetPropertyInfoCompanionConfessionTableData(uint npcItemID) =>
        TryGetValue(npcItemID, out var row) ? row : null;
}
