/*
 * Builds the request that starts an attempt: the constructor gives the base the message id, and
 * Writer fills a fresh writer with the activity id. The knead-face page sends it when teach is
 * pressed.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Starts a knead-face attempt (55, 21): the activity id.</summary>
public sealed class KneadFaceStartTeachRequest : RequestLogicCommand<KneadFaceStartTeachRequest>, IRequestFactory<KneadFaceStartTeachRequest>
{
    public static KneadFaceStartTeachRequest Create() => new();

    public KneadFaceStartTeachRequest() : base(KneadFaceStartTeachMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new KneadFaceStartTeachMessage.Request(activityId).Write(writer);
        return writer;
    }
}
