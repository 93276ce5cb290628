using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The outcome of a divorce by agreement (65, 91).</summary>
public static class KechienDivorceAgreementMessage
{
    public static readonly MessageId Id = new(65, 91);

    /// <summary>Server to client: the return code.</summary>
    public sealed record Push(byte ReturnCode) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => KechienDivorceAgreementMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
        }
    }
}
