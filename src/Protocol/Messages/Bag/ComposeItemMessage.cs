namespace Protocol.Messages;

/// <summary>An item compose (4, 205): one product, or as many as the materials allow.</summary>
public static partial class ComposeItemMessage
{
    public static readonly MessageId Id = new(4, 205);

    /// <summary>Client to server: u8 all (1 or 0), u32 the product's item id.</summary>
    [WireRecord]
    public sealed partial record Request(bool All, uint ItemId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ComposeItemMessage.Id;
    }

    /// <summary>Server to client: u8 success (non-zero is true), u32 the product, u32 how many were made.</summary>
    [WireRecord]
    public sealed partial record Response(bool Back, uint ItemId, uint Number) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ComposeItemMessage.Id;
    }
}
