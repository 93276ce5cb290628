using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role's autograph (6, 5).</summary>
public static class AutographMessage
{
    public static readonly MessageId Id = new(6, 5);

    /// <summary>Client to server: the new autograph.</summary>
    public sealed record Request(string Signature) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AutographMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(Signature);
    }

    /// <summary>Server to client: the return code (1 accepted), then the autograph the role now has.</summary>
    public sealed record Response(byte RetCode, string Autograph) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AutographMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(RetCode);
            w.WriteString(Autograph);
        }
    }
}
