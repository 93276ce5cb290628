/*
 * Builds the id upload that ends the reading of the activity list, sent once the configuration
 * requests have been started but without waiting for their answers. Entries that could not be read
 * are absent, and an empty list is still sent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Tells the game server which activity ids the configuration list holds (155, 50), duplicates included.</summary>
public sealed class UpdateOperationActivityListWriter : RequestLogicCommand<UpdateOperationActivityListWriter>, IRequestFactory<UpdateOperationActivityListWriter>
{
    public static UpdateOperationActivityListWriter Create() => new();

    public UpdateOperationActivityListWriter() : base(OperationActivityListMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(List<uint> activityIds)
    {
        var w = Instance.CreateNewWriter();
        new OperationActivityListMessage.Upload(ActivityWriterHelper.List(activityIds)).Write(w);
        return w;
    }
}
