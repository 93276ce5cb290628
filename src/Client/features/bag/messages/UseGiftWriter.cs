using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Opens gift packs with a chosen reward (4, 88): the stack's unique id, the count and the reward's item id.</summary>
public sealed class UseGiftWriter : RequestLogicCommand<UseGiftWriter>, IRequestFactory<UseGiftWriter>
{
    public static UseGiftWriter Create() => new();

    public UseGiftWriter() : base(UseGiftMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string onlyId, uint count, uint itemId)
    {
        var writer = CreateNewWriter();
        new UseGiftMessage.Request(onlyId ?? string.Empty, count, itemId).Write(writer);
        return writer;
    }
}
