namespace Sandbox;

/// <summary>One entry of a role's event log: what a player did to another, with the envelope's or room's fields where the kind has them.</summary>
public sealed class LoggedEvent
{
    public string SortNum = "";
    public int Kind;
    public string InitiatorId = "", InitiatorName = "", ReceiverId = "";

    /// <summary>When it happened, ms since 1970.</summary>
    public long At;

    public long HongbaoTime;
    public string HongbaoOnlyId = "", ContentId = "";
    public uint HongbaoAmount;

    /// <summary>An arena challenge's result: 0 won, 1 lost.</summary>
    public byte ArenaResult;

    /// <summary>The flower and how many, for a flower gift.</summary>
    public uint FlowerId, FlowerCount;

    /// <summary>Whether the role has been shown the entry (its class and small type lose their new mark).</summary>
    public bool Seen;
}

/// <summary>A role's event log, newest last, and the count its record ids are numbered by.</summary>
public sealed class EventLogState
{
    public List<LoggedEvent> Events = new();
    public long Numbered;

    /// <summary>Whether the sample players' entries were written into the log (once, at the role's first entry).</summary>
    public bool Seeded;
}

/// <summary>The roles' event logs.</summary>
public interface IEventLogStore : IRoleStateStore<EventLogState> { }

/// <summary>The roles' event logs in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteEventLogStore(SandboxDatabase db) : SqliteRoleJsonStore<EventLogState>(db, "intrigue_event_log", "role_intrigue_event_log"), IEventLogStore;
