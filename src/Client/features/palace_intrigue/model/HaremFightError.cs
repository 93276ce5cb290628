namespace Client;

/// <summary>The result of a generic palace action.</summary>
public enum HaremFightError : byte
{
    [StringValue("成功")]
    SUCC = 1,
    [StringValue("每日次数不足")]
    DAYCOUNTLIMIT = 2,
}
