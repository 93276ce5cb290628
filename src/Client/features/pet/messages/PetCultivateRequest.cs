/*
 * Writes the pet id as a (76, 4) message into a writer from CreateNewWriter and returns it;
 * sending is the caller's part.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Cultivates a pet (76, 4).</summary>
[FeatureFace]
public sealed class PetCultivateRequest : RequestLogicCommand<PetCultivateRequest>
{
    public PetCultivateRequest() : base(PetCultivateMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var writer = CreateNewWriter();
        new PetCultivateMessage.Request(id).Write(writer);
        return writer;
    }
}
