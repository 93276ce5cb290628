namespace Client;

/// <summary>A star-up reply: the servant and the result code.</summary>
public sealed class UpgradeServantStarData
{
    public uint ServantId;
    public byte Back;
}
