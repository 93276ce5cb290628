namespace Sandbox;

/// <summary>One friendship as a role keeps it.</summary>
public sealed class FriendLink
{
    public string Id = "";
    public uint Intimacy;
}

/// <summary>A role's friends, the players waiting for its answer, the sample players it applied to, and its last entry.</summary>
public sealed class FriendState
{
    public List<FriendLink> Friends = new();
    public List<string> Applicants = new();
    public List<string> AppliedTo = new();
    /// <summary>When the role last entered the game (ms since 1970); 0 before its first entry was kept.</summary>
    public long LastEntered;
}

/// <summary>The roles' friend states.</summary>
public interface IFriendStore : IRoleStateStore<FriendState> { }

/// <summary>The roles' friend states in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteFriendStore(SandboxDatabase db) : SqliteRoleJsonStore<FriendState>(db, "friends", "role_friends"), IFriendStore;
