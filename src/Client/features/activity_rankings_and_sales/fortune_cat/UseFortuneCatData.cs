namespace Client;

/// <summary>A fortune-cat use's answer: 0 done, 1 refused, 2 short of gold; a ten-use answer carries the total silver.</summary>
[FeatureFace]
public sealed class UseFortuneCatData
{
    public bool Plural;
    public byte Back;
    public byte Count;
    public uint Reward;
    public byte CrticalStrike;
}
