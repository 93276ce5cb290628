namespace Client;

public partial class DialogTimedActivity
{
    /// <summary>The operation-activity list text: one key, "date".</summary>
    public class ActivityListJsonInfo
    {
        public List<ActivityJsonInfo>? date;
    }

    /// <summary>One listed activity.</summary>
    public class ActivityJsonInfo
    {
        public string? act_title;
        public uint act_Id;
        public List<int>? act_show;
        public int act_number;
    }
}
