/*
 * Builds the request for one prayer from the id of the chosen incense; nothing is sent until the
 * caller passes on the returned writer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Prays once with an incense (26, 44).</summary>
public sealed class ToFactionPraySend : RequestLogicCommand<ToFactionPraySend>, IRequestFactory<ToFactionPraySend>
{
    public static ToFactionPraySend Create() => new();

    public ToFactionPraySend() : base(ToFactionPrayMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint toIncenseId)
    {
        var writer = CreateNewWriter();
        new ToFactionPrayMessage.Request(toIncenseId).Write(writer);
        return writer;
    }
}
