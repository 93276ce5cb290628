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
    private readonly List<(Socket Socket, ServiceKind Kind, int District)> _held = new();
    private readonly ConcurrentQueue<SandboxSession> _unintroduced = new();
    private readonly SignInWaits _signInWaits = new();
    private readonly SocketBudget _gameSockets;
    private readonly SocketBudget _accountSockets;
    private readonly FeatureFaces _own = new();
    private int _admitted;
    private long _queuedTotal;
    private CancellationTokenSource? _cts;
    private int _nextSessionId;
    private bool _refuse;

    public SandboxServer(SandboxOptions? options = null)
    {
        Options = options ?? new SandboxOptions();
        Log = new SandboxLogger(Options.Log);
        Tokens = new TokenService(Options.Time, Options.WebTokenLifetime, Options.GameTokenLifetime);
        SocketLimit = Options.MaxOpenSockets ?? SocketBudget.DefaultTotal();
        _gameSockets = new SocketBudget(SocketLimit / 2);
        _accountSockets = new SocketBudget(SocketLimit / 4);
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
        foreach (var feature in SandboxFeatures.OfEveryServer(this)) _own.Add(feature);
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

    /// <summary>
    /// The face of one of the features the server answers from its making (<see cref="SandboxFeatures.OfEveryServer"/>:
    /// the clock, the broadcasts, the role record); a face that none of them has stops the caller.
    /// </summary>
    public T Face<T>() where T : class =>
        _own.TryGet<T>(out var feature) ? feature : throw new InvalidOperationException("sandbox features: " + typeof(T).Name + " is not listed");
    public SandboxFailures Failures { get; } = new();

    /// <summary>Bound port of the default district's account listener (0 while stopped).</summary>
    public int AccountPort { get; private set; }

    /// <summary>Bound port of the game listener (0 while stopped).</summary>
    public int GamePort { get; private set; }

    public bool IsRunning => _cts != null;

    /// <summary>
    /// Raised on the session's receive loop after a role entry was answered, ahead of <see cref="RoleEntered"/>:
    /// its pushes come before the role record, which takes the client to the main city, so the city's first
    /// showing has them (the guide's progress).
    /// </summary>
    public event Action<SandboxSession>? RoleEntering;

    /// <summary>Raised on the session's receive loop after a role entry was answered.</summary>
    public event Action<SandboxSession>? RoleEntered;

    /// <summary>Raised once a session whose role had entered has ended (it is no longer among <see cref="Sessions"/>).</summary>
    public event Action<SandboxSession>? RoleLeft;

    /// <summary>
    /// The first game message a session sends after its role entered, raised ahead of its handling
    /// (the client has its tables loaded by then); its pushes leave before that message's answer.
    /// </summary>
    public event Action<SandboxSession>? FirstMessageAfterEntry;

    /// <summary>Raised for each action record a client sends.</summary>
    public event Action<SandboxSession, byte, string>? ActionRecorded;

    /// <summary>Raised after a game request's handler ran without ignoring it, inside the request's store unit (the session, the message).</summary>
    public event Action<SandboxSession, Protocol.Messages.MessageId>? RequestHandled;

    /// <summary>Open sessions on both listeners.</summary>
    public IReadOnlyList<SandboxSession> Sessions => _sessions.Values.Where(s => s.IsOpen).OrderBy(s => s.Id).ToList();

    /// <summary>Sockets the server may hold over all its listeners (<see cref="SandboxOptions.MaxOpenSockets"/>).</summary>
    public int SocketLimit { get; }

    /// <summary>Introduced sessions, the ones <see cref="SandboxOptions.MaxSessions"/> counts.</summary>
    public int AdmittedSessions => Volatile.Read(ref _admitted);

    /// <summary>Bytes waiting to be sent over all sessions.</summary>
    public long QueuedSendBytes => Interlocked.Read(ref _queuedTotal);

    internal void CountQueued(long bytes) => Interlocked.Add(ref _queuedTotal, bytes);

    /// <summary>Counts an introduced session in, unless the server is full.</summary>
    internal bool TryAdmit()
    {
        if (Interlocked.Increment(ref _admitted) <= Options.MaxSessions) return true;
        Interlocked.Decrement(ref _admitted);
        return false;
    }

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

    private readonly RequestGate _requests = new();

    /// <summary>How long a stop waits for the requests being served before it closes the database under them.</summary>
    public static readonly TimeSpan StopWait = TimeSpan.FromSeconds(10);

    /// <summary>Starts serving a request; false while the server stops (the request is answered as stopping). Ends with <see cref="EndRequest"/>.</summary>
    internal bool BeginRequest() => _requests.TryEnter();

    private int _storesReadied;

    /// <summary>Whether the role stores' serializer code was set to be readied (a player signed in on the web).</summary>
    internal bool RoleStoresReadied => Volatile.Read(ref _storesReadied) == 1;

    /// <summary>Readies the role stores' serializer code on a background thread, once per server.</summary>
    internal void ReadyRoleStores()
    {
        if (Interlocked.Exchange(ref _storesReadied, 1) == 0) RoleStoreWarmup.Start();
    }

    internal void EndRequest() => _requests.Exit();

    /// <summary>Stops and closes the database: requests being served finish first, later ones are answered as stopping.</summary>
    public void Dispose()
    {
        DisposeTimers();
        if (!_requests.Close(StopWait, Options.Time)) Log.Info($"requests still running after {StopWait.TotalSeconds:0} s; the database closes under them");
        Stop();
        Database.Dispose();
    }

    /// <summary>
    /// While true every listener is closed, so a connect is refused; false opens them again on the same ports.
    /// Meanwhile each port stays bound by a socket that does not listen, so no other socket is given it.
    /// </summary>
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
                    var closed = _listeners.Select(static l => (l.Kind, l.District, l.Port)).ToList();
                    CloseListeners();
                    foreach (var (kind, district, port) in closed) _held.Add((Bind(port), kind, district));
                    return;
                }
                var held = _held.ToList();
                _held.Clear();
                for (int i = 0; i < held.Count; i++)
                {
                    try
                    {
                        Serve(held[i].Socket, held[i].Kind, held[i].District);
                    }
                    catch
                    {
                        foreach (var rest in held.Skip(i + 1)) rest.Socket.Dispose();
                        throw;
                    }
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

    /// <summary>True when a handler takes the pair.</summary>
    public bool HasGameHandler(ushort bigId, ushort smallId) => _gameHandlers.ContainsKey(Key(bigId, smallId));

    /// <summary>Handles the pair of a message contract.</summary>
    public void RegisterGameHandler(Protocol.Messages.MessageId id, GameMessageHandler handler) =>
        RegisterGameHandler(id.Module, id.Command, handler);

    /// <summary>Closes one session (either listener) with any reason text; false when there is no such open session.</summary>
    public bool CloseSession(int sessionId, string reason)
    {
        if (!_sessions.TryGetValue(sessionId, out var session) || !session.IsOpen) return false;
        session.CloseByRemote(reason ?? string.Empty);
        return true;
    }

    /// <summary>Closes every open session of a uid with the reason.</summary>
    public void CloseByRemote(string uid, string reason)
    {
        foreach (var s in _sessions.Values.Where(s => s.Uid == uid)) s.CloseByRemote(reason);
    }

    /// <summary>Introduced sessions that have not signed in yet (the ones the sign-in caps count).</summary>
    public int SessionsAwaitingSignIn => _signInWaits.Count;

    /// <summary>An introduced session waits to sign in: beyond a cap of such sessions, the oldest of its address or of all are closed.</summary>
    internal void AwaitSignIn(SandboxSession session)
    {
        foreach (var (oldest, ofAddress) in _signInWaits.Add(session, SignInWaits.AddressOf(session.RemoteEndPoint), Options.MaxNotSignedInPerAddress, Options.MaxNotSignedIn))
        {
            if (!oldest.IsOpen) continue;
            Log.Info(ofAddress
                ? $"session {oldest.Id} ({oldest.Kind}): closed before signing in, {Options.MaxNotSignedInPerAddress} connections from its address already wait to sign in"
                : $"session {oldest.Id} ({oldest.Kind}): closed before signing in, {Options.MaxNotSignedIn} connections already wait to sign in");
            oldest.CloseByRemote(CloseReasons.ShakehandeTimeout);
        }
    }

    /// <summary>The session signed in: it no longer counts against the sign-in caps or meets the sign-in deadline.</summary>
    internal void SignedIn(SandboxSession session) => _signInWaits.Remove(session);

    internal void OnSessionEnded(SandboxSession session)
    {
        _signInWaits.Remove(session);
        if (!_sessions.TryRemove(session.Id, out _)) return;
        if (session.IsIntroduced) Interlocked.Decrement(ref _admitted);
        // told as a request is served: a stop waits for it before the database closes
        if (session.Role != null && IsRunning && BeginRequest())
        {
            try
            {
                Raise(() => RoleLeft?.Invoke(session));
            }
            finally
            {
                EndRequest();
            }
        }
        if (session.IgnoredMessages > 1) Log.Warn($"session {session.Id} ({session.Kind}) ended; {session.IgnoredMessages} of its messages were ignored");
        else Log.Info($"session {session.Id} ({session.Kind}) ended");
    }

    /// <summary>One listening socket: the account server of a district, or the game server.</summary>
    private sealed record Listener(Socket Socket, ServiceKind Kind, int District, int Port)
    {
        public volatile bool Closed;
    }

    private Listener Open(ServiceKind kind, int district, int port) => Serve(Bind(port), kind, district);

    private Socket Bind(int port)
    {
        var socket = new Socket(Options.Address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(Options.Address, port));
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        return socket;
    }

    /// <summary>Listens on a bound socket and accepts on it; the socket is closed when it cannot listen.</summary>
    private Listener Serve(Socket socket, ServiceKind kind, int district)
    {
        try
        {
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
        foreach (var l in _listeners)
        {
            l.Closed = true;
            l.Socket.Dispose();
        }
        _listeners.Clear();
        foreach (var (socket, _, _) in _held) socket.Dispose();
        _held.Clear();
    }

    private Task AcceptLoopAsync(Listener listener, CancellationToken token)
    {
        var budget = listener.Kind == ServiceKind.Player ? _gameSockets : _accountSockets;
        string name = listener.Kind == ServiceKind.Player ? "game listener" : $"account listener of district {listener.District}";
        return AcceptLoop.RunAsync(listener.Socket, budget, Log, name, () => listener.Closed, client =>
        {
            client.NoDelay = true;
            var session = new SandboxSession(this, client, Interlocked.Increment(ref _nextSessionId), listener.Kind, listener.District, budget.Give);
            AddSession(session);
            KeepUnintroducedWithinLimit(session);
            _ = session.RunAsync();
        }, token, Options.Time);
    }

    /// <summary>A new connection beyond the limit of connections not yet introduced closes the oldest of them.</summary>
    private void KeepUnintroducedWithinLimit(SandboxSession session)
    {
        _unintroduced.Enqueue(session);
        int waiting = 0;
        foreach (var s in _unintroduced) if (s.IsOpen && !s.IsIntroduced) waiting++;
        while (_unintroduced.TryPeek(out var oldest))
        {
            bool pending = oldest.IsOpen && !oldest.IsIntroduced;
            if (pending && waiting <= Options.MaxUnintroduced) break;
            _unintroduced.TryDequeue(out _);
            if (!pending) continue;
            waiting--;
            Log.Info($"session {oldest.Id}: closed unintroduced, {Options.MaxUnintroduced} connections already wait to introduce themselves");
            oldest.CloseByRemote(CloseReasons.ShakehandeTimeout);
        }
    }

    // completed (and replaced) as a session is added: the time-out sweep waits on it while there is none
    private TaskCompletionSource _sessionCame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void AddSession(SandboxSession session)
    {
        _sessions[session.Id] = session;
        Interlocked.Exchange(ref _sessionCame, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).TrySetResult();
    }

    private async Task TimeoutLoopAsync(CancellationToken token)
    {
        var shortest = TimeSpan.FromTicks(new[] { Options.HbTimeout, Options.ShakehandTimeout, Options.FrameTimeout, Options.SignInTimeout }.Min(t => t.Ticks));
        var tick = TimeSpan.FromMilliseconds(Math.Clamp(shortest.TotalMilliseconds / 20, 5, 250));
        try
        {
            while (true)
            {
                // with no session to sweep, the next one to come wakes the sweep: a clock moved on by days meanwhile ticks nothing
                var came = Volatile.Read(ref _sessionCame);
                if (_sessions.IsEmpty) await came.Task.WaitAsync(token).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
                // one wait at a time, made again after each sweep: a clock moved on by days at once (a test's) wakes
                // the sweep a few times, not once for every tick of those days
                await Task.Delay(tick, Options.Time, token).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
                long now = NowMs();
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
                    else if (s.Uid == null && !s.SignInRefused && now - s.IntroducedAtMs > Options.SignInTimeout.TotalMilliseconds)
                    {
                        Log.Info($"session {s.Id} ({s.Kind}): not signed in {Options.SignInTimeout.TotalSeconds:0.###} s after its introduction");
                        s.CloseByRemote(CloseReasons.ShakehandeTimeout);
                    }
                    else if (now - s.LastReceiveMs > Options.HbTimeout.TotalMilliseconds)
                    {
                        s.CloseByRemote(CloseReasons.HbTimeOut);
                    }
                    else if (s.FrameStartedMs != 0 && now - s.FrameStartedMs > Options.FrameTimeout.TotalMilliseconds)
                    {
                        Log.Warn($"session {s.Id} ({s.Kind}): a frame begun {now - s.FrameStartedMs} ms ago is still not complete");
                        s.CloseByRemote(s.InvalidRequestReason);
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Milliseconds on the server's clock (<see cref="SandboxOptions.Time"/>), for its time-outs.</summary>
    internal long NowMs() => (long)Options.Time.GetElapsedTime(0).TotalMilliseconds;

    private static uint Key(ushort bigId, ushort smallId) => ((uint)bigId << 16) | smallId;
}
