namespace Client;

/// <summary>The award families of the award screen, with their billboard texts.</summary>
public enum CompanionAwardType
{
    [StringValue("每日亲密度奖励")] EVERYDAYINTIMACY = 0,
    [StringValue("亲密度等级奖励")] INTIMACYGRADLE = 1,
    [StringValue("亲密度总奖励")] INTIMACYTOTALAWARD = 2,
}

/// <summary>Which award list the screen shows.</summary>
public enum AwardToggleType
{
    NONE = 0,
    DAYAWARD = 1,
    PERPETUALAWARD = 2,
    NPCGRADEAWARD = 3,
}

/// <summary>What an award row's button does: lead to the companion, claim, or nothing (claimed).</summary>
public enum AwardButtonStateType
{
    JUMPTOCOMPANION = 0,
    UNGET = 1,
    ALREADYGET = 2,
}
