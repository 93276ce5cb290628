using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Buying biography challenges (20, 1).</summary>
public static class BuyBiographyChallengeMessage
{
    public static readonly MessageId Id = new(20, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuyBiographyChallengeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8 result (0 bought, 1 no purchase left today, 2 not enough gold).</summary>
    public sealed record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuyBiographyChallengeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Back);
    }
}
