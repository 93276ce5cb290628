using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the online-reward list (61, 1).</summary>
public static class OnlineRewardListMessage
{
    public static readonly MessageId Id = new(61, 1);

    /// <summary>Client to server: u8 always 1.</summary>
    public sealed record Request(byte Kind) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OnlineRewardListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Kind);
    }
}
