namespace Client;

/// <summary>One post slot: its key, post kind and holder (empty when vacant).</summary>
public sealed class FactionPositionData
{
    public uint tagKeyId;
    public uint postId;
    public string userName = "";
    public string userId = "";
}
