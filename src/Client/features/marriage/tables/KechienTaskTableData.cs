namespace Client;

/// <summary>A row of "kechien_mission_data": a couple task, where its go-to leads and its reward; the text is the description.</summary>
public sealed class KechienTaskTableData : ConfigTableDataBase
{
    public uint TaskId;
    public int NavigateBigId;
    public uint NavigateSmallId;
    public readonly Dictionary<uint, uint> DicReward = new();

    internal List<uint> RewardIds = new();
    internal List<uint> RewardCounts = new();

    internal uint Seal()
    {
        KechienPairs.Fill(DicReward, RewardIds, RewardCounts);
        return Id;
    }
}
