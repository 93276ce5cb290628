namespace Sandbox;

/// <summary>The flowers as other features use them: a role's charm and the gifts made.</summary>
public interface ISandboxFlowers
{
    /// <summary>A gift was made: giver, recipient id, present type, flower, count (for the event log).</summary>
    event Action<RoleRecord, string, byte, uint, uint>? Gifted;

    /// <summary>Adds to a role's charm (a negative change takes, never below 0) and tells it when it is online; the new charm.</summary>
    uint ChangeCharm(RoleRecord role, long change);

    /// <summary>A role's charm (魅力): what flowers given to it and its palace actions brought, less what it spent.</summary>
    uint CharmOf(long roleId);

    /// <summary>Takes charm from a role that holds that much; false, and nothing taken, when it holds less.</summary>
    bool SpendCharm(RoleRecord role, uint charm);
}
