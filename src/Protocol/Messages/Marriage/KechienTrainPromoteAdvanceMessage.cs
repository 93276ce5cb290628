using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One training step (65, 21).</summary>
public static class KechienTrainPromoteAdvanceMessage
{
    public static readonly MessageId Id = new(65, 21);

    /// <summary>Client to server: the train type (1 promote, 2 advance).</summary>
    public sealed record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KechienTrainPromoteAdvanceMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
        }
    }

    /// <summary>Server to client: the train type, its return code.</summary>
    public sealed record Response(byte TrainType, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KechienTrainPromoteAdvanceMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(TrainType);
            w.WriteUint8(ReturnCode);
        }
    }
}
