/*
 * Builds the request for the whole pet list, without parameters; Writer fills a new message and
 * leaves sending to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the pets (76, 2).</summary>
[FeatureFace]
public sealed class CmdRequestPetData : RequestLogicCommand<CmdRequestPetData>
{
    public CmdRequestPetData() : base(PetListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new PetListMessage.Request().Write(writer);
        return writer;
    }
}
