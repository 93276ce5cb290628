using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// A vitality pill on a pet (76, 5): the pet id. Only a pet of the role that lacks vitality can take one, and
/// only while the bag holds a pill (the pets decide and take it); a success is followed by the pet list.
/// </summary>
public sealed class SandboxVitalityPill : ISandboxFeature
{
    public static ushort Module => UseVitalityPillMessage.Id.Module;
    public static ushort Command => UseVitalityPillMessage.Id.Command;

    /// <summary>Results as the client reads them.</summary>
    public const byte Success = UseVitalityPillMessage.Success;
    public const byte Failure = UseVitalityPillMessage.Failure;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxVitalityPill(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    /// <summary>The pets that take the pills.</summary>
    private ISandboxPets Pets => _features.Get<ISandboxPets>();

    public void Attach() => _server.RegisterGameHandler(UseVitalityPillMessage.Id, Handle);

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UseVitalityPillMessage.Request>(session, reader,
            static u => u.PetId == 0 ? "pet 0" : null);
        if (request == null) return;
        bool used = Pets.UsePill(session, request.PetId);
        session.Send(MessageBody.Frame(new UseVitalityPillMessage.Response(request.PetId, used ? Success : Failure)));
        if (used) Pets.PushPets(session);
    }
}
