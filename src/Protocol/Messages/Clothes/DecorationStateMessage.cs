namespace Protocol.Messages;

/// <summary>The player looked at a decoration (6, 10); the server answers nothing.</summary>
public static partial class DecorationStateMessage
{
    public static readonly MessageId Id = new(6, 10);

    /// <summary>Client to server: the decoration id.</summary>
    [WireRecord]
    public sealed partial record Request(uint DecorationId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DecorationStateMessage.Id;
    }
}
