using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks whether a board changed (22, 1); the server follows a changed board with its list (22, 2).</summary>
public static class MatchRankVersionMessage
{
    public static readonly MessageId Id = new(22, 1);

    public const byte Different = 1, Same = 2, TableNameInvalid = 3, SortNameInvalid = 4, RankEmpty = 5;

    /// <summary>Client to server: u32 board id.</summary>
    public sealed record Request(uint RankId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MatchRankVersionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(RankId);
    }

    /// <summary>Server to client: u8 code; only for <see cref="Different"/> u8 board type, u32 board id, i32 version.</summary>
    public sealed record Response(byte ReturnCode, byte RankType = 0, uint RankId = 0, int Version = 0) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MatchRankVersionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            byte code = reader.ReadUint8();
            return code == Different ? new Response(code, reader.ReadUint8(), reader.ReadUint32(), reader.ReadInt32()) : new Response(code);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(ReturnCode);
            if (ReturnCode != Different) return;
            writer.WriteUint8(RankType);
            writer.WriteUint32(RankId);
            writer.WriteInt32(Version);
        }
    }
}
