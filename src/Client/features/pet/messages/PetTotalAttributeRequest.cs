/*
 * Writes a (76, 12) message without arguments into a writer from CreateNewWriter and returns it;
 * the caller sends it and the sums arrive separately.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the pets' sums (76, 12).</summary>
[FeatureFace]
public sealed class PetTotalAttributeRequest : RequestLogicCommand<PetTotalAttributeRequest>
{
    public PetTotalAttributeRequest() : base(PetTotalAttributeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new PetTotalAttributeMessage.Request().Write(writer);
        return writer;
    }
}
