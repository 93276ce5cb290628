namespace Sandbox;

/// <summary>One appointment task as the sandbox keeps it.</summary>
public sealed class AppointmentTask
{
    public uint Num;
    public uint State;
    /// <summary>When a task under way ends (UTC ticks; 0 for an open task).</summary>
    public long EndsAt;
    public int LeaderJob, LeaderQuality, LeaderNeed;
    public List<(int Job, int Quality)> Commoners = new();
    public SortedDictionary<uint, uint> Servants = new();
}
