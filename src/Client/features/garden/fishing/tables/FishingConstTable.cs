namespace Client;

/// <summary>One fishing constant: its id, description, type text and value.</summary>
public sealed class FishingConstTable
{
    public uint sortId;
    public string describition = string.Empty;
    public string type = string.Empty;
    public int constValue;
}
