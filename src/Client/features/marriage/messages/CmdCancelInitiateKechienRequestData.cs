/*
 * Carries nothing but the message id given to the base constructor; it defines no Writer or Send,
 * so callers build the message through the inherited members.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Withdraws the own pending proposal (65, 3); no fields.</summary>
public sealed class CmdCancelInitiateKechienRequestData : RequestLogicCommand<CmdCancelInitiateKechienRequestData>, IRequestFactory<CmdCancelInitiateKechienRequestData>
{
    public static CmdCancelInitiateKechienRequestData Create() => new();

    public CmdCancelInitiateKechienRequestData() : base(CancelInitiateKechienMessage.Id)
    {
    }
}
