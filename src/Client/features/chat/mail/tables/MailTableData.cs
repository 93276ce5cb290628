namespace Client;

/// <summary>One mail type of "youjian_data": its list title and icon.</summary>
public sealed class MailTableData
{
    public uint Id;
    public string Name = string.Empty;
    public string Icon = string.Empty;
}
