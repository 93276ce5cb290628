/*
 * Writes the pet kind as a (76, 3) message into a writer from CreateNewWriter and returns that
 * writer; sending is left to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Takes the first pet (76, 3): the pet kind.</summary>
[FeatureFace]
public sealed class GetFirstPetRequest : RequestLogicCommand<GetFirstPetRequest>
{
    public GetFirstPetRequest() : base(FirstPetMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var writer = CreateNewWriter();
        new FirstPetMessage.Request(id).Write(writer);
        return writer;
    }
}
