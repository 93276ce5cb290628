using Wq.Engine.Net;

namespace Client;

/// <summary>The state of one level as the story messages carry it.</summary>
[FeatureFace]
public sealed class RoundStats
{
    public uint StorylineSectionId;
    public uint RoundId;
    public bool WhetherRoundUnlockset;
    public bool WhetherRoundGoThrough;
    public bool WhetherIntegralPointFallingOpen;
    public byte IntegralPoint;
    public int CurrentRoundLeftOverFallingAmount;
    public int CurrentRoundLeftOverChallengeAmount;
    public uint RoundStar;
}

/// <summary>Reads a level's state out of a story message: u32 chapter, u32 level, three u8 flags (non-zero true), u8 on-the-hour point, i32 drops left, i32 challenges left, u32 stars.</summary>
public sealed class RoundStatsReceiver : SingletonTemplate<RoundStatsReceiver>
{
    public RoundStats Fetch(AbstractBinaryMsgReader reader) => new()
    {
        StorylineSectionId = reader.ReadUint32(),
        RoundId = reader.ReadUint32(),
        WhetherRoundUnlockset = reader.ReadUint8() != 0,
        WhetherRoundGoThrough = reader.ReadUint8() != 0,
        WhetherIntegralPointFallingOpen = reader.ReadUint8() != 0,
        IntegralPoint = reader.ReadUint8(),
        CurrentRoundLeftOverFallingAmount = reader.ReadInt32(),
        CurrentRoundLeftOverChallengeAmount = reader.ReadInt32(),
        RoundStar = reader.ReadUint32(),
    };
}
