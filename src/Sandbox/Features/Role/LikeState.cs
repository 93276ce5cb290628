namespace Sandbox;

/// <summary>The roles a role gave its thumbs-up to on its last day of likes, by uid.</summary>
public sealed class LikeState
{
    public string Day { get; set; } = "";
    public List<string> Liked { get; set; } = [];
}

public interface ILikeStore : IRoleStateStore<LikeState> { }

public sealed class SqliteLikeStore(SandboxDatabase db) : SqliteRoleJsonStore<LikeState>(db, "role_likes", "role_likes"), ILikeStore;
