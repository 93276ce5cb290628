namespace Client;

/// <summary>A level of "guanka_base_data": the level row with its story section and highest star count, and its level-monster row.</summary>
[FeatureFace]
public sealed class RoundTableData : LevelTableData
{
    public string StoryRoundNumber = string.Empty;
    public uint RoundFullStar;
}
