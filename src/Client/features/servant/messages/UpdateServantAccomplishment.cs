using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the servants with their talents (10, 12), sent when the talents screen opens.</summary>
public sealed class UpdateServantAccomplishment : RequestLogicCommand<UpdateServantAccomplishment>, IRequestFactory<UpdateServantAccomplishment>
{
    public static UpdateServantAccomplishment Create() => new();

    public UpdateServantAccomplishment() : base(UpdateServantAccomplishmentMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new UpdateServantAccomplishmentMessage.Request().Write(writer);
        return writer;
    }
}
