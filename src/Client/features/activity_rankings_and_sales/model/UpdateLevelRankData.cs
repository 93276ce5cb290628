namespace Client;

/// <summary>A level ranking: its rows by place; a new record is not yet seen.</summary>
[FeatureFace]
public sealed class UpdateLevelRankData
{
    public uint ActivityId;
    public List<LevelRankInfoData> LevelRankList = new();
    public bool RedPoint = true;
}
