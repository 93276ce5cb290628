/*
 * Builds the purchase message from its id alone, with no amount or price added.
 * DialogArena.ConfirmPay checks the gold and the purchases left before it sends what Writer
 * returns.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys extra arena challenges (32, 3).</summary>
public sealed class CmdArenaPlusFrequencyRefreshMessageDataRequest : RequestLogicCommand<CmdArenaPlusFrequencyRefreshMessageDataRequest>, IRequestFactory<CmdArenaPlusFrequencyRefreshMessageDataRequest>
{
    public static CmdArenaPlusFrequencyRefreshMessageDataRequest Create() => new();

    public CmdArenaPlusFrequencyRefreshMessageDataRequest() : base(ArenaPlusFrequencyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
