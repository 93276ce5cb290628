namespace Sandbox;

/// <summary>One appointment task as the sandbox keeps it: its table row's number, state and, once started, its end and servants by slot.</summary>
public sealed class AppointmentTask
{
    public const uint Waiting = 0, Running = 1, Complete = 2;

    public uint Num;
    public uint State;

    /// <summary>When a running task ends (UTC ticks; 0 for a waiting task).</summary>
    public long EndsAt;

    public SortedDictionary<uint, uint> Servants = new();
}
