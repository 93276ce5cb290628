/*
 * Builds the request that asks the server for one activity's seven-day login days; the constructor
 * fixes the message id, and Writer serialises the activity id into a new writer, which the caller
 * still has to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a seven-day login's days (58, 1).</summary>
public sealed class UpdateSevenDayLoginWriter : RequestLogicCommand<UpdateSevenDayLoginWriter>, IRequestFactory<UpdateSevenDayLoginWriter>
{
    public static UpdateSevenDayLoginWriter Create() => new();

    public UpdateSevenDayLoginWriter() : base(UpdateSevenDayLoginMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new UpdateSevenDayLoginMessage.Request(activityId).Write(writer);
        return writer;
    }
}
