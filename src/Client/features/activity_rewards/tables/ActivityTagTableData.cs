namespace Client;

/// <summary>One tag of "activity_kind_data": its id is the tag's <see cref="ActivityTagType"/> value.</summary>
[FeatureFace]
public sealed class ActivityTagTableData
{
    public uint Id;
    public string Name = string.Empty;
    public ActivityShowArea ShowArea;
    public bool Show;
}
