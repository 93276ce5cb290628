using System.Collections.Concurrent;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Main red dots (38, 1): a role switches the flag of one function id on (1) or off (0); the
/// sandbox keeps it per role and answers the id with its new state.
/// </summary>
public sealed class SandboxRedDots : ISandboxFeature
{
    public const ushort Module = 38;
    public const ushort Command = 1;

    /// <summary>Distinct flags one role may keep.</summary>
    public const int MaxFlagsPerRole = 1024;

    private readonly SandboxServer _server;
    private readonly ConcurrentDictionary<long, ConcurrentDictionary<uint, bool>> _flags = new();

    public SandboxRedDots(SandboxServer server) => _server = server;

    public void Attach() => _server.RegisterGameHandler(Module, Command, Handle);

    /// <summary>The flag of an id for a role (by its store id); null when the role never set it.</summary>
    public bool? StateOf(long roleId, uint id) =>
        _flags.TryGetValue(roleId, out var flags) && flags.TryGetValue(id, out var on) ? on : null;

    private sealed record Switch(uint Id, byte State);

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read(_server, session, Module, Command, reader,
            static r => new Switch(r.ReadUint32(), r.ReadUint8()),
            static s => s.Id == 0 ? "id 0" : s.State > 1 ? $"state {s.State}" : null);
        if (request == null) return;
        var flags = _flags.GetOrAdd(session.Role!.Id, static _ => new ConcurrentDictionary<uint, bool>());
        bool on = request.State == 1;
        if (!flags.ContainsKey(request.Id) && flags.Count >= MaxFlagsPerRole)
        {
            session.Ignore($"request ({Module},{Command}) ignored: the role already keeps {MaxFlagsPerRole} red dots");
            return;
        }
        flags[request.Id] = on;
        var w = new BinaryMsgWriter(Module, Command, MsgType.Logic);
        w.WriteUint32(request.Id);
        w.WriteUint8(on ? (byte)1 : (byte)0);
        session.Send(w);
    }
}
