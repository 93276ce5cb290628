namespace Client;

/// <summary>The result of claiming one schedule entry's reward: 2 granted, 1 refused; the items granted pairwise with their counts.</summary>
public sealed class GetScheduleRewardData
{
    public byte Back;
    public uint taskId;
    public readonly List<uint> ItemIdList = new();
    public readonly List<uint> ItemNumberList = new();
}
