namespace Sandbox;

/// <summary>
/// One pot: owned, state (1 empty, 2 growing, 3 ripe), the seed, its growing seconds, when it
/// ripens and when its thirst next changes (server milliseconds since 1970), whether it is
/// thirsty and whether it was fertilised this growth.
/// </summary>
public sealed class GardenPotState
{
    public uint Id;
    public bool Owned;
    public byte State = 1;
    public uint Seed;
    public long GrowSeconds;
    public long RipeAt;
    public long ThirstChangeAt;
    public bool Thirsty;
    public bool Fertilized;
}
