using System.Net;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>Settings of one sandbox server.</summary>
public sealed record SandboxOptions
{
    /// <summary>Address both listeners bind to.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>Heartbeat interval the server asks clients to keep.</summary>
    public TimeSpan HeartbeatInterval { get; init; } = TimeSpan.FromMilliseconds(SessionProtocol.DefaultHeartbeatIntervalMs);

    /// <summary>A session that sends nothing for this long is closed with "HbTimeOut".</summary>
    public TimeSpan HbTimeout { get; init; } = TimeSpan.FromMilliseconds(SessionProtocol.DefaultHeartbeatTimeoutMs);

    /// <summary>A connection that does not introduce itself within this time is closed with "ShakehandeTimeout".</summary>
    public TimeSpan ShakehandTimeout { get; init; } = TimeSpan.FromMilliseconds(SessionProtocol.DefaultShakehandTimeoutMs);

    /// <summary>How long a web token (from the web account service) stays usable.</summary>
    public TimeSpan WebTokenLifetime { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>How long a game token (from the account server) stays usable.</summary>
    public TimeSpan GameTokenLifetime { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>Every account has GM rights: a local server for a client whose GM console is on.</summary>
    public bool GmForEveryone { get; init; }

    /// <summary>Roles one account may have in one district.</summary>
    public int MaxRolesPerAccount { get; init; } = 1;

    /// <summary>The district whose account server is <see cref="SandboxServer.AccountPort"/>; roles of earlier builds land in it.</summary>
    public int DefaultDistrict { get; init; } = 1;

    /// <summary>An accepted recharge order is paid at once (local play, where no payment SDK runs); off (the default), the order stays open until the recharge feature settles it.</summary>
    public bool AutoPay { get; init; }

    /// <summary>App versions the account server accepts; empty accepts any.</summary>
    public IReadOnlyCollection<string> AllowedAppVersions { get; init; } = [];

    /// <summary>Words a role name may not contain.</summary>
    public IReadOnlyCollection<string> TabooWords { get; init; } = [];

    /// <summary>When set, role creation is refused while <see cref="TabooWords"/> is empty (the taboo tables could not be read).</summary>
    public bool RequireTabooWords { get; init; }

    /// <summary>
    /// When set, the server plays its first answers once ahead of the player, in the background: the web services ask
    /// themselves for a page when they start (<see cref="WebRehearsal"/>), and the first web sign-in has a role created
    /// and entered on a twin of this server (<see cref="RoleEntryRehearsal"/>) beside the readying of the role stores'
    /// serializer code (<see cref="RoleStoreWarmup"/>, which every server does at that sign-in). The code those answers run is then
    /// ready before a player needs it.
    /// </summary>
    public bool RehearseFirstAnswers { get; init; }

    /// <summary>The item tables the bag decides by (none: every item request is refused).</summary>
    public SandboxItemTables ItemTables { get; init; } = SandboxItemTables.Empty;

    /// <summary>The level and chapter tables the battle starts are decided by (none: every start is refused).</summary>
    public SandboxBattleTables BattleTables { get; init; } = SandboxBattleTables.Empty;

    /// <summary>The world boss's bosses, prices and morale limit (none: the boss never fights).</summary>
    public SandboxWorldBossTables WorldBossTables { get; init; } = SandboxWorldBossTables.Empty;

    /// <summary>The daily hours the world boss opens and closes by on <see cref="Time"/>; none (the default): only the GM opens it.</summary>
    public SandboxWorldBossSchedule? WorldBossSchedule { get; init; }

    /// <summary>The skin and clothes-store tables the skins are decided by.</summary>
    public SandboxSkinTables SkinTables { get; init; } = SandboxSkinTables.Empty;

    /// <summary>The servant tables the servants' figures are computed from (none: no servants).</summary>
    public SandboxServantTables ServantTables { get; init; } = SandboxServantTables.Empty;

    /// <summary>The quest, guide and adventure tables the quests are decided by (none: no quests).</summary>
    public SandboxTaskTables TaskTables { get; init; } = SandboxTaskTables.Empty;

    /// <summary>How far a role is in the novice guide when it first enters (its progress is kept from then on).</summary>
    public SandboxGuideProfile GuideProfile { get; init; } = SandboxGuideProfile.GuideOff;

    /// <summary>Accounts, by name, whose new roles start under a profile of their own instead of <see cref="GuideProfile"/>.</summary>
    public IReadOnlyDictionary<string, SandboxGuideProfile> AccountGuideProfiles { get; init; } =
        new Dictionary<string, SandboxGuideProfile>();

    /// <summary>The court stroll's tables: companions, tasks, daily resets and their prices (none: no one may stroll).</summary>
    public SandboxRambleTables RambleTables { get; init; } = SandboxRambleTables.Empty;

    /// <summary>The companion roster, grades, rough attributes, music and daily interactions (none: no companions).</summary>
    public SandboxCompanionTables CompanionTables { get; init; } = SandboxCompanionTables.Empty;

    /// <summary>The couple tasks of the bonds (none: no couple task).</summary>
    public SandboxMarriageTables MarriageTables { get; init; } = SandboxMarriageTables.Empty;

    /// <summary>The faction posts' rights and the faction levels' caps and building costs.</summary>
    public SandboxFactionTables FactionTables { get; init; } = SandboxFactionTables.Default;

    /// <summary>The material chapters, their levels and the prices of bought challenges (none: no material chapter).</summary>
    public SandboxMaterialTables MaterialTables { get; init; } = SandboxMaterialTables.Empty;

    /// <summary>The garden's seeds, pot openings and watering (none: nothing grows).</summary>
    public SandboxGardenTables GardenTables { get; init; } = SandboxGardenTables.Empty;

    /// <summary>The biographies, their levels and star rewards (none: no biography).</summary>
    public SandboxBiographyTables BiographyTables { get; init; } = SandboxBiographyTables.Empty;

    /// <summary>The activity tables the almanac answers from (none: no almanac entry runs).</summary>
    public SandboxActivityTables ActivityTables { get; init; } = SandboxActivityTables.Empty;

    /// <summary>The hourly drop windows the story opens on the clock (none: no window ever opens).</summary>
    public SandboxOClockTables OClockTables { get; init; } = SandboxOClockTables.Empty;

    /// <summary>The chat's taboo words, big emoji and world-channel level (none: nothing masked, no level asked, no big emoji).</summary>
    public SandboxChatTables ChatTables { get; init; } = SandboxChatTables.Empty;

    /// <summary>The mall's goods and prices.</summary>
    public SandboxShopTables ShopTables { get; init; } = SandboxShopTables.Empty;

    /// <summary>The leaderboards' boards and the manual's cards (none: no board is known, the manual is empty).</summary>
    public SandboxAchievementTables AchievementTables { get; init; } = SandboxAchievementTables.Empty;

    /// <summary>The titles (none: no title is listed or given).</summary>
    public SandboxTitleTables TitleTables { get; init; } = SandboxTitleTables.Empty;

    /// <summary>What the photo studio offers (none: every photo is refused).</summary>
    public SandboxPhotoTables PhotoTables { get; init; } = SandboxPhotoTables.Empty;

    /// <summary>The cat courtyard's tables (none: no cat comes, no position opens, no visit can be bought).</summary>
    public SandboxCatTables CatTables { get; init; } = SandboxCatTables.Empty;

    /// <summary>The appointment tasks, the servants' jobs and qualities and the appointment prices (none: no task is handed out).</summary>
    public SandboxAppointTables AppointTables { get; init; } = SandboxAppointTables.Empty;

    /// <summary>Folder of the sandbox database (accounts, roles and their state); none keeps them in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Introduced sessions beyond which an introduction is answered "server unavailable".</summary>
    public int MaxSessions { get; init; } = 10_000;

    /// <summary>Connections not yet introduced that are kept at once; a new one beyond it closes the oldest.</summary>
    public int MaxUnintroduced { get; init; } = 256;

    /// <summary>
    /// An introduced connection that has not signed in (the token check on an account listener, the login on
    /// the game listener) this long after its introduction is closed with "ShakehandeTimeout"; heartbeats do
    /// not extend it. An account session whose token check was refused is not held to it (its client stays on
    /// the login screen with it); it still counts against the caps below.
    /// </summary>
    public TimeSpan SignInTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Introduced connections not signed in that one address may hold; a new one beyond it closes that address's oldest.</summary>
    public int MaxNotSignedInPerAddress { get; init; } = 64;

    /// <summary>Introduced connections not signed in kept at once over all addresses; a new one beyond it closes the oldest.</summary>
    public int MaxNotSignedIn { get; init; } = 1024;

    /// <summary>A frame begun must be complete within this time, or the session is closed.</summary>
    public TimeSpan FrameTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>While a session has this many bytes waiting to be sent, nothing more is read from it.</summary>
    public int ReadPauseSendBytes { get; init; } = 256 * 1024;

    /// <summary>A session with more than this many bytes waiting to be sent is closed (its client does not read).</summary>
    public int MaxSendQueueBytes { get; init; } = 2 << 20;

    /// <summary>
    /// Bytes waiting to be sent over all sessions beyond which a session that adds to a queue of more
    /// than a quarter of <see cref="ReadPauseSendBytes"/> is closed.
    /// </summary>
    public long MaxQueuedBytes { get; init; } = 256L << 20;

    /// <summary>
    /// Sockets the server keeps open at once over all its listeners (half to the game listener, a
    /// quarter to the account listeners, an eighth to the web listener); none: half the process's
    /// descriptor limit, at most 16384. A listener at its share accepts again when one closes.
    /// </summary>
    public int? MaxOpenSockets { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Draws a whole number in [0, n) for the luck activities' chances (the fortune cat's multiplier, the fountain's return); random by default.</summary>
    public Func<int, int> Roll { get; init; } = static n => Random.Shared.Next(n);

    /// <summary>Where log lines go; none drops them.</summary>
    public Action<string>? Log { get; init; } = Console.Out.WriteLine;
}
