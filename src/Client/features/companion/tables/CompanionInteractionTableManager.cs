/*
 * Loads the gift interactions by DateInteractionID and also finds them by line order or by gift
 * item. Load numbers the rows as it creates them, and the id column's setter copies that number
 * into DateInteractionOrder, which the order lookup compares.
 */
namespace Client;

/// <summary>"accompany_Interaction_data": the gifts that make the date interactions, in file order.</summary>
public sealed class CompanionInteractionTableManager : GameConfigurationManager<CompanionInteractionTableManager, CompanionInteractionTableData>
{
    private static readonly TableColumns<CompanionInteractionTableData> s_columns = Columns();

    private static TableColumns<CompanionInteractionTableData> Columns()
    {
        var c = new TableColumns<CompanionInteractionTableData>();
        // Relies on the row factory having set Line before any cell is stored.
        c.AddUint("编号", (r, v) => (r.DateInteractionID, r.DateInteractionOrder) = (v, r.Line));
        c.Add("中文", (r, v) => r.DateInteractionName = v);
        c.Add("互动图片名", (r, v) => r.DateInteractionIcon = v);
        c.AddUint("互动增加亲密度", (r, v) => r.DateInteractionAddIntimacy = v);
        c.AddUint("道具编号", (r, v) => r.DateInteractionItemID = v);
        c.AddUint("每次消耗道具", (r, v) => r.DateInteractionSpendCount = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            // Local to the call, so numbering restarts with each load; the pre-increment gives the
            // first row created 1.
            int line = 0;
            LoadRows(strFileName, bytes, s_columns, () => new CompanionInteractionTableData { Line = ++line }, static r => r.DateInteractionID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public CompanionInteractionTableData? GetCompanionInteractionTableDataWithOrder(int order)
    {
        // Orders count from 1, so asking for 1 finds the first line if its id cell was read.
        foreach (var (_, row) in ObjectsSet)
            if (row.DateInteractionOrder == order) return row;
        return null;
    }

    public CompanionInteractionTableData? GetCompanionInteractionTableDataWithDateInteractionItemID(uint itemId)
    {
        // If several interactions use the same item, the one enumerated first is returned.
        foreach (var (_, row) in ObjectsSet)
            if (row.DateInteractionItemID == itemId) return row;
        return null;
    }
}
