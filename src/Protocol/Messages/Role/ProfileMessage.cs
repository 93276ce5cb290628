using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The personal profile (6, 2).</summary>
public static class ProfileMessage
{
    public static readonly MessageId Id = new(6, 2);

    /// <summary>Client to server: age, shown gender, birth month and day, constellation and region value.</summary>
    public sealed record Request(int Age, byte Gender, uint Month, uint Day, uint Constellation, uint Region) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ProfileMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) =>
            new(r.ReadInt32(), r.ReadUint8(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Age);
            w.WriteUint8(Gender);
            w.WriteUint32(Month);
            w.WriteUint32(Day);
            w.WriteUint32(Constellation);
            w.WriteUint32(Region);
        }
    }

    /// <summary>Server to client: whether the change was taken, then the profile as stored.</summary>
    public sealed record Response(bool Rightful, int Age, byte Gender, uint Month, uint Day, uint Constellation, uint Region) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ProfileMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint8() != 0, r.ReadInt32(), r.ReadUint8(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Rightful ? (byte)1 : (byte)0);
            new Request(Age, Gender, Month, Day, Constellation, Region).Write(w);
        }
    }
}
