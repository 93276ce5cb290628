/*
 * Loads the sweep-roll constants as rows of mixed type and hands them out through typed getters.
 * Each row's type letter decides how its value text is parsed, and the result is kept as an
 * object. The public getters pair a fixed row id with TryNumber or TryText, which unpack it. The
 * page reads all four in its Init, so the table has to be loaded by then.
 */
namespace Client;

/// <summary>The sweep-roll constants ("activity_sdq_data"): the rolls a claim gives, the make-up price and the two window texts.</summary>
public sealed class GetSweepRollTableManager : GameConfigurationManager<GetSweepRollTableManager, GetSweepRollTableData>
{
    public const uint NumberId = 10002, PayGoldId = 10003, LunchTimeId = 10004, DinnerTimeId = 10005;

    // the value is read by the type read so far: "类型" stands left of "常量值"
    private static readonly TableColumns<GetSweepRollTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "描述", (r, v) => r.describe = CommonFunc.ToSafeString(v) },
        { "类型", (r, v) => r.type = CommonFunc.ToSafeString(v) },
        { "常量值", (r, v) => r.value = r.type switch
            {
                "E" => CommonFunc.ToListUint(v),
                "I" => CommonFunc.ToSafeUint32(v),
                "S" => CommonFunc.ToSafeString(v),
                _ => null,
            } },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        LoadRows(strFileName, bytes, s_columns, static () => new GetSweepRollTableData(), static r => r.id);
        GameDBConfig.Instance.OnOneCsvLoadOK();
    }

    /// <summary>
    /// False means only that the row is missing. A row whose value is not a uint still returns true
    /// with 0: were row 10003 typed "S", the price would read as 0.
    /// </summary>
    private bool TryNumber(uint id, out uint number)
    {
        number = 0;
        if (!TryGetValue(id, out var row)) return false;
        if (row.value is uint n) number = n;
        return true;
    }

    /// <summary>
    /// Follows the same rule as TryNumber, with an empty text as the fallback, so the out value is
    /// never null.
    /// </summary>
    private bool TryText(uint id, out string text)
    {
        text = "";
        if (!TryGetValue(id, out var row)) return false;
        if (row.value is string s) text = s;
        return true;
    }

    public bool TryGetNumber(out uint number) => TryNumber(NumberId, out number);

    public bool TryGetPayGoldNumber(out uint payGoldNumber) => TryNumber(PayGoldId, out payGoldNumber);

    public bool TryGetLunchTime(out string lunchTime) => TryText(LunchTimeId, out lunchTime);

    public bool TryGetDinnerTime(out string dinnerTime) => TryText(DinnerTimeId, out dinnerTime);
}
