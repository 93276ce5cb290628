/*
 * Loads the examination questions into rows keyed by itemId, using one shared mapping from column
 * titles to fields.
 */
namespace Client;

/// <summary>"guanpin_dati_data": the promotion examinations' questions by id.</summary>
public sealed class OfficialAnswerTableManager : GameConfigurationManager<OfficialAnswerTableManager, OfficialAnswerTableData>
{
    /// <summary>
    /// The titles have to match those in the table, so a renamed column needs the same change in
    /// Columns.
    /// </summary>
    private static readonly TableColumns<OfficialAnswerTableData> s_columns = Columns();

    private static TableColumns<OfficialAnswerTableData> Columns()
    {
        var c = new TableColumns<OfficialAnswerTableData>();
        c.AddUint("题目编号", (r, v) => r.itemId = v);
        c.AddUint("题目类型", (r, v) => r.itemType = v);
        c.Add("题目内容", (r, v) => r.itemContent = v);
        c.Add("选项一", (r, v) => r.OptionOne = v);
        c.Add("选项二", (r, v) => r.OptionTwo = v);
        c.AddUint("正确答案", (r, v) => r.correctAnswer = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new OfficialAnswerTableData(), static r => r.itemId);
        }
        finally
        {
            // Reports the table as finished on success and failure alike; an exception from
            // LoadRows is not swallowed.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
