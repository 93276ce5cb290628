namespace Client;

/// <summary>A break-through reply: the servant and the result code.</summary>
public sealed class UpgradeServantBreakData
{
    public uint ServantId;
    public byte Back;
}
