using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The answer to the own proposal, pushed to the proposer (65, 5).</summary>
public static class ReceiveInitiateResultMessage
{
    public static readonly MessageId Id = new(65, 5);

    /// <summary>The handle type after which the invitee's name follows.</summary>
    public const byte Refuse = 3;

    /// <summary>Server to client: handle type, state; with a refusal the invitee's name.</summary>
    public sealed record Push(byte HandleType, byte KechienState, string InviteeName = "") : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ReceiveInitiateResultMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r)
        {
            byte handle = r.ReadUint8(), state = r.ReadUint8();
            return handle == Refuse ? new Push(handle, state, r.ReadString()) : new Push(handle, state);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(HandleType);
            w.WriteUint8(KechienState);
            if (HandleType == Refuse) w.WriteString(InviteeName);
        }
    }
}
