namespace Client;

/// <summary>One achievement: its types, strategy note with difficulty and time in stars, points and reward.</summary>
[FeatureFace]
public sealed class AchievementTableData : ConfigTableDataBase
{
    public AchievementLargeType AchievementLargeType;
    public AchievementSmallType AchievementSmallType;
    public string Strategy = string.Empty;
    public byte Difficulty;
    public byte Time;
    public uint Point;
    public uint RewardId;
    public int RewardNum;
}
