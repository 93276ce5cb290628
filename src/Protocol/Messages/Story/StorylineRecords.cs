using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// A story level's status: u32 chapter, u32 level, u8 unlocked, u8 passed, u8 point drop open,
/// u8 points, i32 drops left, i32 challenges left, u32 stars.
/// </summary>
public readonly record struct RoundRecord(uint ChapterId, uint RoundId, bool Unlocked, bool Passed, bool PointDropOpen, byte Points,
    int DropsLeft, int ChallengesLeft, uint Stars)
{
    public const int Size = 8 + 4 + 8 + 4;

    public static RoundRecord Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8() != 0, r.ReadUint8() != 0,
        r.ReadUint8() != 0, r.ReadUint8(), r.ReadInt32(), r.ReadInt32(), r.ReadUint32());

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(ChapterId);
        w.WriteUint32(RoundId);
        w.WriteUint8(Unlocked ? (byte)1 : (byte)0);
        w.WriteUint8(Passed ? (byte)1 : (byte)0);
        w.WriteUint8(PointDropOpen ? (byte)1 : (byte)0);
        w.WriteUint8(Points);
        w.WriteInt32(DropsLeft);
        w.WriteInt32(ChallengesLeft);
        w.WriteUint32(Stars);
    }
}

/// <summary>A star reward of a chapter: the stars it needs and whether it was taken.</summary>
public readonly record struct StarRewardRecord(uint NeedStars, bool Taken);

/// <summary>
/// A chapter's status: u32 id, u8 kind, u8 unlocked, u8 opened, u8 passed, u32 stars, i32 count of
/// star rewards (u32 stars needed, u8 taken), i32 count of levels.
/// </summary>
public sealed record StorylineSectionRecord(uint SectionId, byte Kind, bool Unlocked, bool Opened, bool Passed, uint Stars,
    ValueList<StarRewardRecord> StarRewards, ValueList<RoundRecord> Rounds)
{
    public const int MinSize = 4 + 4 + 4 + 8;

    public static StorylineSectionRecord Read(AbstractBinaryMsgReader r)
    {
        uint id = r.ReadUint32();
        byte kind = r.ReadUint8();
        bool unlocked = r.ReadUint8() != 0, opened = r.ReadUint8() != 0, passed = r.ReadUint8() != 0;
        uint stars = r.ReadUint32();
        int n = MessageLists.Check(r, r.ReadInt32(), 5);
        var rewards = new StarRewardRecord[n];
        for (int i = 0; i < n; i++) rewards[i] = new StarRewardRecord(r.ReadUint32(), r.ReadUint8() != 0);
        int m = MessageLists.Check(r, r.ReadInt32(), RoundRecord.Size);
        var rounds = new RoundRecord[m];
        for (int i = 0; i < m; i++) rounds[i] = RoundRecord.Read(r);
        return new StorylineSectionRecord(id, kind, unlocked, opened, passed, stars, new ValueList<StarRewardRecord>(rewards), new ValueList<RoundRecord>(rounds));
    }

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(SectionId);
        w.WriteUint8(Kind);
        w.WriteUint8(Unlocked ? (byte)1 : (byte)0);
        w.WriteUint8(Opened ? (byte)1 : (byte)0);
        w.WriteUint8(Passed ? (byte)1 : (byte)0);
        w.WriteUint32(Stars);
        w.WriteInt32(StarRewards.Count);
        foreach (var s in StarRewards)
        {
            w.WriteUint32(s.NeedStars);
            w.WriteUint8(s.Taken ? (byte)1 : (byte)0);
        }
        w.WriteInt32(Rounds.Count);
        foreach (var round in Rounds) round.Write(w);
    }
}

/// <summary>An item and its amount in a story reward.</summary>
public readonly record struct StoryItem(uint ItemId, uint Amount);
