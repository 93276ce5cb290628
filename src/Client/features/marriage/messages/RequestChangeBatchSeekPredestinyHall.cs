/*
 * Builds and sends the batch change without arguments: Send gives Writer's message to
 * ClientContext, and no batch number is included, so the caller cannot pick a particular batch.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the hall's next batch (65, 65).</summary>
public sealed class RequestChangeBatchSeekPredestinyHall : RequestLogicCommand<RequestChangeBatchSeekPredestinyHall>, IRequestFactory<RequestChangeBatchSeekPredestinyHall>
{
    public static RequestChangeBatchSeekPredestinyHall Create() => new();

    public RequestChangeBatchSeekPredestinyHall() : base(ChangeBatchSeekPredestinyHallMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new ChangeBatchSeekPredestinyHallMessage.Request().Write(writer);
        return writer;
    }

    public void Send() => ClientContext.Send(Writer());
}
