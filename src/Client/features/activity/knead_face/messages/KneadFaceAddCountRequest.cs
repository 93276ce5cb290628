/*
 * Builds the purchase request for one activity: the constructor gives the base the message id, and
 * Writer fills a fresh writer, which the knead-face page sends once the player confirms the price.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys one more knead-face attempt (55, 22): the activity id.</summary>
public sealed class KneadFaceAddCountRequest : RequestLogicCommand<KneadFaceAddCountRequest>, IRequestFactory<KneadFaceAddCountRequest>
{
    public static KneadFaceAddCountRequest Create() => new();

    public KneadFaceAddCountRequest() : base(KneadFaceAddCountMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new KneadFaceAddCountMessage.Request(activityId).Write(writer);
        return writer;
    }
}
