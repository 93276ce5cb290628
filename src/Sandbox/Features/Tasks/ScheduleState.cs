namespace Sandbox;

/// <summary>A role's schedule of one day: the boxes it opened and the entries whose reward it took.</summary>
public sealed class ScheduleState
{
    /// <summary>The server's day (yyyy-MM-dd, UTC) the state belongs to; another day starts empty.</summary>
    public string Day = "";
    public SortedSet<uint> OpenedBoxes = new();
    public SortedSet<uint> Claimed = new();
}

/// <summary>The roles' schedule days.</summary>
public interface IScheduleStore : IRoleStateStore<ScheduleState> { }

/// <summary>The roles' schedule days in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteScheduleStore(SandboxDatabase db) : SqliteRoleJsonStore<ScheduleState>(db, "schedule", "role_schedule"), IScheduleStore;
