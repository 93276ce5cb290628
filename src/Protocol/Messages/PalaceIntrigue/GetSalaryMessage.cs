namespace Protocol.Messages;

/// <summary>Takes the day's salary (28, 6).</summary>
public static partial class GetSalaryMessage
{
    public static readonly MessageId Id = new(28, 6);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetSalaryMessage.Id;
    }

    /// <summary>Server to client: u32 silver, u32 feats.</summary>
    [WireRecord]
    public sealed partial record Response(uint Silver, uint Merit) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetSalaryMessage.Id;
    }
}
