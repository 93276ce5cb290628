namespace Sandbox;

/// <summary>The factions as other features use them: a role's faction, the board, the post slots.</summary>
public interface ISandboxFaction
{
    /// <summary>The viewer's district's factions as the faction board ranks them: id, name, level, the members' total power and the member count.</summary>
    IEnumerable<(ulong Id, string Name, uint Level, uint Power, int Members)> BoardOf(RoleRecord viewer);

    /// <summary>The key of a role's faction, or null.</summary>
    string? FactionKeyOf(RoleRecord role);

    /// <summary>
    /// A role's membership as its own record tells it: the faction's name, when it joined (milliseconds since 1970, as the
    /// record's dates are) and its post; null for a role in none.
    /// </summary>
    (string Name, long JoinedMs, uint Post)? MembershipOf(RoleRecord role);

    /// <summary>The name of the role's faction; empty for a role in none.</summary>
    string NameOf(RoleRecord role);

    /// <summary>The id and name of a role's faction, or null for a role in none.</summary>
    (ulong Id, string Name)? FactionOf(RoleRecord role);

    /// <summary>The name of the faction of a role by its store id; empty for a role in none.</summary>
    string NameOf(long roleId);

    /// <summary>Empties a post slot of the role's faction (26, 51): 1 done, 2 no right, 3 the slot or its holder changed, 4 no faction.</summary>
    byte Vacate(SandboxSession session, uint key, string holderName);
}
