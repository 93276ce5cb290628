using System.Collections.Frozen;

namespace Client;

/// <summary>
/// "war_lost_data": what to improve after a lost battle, by player level. The big types and the
/// function ids of a row are paired by position; lists of different length or a repeated function
/// id end the reading of the file at that row (the rows before it stay).
/// </summary>
public sealed class WarLostTableManager : GameConfigurationManager<WarLostTableManager, WarLostTableData>
{
    public const string LengthMismatch = "两个列表长度不一样，让策划检查！";
    public const string RepeatedType = "类型有重复，请确定一下！";

    private static readonly FrozenDictionary<string, Action<WarLostTableData, string>> s_columns = new Dictionary<string, Action<WarLostTableData, string>>(StringComparer.Ordinal) {
        ["编号"] = (r, v) => r.Id = CommonFunc.ToSafeUint32(v),
        ["等级"] = (r, v) => r.Level = CommonFunc.ToSafeUint32(v),
        ["大类型"] = (r, v) => r.BigTypes = CommonFunc.ToListUint(v),
        ["功能id"] = (r, v) => r.FunctionIds = CommonFunc.ToListUint(v),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            new CheckedRowSink<WarLostTableData>(s_columns, static () => new WarLostTableData(), Pair, r => Put(r.Id, r)).Read(strFileName, bytes);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private static bool Pair(WarLostTableData row, out string? problem)
    {
        problem = null;
        if (row.BigTypes.Count != row.FunctionIds.Count)
        {
            GameDebugLog.LogError(LengthMismatch);
            problem = LengthMismatch;
            return false;
        }
        for (int i = 0; i < row.FunctionIds.Count; i++)
        {
            if (!row.DicType.TryAdd(row.FunctionIds[i], row.BigTypes[i]))
            {
                GameDebugLog.LogError(RepeatedType);
                problem = RepeatedType;
                return false;
            }
        }
        return true;
    }
}
