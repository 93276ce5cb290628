namespace Client;

/// <summary>A guide speech list: its lines, each set of "|"-separated lines appended without the empty ones.</summary>
public sealed class GuideSayInfo : ConfigTableDataBase
{
    public readonly List<string> lstTalk = new();

    public string talkList
    {
        set
        {
            foreach (var piece in (value ?? "").Split('|'))
                if (piece.Length > 0) lstTalk.Add(piece);
        }
    }
}
