using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Skipping the rest of a combat (1, 131).</summary>
public static class CombatSkipMessage
{
    public static readonly MessageId Id = new(1, 131);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CombatSkipMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new();
        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: two unused bytes, the outcome (an alive state) and the rounds.</summary>
    public sealed record Response(byte First, byte Second, byte Outcome, int Rounds) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CombatSkipMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8(), r.ReadUint8(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(First);
            w.WriteUint8(Second);
            w.WriteUint8(Outcome);
            w.WriteInt32(Rounds);
        }
    }
}
