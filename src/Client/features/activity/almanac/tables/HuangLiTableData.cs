/*
 * Holds one almanac entry, filled column by column by HuangLiTableManager's setters; HuangLiRow
 * reads its texts, jump numbers and level-check id.
 */
namespace Client;

/// <summary>One almanac entry of "huangli_data".</summary>
public sealed class HuangLiTableData
{
    public uint id;
    public List<uint> activeTime = new();
    public long longTime;
    public string mainText = string.Empty;
    public uint typeChangeNum;
    public uint thingId;
    public uint thingLimit;
    public string description = string.Empty;
    public float buffNum;
    public uint addCount;
    public uint maxGetNum;
    public List<uint> TaskList = new();
}
