/*
 * Builds the request to refresh the task list, carrying the cost the caller supplies; the caller
 * sends the returned writer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Refreshes the task list for the cost the screen shows (45, 6).</summary>
[FeatureFace]
public sealed class RefreshAppointTaskListWriter : RequestLogicCommand<RefreshAppointTaskListWriter>, IRequestFactory<RefreshAppointTaskListWriter>
{
    public static RefreshAppointTaskListWriter Create() => new();

    public RefreshAppointTaskListWriter() : base(RefreshAppointTaskListMessage.Id) { }

    /// <summary>
    /// The cost is written as given, with no check here that the player can pay.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint cost)
    {
        var writer = CreateNewWriter();
        new RefreshAppointTaskListMessage.Request(cost).Write(writer);
        return writer;
    }
}
