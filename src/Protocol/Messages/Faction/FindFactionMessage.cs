namespace Protocol.Messages;

/// <summary>Searches a faction by name (26, 1).</summary>
public static partial class FindFactionMessage
{
    public static readonly MessageId Id = new(26, 1);

    /// <summary>Client to server: the name searched.</summary>
    [WireRecord]
    public sealed partial record Request(string Name) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FindFactionMessage.Id;
    }

    /// <summary>Server to client: u8 found (non-zero).</summary>
    [WireRecord]
    public sealed partial record Response(bool Found) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FindFactionMessage.Id;
    }
}
