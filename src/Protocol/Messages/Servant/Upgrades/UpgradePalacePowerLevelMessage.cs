using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Raising the retinue's palace level (10, 350).</summary>
public static class UpgradePalacePowerLevelMessage
{
    public static readonly MessageId Id = new(10, 350);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 1, ExpShort = 3, Done = 4;

    /// <summary>Client to server, no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradePalacePowerLevelMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8 result.</summary>
    public sealed record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradePalacePowerLevelMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Back);
    }
}
