using Wq.Engine.Net;

namespace Sandbox;

/// <summary>Roles by account and district. A role name is unique within its district.</summary>
public interface IRoleStore
{
    /// <summary>The account's roles in the district, oldest first.</summary>
    IReadOnlyList<RoleRecord> RolesOf(string uid, int district);

    /// <summary>The account's roles in every district, oldest first.</summary>
    IReadOnlyList<RoleRecord> AllRolesOf(string uid);

    int CountOf(string uid, int district);

    /// <summary>The district's roles, oldest first, at most <paramref name="limit"/>.</summary>
    IReadOnlyList<RoleRecord> RolesIn(int district, int limit);

    RoleRecord? Find(int district, string name);

    /// <summary>
    /// Stores a new role when its name is free in its district and the account has room there:
    /// None, RoleAlreadyExist or RolesNumberReachLimited. A store failure throws.
    /// </summary>
    RoleException Create(RoleRecord role, int maxPerAccount);

    /// <summary>Gives the role a new name when the name is free in its district; false when it is taken.</summary>
    bool Rename(long roleId, int district, string newName);
}
