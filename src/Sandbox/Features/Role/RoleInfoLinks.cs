namespace Sandbox;

/// <summary>
/// What the role module reads of the features: the record's figures they keep and the bag's silver
/// and rename cards. <see cref="SandboxRoleInfo.Link"/> takes them all at once.
/// </summary>
public sealed record RoleInfoLinks
{

    /// <summary>Pays a role the silver of the levels it rose.</summary>
    public required Action<long, uint> GrantSilver { get; init; }

    /// <summary>The rename cards a role holds.</summary>
    public required Func<long, ulong> RenameCards { get; init; }

    /// <summary>Spends one of the session role's rename cards; false when it holds none.</summary>
    public required Func<SandboxSession, bool> PayRenameCard { get; init; }

    /// <summary>Brings a role's leading servant up to the role's new level; true when it rose.</summary>
    public required Func<long, uint, bool> RaiseLeadRole { get; init; }

    /// <summary>Pushes the session role's leading servant after it rose, then the role's own record and the palace.</summary>
    public required Action<SandboxSession> PushLeadRole { get; init; }

    /// <summary>Pushes the session role's palace, which carries the line-up's combat power too.</summary>
    public required Action<SandboxSession> PushPalace { get; init; }

    /// <summary>The line-up and total combat power of a role's servants.</summary>
    public required Func<RoleRecord, (uint LineUp, uint Whole)> ServantPower { get; init; }

    /// <summary>A role's official grade.</summary>
    public required Func<RoleRecord, uint> OfficialGrade { get; init; }

    /// <summary>A role's official post (1001 to 1019; 0 where no feature keeps posts).</summary>
    public required Func<RoleRecord, uint> OfficialPost { get; init; }

    /// <summary>The decorations a role wears.</summary>
    public required Func<RoleRecord, IReadOnlyList<uint>> WornDecorations { get; init; }

    /// <summary>The shown and the activated title of a role.</summary>
    public required Func<RoleRecord, (uint Shown, uint Active)> Titles { get; init; }

    /// <summary>The resource id of the chat bubble a role has in use.</summary>
    public required Func<RoleRecord, uint> Bubble { get; init; }

    /// <summary>A role's lasting and today's intimacy with its companions together.</summary>
    public required Func<RoleRecord, (uint Whole, uint Today)> Intimacy { get; init; }

    /// <summary>A role's faction (name, joined in milliseconds since 1970, post), or null for a role in none.</summary>
    public required Func<RoleRecord, (string Name, long JoinedMs, uint Post)?> Faction { get; init; }

    /// <summary>What a role owns as its record counts it: clothes, pets and achievement points.</summary>
    public required Func<RoleRecord, (int Clothes, int Pets, uint AchievementPoints)> Holdings { get; init; }

    /// <summary>The clothes and the weapon a role wears (0 for none).</summary>
    public required Func<RoleRecord, (uint Clothes, uint Weapon)> Worn { get; init; }

    /// <summary>A role's charm (魅力).</summary>
    public required Func<RoleRecord, uint> Charm { get; init; }

    /// <summary>Whether an id is one of the server's scripted players (friends without a role), who take a thumbs-up too.</summary>
    public required Func<string, bool> IsScriptedPlayer { get; init; }
}
