using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Raises one building of the own faction by a level (26, 54).</summary>
public static class BuildUpgradeMessage
{
    public static readonly MessageId Id = new(26, 54);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte PowerLack = 0, ConditionLack = 1, UpGradeSuccess = 2, BuildlvMax = 3;

    /// <summary>Client to server: u32 the building type.</summary>
    public sealed record Request(uint BuildTypeId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuildUpgradeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(BuildTypeId);
    }

    /// <summary>Server to client: u8 the result, then always the profile block after the attempt.</summary>
    public sealed record Response(byte Result, FactionNotice Notice) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuildUpgradeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), FactionNotice.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Result);
            Notice.Write(writer);
        }
    }
}
