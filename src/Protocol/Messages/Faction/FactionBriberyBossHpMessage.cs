using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The remaining hit points of a dungeon boss's monsters, asked before a bribe (26, 8).</summary>
public static class FactionBriberyBossHpMessage
{
    public static readonly MessageId Id = new(26, 8);

    /// <summary>Client to server: u32 the boss.</summary>
    public sealed record Request(uint BossId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionBriberyBossHpMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(FactionBossHp.ReadRequest(r));

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(BossId);
    }

    /// <summary>Server to client: see <see cref="FactionBossHp"/>.</summary>
    public sealed record Response(byte Result, ValueList<FactionBossHp.Monster> Monsters) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionBriberyBossHpMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var (result, monsters) = FactionBossHp.ReadResponse(r);
            return new Response(result, monsters);
        }

        public void Write(AbstractBinaryMsgWriter w) => FactionBossHp.WriteResponse(w, Result, Monsters);
    }
}
