/*
 * Builds the request for the servant list, whose reply UpdateServantListReader turns into records
 * for DialogServantData.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the servant list (10, 1).</summary>
public sealed class UpdateServantListWriter : RequestLogicCommand<UpdateServantListWriter>, IRequestFactory<UpdateServantListWriter>
{
    public static UpdateServantListWriter Create() => new();

    public UpdateServantListWriter() : base(UpdateServantListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        // The request takes no arguments, so each call asks for the same thing.
        new UpdateServantListMessage.Request().Write(writer);
        return writer;
    }
}
