using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Founds a faction with a name (26, 29).</summary>
public sealed class CreateFactionSend : RequestLogicCommand<CreateFactionSend>, IRequestFactory<CreateFactionSend>
{
    public static CreateFactionSend Create() => new();

    public CreateFactionSend() : base(CreateFactionMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(string factionName)
    {
        var writer = CreateNewWriter();
        new CreateFactionMessage.Request(factionName).Write(writer);
        return writer;
    }
}
