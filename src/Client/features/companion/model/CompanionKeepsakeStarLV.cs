namespace Client;

/// <summary>
/// A companion's keepsake as the server packs it: level × 9 + stars (0 to 8). The one reading
/// of the number for every screen and bonus.
/// </summary>
public sealed class CompanionKeepsakeStarLV
{
    public const uint StarsPerLevel = 9;

    public uint KeepsakeStarLV;

    public CompanionKeepsakeStarLV(uint keepsakeStarLV) => KeepsakeStarLV = keepsakeStarLV;

    public uint Level => KeepsakeStarLV / StarsPerLevel;

    public uint Stars => KeepsakeStarLV % StarsPerLevel;

    public uint AdditionValue => 0;
}
