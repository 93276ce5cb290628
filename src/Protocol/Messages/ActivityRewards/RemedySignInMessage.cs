using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A make-up sign-in (57, 3).</summary>
public static class RemedySignInMessage
{
    public static readonly MessageId Id = new(57, 3);

    /// <summary>Result codes: 0 done, 1 no make-up left, 2 not enough gold, 3 no missed day.</summary>
    public const byte Done = 0, NoneLeft = 1, GoldShort = 2, NoMissedDay = 3;

    /// <summary>Client to server: u32 activity id.</summary>
    public sealed record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RemedySignInMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ActivityId);
    }

    /// <summary>Server to client: u8 result; only for 0, i32 n × (u32 item, u32 count).</summary>
    public sealed record Response(byte Back, ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RemedySignInMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte back = r.ReadUint8();
            return new(back, back == Done ? SignInLists.ReadItems(r) : ValueList<ActivityItem>.Empty);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Back);
            if (Back == Done) SignInLists.WriteItems(w, Items);
        }
    }
}
