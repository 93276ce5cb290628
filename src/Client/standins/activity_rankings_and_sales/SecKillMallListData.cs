namespace Client;

/// <summary>Stand-in of one seckill-mall record; new records are not yet seen, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class SecKillMallListData
{
    public uint ActivityId;
    public bool RedPoint = true;
}
