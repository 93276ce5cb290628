using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Clearing a faction post (26, 51): the post's key and its holder's name. A post can only be
/// cleared in the role's own faction, and the factions decide it (<see cref="Vacate"/>); without them
/// every request is refused with "the role is in no faction".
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
    private readonly SandboxFeatures _features;

    public SandboxVacantPost(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    /// <summary>Empties the slot (its key and holder) as the factions decide; the result.</summary>
    private byte Vacate(SandboxSession session, uint post, string uid) => _features.Get<ISandboxFaction>().Vacate(session, post, uid);

    public void Attach() => _server.RegisterGameHandler(EmptyPostMessage.Id, Handle);

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<EmptyPostMessage.Request>(session, reader,
            static c => FeatureRequest.IsRoleName(c.EmptyPlayerName) ? null : "the holder is no role name");
        if (request == null) return;
        byte result = Vacate(session, request.EmptyPostKey, request.EmptyPlayerName);
        session.Send(MessageBody.Frame(new EmptyPostMessage.Response(result)));
        _server.Log.Info($"game session {session.Id}: post {request.EmptyPostKey} vacating answered {result}");
    }
}
