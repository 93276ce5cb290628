using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Resets the stroll plan (33, 4).</summary>
public static class ResetRambleTaskMessage
{
    public static readonly MessageId Id = new(33, 4);

    public const byte Succeed = 1, VipInsufficient = 2, IngotInsufficient = 3;

    /// <summary>Client to server: the stroll's companion (u32).</summary>
    public sealed record Request(uint NpcId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ResetRambleTaskMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(NpcId);
    }

    /// <summary>Server to client: the result (u8: 1 done, 2 no resets left at the VIP level, 3 too few ingots).</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ResetRambleTaskMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Result);
    }
}
