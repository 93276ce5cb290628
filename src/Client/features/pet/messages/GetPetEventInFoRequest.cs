/*
 * Writes a (76, 10) message without arguments into a writer from CreateNewWriter and returns it
 * unsent, so the caller must send it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the travel events (76, 10).</summary>
[FeatureFace]
public sealed class GetPetEventInFoRequest : RequestLogicCommand<GetPetEventInFoRequest>
{
    public GetPetEventInFoRequest() : base(PetEventsMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new PetEventsMessage.Request().Write(writer);
        return writer;
    }
}
