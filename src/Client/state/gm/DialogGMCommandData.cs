namespace Client;

/// <summary>The GM console's data model: tells the console the server's answer to a command.</summary>
public sealed class DialogGMCommandData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.GM_COMMAND;

    public void UpdateOk(bool ok) => ZRDataSubjectManager.Instance.Notify(this, 0, ok);
}
