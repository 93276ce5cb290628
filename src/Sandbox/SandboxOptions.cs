using System.Net;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>Settings of one sandbox server.</summary>
public sealed class SandboxOptions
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

    /// <summary>Roles one account may have in one district.</summary>
    public int MaxRolesPerAccount { get; init; } = 1;

    /// <summary>The district whose account server is <see cref="SandboxServer.AccountPort"/>; roles of earlier builds land in it.</summary>
    public int DefaultDistrict { get; init; } = 1;

    /// <summary>App versions the account server accepts; empty accepts any.</summary>
    public IReadOnlyCollection<string> AllowedAppVersions { get; init; } = [];

    /// <summary>Words a role name may not contain.</summary>
    public IReadOnlyCollection<string> TabooWords { get; init; } = [];

    /// <summary>The item tables the bag decides by (none: every item request is refused).</summary>
    public SandboxItemTables ItemTables { get; init; } = SandboxItemTables.Empty;

    /// <summary>The skin and clothes-store tables the skins are decided by.</summary>
    public SandboxSkinTables SkinTables { get; init; } = SandboxSkinTables.Empty;

    /// <summary>The servant tables the servants' figures are computed from (none: no servants).</summary>
    public SandboxServantTables ServantTables { get; init; } = SandboxServantTables.Empty;

    /// <summary>Folder of the sandbox database (accounts, roles and their state); none keeps them in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Open sessions beyond which new connections are turned away.</summary>
    public int MaxSessions { get; init; } = 10_000;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Where log lines go; none drops them.</summary>
    public Action<string>? Log { get; init; } = Console.Out.WriteLine;
}
