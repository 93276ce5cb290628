using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Clears a faction post (26, 51): the post's key, then the name of its current holder.</summary>
public sealed class EmptyPostMessageSend : RequestLogicCommand<EmptyPostMessageSend>, IRequestFactory<EmptyPostMessageSend>
{
    public static EmptyPostMessageSend Create() => new();

    public EmptyPostMessageSend() : base(EmptyPostMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint emptyPostKey, string emptyPlayerName)
    {
        var writer = CreateNewWriter();
        new EmptyPostMessage.Request(emptyPostKey, emptyPlayerName ?? string.Empty).Write(writer);
        return writer;
    }
}
