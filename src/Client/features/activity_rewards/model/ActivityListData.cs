namespace Client;

/// <summary>The server's activity list by activity type.</summary>
[FeatureFace]
public sealed class ActivityListData
{
    public Dictionary<ActivityType, ActivityShowData> DicActivityShow = new();
}
