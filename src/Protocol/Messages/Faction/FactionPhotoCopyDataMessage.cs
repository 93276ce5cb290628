using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The faction dungeon data (26, 57): the role's bribes and challenges used and every boss with its hit points and damage records.</summary>
public static partial class FactionPhotoCopyDataMessage
{
    public static readonly MessageId Id = new(26, 57);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionPhotoCopyDataMessage.Id;
    }

    /// <summary>One player's damage on a boss.</summary>
    public sealed record Damage(string PlayerId, string PlayerName, double DamageValue);

    /// <summary>A boss: its dungeon-table id, its remaining hit points, whether it is the one open for challenge, and who damaged it.</summary>
    public sealed record Boss(uint BossId, double Hp, bool Open, ValueList<Damage> Damages);

    /// <summary>Server to client: u32 bribes used, u32 challenges used, an i32 count of bosses, each u32 id, f64 hp, u8 open, an i32 count of records (str id, str name, f64 damage).</summary>
    public sealed record Response(uint BribesUsed, uint ChallengesUsed, ValueList<Boss> Bosses) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionPhotoCopyDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            uint bribes = r.ReadUint32(), challenges = r.ReadUint32();
            int count = r.ReadInt32();
            var bosses = new List<Boss>();
            for (int i = 0; i < count; i++)
            {
                uint id = r.ReadUint32();
                double hp = r.ReadDouble();
                bool open = r.ReadUint8() != 0;
                int records = r.ReadInt32();
                var damages = new List<Damage>();
                for (int j = 0; j < records; j++) damages.Add(new Damage(r.ReadString(), r.ReadString(), r.ReadDouble()));
                bosses.Add(new Boss(id, hp, open, new ValueList<Damage>(damages)));
            }
            return new Response(bribes, challenges, new ValueList<Boss>(bosses));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(BribesUsed);
            w.WriteUint32(ChallengesUsed);
            w.WriteInt32(Bosses.Count);
            foreach (var b in Bosses)
            {
                w.WriteUint32(b.BossId);
                w.WriteDouble(b.Hp);
                w.WriteUint8(b.Open ? (byte)1 : (byte)0);
                w.WriteInt32(b.Damages.Count);
                foreach (var d in b.Damages)
                {
                    w.WriteString(d.PlayerId);
                    w.WriteString(d.PlayerName);
                    w.WriteDouble(d.DamageValue);
                }
            }
        }
    }
}
