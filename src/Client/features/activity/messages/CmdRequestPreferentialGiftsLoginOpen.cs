using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the preferential gifts offered at login (77, 26); no fields.</summary>
[FeatureFace]
public sealed class CmdRequestPreferentialGiftsLoginOpen : RequestLogicCommand<CmdRequestPreferentialGiftsLoginOpen>, IRequestFactory<CmdRequestPreferentialGiftsLoginOpen>
{
    public static CmdRequestPreferentialGiftsLoginOpen Create() => new();

    public CmdRequestPreferentialGiftsLoginOpen() : base(PreferentialGiftsLoginOpenMessage.Id)
    {
    }
}
