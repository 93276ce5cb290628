/*
 * Carries only the message id given to the base constructor and adds no Writer or Send, so callers
 * rely on the inherited members to build it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the pending bond invitations (65, 6); no fields.</summary>
[FeatureFace]
public sealed class CmdReceiveKechienInvitationRequestData : RequestLogicCommand<CmdReceiveKechienInvitationRequestData>, IRequestFactory<CmdReceiveKechienInvitationRequestData>
{
    public static CmdReceiveKechienInvitationRequestData Create() => new();

    public CmdReceiveKechienInvitationRequestData() : base(KechienInvitationMessage.Id)
    {
    }
}
