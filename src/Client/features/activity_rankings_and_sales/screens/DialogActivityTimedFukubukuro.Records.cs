/*
 * Holds the lucky-bag settings in two shapes: nullable fields as the JSON text delivers them, and
 * the panel's own copy, whose lists start empty so that the panel can be drawn before a text has
 * been read.
 */
namespace Client;

public partial class DialogActivityTimedFukubukuro
{
    /// <summary>Lucky-bag configuration: the prizes, their counts and draw weights, as flat lists.</summary>
    public class TimedFukubukuroInfo : ActivityTime
    {
        public string? ImgName;
        public string? Describe;
        public List<uint> RewardItemIdList = new();
        public List<int> RewardItemNumberList = new();
        public List<float> RewardItemRandomList = new();
    }

    public class TimedFukubukuroJsonInfo : ActivityTimeJson
    {
        public string? ImgName;
        public string? Describe;
        public List<uint>? RewardItemIdList;
        public List<int>? RewardItemNumberList;
        public List<double>? RewardItemRandomList;
    }
}
