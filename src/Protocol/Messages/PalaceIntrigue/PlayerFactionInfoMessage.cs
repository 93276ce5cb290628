using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Players' faction summaries (28, 20).</summary>
public static class PlayerFactionInfoMessage
{
    public static readonly MessageId Id = new(28, 20);

    /// <summary>One player's faction summary.</summary>
    public sealed record PlayerFaction(string PlayerId, string FactionName, uint Grade);

    /// <summary>Server to client: u8 change code, an i32 count and that many (id, faction name, u32 grade).</summary>
    public sealed record Response(byte Code, ValueList<PlayerFaction> Players) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PlayerFactionInfoMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte code = r.ReadUint8();
            int n = MessageLists.CheckOrNone(r, r.ReadInt32(), 12);
            return new(code, MessageLists.Read(r, n, static x => new PlayerFaction(x.ReadString(), x.ReadString(), x.ReadUint32())));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Code);
            w.WriteInt32(Players.Count);
            foreach (var p in Players)
            {
                w.WriteString(p.PlayerId);
                w.WriteString(p.FactionName);
                w.WriteUint32(p.Grade);
            }
        }
    }
}
