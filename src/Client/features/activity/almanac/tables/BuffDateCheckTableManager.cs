/*
 * Loads the almanac's dated rows, keyed by Sort, and finds the one for the server's current day.
 * Columns ties each heading to a setter, Load applies the setters to the file, and
 * GetBuffDateCheck compares the resulting ticks with today's midnight.
 */
using System.Globalization;

namespace Client;

/// <summary>The almanac's dates ("huangli_time_data") and the look-up of today's row.</summary>
[FeatureFace]
public sealed class BuffDateCheckTableManager : GameConfigurationManager<BuffDateCheckTableManager, BuffDateChenckData>
{
    private static readonly TableColumns<BuffDateChenckData> s_columns = Columns();

    private static TableColumns<BuffDateChenckData> Columns()
    {
        var c = new TableColumns<BuffDateChenckData>();
        c.AddUint("编号", (r, v) => r.Sort = v);
        // The hours stay in the value, so a cell reading 08:00 matches no day in GetBuffDateCheck.
        c.Add("时间", (r, v) => r.BuffStartDate = DateTimeOffset.TryParse(v, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d.DateTime.Ticks : 0);
        c.AddListUint("激活id", (r, v) => r.BuffId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally reports the file as done even when a row throws; the exception still reaches
        // the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new BuffDateChenckData(), static r => r.Sort); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The first row, in load order, dated at midnight of the server's today.</summary>
    public bool GetBuffDateCheck(out BuffDateChenckData buffDateChenckData)
    {
        long today = CommonVariable.GetNowServerTimeByStopWatch().Date.Ticks;
        foreach (var (_, row) in this)
            if (row.BuffStartDate == today)
            {
                buffDateChenckData = row;
                return true;
            }
        // The row is null on a false result, so callers must test the result first.
        buffDateChenckData = null!;
        return false;
    }
}
