namespace Sandbox;

/// <summary>A role's titles: the owned ones, those not yet looked at, and the shown and activated ids (0: none).</summary>
public sealed class TitleState
{
    public SortedSet<uint> Owned = new();
    public SortedSet<uint> New = new();
    public uint ShowId;
    public uint ActiveId;
}

/// <summary>The roles' title states.</summary>
public interface ITitleStore
{
    TitleState Get(long roleId, Func<TitleState> start);

    TResult Update<TResult>(long roleId, Func<TitleState> start, Func<TitleState, TResult> change);
}

/// <summary>The roles' titles in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteTitleStore(SandboxDatabase db) : SqliteRoleJsonStore<TitleState>(db, "titles", "role_titles"), ITitleStore;
