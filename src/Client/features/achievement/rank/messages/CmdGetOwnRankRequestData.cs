/*
 * Defines the own-rank request, which adds no fields or Writer and only gives its message id to
 * the base.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the player's own places (22, 3).</summary>
public sealed class CmdGetOwnRankRequestData : RequestLogicCommand<CmdGetOwnRankRequestData>, IRequestFactory<CmdGetOwnRankRequestData>
{
    public static CmdGetOwnRankRequestData Create() => new();

    public CmdGetOwnRankRequestData() : base(OwnRankMessage.Id)
    {
    }
}
