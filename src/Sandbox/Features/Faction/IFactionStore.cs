namespace Sandbox;

/// <summary>
/// A faction of a district: its leader's name, purpose and the members it has besides roles (the sandbox's own people),
/// its notice, its pooled contribution and, while it is being dissolved, when that takes effect (ticks; 0 none).
/// </summary>
public sealed record FactionRow(long Id, int District, string Name, string LeaderName, string Purpose, int Bots, long CreatedTicks,
    string Notice = "", uint Contribution = 0, long DissolveEnd = 0);

/// <summary>
/// A role's membership: its faction, post and join time (100-ns ticks since 0001-01-01), the post slot it holds (0 none),
/// its week's and total contribution and, for a scripted member, when it went offline (ticks; 0 for a played role).
/// </summary>
public sealed record FactionMemberRow(long RoleId, string Name, long FactionId, uint Post, long JoinedTicks,
    uint Slot = 0, uint Week = 0, uint Total = 0, long OfflineTicks = 0);

/// <summary>An event of the faction's log: when (ticks), its kinds, the two names, the post and an item with its count.</summary>
public sealed record FactionEventRow(long Ticks, byte Type, byte SmallType, string One, string Two, uint Post, uint ItemId = 0, uint ItemCount = 0);

/// <summary>A prayer of the faction's record: who prayed, the incense's name, the reiki it added and the member's own contribution it gained.</summary>
public sealed record FactionPrayerRow(string Name, string Incense, uint Reiki, uint Gain);

/// <summary>A boss of the faction's dungeon: its table id, its remaining hit points and whether it is the one open for challenge.</summary>
public sealed record FactionBossRow(uint BossId, double Hp, bool Open);

/// <summary>A member's damage on a dungeon boss, summed over its battles and bribes.</summary>
public sealed record FactionBossDamageRow(long RoleId, string Name, double Damage);

/// <summary>A running impeachment: who started it, when the vote ends (ticks) and the roles that approved it.</summary>
public sealed record FactionAccuseRow(string SponsorName, long EndTicks, IReadOnlySet<long> Voters);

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

    /// <summary>Puts a member at a post and slot (0 none).</summary>
    void SetPost(long roleId, uint post, uint slot);

    /// <summary>A scripted member's figures: contributions and when it went offline.</summary>
    void SetMemberFigures(long roleId, uint week, uint total, long offlineTicks);

    /// <summary>Replaces the purpose or the notice (null keeps it).</summary>
    void SetTexts(long factionId, string? purpose, string? notice);

    void SetContribution(long factionId, uint contribution);

    /// <summary>Sets how many of the faction's members are not member rows.</summary>
    void SetBots(long factionId, int bots);

    /// <summary>Sets when the faction was founded (ticks).</summary>
    void SetCreated(long factionId, long ticks);

    void SetBuildingLevel(long factionId, uint type, uint level);

    /// <summary>Starts (ticks) or stops (0) the dissolution countdown.</summary>
    void SetDissolveEnd(long factionId, long ticks);

    /// <summary>Removes the faction with its members, buildings, applications and impeachment; the roles that were members.</summary>
    IReadOnlyList<long> Dissolve(long factionId);

    FactionAccuseRow? AccuseOf(long factionId);

    /// <summary>Starts an impeachment with its sponsor as the first approval.</summary>
    void StartAccuse(long factionId, string sponsorName, long sponsorRole, long endTicks);

    /// <summary>Adds an approval; false when the role approved already.</summary>
    bool Vote(long factionId, long roleId);

    void EndAccuse(long factionId);

    void AddEvent(long factionId, FactionEventRow e);

    /// <summary>The faction's events in the order they happened.</summary>
    IReadOnlyList<FactionEventRow> EventsOf(long factionId);

    /// <summary>A member's own faction contribution (the shop's currency).</summary>
    uint GongOf(long roleId);

    /// <summary>Units of an item the role has bought in the shop.</summary>
    uint BoughtOf(long roleId, uint itemId);

    /// <summary>Takes the price from the member's contribution and counts the units; false (nothing changed) when the contribution is short.</summary>
    bool Buy(long roleId, uint itemId, uint units, ulong price);

    /// <summary>The faction's censer: its level and the reiki it holds.</summary>
    (uint Grade, uint Reiki) CenserOf(long factionId);

    /// <summary>The faction's prayers in the order they were made.</summary>
    IReadOnlyList<FactionPrayerRow> PrayersOf(long factionId);

    /// <summary>How many prayers the member made on a day (days since the epoch).</summary>
    uint PrayedOn(long roleId, long day);

    /// <summary>Counts the member's prayer of the day, adds its own contribution, sets the censer, adds the faction's contribution and records the prayer.</summary>
    void Pray(long factionId, long roleId, long day, FactionPrayerRow prayer, uint grade, uint reiki, uint factionGain);

    /// <summary>How many items the faction has handed in for a staff task.</summary>
    uint HandedIn(long factionId, uint taskId);

    bool TookPart(long factionId, uint taskId, long roleId);

    /// <summary>Adds a member's hand-in to a staff task and marks the member as taking part.</summary>
    void HandIn(long factionId, uint taskId, long roleId, uint count);

    /// <summary>The faction's dungeon bosses in their order; empty before the dungeon was first looked at.</summary>
    IReadOnlyList<FactionBossRow> BossesOf(long factionId);

    /// <summary>Replaces the dungeon's bosses (their order kept); a reset also clears every damage record.</summary>
    void SetBosses(long factionId, IReadOnlyList<FactionBossRow> bosses, bool clearDamages);

    /// <summary>The members' damage on a boss in the order they first hit it.</summary>
    IReadOnlyList<FactionBossDamageRow> DamagesOf(long factionId, uint bossId);

    /// <summary>Adds a member's damage to its record on a boss.</summary>
    void AddDamage(long factionId, uint bossId, long roleId, string name, double damage);

    /// <summary>A member's dungeon challenges and bribes on a day (days since the epoch).</summary>
    (uint Challenges, uint Bribes) DungeonUseOn(long roleId, long day);

    /// <summary>Adds challenges and bribes to a member's count of the day.</summary>
    void CountDungeonUse(long roleId, long day, uint challenges, uint bribes);

    /// <summary>Adds to a member's own faction contribution (capped at the u32 top).</summary>
    void AddGong(long roleId, uint amount);
}
