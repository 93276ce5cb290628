using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Greets another player (28, 40).</summary>
public static class GreetingMessage
{
    public static readonly MessageId Id = new(28, 40);

    /// <summary>Client to server: the target's id and name.</summary>
    public sealed record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GreetingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(TargetId);
            w.WriteString(TargetName);
        }
    }

    /// <summary>Server to client: u8 result, the target's id and name, i32 feats.</summary>
    public sealed record Response(byte Result, string TargetId, string TargetName, int Merit) : IMessageBody<Response>
    {
        public const byte Succ = 1, CountError = 2, OwnGradeLow = 3, TargetGradeOut = 4, OwnLevelLow = 5;

        static MessageId IMessageBody<Response>.Id => GreetingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadString(), r.ReadString(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            w.WriteString(TargetId);
            w.WriteString(TargetName);
            w.WriteInt32(Merit);
        }
    }
}
