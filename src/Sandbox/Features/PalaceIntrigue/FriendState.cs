namespace Sandbox;

/// <summary>One friendship as a role keeps it.</summary>
public sealed class FriendLink
{
    public string Id = "";
    public uint Intimacy;
}

/// <summary>A role's friends, the players waiting for its answer, and the sample players it applied to.</summary>
public sealed class FriendState
{
    public List<FriendLink> Friends = new();
    public List<string> Applicants = new();
    public List<string> AppliedTo = new();
}

/// <summary>The roles' friend states.</summary>
public interface IFriendStore : IRoleStateStore<FriendState> { }

/// <summary>The roles' friend states in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteFriendStore(SandboxDatabase db) : SqliteRoleJsonStore<FriendState>(db, "friends", "role_friends"), IFriendStore;
