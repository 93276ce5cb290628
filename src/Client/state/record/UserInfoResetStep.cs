namespace Client;

/// <summary>
/// The per-feature resets that clearing the player record runs, in their fixed order (after the
/// navigation defaults, which are step 1).
/// </summary>
public enum UserInfoResetStep
{
    TaskMain = 2,
    GuideStepTable = 3,
    GuideSystem = 4,
    NoviceGuideData = 5,
    MainData = 6,
    PieceStoreData = 7,
    AchievementData = 8,
    MailData = 9,
    CreateOrSelectData = 10,
    KechienData = 11,
    RoleInfoStats = 12,
    ActivityData = 13,
    ServantData = 14,
    ItemData = 15,
    GameTimer = 16,
    CompanionData = 17,
}
