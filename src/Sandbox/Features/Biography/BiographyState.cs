namespace Sandbox;

/// <summary>A role's biographies: the day its counts belong to, the shared challenges left and bought today, and each biography's progress.</summary>
public sealed class BiographyState
{
    public DateOnly Day;
    public uint Shared;
    /// <summary>When the running regain of a shared challenge started (UTC ticks); 0 while the shared challenges are full.</summary>
    public long RegainFromTicks;
    public int Purchases;
    public Dictionary<uint, BiographyProgress> Biographies = new();
}

/// <summary>One biography's claimed star rewards and its levels.</summary>
public sealed class BiographyProgress
{
    public bool[] Claimed = new bool[3];
    public Dictionary<uint, BiographyLevelProgress> Levels = new();
}

/// <summary>One biography level: best stars, challenges used today, finished and finish reward taken.</summary>
public sealed class BiographyLevelProgress
{
    public byte Stars;
    public uint Used;
    public bool Finish, Reward;
}
