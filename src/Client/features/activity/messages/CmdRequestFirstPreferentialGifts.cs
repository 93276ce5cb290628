using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the first preferential-gift offer (77, 22); no fields.</summary>
[FeatureFace]
public sealed class CmdRequestFirstPreferentialGifts : RequestLogicCommand<CmdRequestFirstPreferentialGifts>
{
    public CmdRequestFirstPreferentialGifts() : base(FirstPreferentialGiftsMessage.Id)
    {
    }
}
