/*
 * Holds one reward tier, filled by ActivityRewardTableManager's column setters and filed under its
 * Condition within an activity.
 */
namespace Client;

/// <summary>One reward tier of "activity_reward_data".</summary>
[FeatureFace]
public sealed class ActivityTypeRewardTableData
{
    public string Describe = string.Empty;
    public uint Condition;
    public int Sort;
    public List<uint> RewardItemIdList = new();
    public List<uint> RewardItemNumberList = new();
    public byte Vip;
}
