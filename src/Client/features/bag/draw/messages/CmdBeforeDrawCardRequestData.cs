/*
 * Builds the message that asks the server to check a draw. Writer fills a fresh writer and returns
 * it unsent, so the caller must send it; CmdBeforeDrawCardResponseData reads the answer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a draw (11, 1); a passed check is followed by the draw's result.</summary>
public sealed class CmdBeforeDrawCardRequestData : RequestLogicCommand<CmdBeforeDrawCardRequestData>, IRequestFactory<CmdBeforeDrawCardRequestData>
{
    public static CmdBeforeDrawCardRequestData Create() => new();

    public CmdBeforeDrawCardRequestData() : base(BeforeDrawCardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(DrawCardType type, bool isBuyMoney, bool isNeedPopUp)
    {
        var writer = CreateNewWriter();
        new BeforeDrawCardMessage.Request((byte)type, isBuyMoney, isNeedPopUp).Write(writer);
        return writer;
    }
}
