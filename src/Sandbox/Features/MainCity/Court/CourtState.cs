namespace Sandbox;

/// <summary>One award record of a stroll plan: the step reached, the plan's size and the items granted.</summary>
public sealed record RambleRecord(uint RankId, uint TaskSumNum, List<(uint ItemId, uint Count)> Items);

/// <summary>A role's stroll plan with one companion: its tasks in order, how many are done and what each earned.</summary>
public sealed class RamblePlan
{
    public List<uint> Tasks = new();
    public uint Done;
    public List<RambleRecord> Records = new();

    public bool AllDone => Done >= Tasks.Count;

    /// <summary>The task being played: the next one, or the last when all are done.</summary>
    public uint CurrentTask => Tasks.Count == 0 ? 0 : Tasks[(int)Math.Min(Done, (uint)Tasks.Count - 1)];
}

/// <summary>What the sandbox keeps of one role's palace court: its court red-dot flags and its stroll.</summary>
public sealed class CourtState
{
    public const byte PalaceIntrigueEvent = 1, FlowerEvent = 2;

    /// <summary>Red-dot type → on; a new role has a palace-intrigue event waiting, and its garden log is empty until a friend waters.</summary>
    public SortedDictionary<byte, bool> RedDots = new() { [PalaceIntrigueEvent] = true, [FlowerEvent] = false };

    /// <summary>The companion of the stroll the role asked for last (0: none yet).</summary>
    public uint StrollNpc;

    /// <summary>The stroll plans by companion role id.</summary>
    public SortedDictionary<uint, RamblePlan> Plans = new();

    /// <summary>A task was reported done and the role has not fetched the plan since: a second report is a repeat.</summary>
    public bool ReportAwaitsFetch;

    /// <summary>The day (UTC, yyyymmdd) <see cref="ResetsToday"/> counts for.</summary>
    public int ResetDay;

    public uint ResetsToday;
}

/// <summary>The roles' court state, one record per role.</summary>
public interface ICourtStore
{
    /// <summary>A copy of the role's court; a role seen for the first time gets <paramref name="start"/>.</summary>
    CourtState Get(long roleId, Func<CourtState> start);

    /// <summary>Changes the role's court before anyone else may; gives what <paramref name="change"/> returns.</summary>
    T Update<T>(long roleId, Func<CourtState> start, Func<CourtState, T> change);
}
