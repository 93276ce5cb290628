namespace Client;

/// <summary>Stand-in of one continuous-pay day, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class ContinuousPayData
{
    public bool Finish;
    public bool GetReward;
}
