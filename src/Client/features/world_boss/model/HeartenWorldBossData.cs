namespace Client;

/// <summary>The answer to buying a morale level: its result code and the morale level after it.</summary>
[FeatureFace]
public sealed class HeartenWorldBossData
{
    /// <summary>0 bought, 1 not enough money, 2 highest level reached, 3 the fight is over.</summary>
    public byte Back;

    public uint Level;
}
