using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Clearing a faction post (26, 51): the post's key and its holder's name. A post can only be
/// cleared in the role's own faction; the sandbox keeps no factions, so every well-formed request
/// is refused with "the role is in no faction".
/// </summary>
public sealed class SandboxVacantPost : ISandboxFeature
{
    public const ushort Module = 26;
    public const ushort Command = 51;

    /// <summary>Results as the client reads them.</summary>
    public const byte Succeed = 1;
    public const byte NoPower = 2;
    public const byte PostBeenChanged = 3;
    public const byte UserIsNoFaction = 4;

    private readonly SandboxServer _server;

    public SandboxVacantPost(SandboxServer server) => _server = server;

    public void Attach() => _server.RegisterGameHandler(Module, Command, Handle);

    private sealed record Clear(uint PostKey, string HolderName);

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read(_server, session, Module, Command, reader,
            static r => new Clear(r.ReadUint32(), r.ReadString()),
            static c => FeatureRequest.IsRoleName(c.HolderName) ? null : "the holder is no role name");
        if (request == null) return;
        var w = new BinaryMsgWriter(Module, Command, MsgType.Logic);
        w.WriteUint8(UserIsNoFaction);
        session.Send(w);
        _server.Log.Info($"game session {session.Id}: post {request.PostKey} not cleared: the role is in no faction");
    }
}
