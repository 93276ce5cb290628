using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Hands a red envelope out (28, 22); the purchase id goes only with an envelope bought with real money.</summary>
[FeatureFace]
public sealed class CmdSendOutHongbaoRequest : RequestLogicCommand<CmdSendOutHongbaoRequest>, IRequestFactory<CmdSendOutHongbaoRequest>
{
    public static CmdSendOutHongbaoRequest Create() => new();

    public CmdSendOutHongbaoRequest() : base(SendOutHongbaoMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint hongbaoId, bool toWorld, bool toFaction, SendoutSource source, string? purchaseId)
    {
        var writer = CreateNewWriter();
        new SendOutHongbaoMessage.Request(hongbaoId, toWorld, toFaction, (byte)source, purchaseId ?? string.Empty).Write(writer);
        return writer;
    }
}
