/*
 * Builds the compose request: Writer gets a new writer from the base class, has the message body
 * write the all flag and the item id into it, and returns it to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Composes a product (4, 205): one, or as many as the materials allow.</summary>
[FeatureFace]
public sealed class ComposeItemWriter : RequestLogicCommand<ComposeItemWriter>, IRequestFactory<ComposeItemWriter>
{
    public static ComposeItemWriter Create() => new();

    public ComposeItemWriter() : base(ComposeItemMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(bool all, uint itemId)
    {
        var writer = CreateNewWriter();
        new ComposeItemMessage.Request(all, itemId).Write(writer);
        return writer;
    }
}
