/*
 * Loads what each companion grade grants and finds a row by companion and grade together. Load
 * files rows under their own ID, so that pair is not a key and the lookup walks the rows until
 * both fields match.
 */
namespace Client;

/// <summary>"accompany_lv_data": the rough attributes and ratio bonuses of each companion grade.</summary>
public sealed class CompanionLVTableManager : GameConfigurationManager<CompanionLVTableManager, CompanionLVTableData>
{
    /// <summary>
    /// Built once when the type is initialised and reused by every load; the setters take the row
    /// as an argument, so they hold no state between rows.
    /// </summary>
    private static readonly TableColumns<CompanionLVTableData> s_columns = Columns();

    private static TableColumns<CompanionLVTableData> Columns()
    {
        var c = new TableColumns<CompanionLVTableData>();
        c.AddUint("编号", (r, v) => r.ID = v);
        c.AddUint("NPC编号", (r, v) => r.NPCItemID = v);
        c.Add("NPC名称", (r, v) => r.NPCName = v);
        c.AddUint("亲密度等级", (r, v) => r.NPCIntimacyGradle = v);
        c.AddListUint("属性类型数组", (r, v) => r.NPCRoughlyPropIDList = v);
        c.AddListUint("属性数组", (r, v) => r.NPCRoughlyPropValueList = v);
        c.AddListUint("加成属性编号", (r, v) => r.NPCAdditionPropertyIDList = v);
        c.AddListFloat("加成属性数量百分比", (r, v) => r.NPCAdditionPropertyCountPercent = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CompanionLVTableData(), static r => r.ID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row of that NPC item id and grade.</summary>
    public CompanionLVTableData? GetCompanionLVTableDataWithNPCIDandNPCIntimacyGradle(uint npcItemID, uint intimacyGradle)
    {
        // Both values must match exactly: a grade without a row gives null and does not fall back
        // to a lower grade.
        foreach (var (_, row) in ObjectsSet)
            if (row.NPCItemID == npcItemID && row.NPCIntimacyGradle == intimacyGradle) return row;
        return null;
    }
}
