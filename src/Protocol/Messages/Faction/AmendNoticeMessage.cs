namespace Protocol.Messages;

/// <summary>Replaces the own faction's notice (26, 49).</summary>
public static partial class AmendNoticeMessage
{
    public static readonly MessageId Id = new(26, 49);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte Succeed = 1, NoPower = 2;

    /// <summary>Client to server: string the new text (may be empty).</summary>
    [WireRecord]
    public sealed partial record Request(string Text) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AmendNoticeMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AmendNoticeMessage.Id;
    }
}
