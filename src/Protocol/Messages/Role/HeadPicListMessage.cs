using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One head picture or frame of a list: its id, whether it is owned and whether it is worn.</summary>
public readonly record struct OwnedPic(uint Id, bool Have, bool Adorn);

/// <summary>
/// The player's head pictures (6, 12, pushed by the server with no request) and head-picture frames
/// (6, 13): an i32 count, then (u32 id, u8 owned, u8 worn) per item.
/// </summary>
public static class HeadPicListMessage
{
    public static readonly MessageId HeadPicsId = new(6, 12);
    public static readonly MessageId FramesId = new(6, 13);

    /// <summary>Client to server: the frame list is asked for with no fields.</summary>
    public sealed record FramesRequest : IMessageBody<FramesRequest>
    {
        static MessageId IMessageBody<FramesRequest>.Id => FramesId;

        public static FramesRequest Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: the head pictures.</summary>
    public sealed record HeadPics(ValueList<OwnedPic> Items) : IMessageBody<HeadPics>
    {
        static MessageId IMessageBody<HeadPics>.Id => HeadPicsId;

        public static HeadPics Read(AbstractBinaryMsgReader r) => new(ReadItems(r));

        public void Write(AbstractBinaryMsgWriter w) => WriteItems(w, Items);
    }

    /// <summary>Server to client: the head-picture frames.</summary>
    public sealed record Frames(ValueList<OwnedPic> Items) : IMessageBody<Frames>
    {
        static MessageId IMessageBody<Frames>.Id => FramesId;

        public static Frames Read(AbstractBinaryMsgReader r) => new(ReadItems(r));

        public void Write(AbstractBinaryMsgWriter w) => WriteItems(w, Items);
    }

    private static ValueList<OwnedPic> ReadItems(AbstractBinaryMsgReader r)
    {
        int count = r.ReadInt32();
        var items = new List<OwnedPic>();
        for (int i = 0; i < count; i++) items.Add(new OwnedPic(r.ReadUint32(), r.ReadUint8() != 0, r.ReadUint8() != 0));
        return new ValueList<OwnedPic>(items);
    }

    private static void WriteItems(AbstractBinaryMsgWriter w, ValueList<OwnedPic> items)
    {
        w.WriteInt32(items.Count);
        foreach (var item in items)
        {
            w.WriteUint32(item.Id);
            w.WriteUint8(item.Have ? (byte)1 : (byte)0);
            w.WriteUint8(item.Adorn ? (byte)1 : (byte)0);
        }
    }
}
