/*
 * Identifies an activity by number when a screen is told which page to open, as the jumps in
 * ActivityFeature do. The numbers are written out and have gaps (129, 131 and 132 are absent), so
 * give a new member its explicit value.
 */
namespace Client;

/// <summary>Kinds of the operation activities the web back end configures.</summary>
[FeatureFace]
public enum ActivityType
{
    SIGNIN = 100,
    FORTUNE_CAT = 104,
    SEVEN_LOGIN = 105,
    WORLD_BOSS = 106,
    REWARD_CONVERSION = 107,
    WELFARE_ACHIEVED = 108,
    COMBAT_POWER_RANK = 109,
    TEST_SEVEN_LOGIN = 110,
    CONVERSION_REWARD = 111,
    CUMULATIVE_PAY = 112,
    SINGLE_PAY = 113,
    TIMED_MALL = 114,
    SECKILL_MALL = 115,
    CONTINUOUS_PAY = 116,
    CUMULATIVE_CONSUME = 117,
    FONTANA_DI_TREVI = 118,
    TIMED_FUKUBUKURO = 119,
    FIRST_PAY = 120,
    LEVEL_RANK = 121,
    OFFICIAL_RANK = 122,
    VIP_CARD = 123,
    TREASURE_HUNTING = 124,
    EVERDAY_SENDGIFTL = 125,
    PAY_RANK = 126,
    CONSUME_RANK = 127,
    KNEAD_FACE = 128,
    WEEK_FUND = 130,
    HUANG_DAO_JI_RI = 133,
}
