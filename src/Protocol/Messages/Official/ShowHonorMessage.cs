using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether an imperial edict waits to be shown (31, 13).</summary>
public static class ShowHonorMessage
{
    public static readonly MessageId Id = new(31, 13);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ShowHonorMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: the player's name, u32 the old post, u32 the new post.</summary>
    public sealed record Response(string PlayerName, uint OldOfficialId, uint NewOfficialId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ShowHonorMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(PlayerName);
            w.WriteUint32(OldOfficialId);
            w.WriteUint32(NewOfficialId);
        }
    }
}
