namespace Client;

/// <summary>The server's show-type byte of an activity list entry, carried unchanged.</summary>
public enum ActivityShowType : byte
{
}

/// <summary>One entry of the server's activity list: a time text and two instants.</summary>
[FeatureFace]
public sealed class ActivityShowData
{
    public ActivityType Type;
    public string Time = "";
    public DateTime CurrentTime;
    public DateTime TargetTime;
    public ActivityShowType ShowType;
}
