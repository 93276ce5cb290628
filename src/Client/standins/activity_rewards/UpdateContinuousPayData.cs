namespace Client;

/// <summary>Stand-in of one continuous-pay record, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class UpdateContinuousPayData
{
    public uint ActivityId;
    public Dictionary<uint, ContinuousPayData> DicContinuousPay = new();
}
