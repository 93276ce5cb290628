/*
 * Turns each row of the name range table into a record through the column map, and files it under
 * its sex value widened to uint.
 */
namespace Client;

/// <summary>"name_range_data": the name ranges of each sex, keyed by the sex value.</summary>
public sealed class NameRaneTableManager : GameConfigurationManager<NameRaneTableManager, NameRangeTableData>
{
    private static readonly TableColumns<NameRangeTableData> s_columns = new()
    {
        { "性别", (r, v) => r.sexType = (emSexType)CommonFunc.ToSafeByte(v) },
        { "前范围", (r, v) => r.FirstRangeList = CommonFunc.ToListUint(v) },
        { "后范围", (r, v) => r.LastRangeList = CommonFunc.ToListUint(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new NameRangeTableData(), static r => (uint)r.sexType);
        }
        finally
        {
            // Runs even when LoadRows throws, so this table still reports in; the exception itself
            // goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
