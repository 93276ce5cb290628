using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// A vitality pill on a pet (76, 5): the pet id. Only a pet of the role can take one; the sandbox
/// keeps no pets, so every well-formed request is answered with the pet id and a failure.
/// </summary>
public sealed class SandboxVitalityPill
{
    public const ushort Module = 76;
    public const ushort Command = 5;

    /// <summary>Results as the client reads them.</summary>
    public const byte Success = 1;
    public const byte Failure = 2;

    private readonly SandboxServer _server;

    public SandboxVitalityPill(SandboxServer server) => _server = server;

    public void Attach() => _server.RegisterGameHandler(Module, Command, Handle);

    private sealed record Use(uint PetId);

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read(_server, session, Module, Command, reader,
            static r => new Use(r.ReadUint32()),
            static u => u.PetId == 0 ? "pet 0" : null);
        if (request == null) return;
        var w = new BinaryMsgWriter(Module, Command, MsgType.Logic);
        w.WriteUint32(request.PetId);
        w.WriteUint8(Failure);
        session.Send(w);
    }
}
