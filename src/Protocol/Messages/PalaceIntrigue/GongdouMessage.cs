namespace Protocol.Messages;

/// <summary>A generic palace action: visit, rumour or return visit (28, 1).</summary>
public static partial class GongdouMessage
{
    public static readonly MessageId Id = new(28, 1);

    /// <summary>Client to server: u8 action kind, the target's id, nickname, head frame, head picture and level.</summary>
    [WireRecord]
    public sealed partial record Request(byte Kind, string TargetId, string NickName, uint HeadFrame, uint HeadImage, uint Level) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GongdouMessage.Id;
    }

    /// <summary>Server to client: u8 kind, i32 count left, u8 result (1 done, 2 day limit), i32 feats, the target's name, then id.</summary>
    [WireRecord]
    public sealed partial record Response(byte Kind, int Remaining, byte Result, int Merit, string TargetName, string TargetId) : IMessageBody<Response>
    {
        public const byte Succ = 1, DayCountLimit = 2;

        static MessageId IMessageBody<Response>.Id => GongdouMessage.Id;
    }
}
