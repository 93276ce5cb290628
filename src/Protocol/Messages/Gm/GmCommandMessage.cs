namespace Protocol.Messages;

/// <summary>A GM command (1, 201).</summary>
public static partial class GmCommandMessage
{
    public static readonly MessageId Id = new(1, 201);

    /// <summary>Client to server: the command line.</summary>
    [WireRecord]
    public sealed partial record Request(string Command) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GmCommandMessage.Id;
    }

    /// <summary>Server to client: u8, non-zero for success.</summary>
    [WireRecord]
    public sealed partial record Response(byte Ok) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GmCommandMessage.Id;
    }
}
