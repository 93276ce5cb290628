namespace Client;

/// <summary>Stand-in of the post list reply until its screen lands: what the faction data keeps of it.</summary>
public sealed class GetFactionPositionListReader
{
    public Dictionary<ulong, FactionPositionData> postListDic = new();
}
