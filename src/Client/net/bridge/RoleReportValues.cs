using System.Globalization;

namespace Client;

/// <summary>Role facts the publisher's role reports carry, read from the player record.</summary>
public static class RoleReportValues
{
    public const string DefaultServerId = "1";
    public const string DefaultServerName = "栾枫1区";

    /// <summary>"女" or "男" after the role's sex; "无" while it is not known.</summary>
    public static string Gender(emSexType sex) => sex switch
    {
        emSexType.Female => "女",
        emSexType.Male => "男",
        _ => "无",
    };

    /// <summary>The role's creation as Unix seconds (the record keeps server milliseconds); "0" while unknown.</summary>
    public static string CreateTime(long roleCreateDateTicks) =>
        roleCreateDateTicks <= 0 ? "0" : (roleCreateDateTicks / 1000).ToString(CultureInfo.InvariantCulture);

    public static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
