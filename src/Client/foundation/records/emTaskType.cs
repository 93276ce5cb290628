namespace Client;

/// <summary>The kinds of quests; the attached text names a kind in the task store's log lines.</summary>
public enum emTaskType
{
    [StringValue("成就")] ACHIEVEMENT = 1,
    [StringValue("日常")] EVERYDAY = 2,
    [StringValue("派系")] FACTIONS = 3,
    [StringValue("主线")] SYSTEM = 4,
    [StringValue("支线")] LIFEEXP = 5,
    [StringValue("好友邀请")] FRIENDINVITATION = 6,
    [StringValue("日程")] SCHEDULE = 7,
    [StringValue("成长")] GROWUP = 8,
    [StringValue("奇遇")] FANTASYENCOUNTERS = 9,
    [StringValue("结缘")] KECHIEN = 10,
    [StringValue("活动")] ACTIVITY = 11,
}
