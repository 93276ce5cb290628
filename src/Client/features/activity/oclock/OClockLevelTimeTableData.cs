namespace Client;

/// <summary>One hourly drop window: its hour, order and the drop rows that apply in it.</summary>
public sealed class OClockLevelTimeTableData
{
    public uint Id;
    public emOClockLevelType OClock;
    public uint Order;
    public List<uint> ListId = new();
}
