namespace Client;

/// <summary>Stand-in of one fortune-cat record: the free draws left today, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class FortuneCatData
{
    public uint ActivityId;
    public uint FortuneCatEveryDayFreebieCount;
}
