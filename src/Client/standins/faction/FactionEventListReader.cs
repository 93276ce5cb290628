namespace Client;

/// <summary>Stand-in of the event log reply until its screen lands: what the faction data keeps of it.</summary>
public sealed class FactionEventListReader
{
    public List<FactionEventListData> eventListDataDic = new();
}
