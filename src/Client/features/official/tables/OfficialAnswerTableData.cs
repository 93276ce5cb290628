namespace Client;

/// <summary>A row of "guanpin_dati_data": one question of a promotion examination, its set (1 without a post, 2 with one), two options and the right one.</summary>
public sealed class OfficialAnswerTableData
{
    public uint itemId;
    public uint itemType;
    public string itemContent = "";
    public string OptionOne = "";
    public string OptionTwo = "";
    public uint correctAnswer;
}
