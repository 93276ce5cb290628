/*
 * Carries one welfare-achievement configuration as plain fields with no logic of its own. The
 * lists start empty, so a fresh instance can be looped over before it is filled, while the two
 * texts start null and need a check.
 */
namespace Client;

/// <summary>A welfare-achievement configuration text (times are Unix seconds, kept as read).</summary>
public class WelfareAchievedDataInfo
{
    public int startTime;
    public int endTime;
    public int getStartTime;
    public int getEndTime;
    public string? tittlePic;
    public string? desc;
    public List<uint> taskIdList = new();
    public List<OneTaskRewardJson> allRewardList = new();
    public List<OneTaskRewardCountJson> allRewardCountList = new();
    public List<int> needCountList = new();

    public class OneTaskRewardJson
    {
        public List<uint> oneTaskRewardList = new();
    }

    public class OneTaskRewardCountJson
    {
        public List<int> oneTaskRewardCountList = new();
    }
}
