namespace Client;

/// <summary>A row of "rank_type_data": one board type of the leaderboard's menu with its boards.</summary>
public sealed class RankTypeTableData
{
    public uint Id;
    public ServerType ServerType;
    public byte Order;
    public string Name = string.Empty;
    public List<uint> ListRankId = new();
    public bool IsShow;
}
