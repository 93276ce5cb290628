using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Clearing a faction post (26, 51): the post's key and its holder's name. A post can only be
/// cleared in the role's own faction: a role in none is refused with "the role is in no faction";
/// clearing posts is not run yet, so a member is refused with "no power" and nothing changes.
/// </summary>
public sealed class SandboxVacantPost : ISandboxFeature
{
    public static ushort Module => EmptyPostMessage.Id.Module;
    public static ushort Command => EmptyPostMessage.Id.Command;

    /// <summary>Results as the client reads them.</summary>
    public const byte Succeed = EmptyPostMessage.Succeed;
    public const byte NoPower = EmptyPostMessage.NoPower;
    public const byte PostBeenChanged = EmptyPostMessage.PostBeenChanged;
    public const byte UserIsNoFaction = EmptyPostMessage.UserIsNoFaction;

    private readonly SandboxServer _server;

    public SandboxVacantPost(SandboxServer server) => _server = server;

    /// <summary>Whether a role is in a faction, as the factions say.</summary>
    public Func<RoleRecord, bool> IsMember { get; set; } = static _ => false;

    public void Attach() => _server.RegisterGameHandler(EmptyPostMessage.Id, Handle);

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<EmptyPostMessage.Request>(_server, session, reader,
            static c => FeatureRequest.IsRoleName(c.EmptyPlayerName) ? null : "the holder is no role name");
        if (request == null) return;
        bool member = IsMember(session.Role!);
        session.Send(MessageBody.Frame(new EmptyPostMessage.Response(member ? NoPower : UserIsNoFaction)));
        _server.Log.Info($"game session {session.Id}: post {request.EmptyPostKey} not cleared: " + (member ? "no power to clear posts" : "the role is in no faction"));
    }
}
