using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One logged friend action: u64 friend id, u8 event type, string date text.</summary>
public sealed record GardenFriendEvent(ulong FriendId, byte EventType, string DateText);

/// <summary>The log of friends' actions in the player's own garden (24, 3).</summary>
public static class GardenFriendEventMessage
{
    public static readonly MessageId Id = new(24, 3);

    /// <summary>Client to server: u8 garden type.</summary>
    public sealed record Request(byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GardenFriendEventMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Type);
    }

    /// <summary>Server to client: u8 garden type, u32 count of events.</summary>
    public sealed record Response(byte Type, ValueList<GardenFriendEvent> Events) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GardenFriendEventMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint8(), MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), 9), static x => new GardenFriendEvent(x.ReadUint64(), x.ReadUint8(), x.ReadString())));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            w.WriteUint32((uint)Events.Count);
            foreach (var e in Events)
            {
                w.WriteUint64(e.FriendId);
                w.WriteUint8(e.EventType);
                w.WriteString(e.DateText);
            }
        }
    }
}
