using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Renaming the role (6, 3).</summary>
public static class RenameMessage
{
    public static readonly MessageId Id = new(6, 3);

    /// <summary>Client to server: 1 when friends are to be told, else 0; then the new name.</summary>
    public sealed record Request(byte NotifyFriends, string NewName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RenameMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(NotifyFriends);
            w.WriteString(NewName);
        }
    }

    /// <summary>Server to client: the name, then the return code (1 accepted).</summary>
    public sealed record Response(string NewName, byte RetCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RenameMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(NewName);
            w.WriteUint8(RetCode);
        }
    }
}
