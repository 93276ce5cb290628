namespace Client;

/// <summary>One hit on the world boss: the damage and who dealt it.</summary>
[FeatureFace]
public sealed class HurtWorldBossData
{
    public ulong Hurt;
    public string Name = string.Empty;
}
