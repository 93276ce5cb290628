/*
 * Loads the hourly drop windows and keeps them by window id, the key that the drop-row search uses
 * before it walks a window's ListId. A lookup by hour has no index of its own and scans the rows
 * instead.
 */
namespace Client;

/// <summary>"zd_time_data": the hourly drop windows by id.</summary>
public sealed class OClockLevelTimeTableManager : GameConfigurationManager<OClockLevelTimeTableManager, OClockLevelTimeTableData>
{
    private static readonly TableColumns<OClockLevelTimeTableData> s_columns = Columns();

    private static TableColumns<OClockLevelTimeTableData> Columns()
    {
        var c = new TableColumns<OClockLevelTimeTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        // The number is cast unchecked, so an hour without a named member is stored as it stands
        // and matches only the same number.
        c.AddInt("整点", (r, v) => r.OClock = (emOClockLevelType)v);
        c.AddUint("序列", (r, v) => r.Order = v);
        c.AddListUint("副本掉落编号", (r, v) => r.ListId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally reports this table as done even when reading throws; the exception still
        // reaches the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new OClockLevelTimeTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The first window of an hour, in table order.</summary>
    public bool TryGetValueByTime(emOClockLevelType oClock, out OClockLevelTimeTableData value)
    {
        foreach (var (_, row) in this)
            if (row.OClock == oClock)
            {
                value = row;
                return true;
            }
        // On false the out value is null despite its type, so test the result first.
        value = null!;
        return false;
    }
}
