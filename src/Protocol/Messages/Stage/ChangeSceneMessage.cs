using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The scene change (1, 100).</summary>
public static class ChangeSceneMessage
{
    public static readonly MessageId Id = new(1, 100);

    /// <summary>Client to server: u8 the stage type wanted.</summary>
    public sealed record Request(byte StageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChangeSceneMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(StageType);
    }

    /// <summary>Server to client: u8 stage type, u8 ok (any non-zero is true).</summary>
    public sealed record Push(byte StageType, byte Ok) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChangeSceneMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(StageType);
            writer.WriteUint8(Ok);
        }
    }
}
