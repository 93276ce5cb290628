namespace Protocol.Messages;

/// <summary>
/// A barrage comment (1, 512, both ways). The request: u8 broadcast, s text, u8 colour. The echo: s sender id, then
/// s text and u8 colour, which a client reads only for its own comment (or in broadcast mode).
/// </summary>
public static partial class BarrageMessage
{
    public static readonly MessageId Id = new(1, 512);

    [WireRecord]
    public sealed partial record Request(bool IsBroadCast, string Content, byte ColorType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BarrageMessage.Id;
    }

    /// <summary>The echo; a client that reads the sender first reads the rest with <c>ReadBody</c>.</summary>
    [WireRecord(HeadFields = 1)]
    public sealed partial record Push(string SenderId, string Content, byte ColorType) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BarrageMessage.Id;
    }
}
