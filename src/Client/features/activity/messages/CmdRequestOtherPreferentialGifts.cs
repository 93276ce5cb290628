/*
 * Differs from the first-offer request only in the id handed to the base constructor; that id
 * alone tells the server which offer is wanted.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the daily preferential-gift offer (77, 23); no fields.</summary>
[FeatureFace]
public sealed class CmdRequestOtherPreferentialGifts : RequestLogicCommand<CmdRequestOtherPreferentialGifts>, IRequestFactory<CmdRequestOtherPreferentialGifts>
{
    public static CmdRequestOtherPreferentialGifts Create() => new();

    public CmdRequestOtherPreferentialGifts() : base(OtherPreferentialGiftsMessage.Id)
    {
    }
}
