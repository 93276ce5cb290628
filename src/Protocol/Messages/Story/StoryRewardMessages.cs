using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Claims a chapter's star reward (3, 3).</summary>
public static class ChapterStarRewardMessage
{
    public static readonly MessageId Id = new(3, 3);

    /// <summary>Client to server: u32 chapter, u32 stars the reward needs.</summary>
    public sealed record Request(uint ChapterId, uint NeedStar) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChapterStarRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ChapterId);
            w.WriteUint32(NeedStar);
        }
    }

    /// <summary>Server to client: u8 code; on 1 the items (i32 count × u32 item, u32 count).</summary>
    public sealed record Response(byte RetCode, ValueList<(uint Item, uint Count)> Rewards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChapterStarRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte code = r.ReadUint8();
            return new Response(code, code == 1 ? StoryRead.Items(r) : ValueList<(uint, uint)>.Empty);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(RetCode);
            if (RetCode != 1) return;
            w.WriteInt32(Rewards.Count);
            foreach (var (item, count) in Rewards)
            {
                w.WriteUint32(item);
                w.WriteUint32(count);
            }
        }
    }
}

/// <summary>Sweeps a cleared level (3, 13).</summary>
public static class RapidStrikeMessage
{
    public static readonly MessageId Id = new(3, 13);

    public const byte Valid = 1;

    /// <summary>Client to server: u32 chapter, u32 level, i32 runs (1 or 10), u8 pay with gold.</summary>
    public sealed record Request(uint ChapterId, uint LevelId, int Runs, bool UseGold) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RapidStrikeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadInt32(), r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ChapterId);
            w.WriteUint32(LevelId);
            w.WriteInt32(Runs);
            w.WriteUint8(UseGold ? (byte)1 : (byte)0);
        }
    }

    /// <summary>One run's rewards: item id and signed count.</summary>
    public sealed record Run(ValueList<(uint RewardId, int Amount)> Rewards);

    /// <summary>Server to client: u8 code, i32 drops left, i32 challenges left; on 1 the runs (i32 count × i32 count × (u32 item, i32 count)).</summary>
    public sealed record Response(byte RetCode, int DropsLeft, int ChallengesLeft, ValueList<Run> Runs) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RapidStrikeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte code = r.ReadUint8();
            int drops = r.ReadInt32(), challenges = r.ReadInt32();
            var runs = new List<Run>();
            if (code == Valid)
                for (int i = 0, n = StoryRead.Count(r, "run"); i < n; i++)
                {
                    var items = new List<(uint, int)>();
                    for (int j = 0, m = StoryRead.Count(r, "reward"); j < m; j++) items.Add((r.ReadUint32(), r.ReadInt32()));
                    runs.Add(new Run(new ValueList<(uint, int)>(items)));
                }
            return new Response(code, drops, challenges, new ValueList<Run>(runs));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(RetCode);
            w.WriteInt32(DropsLeft);
            w.WriteInt32(ChallengesLeft);
            if (RetCode != Valid) return;
            w.WriteInt32(Runs.Count);
            foreach (var run in Runs)
            {
                w.WriteInt32(run.Rewards.Count);
                foreach (var (id, amount) in run.Rewards)
                {
                    w.WriteUint32(id);
                    w.WriteInt32(amount);
                }
            }
        }
    }
}
