/*
 * Reads the formula table: Load passes the bytes to the inherited LoadRows, where s_columns picks
 * the setter for each column and the row's Id serves as key.
 */
namespace Client;

/// <summary>"s_formula_data": named formulas by id.</summary>
public sealed class FormulaTableManager : GameConfigurationManager<FormulaTableManager, FormulaTableData>
{
    private static readonly TableColumns<FormulaTableData> s_columns = new()
    {
        { "公式编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "公式名称", (r, v) => r.Name = v },
        { "公式命名", (r, v) => r.FormulaName = v },
        { "相关公式", (r, v) => r.Formula = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FormulaTableData(), static r => r.Id);
        }
        finally
        {
            // Runs even when LoadRows throws, so GameDBConfig still hears from this table; the
            // exception passes on afterwards.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
