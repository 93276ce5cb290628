namespace Client;

/// <summary>The GM console's data model: tells the console the server's answer to a command.</summary>
public sealed class DialogGMCommandData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.GM_COMMAND;

    /// <summary>How many answers arrived this session.</summary>
    public int Answers { get; private set; }

    /// <summary>Whether the last answer carried the command out.</summary>
    public bool LastOk { get; private set; }

    public void UpdateOk(bool ok)
    {
        Answers++;
        LastOk = ok;
        ZRDataSubjectManager.Instance.Notify(this, 0, ok);
    }
}
