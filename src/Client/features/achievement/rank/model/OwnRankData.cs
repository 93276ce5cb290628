namespace Client;

/// <summary>The player's place on one board.</summary>
[FeatureFace]
public sealed class OwnRankData
{
    public uint RankId;
    public int Ranking;

    /// <summary>On the shown part of the board: places 1 to 100.</summary>
    public bool IsOnRank => Ranking is >= 1 and <= 100;
}
