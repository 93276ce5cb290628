/*
 * Writes the fairyland id as a (76, 7) message into a writer from CreateNewWriter and returns it
 * unsent, so the caller must send it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Opens a fairyland (76, 7): 0 together with the first pet.</summary>
[FeatureFace]
public sealed class GetNewFairylandRequest : RequestLogicCommand<GetNewFairylandRequest>
{
    public GetNewFairylandRequest() : base(NewFairylandMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint Id)
    {
        var writer = CreateNewWriter();
        new NewFairylandMessage.Request(Id).Write(writer);
        return writer;
    }
}
