/*
 * Loads the training steps and finds them by order and level. Load fills each row through
 * s_columns, and Seal pairs the attribute ids with their amounts before giving the row's Id. The
 * searches by order scan the whole of ObjectsSet, while the step after a given one is reached
 * through the row's NextId. Each lookup returns false with a null result when nothing matches.
 */
namespace Client;

/// <summary>"kechien_train_data": the training chain by order and level.</summary>
public sealed class KechienTrainTableManager : GameConfigurationManager<KechienTrainTableManager, KechienTrainTableData>
{
    private static readonly TableColumns<KechienTrainTableData> s_columns = Columns();

    private static TableColumns<KechienTrainTableData> Columns()
    {
        var c = new TableColumns<KechienTrainTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddUint("排序", (r, v) => r.SerialNumber = v);
        c.AddUint("阶数", (r, v) => r.Order = v);
        c.Add("显示阶数", (r, v) => r.OrderStr = CommonFunc.ToSafeString(v));
        c.AddUint("级数", (r, v) => r.Lv = v);
        c.AddUint("培养等级", (r, v) => r.TrainLvLimit = v);
        c.AddUint("下一级编号", (r, v) => r.NextId = v);
        c.AddUint("培养材料", (r, v) => r.TrainItemId = v);
        c.AddUint("培养数量", (r, v) => r.TrainItemNum = v);
        c.AddListUint("结缘属性", (r, v) => r.AttributeIds = v);
        c.AddListFloat("属性增加", (r, v) => r.AttributeAmounts = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new KechienTrainTableData(), static r => r.Seal());
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row in table order of that order and level.</summary>
    public bool TryGetValueByOrderLv(uint order, uint lv, out KechienTrainTableData value)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.Order == order && row.Lv == lv)
            {
                value = row;
                return true;
            }
        value = null!;
        return false;
    }

    /// <summary>The row the (order, level) row's <c>NextId</c> names.</summary>
    public bool TryGetNextValueByOrderLv(uint order, uint lv, out KechienTrainTableData nextValue)
    {
        // The chain follows NextId, not lv + 1, so the next step may lie in another order; it
        // fails when either the current row or the row NextId names is missing.
        if (TryGetValueByOrderLv(order, lv, out var row) && TryGetValue(row.NextId, out nextValue)) return true;
        nextValue = null!;
        return false;
    }

    /// <summary>The row of that order with the largest level.</summary>
    public bool TryGetHighestLvValueByOder(uint order, out KechienTrainTableData value)
    {
        value = null!;
        // The strict comparison keeps the earlier row on a tie: levels 2, 5, 5 give the first 5.
        foreach (var (_, row) in ObjectsSet)
            if (row.Order == order && (value == null || row.Lv > value.Lv)) value = row;
        return value != null;
    }

    /// <summary>A new list of the rows of that order, by level from the smallest.</summary>
    public bool TryGetListValueByOrder(uint order, out List<KechienTrainTableData> list)
    {
        // The list is the caller's to reorder, but its rows are the table's own objects, so
        // changing one changes the table. Rows of equal level keep their table order.
        list = ObjectsSet.Values.Where(r => r.Order == order).OrderBy(r => r.Lv).ToList();
        if (list.Count > 0) return true;
        list = null!;
        return false;
    }
}
