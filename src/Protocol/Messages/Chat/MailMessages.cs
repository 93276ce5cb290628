namespace Protocol.Messages;

/// <summary>One attachment of a mail: u32 item id, u32 count.</summary>
[WireRecord]
public sealed partial record MailAttachment(uint Id, uint Number);

/// <summary>
/// One mail as both mail messages carry it: s id, s sender id, i64 deadline (ticks), u8 read, u8 taken,
/// u32 mail type, u8 small type, u8 decision state, u8 sender type, s body, i32 count of attachments.
/// </summary>
[WireRecord]
public sealed partial record MailBlock(string MailId, string SenderUid, long Deadline, bool IsRead, bool IsReceive, uint MailType, byte SmallType,
    byte SpecialState, byte SenderType, string Content, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<MailAttachment> Attachments)
{
}

/// <summary>The whole mail box (8, 1): asked with an empty body; answered with an i32 count (0 or below: none) and the mails.</summary>
public static partial class MailListMessage
{
    public static readonly MessageId Id = new(8, 1);

    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MailListMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<MailBlock> Mails) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MailListMessage.Id;
    }
}

/// <summary>One mail pushed (8, 3): a new mail or a changed one, as one mail block.</summary>
public static partial class MailPushMessage
{
    public static readonly MessageId Id = new(8, 3);

    [WireRecord]
    public sealed partial record Push(MailBlock Mail) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => MailPushMessage.Id;
    }
}

/// <summary>
/// Handling a mail (8, 2). The request: u8 handle (1 delete, 2 read, 3 take attachments, 4 decide);
/// for delete, read and take a u8 kind, then s id only when the kind is 1; for a decision s id and
/// u8 style (1 positive, 2 negative); nothing more for other handles. The reply: u8 handle, u8 code
/// (1 success); for a take u8 kind (a failed take may end after the code); for a read u8 kind and,
/// for kind 1, s id; for a delete u8 kind.
/// </summary>
public static partial class MailHandleMessage
{
    public static readonly MessageId Id = new(8, 2);

    public const byte Delete = 1, Read = 2, ReceiveAttachment = 3, Special = 4;

    /// <summary>The kind that names one mail by id (delete SINGLE, read SINGLE, take CURRENT).</summary>
    public const byte Single = 1;

    public const byte Success = 1;

    [WireRecord]
    public sealed partial record Request(byte Handle, [When("Handle is Delete or MailHandleMessage.Read or ReceiveAttachment")] byte Kind,
        [When("Handle is Delete or MailHandleMessage.Read or ReceiveAttachment ? Kind == Single : Handle == Special")] string MailId,
        [When("Handle == Special")] byte Style) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MailHandleMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Handle, byte Code,
        [When("Handle is Delete or MailHandleMessage.Read or ReceiveAttachment"), Trailing(When = "Handle == ReceiveAttachment && Code != Success"),
            Omit("Handle == ReceiveAttachment && Code != Success && Kind == 0")] byte Kind,
        [When("Handle == MailHandleMessage.Read && Kind == Single")] string MailId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MailHandleMessage.Id;
    }
}
