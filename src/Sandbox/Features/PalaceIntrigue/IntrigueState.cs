namespace Sandbox;

/// <summary>A role's palace-action day: the counts left per action kind and the grace actions used.</summary>
public sealed class IntrigueState
{
    /// <summary>The server's day (yyyy-MM-dd, UTC) the counts belong to; another day starts afresh.</summary>
    public string Day = "";
    public SortedDictionary<byte, int> Left = new();
    public int ZadaUsed;

    /// <summary>Targets of approved duels whose notice (28/43) has not been taken yet.</summary>
    public List<string> DuelsToTell = new();
}

/// <summary>The roles' palace-action days.</summary>
public interface IIntrigueStore : IRoleStateStore<IntrigueState> { }

/// <summary>The roles' palace-action days in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteIntrigueStore(SandboxDatabase db) : SqliteRoleJsonStore<IntrigueState>(db, "intrigue", "role_intrigue"), IIntrigueStore;
