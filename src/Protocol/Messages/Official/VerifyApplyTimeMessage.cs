using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether an upper post's sign-up is open, and for which post (31, 18).</summary>
public static class VerifyApplyTimeMessage
{
    public static readonly MessageId Id = new(31, 18);

    /// <summary>Results: open, none open, full.</summary>
    public const byte Succeed = 0, Failure = 1, FailForFull = 2;

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VerifyApplyTimeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8 the result, u32 the screen kind, u32 the post to sign up for.</summary>
    public sealed record Response(byte Result, uint InterfaceType, uint TargetSignOfficialId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VerifyApplyTimeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            w.WriteUint32(InterfaceType);
            w.WriteUint32(TargetSignOfficialId);
        }
    }
}
