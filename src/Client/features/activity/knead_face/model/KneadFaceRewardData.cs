namespace Client;

/// <summary>An attempt's reward answer: the result and, on success, the one item and its count.</summary>
public sealed class KneadFaceRewardData
{
    public KneadFaceErr state;
    public uint activityId;
    public uint rewardId;
    public uint rewardCount;
}
