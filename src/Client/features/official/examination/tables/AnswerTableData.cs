namespace Client;

/// <summary>A row of "dati_data": one examination question, its options in file order and the right option's number (from 1).</summary>
public sealed class AnswerTableData
{
    public uint Id;
    public string Examination = "";
    public byte Answer;
    public List<string> OptionList = new();
}
