using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Takes the daily chest reward or a couple task's reward (65, 32).</summary>
public static class ReceiveLoveValueRewardMessage
{
    public static readonly MessageId Id = new(65, 32);

    /// <summary>The reward types (not the numbers of 65/30's subsystem): the chest, a task (its id and state follow).</summary>
    public const byte TreasureChest = 1, Task = 2;

    /// <summary>Client to server: the type; for a task its mission row id and its state.</summary>
    public sealed record Request(byte Type, uint KechienTaskId = 0, byte TaskState = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReceiveLoveValueRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            return type == Task ? new Request(type, r.ReadUint32(), r.ReadUint8()) : new Request(type);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            if (Type != Task) return;
            w.WriteUint32(KechienTaskId);
            w.WriteUint8(TaskState);
        }
    }

    /// <summary>Server to client: the type, the code; a task: its id, state, taken; the chest: taken.</summary>
    public sealed record Response(byte ReceiveType, byte ReturnCode, uint KechienTaskId = 0, byte TaskState = 0, bool IsReceive = false) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReceiveLoveValueRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8(), code = r.ReadUint8();
            return type switch
            {
                Task => new Response(type, code, r.ReadUint32(), r.ReadUint8(), r.ReadUint8() != 0),
                TreasureChest => new Response(type, code, IsReceive: r.ReadUint8() != 0),
                _ => new Response(type, code),
            };
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReceiveType);
            w.WriteUint8(ReturnCode);
            if (ReceiveType == Task)
            {
                w.WriteUint32(KechienTaskId);
                w.WriteUint8(TaskState);
            }
            if (ReceiveType is Task or TreasureChest) w.WriteUint8((byte)(IsReceive ? 1 : 0));
        }
    }
}
