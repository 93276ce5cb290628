using System.Globalization;

namespace Client;

/// <summary>Role facts the publisher's role reports carry, read from the player record.</summary>
public static class RoleReportValues
{
    public const string DefaultServerId = "1";
    public const string DefaultServerName = "栾枫1区";

    public static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
