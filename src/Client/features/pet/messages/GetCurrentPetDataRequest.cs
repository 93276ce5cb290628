/*
 * Builds the request for a single pet, chosen by the id given to Writer, which returns the message
 * unsent to its caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for one pet's record (76, 6).</summary>
[FeatureFace]
public sealed class GetCurrentPetDataRequest : RequestLogicCommand<GetCurrentPetDataRequest>
{
    public GetCurrentPetDataRequest() : base(CurrentPetMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var writer = CreateNewWriter();
        new CurrentPetMessage.Request(id).Write(writer);
        return writer;
    }
}
