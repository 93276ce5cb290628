/*
 * Builds and sends one flag that both reports presence in the hall and serves as the deadline
 * query; Send passes it through Writer to ClientContext.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Tells whether the player is in the hall and asks for the batch deadline (65, 66).</summary>
public sealed class RequestDeliverRefreshSeekPredestinyHallDeadline : RequestLogicCommand<RequestDeliverRefreshSeekPredestinyHallDeadline>, IRequestFactory<RequestDeliverRefreshSeekPredestinyHallDeadline>
{
    public static RequestDeliverRefreshSeekPredestinyHallDeadline Create() => new();

    public RequestDeliverRefreshSeekPredestinyHallDeadline() : base(RefreshSeekPredestinyHallDeadlineMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(bool isIn)
    {
        var writer = CreateNewWriter();
        // The flag comes from the caller; this class keeps no record of whether the player is
        // inside.
        new RefreshSeekPredestinyHallDeadlineMessage.Request(isIn).Write(writer);
        return writer;
    }

    public void Send(bool isIn) => ClientContext.Send(Writer(isIn));
}
