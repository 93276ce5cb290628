namespace Client;

/// <summary>One player's damage on a faction-dungeon boss.</summary>
[FeatureFace]
public sealed class killBossData
{
    public string playerId = string.Empty;
    public string playerName = string.Empty;
    public double damageValue;
}
