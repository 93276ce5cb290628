namespace Client;

/// <summary>Stand-in of the mail data model until the mail feature lands: nothing to keep yet.</summary>
public sealed class DialogMailData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.MAIL;

    /// <summary>Empties the mails and the current mail (the stand-in holds none).</summary>
    public void Reset() { }
}
