using Protocol.Messages;

namespace Sandbox;

/// <summary>The friends as other features use them: a role's friends, their intimacy and records.</summary>
public interface ISandboxFriends
{
    /// <summary>Sample players who are no account: friends online at intimacy 0 and 100.</summary>
    const string Online0 = SandboxFriendBots.Online0, Online100 = SandboxFriendBots.Online100;

    /// <summary>A sample player by id; null for any other id.</summary>
    static SandboxBot? FindBot(string id) => SandboxFriendBots.Find(id);

    IFriendStore Store { get; }

    /// <summary>Raises a friend's intimacy on the role's list; the new value, or null when he is no friend.</summary>
    uint? AddIntimacy(long roleId, string friendId, uint amount);

    bool AreFriends(long roleId, string playerId);

    /// <summary>The bond partner of a role (by player id), as the bond feature tells; the sample partner until it does.</summary>
    string? BondPartnerOf(RoleRecord role);

    /// <summary>The player's own id as the client knows it.</summary>
    static string IdOf(RoleRecord role) => SandboxFriends.IdOf(role);

    /// <summary>A player's record from the server's own data, or null when there is none.</summary>
    FriendRecord? RecordOf(string playerId, int district);

    SandboxSession? SessionOf(string playerId);

    FriendState StateOf(long roleId);

    /// <summary>How many friends a role holds.</summary>
    int FriendCount(long roleId);

    /// <summary>Raised for each role that gained a friend (both sides of an agreement between two roles).</summary>
    event Action<RoleRecord>? FriendMade;
}
