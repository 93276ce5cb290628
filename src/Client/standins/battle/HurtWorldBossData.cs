namespace Client;

/// <summary>Stand-in until the world-boss feature lands: one damage record.</summary>
public sealed class HurtWorldBossData
{
    public ulong Hurt;
    public string Name = string.Empty;
}
