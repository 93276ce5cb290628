using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Tells the server which new stacks the player has looked at (4, 487): their unique ids. No reply.</summary>
public sealed class OnClickNewItemWriter : RequestLogicCommand<OnClickNewItemWriter>, IRequestFactory<OnClickNewItemWriter>
{
    public static OnClickNewItemWriter Create() => new();

    public OnClickNewItemWriter() : base(NewItemSeenMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(IReadOnlyList<string> onlyIdList)
    {
        var writer = CreateNewWriter();
        new NewItemSeenMessage.Request(onlyIdList).Write(writer);
        return writer;
    }
}
