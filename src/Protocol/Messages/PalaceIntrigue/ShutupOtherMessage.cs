using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Silences another player (28, 9).</summary>
public static class ShutupOtherMessage
{
    public static readonly MessageId Id = new(28, 9);

    /// <summary>Client to server: the target's id and name.</summary>
    public sealed record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ShutupOtherMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(TargetId);
            w.WriteString(TargetName);
        }
    }

    /// <summary>Server to client: u8 state, the target's id and name, i32 feats.</summary>
    public sealed record Response(byte State, string TargetId, string TargetName, int Merit) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ShutupOtherMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadString(), r.ReadString(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(State);
            w.WriteString(TargetId);
            w.WriteString(TargetName);
            w.WriteInt32(Merit);
        }
    }
}
