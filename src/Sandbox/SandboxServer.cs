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
    private Socket? _accountListener;
    private Socket? _gameListener;
    private CancellationTokenSource? _cts;
    private int _nextSessionId;
    private bool _refuse;

    public SandboxServer(SandboxOptions? options = null)
    {
        Options = options ?? new SandboxOptions();
        Log = new SandboxLogger(Options.Log);
        Tokens = new TokenService(Options.Time, Options.WebTokenLifetime, Options.GameTokenLifetime);
        Roles = new RoleStore(Options.RoleStorePath, Log);
        RoleEntered += PushTimeSync;
        RoleInfo = new SandboxRoleInfo(this);
        RoleInfo.Attach();
    }

    public SandboxOptions Options { get; }
    public SandboxLogger Log { get; }
    public TokenService Tokens { get; }
    public AccountDirectory Accounts { get; } = new();
    public RoleStore Roles { get; }

    /// <summary>The role module: the own record after each role entry, levels, experience and the profile.</summary>
    public SandboxRoleInfo RoleInfo { get; }
    public SandboxFailures Failures { get; } = new();

    /// <summary>Bound port of the account listener (0 while stopped).</summary>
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
                _accountListener = Listen(accountPort);
                AccountPort = ((IPEndPoint)_accountListener.LocalEndPoint!).Port;
                _gameListener = Listen(gamePort);
                GamePort = ((IPEndPoint)_gameListener.LocalEndPoint!).Port;
            }
            catch
            {
                _accountListener?.Dispose();
                _gameListener?.Dispose();
                _accountListener = _gameListener = null;
                _cts = null;
                AccountPort = GamePort = 0;
                throw;
            }
            _ = AcceptLoopAsync(_accountListener, ServiceKind.Account, _cts.Token);
            _ = AcceptLoopAsync(_gameListener, ServiceKind.Player, _cts.Token);
            _ = TimeoutLoopAsync(_cts.Token);
        }
        Log.Info($"account server on {Options.Address}:{AccountPort}, game server on {Options.Address}:{GamePort}");
    }

    /// <summary>Closes both listeners and every session.</summary>
    public void Stop()
    {
        StopWeb();
        lock (_gate)
        {
            if (_cts == null) return;
            _cts.Cancel();
            _cts = null;
            _accountListener?.Dispose();
            _gameListener?.Dispose();
            _accountListener = _gameListener = null;
            _refuse = false;
        }
        foreach (var session in _sessions.Values) session.Terminate();
        _sessions.Clear();
        AccountPort = GamePort = 0;
        Log.Info("stopped");
    }

    public void Dispose() => Stop();

    /// <summary>While true both listeners are closed, so a connect is refused; false opens them again on the same ports.</summary>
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
                    _accountListener?.Dispose();
                    _gameListener?.Dispose();
                    _accountListener = _gameListener = null;
                }
                else
                {
                    _accountListener = Listen(AccountPort);
                    _gameListener = Listen(GamePort);
                    _ = AcceptLoopAsync(_accountListener, ServiceKind.Account, _cts.Token);
                    _ = AcceptLoopAsync(_gameListener, ServiceKind.Player, _cts.Token);
                }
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

    private Socket Listen(int port)
    {
        var socket = new Socket(Options.Address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(Options.Address, port));
            socket.Listen(1024);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private async Task AcceptLoopAsync(Socket listener, ServiceKind kind, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener.AcceptAsync(token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            client.NoDelay = true;
            var session = new SandboxSession(this, client, Interlocked.Increment(ref _nextSessionId), kind);
            _sessions[session.Id] = session;
            _ = session.RunAsync();
        }
    }

    private async Task TimeoutLoopAsync(CancellationToken token)
    {
        var shortest = TimeSpan.FromTicks(Math.Min(Options.HbTimeout.Ticks, Options.ShakehandTimeout.Ticks));
        var tick = TimeSpan.FromMilliseconds(Math.Clamp(shortest.TotalMilliseconds / 5, 20, 1000));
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
