/*
 * Holds one treasure-hunt configuration, from which UpdateTreasureHuntingInfo builds its upload.
 * The reward ids and counts are nested through small wrapper classes, each holding one inner list.
 */
namespace Client;

/// <summary>A treasure-hunt configuration text (times are Unix seconds, kept as read).</summary>
[FeatureFace]
public class TreasureDataInfo
{
    public int startTime;
    public int endTime;
    public int getStartTime;
    public int getEndTime;
    /// <summary>
    /// Stays out of the upload that UpdateTreasureHuntingInfo writes.
    /// </summary>
    public string? tittlePic;
    public List<uint> itemList = new();
    public List<int> itemCountList = new();
    public List<int> totalCountList = new();
    public List<TotalRewardIdJson> totalRewardList = new();
    public List<TotalRewardCountJson> totalRewardCountList = new();
    public List<double> itemDamping = new();

    public class TotalRewardIdJson
    {
        public List<uint> totalRewardIdList = new();
    }

    public class TotalRewardCountJson
    {
        public List<int> totalRewardCountList = new();
    }
}
