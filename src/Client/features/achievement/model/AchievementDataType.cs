/*
 * Numbers the changes that DialogAchievementData announces; its Notify passes them as int, so
 * listeners compare against these values.
 */
namespace Client;

/// <summary>The achievement data's change codes.</summary>
public enum AchievementDataType
{
    UPDATE = 0,
    UPDATEPOINT = 1,
    UPDATETITLESUCCESS = 2,
    UPDATETITLEDEFEAT = 3,
    ReceiveAchievementPointSuccess = 4,
    ReceiveAchievementPointDefeat = 5,
    SubmitSingleAchievementSuccess = 6,
    GetAchievementReward = 7,
    UpdatePointRewardRecord = 8,
}
