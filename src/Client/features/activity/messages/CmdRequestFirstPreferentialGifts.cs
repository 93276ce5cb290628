/*
 * Gives the base class only the message id, so the command adds no Writer method and a caller has
 * nothing to fill in before sending.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the first preferential-gift offer (77, 22); no fields.</summary>
[FeatureFace]
public sealed class CmdRequestFirstPreferentialGifts : RequestLogicCommand<CmdRequestFirstPreferentialGifts>, IRequestFactory<CmdRequestFirstPreferentialGifts>
{
    public static CmdRequestFirstPreferentialGifts Create() => new();

    public CmdRequestFirstPreferentialGifts() : base(FirstPreferentialGiftsMessage.Id)
    {
    }
}
