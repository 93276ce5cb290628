using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// What the features registered, built once from an ordered list of <see cref="IClientFeature"/>s and
/// then read by the central places: <see cref="MessageReciveer"/> (response classes),
/// <see cref="CmdBroadCastFromPsData"/> (broadcast kinds), <see cref="JumpTable"/> (jump rows), the
/// main city's switchboard (entrances), <see cref="UserInfo.ResetData"/> (resets), <see cref="GameDBTables"/>
/// (table batches), and the shared floors (disconnect steps, stage makers, services they declare and a feature implements).
/// Two registrations of one key (a response class, a broadcast kind, a jump key, a reset step) stop
/// the build naming both features.
/// </summary>
public sealed class FeatureRegistry
{
    private readonly List<(Type Type, Action<CommandsSet, bool> Add)> _responses = new();
    private readonly Dictionary<emRefreshFromPsType, Action<AbstractBinaryMsgReader>> _broadcasts = new();
    private readonly Dictionary<ResearchType, JumpRow> _research = new();
    private readonly Dictionary<uint, JumpRow> _execute = new();
    private readonly Dictionary<uint, JumpRow> _levels = new();
    private readonly Dictionary<UserInfoResetStep, Action> _resetSteps = new();
    private readonly List<Action> _resets = new();
    private readonly List<Action> _disconnectSteps = new();
    private readonly Dictionary<EnumStageType, Func<BaseStage>> _stages = new();
    private readonly Dictionary<Type, object> _services = new();
    private readonly Dictionary<MoneyType, Func<ZRUIDialogBase>> _moneyDoors = new();
    private readonly Dictionary<GameDBBatch, SortedList<int, GameDBTableEntry>> _tables = new()
    {
        [GameDBBatch.Startup] = new(), [GameDBBatch.EnterGame] = new(), [GameDBBatch.Role] = new(),
    };
    private readonly Dictionary<string, Action> _entrances = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _owners = new();
    private IClientFeature? _registering;

    private FeatureRegistry()
    {
    }

    /// <summary>Runs every feature's <see cref="IClientFeature.Register"/> in order.</summary>
    public static FeatureRegistry Build(IEnumerable<IClientFeature> features)
    {
        var r = new FeatureRegistry();
        var list = new List<IClientFeature>();
        foreach (var f in features)
        {
            r._registering = f;
            f.Register(r);
            list.Add(f);
        }
        r._registering = null;
        r.Features = list;
        return r;
    }

    /// <summary>The features, in their order.</summary>
    public IReadOnlyList<IClientFeature> Features { get; private set; } = Array.Empty<IClientFeature>();

    // ---- what a feature adds ----

    /// <summary>A response class (two classes of one pair stop the registration into the library).</summary>
    public void Response<T>() where T : ResponseToLs, new()
    {
        Claim(typeof(T), "response class " + typeof(T).Name);
        _responses.Add((typeof(T), static (c, keepTaken) =>
        {
            if (keepTaken)
            {
                var probe = new T();
                if (c.Contains(probe.BigId, probe.SmallId)) return;
            }
            c.Register<T>();
        }));
    }

    /// <summary>The handler of one kind of the timed-event broadcast (1, 400); it reads what follows the kind.</summary>
    public void Broadcast(emRefreshFromPsType kind, Action<AbstractBinaryMsgReader> handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        Claim(kind, "broadcast kind " + kind);
        _broadcasts.Add(kind, handle);
    }

    /// <summary>A jump row under research types (see <see cref="JumpRow.Opens{T}"/> and <see cref="JumpRow.Does"/>).</summary>
    public void Jump(JumpRow row, params ResearchType[] keys)
    {
        foreach (var k in keys)
        {
            Claim(k, "jump research type " + k);
            _research.Add(k, row);
        }
    }

    /// <summary>A jump row under execute ids.</summary>
    public void JumpExecute(JumpRow row, params uint[] executeIds)
    {
        foreach (uint id in executeIds)
        {
            Claim(("execute", id), "jump execute id " + id);
            _execute.Add(id, row);
        }
    }

    /// <summary>A jump row for story levels (the level-type task targets) by level id.</summary>
    public void JumpLevel(JumpRow row, params uint[] levelIds)
    {
        foreach (uint id in levelIds)
        {
            Claim(("level", id), "jump level " + id);
            _levels.Add(id, row);
        }
    }

    /// <summary>A reset that clearing the player record runs at its fixed step.</summary>
    public void Reset(UserInfoResetStep step, Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (!Enum.IsDefined(step)) throw new ArgumentOutOfRangeException(nameof(step), step, "not a reset step");
        Claim(step, "reset step " + step);
        _resetSteps.Add(step, reset);
    }

    /// <summary>A reset without a fixed step: run after the fixed steps, in feature order.</summary>
    public void Reset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        _resets.Add(reset);
    }

    /// <summary>
    /// A table read in one batch at its place: a batch reads its tables in the order of their places
    /// (the numbers of the table loader's list; gaps are allowed). Two tables at one place, or one
    /// table twice in a batch, stop the build.
    /// </summary>
    public void Table(GameDBBatch batch, int place, GameDBTableEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(place);
        Claim((batch, entry.Name), "table " + entry.Name + " in batch " + batch);
        Claim((batch, place), "table place " + place + " in batch " + batch);
        _tables[batch].Add(place, entry);
    }

    /// <summary>A step of ending a login on a lost connection, run in feature order before the player record is cleared.</summary>
    public void Disconnect(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _disconnectSteps.Add(step);
    }

    /// <summary>The maker of the stage of a kind, for the shared places that change to it.</summary>
    public void Stage(EnumStageType kind, Func<BaseStage> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        Claim(kind, "stage " + kind);
        _stages.Add(kind, make);
    }

    /// <summary>A feature's implementation of a service a shared floor declares (one per service type).</summary>
    public void Provide<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        Claim(typeof(T), "service " + typeof(T).Name);
        _services.Add(typeof(T), service);
    }

    /// <summary>What the top bar's button of a currency opens; the opener returns the dialog the bar shows again on the next press.</summary>
    public void MoneyDoor(MoneyType money, Func<ZRUIDialogBase> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        Claim(("money door", money), "money door " + money);
        _moneyDoors.Add(money, open);
    }

    /// <summary>
    /// An entrance operation of the main city's switchboard: what opening the screen behind an
    /// entrance does, under the entrance's name (the name after "Entrance_" or "Quick_").
    /// </summary>
    public void Entrance(string name, Action open)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(open);
        Claim(("entrance", name), "entrance " + name);
        _entrances.Add(name, open);
    }

    /// <summary>An entrance that shows <typeparamref name="T"/> (built on first use).</summary>
    public void Entrance<T>(string name) where T : ZRUIDialogBase, new() =>
        Entrance(name, static () => ZRUIHelper.Instance.GetInstance<T>().ShowDlg(true));

    // ---- what the central places read ----

    /// <summary>The opener behind a currency's top-bar button, or null.</summary>
    public Func<ZRUIDialogBase>? MoneyDoorOf(MoneyType money) => _moneyDoors.GetValueOrDefault(money);

    /// <summary>The disconnect steps, in feature order.</summary>
    public IReadOnlyList<Action> DisconnectSteps => _disconnectSteps;

    /// <summary>The maker of a stage kind; a kind no feature registered stops the caller.</summary>
    public Func<BaseStage> StageMaker(EnumStageType kind) =>
        _stages.TryGetValue(kind, out var make) ? make : throw new InvalidOperationException("feature registry: no stage " + kind);

    /// <summary>The registered implementation of a service, or null.</summary>
    public T? Service<T>() where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The entrance operation registered under <paramref name="name"/>.</summary>
    public bool TryGetEntrance(string name, out Action open) => _entrances.TryGetValue(name, out open!);

    /// <summary>The response classes, in registration order.</summary>
    public IEnumerable<Type> ResponseTypes => _responses.Select(static r => r.Type);

    /// <summary>Registers every response class into <paramref name="commands"/>.</summary>
    public void RegisterResponses(CommandsSet commands) => RegisterResponses(commands, keepTaken: false);

    /// <summary>
    /// Registers every response class into <paramref name="commands"/>; with <paramref name="keepTaken"/>
    /// a pair the registry already holds keeps what it holds (a test's probe) instead of stopping.
    /// </summary>
    public void RegisterResponses(CommandsSet commands, bool keepTaken)
    {
        foreach (var (_, add) in _responses) add(commands, keepTaken);
    }

    public bool TryGetBroadcast(emRefreshFromPsType kind, out Action<AbstractBinaryMsgReader> handle) =>
        _broadcasts.TryGetValue(kind, out handle!);

    public IReadOnlyDictionary<ResearchType, JumpRow> ResearchRows => _research;

    public IReadOnlyDictionary<uint, JumpRow> ExecuteRows => _execute;

    public IReadOnlyDictionary<uint, JumpRow> LevelRows => _levels;

    /// <summary>The reset registered at a step, or null.</summary>
    public Action? ResetAt(UserInfoResetStep step) => _resetSteps.GetValueOrDefault(step);

    /// <summary>The resets without a fixed step, in feature order.</summary>
    public IReadOnlyList<Action> UnorderedResets => _resets;

    /// <summary>The tables of a batch in the order of their places.</summary>
    public IReadOnlyList<GameDBTableEntry> Tables(GameDBBatch batch) => _tables[batch].Values.ToArray();

    private void Claim(object key, string what)
    {
        if (_registering == null) throw new InvalidOperationException("feature registry: " + what + " added after the build");
        string owner = _registering.GetType().Name;
        if (!_owners.TryAdd(key, owner))
            throw new InvalidOperationException("feature registry: " + what + " registered by both " + _owners[key] + " and " + owner);
    }
}
