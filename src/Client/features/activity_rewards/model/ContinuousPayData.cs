namespace Client;

/// <summary>One day of a continuous-pay activity: its reward drawn, its pay reached, the amount paid that day.</summary>
[FeatureFace]
public sealed class ContinuousPayData
{
    public bool GetReward;
    public bool Finish;
    public uint Pay;
}
