namespace Client;

/// <summary>"dati_data": the examination questions by id.</summary>
public sealed class AnswerTableManager : GameConfigurationManager<AnswerTableManager, AnswerTableData>
{
    private static readonly TableColumns<AnswerTableData> s_columns = Columns();

    private static TableColumns<AnswerTableData> Columns()
    {
        var c = new TableColumns<AnswerTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("题目", (r, v) => r.Examination = v);
        c.AddByte("答案", (r, v) => r.Answer = v);
        // only filled cells reach a setter, so the options keep the order of their columns
        c.Add("选项一", (r, v) => r.OptionList.Add(v));
        c.Add("选项二", (r, v) => r.OptionList.Add(v));
        c.Add("选项三", (r, v) => r.OptionList.Add(v));
        return c;
    }

    /// <summary>A new list of every question id, in table order.</summary>
    public List<uint> GetIimperialExaminationIdList() => ObjectsSet.Keys.ToList();

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AnswerTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
