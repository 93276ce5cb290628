namespace Protocol.Messages;

/// <summary>The role's glamour points (31, 6).</summary>
public static partial class GlamourInfoMessage
{
    public static readonly MessageId Id = new(31, 6);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GlamourInfoMessage.Id;
    }

    /// <summary>Server to client: u32 the glamour.</summary>
    [WireRecord]
    public sealed partial record Response(uint GlamourCount) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GlamourInfoMessage.Id;
    }
}
