namespace Sandbox;

/// <summary>A faction of a district: its leader's name, purpose and the members it has besides roles (the sandbox's own people).</summary>
public sealed record FactionRow(long Id, int District, string Name, string LeaderName, string Purpose, int Bots, long CreatedTicks);

/// <summary>A role's membership: its faction, post and join time (100-ns ticks since 0001-01-01).</summary>
public sealed record FactionMemberRow(long RoleId, string Name, long FactionId, uint Post, long JoinedTicks);

/// <summary>An application: the role, its name and account id.</summary>
public sealed record FactionApplicantRow(long RoleId, string Name, string Uid);

/// <summary>One building of a faction.</summary>
public sealed record FactionBuildingRow(uint Type, uint Level, uint Exe);

/// <summary>The factions of the districts, their members, buildings and applications.</summary>
public interface IFactionStore
{
    /// <summary>The district's factions in founding order; a district seen first gets the sandbox's three.</summary>
    IReadOnlyList<FactionRow> ListOf(int district);

    FactionRow? FactionById(long factionId);

    FactionMemberRow? MemberOf(long roleId);

    IReadOnlyList<FactionMemberRow> MembersOf(long factionId);

    IReadOnlyList<FactionBuildingRow> BuildingsOf(long factionId);

    /// <summary>Founds a faction with the role as its only member at <paramref name="post"/> and the four buildings at level 1; null when the name is taken.</summary>
    long? Found(int district, string name, RoleRecord leader, uint post, long nowTicks);

    /// <summary>Records an application; false when it exists already.</summary>
    bool Apply(RoleRecord role, long factionId);

    IReadOnlySet<long> AppliedBy(long roleId);

    IReadOnlyList<FactionApplicantRow> ApplicantsOf(long factionId);

    /// <summary>Makes the role a member (its applications go); false when it is a member already.</summary>
    bool Join(FactionApplicantRow role, long factionId, uint post, long nowTicks);

    void Refuse(long roleId, long factionId);

    /// <summary>Ends a membership; false when there was none.</summary>
    bool Leave(long roleId);
}
