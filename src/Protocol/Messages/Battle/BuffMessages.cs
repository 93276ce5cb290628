using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The owner and buff of the three buff requests (owner first).</summary>
public sealed record BuffRequest(uint OwnerId, uint BuffId)
{
    public static BuffRequest Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

    public void Write(AbstractBinaryMsgWriter w) => Write(w, OwnerId, BuffId);

    /// <summary>The body written from its fields, without a record.</summary>
    public static void Write(AbstractBinaryMsgWriter w, uint ownerId, uint buffId)
    {
        w.WriteUint32(ownerId);
        w.WriteUint32(buffId);
    }
}

/// <summary>A buff put on a unit (1, 126).</summary>
public static class BuffAddedMessage
{
    public static readonly MessageId Id = new(1, 126);

    public sealed record Request(uint OwnerId, uint BuffId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuffAddedMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) => BuffRequest.Write(w, OwnerId, BuffId);
    }

    public sealed record Response(uint OwnerId, uint BuffId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuffAddedMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        /// <summary>The body's fields, read without a record.</summary>
        public static void ReadFields(AbstractBinaryMsgReader r, out uint ownerId, out uint buffId)
        {
            ownerId = r.ReadUint32();
            buffId = r.ReadUint32();
        }

        public void Write(AbstractBinaryMsgWriter w) => BuffRequest.Write(w, OwnerId, BuffId);
    }
}

/// <summary>A buff taken off a unit (1, 129).</summary>
public static class BuffRemovedMessage
{
    public static readonly MessageId Id = new(1, 129);

    public sealed record Request(uint OwnerId, uint BuffId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuffRemovedMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) => BuffRequest.Write(w, OwnerId, BuffId);
    }

    public sealed record Response(uint OwnerId, uint BuffId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuffRemovedMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        /// <summary>The body's fields, read without a record.</summary>
        public static void ReadFields(AbstractBinaryMsgReader r, out uint ownerId, out uint buffId)
        {
            ownerId = r.ReadUint32();
            buffId = r.ReadUint32();
        }

        public void Write(AbstractBinaryMsgWriter w) => BuffRequest.Write(w, OwnerId, BuffId);
    }
}

/// <summary>A buff working on its owner (1, 130): the server adds the gain.</summary>
public static class BuffWorkedMessage
{
    public static readonly MessageId Id = new(1, 130);

    public sealed record Request(uint OwnerId, uint BuffId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuffWorkedMessage.Id;
        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());
        public void Write(AbstractBinaryMsgWriter w) => BuffRequest.Write(w, OwnerId, BuffId);
    }

    public sealed record Response(uint OwnerId, uint BuffId, double Gain) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuffWorkedMessage.Id;
        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadDouble());

        /// <summary>The body's fields, read without a record.</summary>
        public static void ReadFields(AbstractBinaryMsgReader r, out uint ownerId, out uint buffId, out double gain)
        {
            ownerId = r.ReadUint32();
            buffId = r.ReadUint32();
            gain = r.ReadDouble();
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            BuffRequest.Write(w, OwnerId, BuffId);
            w.WriteDouble(Gain);
        }
    }
}
