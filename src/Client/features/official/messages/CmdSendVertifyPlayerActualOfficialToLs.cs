using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the confirmed post and the road's reward states (31, 16): u32 the promotion-table post of the role's grade.</summary>
public sealed class CmdSendVertifyPlayerActualOfficialToLs : RequestLogicCommand<CmdSendVertifyPlayerActualOfficialToLs>, IRequestFactory<CmdSendVertifyPlayerActualOfficialToLs>
{
    public static CmdSendVertifyPlayerActualOfficialToLs Create() => new();

    public CmdSendVertifyPlayerActualOfficialToLs() : base(VerifyActualOfficialMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint officialId)
    {
        var writer = CreateNewWriter();
        new VerifyActualOfficialMessage.Request(officialId).Write(writer);
        return writer;
    }
}
