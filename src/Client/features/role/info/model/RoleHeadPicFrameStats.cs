namespace Client;

/// <summary>One head-picture frame of the player: owned, worn.</summary>
public sealed class RoleHeadPicFrameStats
{
    public uint HeadPicFrameId;
    public bool WhetherHaveIt;
    public bool WhetherAdorn;
}
