namespace Protocol.Messages;

/// <summary>Whether an upper post's sign-up is open, and for which post (31, 18).</summary>
public static partial class VerifyApplyTimeMessage
{
    public static readonly MessageId Id = new(31, 18);

    /// <summary>Results: open, none open, full.</summary>
    public const byte Succeed = 0, Failure = 1, FailForFull = 2;

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VerifyApplyTimeMessage.Id;
    }

    /// <summary>Server to client: u8 the result, u32 the screen kind, u32 the post to sign up for.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, uint InterfaceType, uint TargetSignOfficialId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VerifyApplyTimeMessage.Id;
    }
}
