namespace Client;

/// <summary>What the server says a words activity shows: the words, whether the go button is offered and its link.</summary>
public sealed class WordData
{
    public uint ActivityId;
    public string Word = "";
    public bool OnClick;
    public string Connect = "";
}
