using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The account server and the game server of the sandbox, on two loopback listeners, in-process.
/// </summary>
public sealed partial class SandboxServer : IDisposable
{
    /// <summary>Default account-server port.</summary>
    public const int DefaultAccountPort = SessionProtocol.DefaultAccountPort;

    /// <summary>Default game-server port.</summary>
    public const int DefaultGamePort = SessionProtocol.DefaultGamePort;

    private readonly ConcurrentDictionary<int, SandboxSession> _sessions = new();
    private readonly ConcurrentDictionary<uint, GameMessageHandler> _gameHandlers = new();
    private readonly ConcurrentDictionary<uint, bool> _reportedUnhandled = new();
    private readonly object _gate = new();
    private readonly Dictionary<int, int> _districtPorts = new();
    private readonly List<Listener> _listeners = new();
    private CancellationTokenSource? _cts;
    private int _nextSessionId;
    private bool _refuse;

    public SandboxServer(SandboxOptions? options = null)
    {
        Options = options ?? new SandboxOptions();
        Log = new SandboxLogger(Options.Log);
        Tokens = new TokenService(Options.Time, Options.WebTokenLifetime, Options.GameTokenLifetime);
        Database = Options.DataFolder == null ? SandboxDatabase.InMemory() : SandboxDatabase.Open(Options.DataFolder);
        try
        {
            WebAccounts = new SqliteAccountStore(Database);
            Roles = new SqliteRoleStore(Database);
            if (Options.DataFolder != null)
                JsonStoreImport.Run(Database, Options.DataFolder, Options.DefaultDistrict, Options.Time.GetUtcNow(), Log);
        }
        catch
        {
            Database.Dispose();
            throw;
        }
        Log.Info($"store: {Database.Name}");
        RoleEntered += PushTimeSync;
        RoleInfo = new SandboxRoleInfo(this);
        RoleInfo.Attach();
    }

    public SandboxOptions Options { get; }
    public SandboxLogger Log { get; }
    public TokenService Tokens { get; }
    public AccountDirectory Accounts { get; } = new();

    /// <summary>The database every store below keeps its records in; features add their own stores on it.</summary>
    public SandboxDatabase Database { get; }

    /// <summary>The web accounts (name, uid, password hash).</summary>
    public IAccountStore WebAccounts { get; }

    public IRoleStore Roles { get; }

    /// <summary>The role module: the own record after each role entry, levels, experience and the profile.</summary>
    public SandboxRoleInfo RoleInfo { get; }
    public SandboxFailures Failures { get; } = new();

    /// <summary>Bound port of the default district's account listener (0 while stopped).</summary>
    public int AccountPort { get; private set; }

    /// <summary>Bound port of the game listener (0 while stopped).</summary>
    public int GamePort { get; private set; }

    public bool IsRunning => _cts != null;

    /// <summary>Raised on the session's receive loop after a role entry was answered.</summary>
    public event Action<SandboxSession>? RoleEntered;

    /// <summary>Raised for each action record a client sends.</summary>
    public event Action<SandboxSession, byte, string>? ActionRecorded;

    /// <summary>Open sessions on both listeners.</summary>
    public IReadOnlyList<SandboxSession> Sessions => _sessions.Values.Where(s => s.IsOpen).OrderBy(s => s.Id).ToList();

    internal int OpenSessionCount => _sessions.Count;

    /// <summary>Binds both listeners; 0 takes any free port. The bound ports are then in AccountPort and GamePort.</summary>
    public void Start(int accountPort, int gamePort)
    {
        lock (_gate)
        {
            if (_cts != null) throw new InvalidOperationException("the sandbox is already running");
            _cts = new CancellationTokenSource();
            try
            {
                AccountPort = Open(ServiceKind.Account, Options.DefaultDistrict, accountPort).Port;
                GamePort = Open(ServiceKind.Player, 0, gamePort).Port;
                _districtPorts[Options.DefaultDistrict] = AccountPort;
            }
            catch
            {
                CloseListeners();
                _cts = null;
                AccountPort = GamePort = 0;
                throw;
            }
            _ = TimeoutLoopAsync(_cts.Token);
        }
        Log.Info($"account server on {Options.Address}:{AccountPort}, game server on {Options.Address}:{GamePort}");
    }

    /// <summary>
    /// The port of a district's own account server, opened on first call. A game token it hands out
    /// binds the game session to that district. 0 while stopped.
    /// </summary>
    public int AccountPortOf(int district)
    {
        lock (_gate)
        {
            if (_cts == null) return 0;
            if (_districtPorts.TryGetValue(district, out int port)) return port;
            port = _refuse ? 0 : Open(ServiceKind.Account, district, 0).Port;
            if (port != 0) _districtPorts[district] = port;
            return port;
        }
    }

    /// <summary>Closes every listener and every session.</summary>
    public void Stop()
    {
        StopWeb();
        lock (_gate)
        {
            if (_cts == null) return;
            _cts.Cancel();
            _cts = null;
            CloseListeners();
            _districtPorts.Clear();
            _refuse = false;
        }
        foreach (var session in _sessions.Values) session.Terminate();
        _sessions.Clear();
        AccountPort = GamePort = 0;
        Log.Info("stopped");
    }

    /// <summary>Stops and closes the database.</summary>
    public void Dispose()
    {
        Stop();
        Database.Dispose();
    }

    /// <summary>While true every listener is closed, so a connect is refused; false opens them again on the same ports.</summary>
    public bool RefuseConnections
    {
        get { lock (_gate) return _refuse; }
        set
        {
            lock (_gate)
            {
                if (_cts == null || value == _refuse) return;
                _refuse = value;
                if (value)
                {
                    CloseListeners();
                    return;
                }
                Open(ServiceKind.Player, 0, GamePort);
                foreach (var (district, port) in _districtPorts) Open(ServiceKind.Account, district, port);
            }
        }
    }

    /// <summary>Handles a game message pair; a pair with no handler is logged once and ignored.</summary>
    public void RegisterGameHandler(ushort bigId, ushort smallId, GameMessageHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _gameHandlers[Key(bigId, smallId)] = handler;
    }

    /// <summary>Handles the pair of a message contract.</summary>
    public void RegisterGameHandler(Protocol.Messages.MessageId id, GameMessageHandler handler) =>
        RegisterGameHandler(id.Module, id.Command, handler);

    /// <summary>Closes every open session of a uid with the reason.</summary>
    public void CloseByRemote(string uid, string reason)
    {
        foreach (var s in _sessions.Values.Where(s => s.Uid == uid)) s.CloseByRemote(reason);
    }

    internal void OnSessionEnded(SandboxSession session)
    {
        if (_sessions.TryRemove(session.Id, out _))
            Log.Info($"session {session.Id} ({session.Kind}) ended");
    }

    /// <summary>One listening socket: the account server of a district, or the game server.</summary>
    private sealed record Listener(Socket Socket, ServiceKind Kind, int District, int Port);

    private Listener Open(ServiceKind kind, int district, int port)
    {
        var socket = new Socket(Options.Address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(Options.Address, port));
            socket.Listen(1024);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        var listener = new Listener(socket, kind, district, ((IPEndPoint)socket.LocalEndPoint!).Port);
        _listeners.Add(listener);
        _ = AcceptLoopAsync(listener, _cts!.Token);
        return listener;
    }

    private void CloseListeners()
    {
        foreach (var l in _listeners) l.Socket.Dispose();
        _listeners.Clear();
    }

    private async Task AcceptLoopAsync(Listener listener, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener.Socket.AcceptAsync(token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            client.NoDelay = true;
            var session = new SandboxSession(this, client, Interlocked.Increment(ref _nextSessionId), listener.Kind, listener.District);
            _sessions[session.Id] = session;
            _ = session.RunAsync();
        }
    }

    private async Task TimeoutLoopAsync(CancellationToken token)
    {
        var shortest = TimeSpan.FromTicks(Math.Min(Options.HbTimeout.Ticks, Options.ShakehandTimeout.Ticks));
        var tick = TimeSpan.FromMilliseconds(Math.Clamp(shortest.TotalMilliseconds / 20, 5, 250));
        using var timer = new PeriodicTimer(tick);
        try
        {
            while (await timer.WaitForNextTickAsync(token).ConfigureAwait(false))
            {
                long now = Environment.TickCount64;
                foreach (var s in _sessions.Values)
                {
                    if (s.IsClosing)
                    {
                        if (now - s.ClosingSinceMs > 5000) s.Terminate();
                    }
                    else if (!s.IsOpen)
                    {
                        continue;
                    }
                    else if (!s.IsIntroduced)
                    {
                        if (now - s.OpenedAtMs > Options.ShakehandTimeout.TotalMilliseconds)
                            s.CloseByRemote(CloseReasons.ShakehandeTimeout);
                    }
                    else if (now - s.LastReceiveMs > Options.HbTimeout.TotalMilliseconds)
                    {
                        s.CloseByRemote(CloseReasons.HbTimeOut);
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private static uint Key(ushort bigId, ushort smallId) => ((uint)bigId << 16) | smallId;
}
