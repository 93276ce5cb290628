using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// A vitality pill on a pet (76, 5): the pet id. Only a pet of the role can take one; the sandbox
/// keeps no pets, so every well-formed request is answered with the pet id and a failure.
/// </summary>
public sealed class SandboxVitalityPill : ISandboxFeature
{
    public static ushort Module => UseVitalityPillMessage.Id.Module;
    public static ushort Command => UseVitalityPillMessage.Id.Command;

    /// <summary>Results as the client reads them.</summary>
    public const byte Success = UseVitalityPillMessage.Success;
    public const byte Failure = UseVitalityPillMessage.Failure;

    private readonly SandboxServer _server;

    public SandboxVitalityPill(SandboxServer server) => _server = server;

    public void Attach() => _server.RegisterGameHandler(UseVitalityPillMessage.Id, Handle);

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UseVitalityPillMessage.Request>(_server, session, reader,
            static u => u.PetId == 0 ? "pet 0" : null);
        if (request == null) return;
        session.Send(MessageBody.Frame(new UseVitalityPillMessage.Response(request.PetId, Failure)));
    }
}
