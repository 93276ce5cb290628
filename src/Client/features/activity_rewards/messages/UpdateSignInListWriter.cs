/*
 * Builds the request that asks the server for one sign-in activity's cycle; the constructor fixes
 * the message id, and Writer serialises the activity id into a new writer that the caller has to
 * send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a sign-in activity's cycle (57, 1).</summary>
public sealed class UpdateSignInListWriter : RequestLogicCommand<UpdateSignInListWriter>, IRequestFactory<UpdateSignInListWriter>
{
    public static UpdateSignInListWriter Create() => new();

    public UpdateSignInListWriter() : base(UpdateSignInListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new UpdateSignInListMessage.Request(activityId).Write(writer);
        return writer;
    }
}
