namespace Client;

/// <summary>Stand-in of the first-charge record: whether its reward was taken.</summary>
[FeatureFace]
public sealed class UpdateFirstPayData
{
    public bool GetReward;
}
