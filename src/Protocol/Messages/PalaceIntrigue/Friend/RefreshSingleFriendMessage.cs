using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Refreshes one friend (78, 30).</summary>
public static partial class RefreshSingleFriendMessage
{
    public static readonly MessageId Id = new(78, 30);

    public const byte Common = 1, All = 2;

    /// <summary>Client to server: the friend's id and the refresh type.</summary>
    [WireRecord]
    public sealed partial record Request(string FriendId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefreshSingleFriendMessage.Id;
    }

    /// <summary>Server to client: u8 type; with 1 the record's first ten fields, with 2 all fifteen; other types nothing more.</summary>
    public sealed record Response(byte Type, FriendRecord? Friend) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RefreshSingleFriendMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            return new(type, type switch { Common => FriendRecord.ReadBasic(r), All => FriendRecord.Read(r), _ => null });
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            if (Type == Common) Friend!.WriteBasic(w);
            else if (Type == All) Friend!.Write(w);
        }
    }
}
