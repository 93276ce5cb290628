/*
 * Builds the request for an activity's counts: the constructor gives the base the message id, and
 * Writer fills a fresh writer with the activity id. The knead-face page sends it when shown.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a knead-face activity's counts (55, 20): the activity id.</summary>
public sealed class UpdateKneadFaceDataRequest : RequestLogicCommand<UpdateKneadFaceDataRequest>, IRequestFactory<UpdateKneadFaceDataRequest>
{
    public static UpdateKneadFaceDataRequest Create() => new();

    public UpdateKneadFaceDataRequest() : base(KneadFaceDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new KneadFaceDataMessage.Request(activityId).Write(writer);
        return writer;
    }
}
