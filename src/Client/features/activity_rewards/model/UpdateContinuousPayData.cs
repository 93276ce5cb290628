namespace Client;

/// <summary>A continuous-pay activity's state: the current day, the amount paid, whether it is finished, and each day's state.</summary>
[FeatureFace]
public sealed class UpdateContinuousPayData
{
    public uint ActivityId;
    public uint Day;
    public uint Pay;
    public bool Finish;
    public Dictionary<uint, ContinuousPayData> DicContinuousPay = new();
}
