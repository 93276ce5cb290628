/*
 * Builds the request that buys further challenges of one level. Input returns a filled writer for
 * the caller to send; the result comes back through RespondPurchaseNumberOfChallengeStats, which
 * hands it to the story progress model.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys more challenges of a level (3, 15).</summary>
public sealed class AskBuyPurchaseNumberOfChallengeStats : RequestLogicCommand<AskBuyPurchaseNumberOfChallengeStats>, IRequestFactory<AskBuyPurchaseNumberOfChallengeStats>
{
    public static AskBuyPurchaseNumberOfChallengeStats Create() => new();

    public AskBuyPurchaseNumberOfChallengeStats() : base(PurchaseChallengeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(uint levelId)
    {
        var writer = CreateNewWriter();
        new PurchaseChallengeMessage.Request(levelId).Write(writer);
        return writer;
    }
}
