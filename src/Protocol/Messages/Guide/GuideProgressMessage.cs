using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Reports a key step of the novice guide (1, 600).</summary>
public static class GuideProgressMessage
{
    public static readonly MessageId Id = new(1, 600);

    /// <summary>Client to server: the key step (u32) and whether it is finished (u8, 1 or 0).</summary>
    public sealed record Request(uint CruxStep, bool IsFinish) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GuideProgressMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            uint step = reader.ReadUint32();
            return reader.ReadUint8() switch
            {
                0 => new Request(step, false),
                1 => new Request(step, true),
                var b => throw new MsgReadException($"guide step flag {b} is neither 0 nor 1"),
            };
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(CruxStep);
            writer.WriteUint8(IsFinish ? (byte)1 : (byte)0);
        }
    }
}
