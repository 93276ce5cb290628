namespace Client;

/// <summary>The world boss's state as the server last gave it.</summary>
[FeatureFace]
public sealed class UpdateWorldBossData
{
    /// <summary>The boss's level, the key of the boss table.</summary>
    public uint Level;

    /// <summary>Hit points left; 0 when the fight is over.</summary>
    public ulong Hp;

    /// <summary>The player's morale level.</summary>
    public uint HeartenLevel;

    /// <summary>The player must revive, or wait, before the next attack.</summary>
    public bool NeedRevive;

    public uint ReviveCount;

    /// <summary>When the forced wait ends.</summary>
    public DateTime NeedReviveTime;
}
