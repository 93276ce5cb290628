namespace Client;

/// <summary>A row of "rank_list_data": one board, its name, its kind of entry and its refresh rule.</summary>
public sealed class RankTableData
{
    public uint Id;
    public string Name = string.Empty;
    public emRankType RankType;
    public ReFreshRankType ReFreshType;
    public byte Time;
}
