using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The words activity (155, 31): the client reports its configuration, the server answers with the words to show.</summary>
public static class UpdateWordMessage
{
    public static readonly MessageId Id = new(155, 31);

    /// <summary>Client to server: u32 activity id, the four times, the words, u8 button offered, the link.</summary>
    public sealed record Upload(uint ActivityId, ActivityTimes Times, string Word, bool OnClick, string Connect) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => UpdateWordMessage.Id;

        public static Upload Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint32(), ActivityTimes.Read(r), r.ReadString(), r.ReadUint8() != 0, r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            Times.Write(w);
            w.WriteString(Word);
            w.WriteUint8(OnClick ? (byte)1 : (byte)0);
            w.WriteString(Connect);
        }
    }

    /// <summary>Server to client (answer and update): u32 activity id, the words, u8 button offered, the link.</summary>
    public sealed record Response(uint ActivityId, string Word, bool OnClick, string Connect) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateWordMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadString(), r.ReadUint8() != 0, r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ActivityId);
            w.WriteString(Word);
            w.WriteUint8(OnClick ? (byte)1 : (byte)0);
            w.WriteString(Connect);
        }
    }
}
