using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The constant table "sys_const_data": typed tuning values by constant id. Every getter answers
/// a neutral value (0, empty text, empty list, zero vector) when the id is missing or the row has
/// another type letter; letters are compared exactly. The value cell is typed once the whole row
/// is read, so the order of the value and type columns does not matter.
/// </summary>
public sealed class ConstTableManager : GameConfigurationManager<ConstTableManager, ConstTableData>
{
    public const string TypeUint = "I";
    public const string TypeString = "S";
    public const string TypeListUint = "E";
    public const string TypeFloat = "F";
    public const string TypeDouble = "D";
    public const string TypeVector = "V";

    private static readonly TableColumns<ConstTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "常量英文名", (r, v) => r.Index = CommonFunc.ToSafeString(v) },
        { "常量中文名", (r, v) => r.Name = CommonFunc.ToSafeString(v) },
        { "常量类型", (r, v) => r.Type = CommonFunc.ToSafeString(v) },
        { "常量值", (r, v) => { r.OriginValues = v; r.Values = v; TypeValue(r); } },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ConstTableData(), RowRead);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>Runs when every cell of a row is in: types the value, then keys the row.</summary>
    private static uint RowRead(ConstTableData row) => row.Id;

    private static void TypeValue(ConstTableData row)
    {
        var cell = row.OriginValues;
        switch (row.Type)
        {
            case TypeUint:
                row.UintValue = CommonFunc.ToSafeUint32(cell);
                row.Values = row.UintValue;
                break;
            case TypeString:
                row.StringValue = CommonFunc.ToSafeString(cell);
                row.Values = row.StringValue;
                break;
            case TypeListUint:
                row.ListUintValue = CommonFunc.ToListUint(cell);
                row.Values = row.ListUintValue;
                break;
            case TypeFloat:
                row.FloatValue = CommonFunc.ToSafeFloat(cell, 0f);
                row.Values = row.FloatValue;
                break;
            case TypeDouble:
                if (!double.TryParse(cell.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d))
                {
                    GameDebugLog.LogError("sys_const_data: 常量 " + row.Id + " 的值不是数字: " + cell);
                    d = 0d;
                }
                row.DoubleValue = d;
                row.Values = d;
                break;
            case TypeVector:
                row.Vector = CommonFunc.ToSafeVector3(cell);
                break;
        }
    }

    private bool TryTyped(uint id, string type, out ConstTableData row)
    {
        if (TryGetValue(id, out row) && string.Equals(row.Type, type, StringComparison.Ordinal)) return true;
        row = null!;
        return false;
    }

    public uint GetUintValue(uint id) => TryTyped(id, TypeUint, out var row) ? row.UintValue : 0;

    /// <summary>The raw cell of an "I" row read as a signed number (negative values survive).</summary>
    public int GetIntValue(uint id) => TryTyped(id, TypeUint, out var row) ? CommonFunc.ToSafeInt32(row.OriginValues) : 0;

    public float GetFloatValue(uint id) => TryTyped(id, TypeFloat, out var row) ? row.FloatValue : 0f;

    public double GetDoubleValue(uint id) => TryTyped(id, TypeDouble, out var row) ? row.DoubleValue : 0d;

    public string GetStringValue(uint id) =>
        TryTyped(id, TypeString, out var row) && !string.IsNullOrEmpty(row.StringValue) ? row.StringValue : string.Empty;

    /// <summary>The row's own list (shared: callers must not change it), or a new empty list.</summary>
    public List<uint> GetListUintValue(uint id) =>
        TryTyped(id, TypeListUint, out var row) && row.ListUintValue != null ? row.ListUintValue : new List<uint>();

    public Vector3 GetVector3(uint id) => TryTyped(id, TypeVector, out var row) ? row.Vector : Vector3.Zero;

    /// <summary>The first row, in file order, whose English name is the decimal text of <paramref name="id"/>.</summary>
    public bool GetMatchIdConst(uint id, out ConstTableData? constTableData)
    {
        foreach (var (_, row) in ObjectsSet)
        {
            if (uint.TryParse(row.Index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == id)
            {
                constTableData = row;
                return true;
            }
        }
        constTableData = null;
        return false;
    }

    public bool GetPillsConst(uint id, out ConstTableData? constTableData) => GetMatchIdConst(id, out constTableData);
}
