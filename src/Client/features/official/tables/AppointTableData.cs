namespace Client;

/// <summary>A row of "appoint_data": one appointment task by its number.</summary>
[FeatureFace]
public sealed class AppointTableData
{
    /// <summary>The task number (the row key), the number the server's task list carries.</summary>
    public uint appointSerialNum;
    public string appointName = "";
    public string appointDescribe = "";
    public int appointLevel;
    public float randomProbability;
    /// <summary>Quality marks lit on the list row and stars in the servant choice (five at most).</summary>
    public int taskQuality;
    public int leaderJob;
    public List<int> leaderQuality = new();
    public List<int> leaderNeedNum = new();
    public int servantJob;
    public List<int> servantQuality = new();
    public List<int> servantNumNeed = new();
    /// <summary>The task's duration in seconds; a stopped task's remaining time goes back to it.</summary>
    public int appointTime;
    /// <summary>Reward item ids; entry i of <see cref="awardNumList"/> is the count of entry i.</summary>
    public List<uint> awardTypicalList = new();
    public List<int> awardNumList = new();
    public string bigImgName = "";
    public string smallImgName = "";
}
