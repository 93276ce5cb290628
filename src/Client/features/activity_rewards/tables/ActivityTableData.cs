namespace Client;

/// <summary>One activity of "activity_data", or an operation activity built from the web list.</summary>
[FeatureFace]
public sealed class ActivityTableData
{
    public bool Operate;
    public uint Id;
    public string ActivityName = string.Empty;
    public uint ServerId;
    public uint ChannelId;
    public string ActivityDes = string.Empty;
    public ActivityShowArea ShowArea;
    public List<ActivityTagType> TypeList = new();
    public uint Rank;
    public ActivityType ActivityType;
    public bool Show;
}
