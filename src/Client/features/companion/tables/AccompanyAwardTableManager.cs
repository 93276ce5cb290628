/*
 * Loads the award table and answers queries on it. Load parses the rows through a column map
 * shared by all loads, with AwardID as the key. The queries then list award ids by type or add up
 * the items that one or more awards give.
 */
namespace Client;

/// <summary>"accompany_award_data": the daily and lasting companion awards.</summary>
public sealed class AccompanyAwardTableManager : GameConfigurationManager<AccompanyAwardTableManager, AccompanyAwardTableData>
{
    public const uint DayAward = 1, PerpetualAward = 2;

    /// <summary>
    /// Built once; it ties each column header to the field it fills, so the header strings have to
    /// match the table's.
    /// </summary>
    private static readonly TableColumns<AccompanyAwardTableData> s_columns = Columns();

    private static TableColumns<AccompanyAwardTableData> Columns()
    {
        var c = new TableColumns<AccompanyAwardTableData>();
        c.AddUint("奖励编号", (r, v) => r.AwardID = v);
        c.AddUint("奖励类型", (r, v) => r.AwardType = v);
        c.AddUint("排序", (r, v) => r.AwardOrder = v);
        c.AddUint("需要亲密度", (r, v) => r.AwardNeewFavorabilityValue = v);
        // This list and the next are parallel: the count at a position belongs to the item at the
        // same position.
        c.AddListUint("道具奖励", (r, v) => r.PropAwardList = v);
        c.AddListUint("道具数量", (r, v) => r.PropCountList = v);
        c.AddUint("称号奖励", (r, v) => r.TitleAward = v);
        c.Add("称号名称", (r, v) => r.TitleName = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AccompanyAwardTableData(), static r => r.AwardID);
        }
        finally
        {
            // Runs even when parsing throws, so the file is still reported as done; the exception
            // then goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// Filters the loaded rows on each call and returns a new list, which is not sorted by
    /// AwardOrder.
    /// </summary>
    public List<uint> GetAllDayAward() => ObjectsSet.Values.Where(static r => r.AwardType == DayAward).Select(static r => r.AwardID).ToList();

    public List<uint> GetAllPerpetualAward() => ObjectsSet.Values.Where(static r => r.AwardType == PerpetualAward).Select(static r => r.AwardID).ToList();

    /// <summary>An award's items with their counts (a repeated item summed; pairs read to the shorter list); empty for an unknown award.</summary>
    public Dictionary<uint, uint> GetAwardIDCountDic(uint awardID) => GetAwardIDCountDic([awardID]);

    /// <summary>The items of several awards summed (unknown awards add nothing).</summary>
    public Dictionary<uint, uint> GetAwardIDCountDic(IEnumerable<uint> awardIDList)
    {
        var items = new Dictionary<uint, uint>();
        foreach (uint id in awardIDList)
        {
            if (!TryGetValue(id, out var row)) continue;
            int n = Math.Min(row.PropAwardList.Count, row.PropCountList.Count);
            // Items 5, 5, 7 with counts 2, 3 give 5 a total of 5, and 7 is left out for want of a
            // count. An award id that occurs twice in the input is added twice.
            for (int i = 0; i < n; i++) items[row.PropAwardList[i]] = items.GetValueOrDefault(row.PropAwardList[i]) + row.PropCountList[i];
        }
        return items;
    }
}
