namespace Client;

/// <summary>What a reward claim (25, 5) asks for.</summary>
public enum GetAchievementRewardType : byte
{
    None = 0,
    GetSingleFinishReward = 1,
    GetAllFinishReward = 2,
    GetPointReward = 3,
}
