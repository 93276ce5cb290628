using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uses some of one stack (4, 77): its unique id and the count.</summary>
public sealed class UseItemWriter : RequestLogicCommand<UseItemWriter>, IRequestFactory<UseItemWriter>
{
    public static UseItemWriter Create() => new();

    public UseItemWriter() : base(UseItemMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string onlyId, uint count)
    {
        var writer = CreateNewWriter();
        new UseItemMessage.Request(onlyId ?? string.Empty, count).Write(writer);
        return writer;
    }
}
