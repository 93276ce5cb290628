using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Summons another player (28, 14).</summary>
public static class SummonOtherMessage
{
    public static readonly MessageId Id = new(28, 14);

    /// <summary>Client to server: the target's id and name.</summary>
    public sealed record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SummonOtherMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(TargetId);
            w.WriteString(TargetName);
        }
    }

    /// <summary>Server to client: u8 state; only with 1 a string not read and the target's name.</summary>
    public sealed record Response(byte State, string Unused, string TargetName) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => SummonOtherMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte state = r.ReadUint8();
            return state == Succ ? new(state, r.ReadString(), r.ReadString()) : new(state, "", "");
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(State);
            if (State == Succ)
            {
                w.WriteString(Unused);
                w.WriteString(TargetName);
            }
        }
    }
}
