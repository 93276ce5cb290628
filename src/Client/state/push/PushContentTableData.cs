namespace Client;

/// <summary>One row of "tuisong_content_data": the text of a push whose text the server does not send.</summary>
public sealed class PushContentTableData
{
    public uint id;
    public PushContentType type;

    /// <summary>May hold "%s" placeholders.</summary>
    public string content = string.Empty;
}
