using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Main red dots (38, 1): a role switches the flag of one function id on (1) or off (0); the
/// sandbox keeps it per role in its store and answers the id with its new state. All red dots (38, 2) list every
/// id the game may switch later, with the role's flag or its starting state, so a later switch is
/// one the client keeps. The tip flags (38, 3) come from the role's city.
/// </summary>
public sealed class SandboxRedDots : ISandboxFeature, ISandboxRedDots
{
    public const ushort Module = 38;
    public const ushort Command = 1;

    /// <summary>Distinct flags one role may keep.</summary>
    public const int MaxFlagsPerRole = 1024;

    private readonly SandboxServer _server;

    public SandboxRedDots(SandboxServer server, IRedDotStore? store = null)
    {
        _server = server;
        Store = store ?? new SqliteRedDotStore(server.Database);
    }

    public IRedDotStore Store { get; }

    /// <summary>The ids of all red dots with their starting state: the ones screens switch, and entrances lit at the start.</summary>
    public static readonly IReadOnlyList<(uint Id, bool On)> KnownDots =
    [
        (10012, false), (10013, false), (10017, true), (10021, false), (10022, true), (10081, false),
        (10009, true), (10018, true), (10025, false), (10002, true), (10063, true),
        (10080, false), (10083, false),
        (10076, false), (10087, false), // the timed activities and the sign-in: the client decides their dots from its records
        (10061, false), (10097, false), // the growth tasks and the three-day target: the client decides their dots from its records
    ];

    private readonly Dictionary<uint, Func<RoleRecord, bool>> _decided = new();

    /// <summary>A dot the server decides from a feature's state (by role id) rather than from the flag a screen switched.</summary>
    public void Decide(uint id, Func<long, bool> state) => _decided[id] = role => state(role.Id);

    /// <summary>A dot the server decides from a feature's state of the role.</summary>
    public void Decide(uint id, Func<RoleRecord, bool> state) => _decided[id] = state;

    /// <summary>Sends the decided dot's state to the role's client, as a switch's answer.</summary>
    public void Push(SandboxSession session, uint id)
    {
        if (session.Role is { } role && _decided.TryGetValue(id, out var state))
            session.Send(MessageBody.Frame(new SingleMainRedDotMessage.Response(id, state(role))));
    }

    /// <summary>Sends the decided dot's state to the role's client when the role is online.</summary>
    public void Push(RoleRecord role, uint id)
    {
        if (_server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id) is { } session) Push(session, id);
    }

    private readonly Dictionary<uint, Func<long, bool>> _started = new();

    /// <summary>A switched dot whose state before the role's first switch comes from a feature's state (by role id).</summary>
    public void StartFrom(uint id, Func<long, bool> state) => _started[id] = state;

    /// <summary>Switches a dot on for a role, as news of its feature does, and tells the role's client when it is online.</summary>
    public void Light(RoleRecord role, uint id)
    {
        if (!Store.Update(role.Id, state =>
            {
                if (!state.Flags.ContainsKey(id) && state.Flags.Count >= MaxFlagsPerRole) return false;
                state.Flags[id] = true;
                return true;
            })) return;
        _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id)?.Send(MessageBody.Frame(new SingleMainRedDotMessage.Response(id, true)));
    }

    /// <summary>The tip flags of a role's city: a companion waits for a date and the court cat is in.</summary>
    public static readonly IReadOnlyList<(byte Type, bool Flag)> Tips =
    [
        (0, true), (1, false), (2, false), (3, false), (4, false), (5, true),
    ];

    public void Attach()
    {
        _server.RegisterGameHandler(SingleMainRedDotMessage.Id, Handle);
        _server.RegisterGameHandler(AllMainRedDotMessage.Id, AllAsked);
        _server.RegisterGameHandler(MainTipMessage.Id, TipsAsked);
    }

    private void AllAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AllMainRedDotMessage.Request>(session, reader, static _ => null) == null) return;
        var dots = DotsOf(session.Role!).Select(d => new AllMainRedDotMessage.Dot(d.Id, d.On));
        session.Send(MessageBody.Frame(new AllMainRedDotMessage.Response(new ValueList<AllMainRedDotMessage.Dot>(dots))));
    }

    /// <summary>Every dot the role's client is told of, with its state: the switched ones as the role left them (or as they start), then the
    /// decided ones from their features' states.</summary>
    public IReadOnlyList<(uint Id, bool On)> DotsOf(RoleRecord role)
    {
        ArgumentNullException.ThrowIfNull(role);
        var flags = Store.Get(role.Id).Flags;
        return [.. KnownDots.Select(d => (d.Id, flags.TryGetValue(d.Id, out bool on) ? on : _started.TryGetValue(d.Id, out var start) ? start(role.Id) : d.On)),
            .. _decided.Select(d => (d.Key, d.Value(role)))];
    }

    private void TipsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<MainTipMessage.Request>(session, reader, static _ => null) == null) return;
        var tips = Tips.Select(t => new MainTipMessage.Tip(t.Type, t.Flag));
        session.Send(MessageBody.Frame(new MainTipMessage.Response(new ValueList<MainTipMessage.Tip>(tips))));
    }

    /// <summary>The flag of an id for a role (by its store id); null when the role never set it.</summary>
    public bool? StateOf(long roleId, uint id) => Store.Get(roleId).Flags.TryGetValue(id, out bool on) ? on : null;

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<SingleMainRedDotMessage.Request>(session, reader,
            static s => s.DotId == 0 ? "id 0" : s.State > 1 ? $"state {s.State}" : null);
        if (request == null) return;
        bool on = request.State == 1;
        bool kept = Store.Update(session.Role!.Id, state =>
        {
            if (!state.Flags.ContainsKey(request.DotId) && state.Flags.Count >= MaxFlagsPerRole) return false;
            state.Flags[request.DotId] = on;
            return true;
        });
        if (!kept)
        {
            session.Ignore($"request ({Module},{Command}) ignored: the role already keeps {MaxFlagsPerRole} red dots");
            return;
        }
        session.Send(MessageBody.Frame(new SingleMainRedDotMessage.Response(request.DotId, on)));
        Reported?.Invoke(session.Role!, request.DotId);
    }

    /// <summary>Raised after a screen reported the red dot of its function (the role, the function id).</summary>
    public event Action<RoleRecord, uint>? Reported;
}
