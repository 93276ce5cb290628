namespace Protocol.Messages;

/// <summary>One main red dot switched (38, 1).</summary>
public static partial class SingleMainRedDotMessage
{
    public static readonly MessageId Id = new(38, 1);

    /// <summary>Client to server: u32 function id, u8 state (1 on, 0 off).</summary>
    [WireRecord]
    public sealed partial record Request(uint DotId, byte State) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleMainRedDotMessage.Id;
    }

    /// <summary>Server to client: u32 function id, u8 state (any non-zero byte is on).</summary>
    [WireRecord]
    public sealed partial record Response(uint DotId, bool State) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleMainRedDotMessage.Id;
    }
}
