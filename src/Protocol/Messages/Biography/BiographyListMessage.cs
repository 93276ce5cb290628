using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The biography list (20, 5).</summary>
public static partial class BiographyListMessage
{
    public static readonly MessageId Id = new(20, 5);

    /// <summary>One level of a biography: its id, challenges used, stars, and the reward, passed and open flags.</summary>
    public readonly record struct Level(uint LevelId, uint ChallengeCount, byte Star, bool Reward, bool Finish, bool Open);

    /// <summary>One biography: its id, its three star rewards taken, whether it is open, and its levels.</summary>
    public sealed record Biography(uint BiographyId, bool OneReward, bool TwoReward, bool ThreeReward, bool Open, ValueList<Level> Levels);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BiographyListMessage.Id;
    }

    /// <summary>
    /// Server to client: i64 challenge target time (a packed date: ticks in the low 62 bits, the kind in
    /// the top 2), u32 challenge count, i32 biography count (none below 1), per biography u32 id, four
    /// flags, i32 level count, per level u32 id, u32 challenges, u8 stars and three flags (non-zero is true).
    /// </summary>
    public sealed record Response(long ChallengeTargetTime, uint ChallengeCount, ValueList<Biography> Biographies) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographyListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            long time = reader.ReadInt64();
            uint challenges = reader.ReadUint32();
            int count = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 12);
            var list = new Biography[count];
            for (int i = 0; i < count; i++)
            {
                uint id = reader.ReadUint32();
                bool one = reader.ReadUint8() != 0, two = reader.ReadUint8() != 0, three = reader.ReadUint8() != 0, open = reader.ReadUint8() != 0;
                int levels = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 12);
                var l = new Level[levels];
                for (int j = 0; j < levels; j++)
                    l[j] = new Level(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint8(), reader.ReadUint8() != 0, reader.ReadUint8() != 0, reader.ReadUint8() != 0);
                list[i] = new Biography(id, one, two, three, open, new ValueList<Level>(l));
            }
            return new Response(time, challenges, new ValueList<Biography>(list));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt64(ChallengeTargetTime);
            writer.WriteUint32(ChallengeCount);
            writer.WriteInt32(Biographies.Count);
            foreach (var b in Biographies)
            {
                writer.WriteUint32(b.BiographyId);
                writer.WriteUint8(Flag(b.OneReward));
                writer.WriteUint8(Flag(b.TwoReward));
                writer.WriteUint8(Flag(b.ThreeReward));
                writer.WriteUint8(Flag(b.Open));
                writer.WriteInt32(b.Levels.Count);
                foreach (var l in b.Levels)
                {
                    writer.WriteUint32(l.LevelId);
                    writer.WriteUint32(l.ChallengeCount);
                    writer.WriteUint8(l.Star);
                    writer.WriteUint8(Flag(l.Reward));
                    writer.WriteUint8(Flag(l.Finish));
                    writer.WriteUint8(Flag(l.Open));
                }
            }
        }

        private static byte Flag(bool b) => b ? (byte)1 : (byte)0;
    }
}
