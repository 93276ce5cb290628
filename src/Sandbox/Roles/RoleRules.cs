using System.Globalization;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>What the server accepts for a new role.</summary>
public static class RoleRules
{
    public const int MaxNameLength = 6;

    /// <summary>
    /// The name is 1 to 6 ideographs U+4E00..U+9FA5 free of taboo words; the description is
    /// "sex,job,..." with sex 2 (female) and job 1 to 3.
    /// </summary>
    public static RoleException Validate(string name, string userInfo, IReadOnlyCollection<string> taboo, out int sex, out int job)
    {
        sex = job = 0;
        var nameResult = ValidateName(name, taboo);
        if (nameResult != RoleException.None) return nameResult;

        var parts = (userInfo ?? "").Split(',');
        if (parts.Length < 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out sex) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out job))
        {
            sex = job = 0;
            return RoleException.InvalidRoleName;
        }
        if (sex != 2 || job is < 1 or > 3) return RoleException.InvalidRoleName;
        return RoleException.None;
    }

    /// <summary>A role name alone: 1 to 6 ideographs U+4E00..U+9FA5 free of taboo words.</summary>
    public static RoleException ValidateName(string name, IReadOnlyCollection<string> taboo)
    {
        if (string.IsNullOrEmpty(name)) return RoleException.InvalidRoleName;
        if (name.Length > MaxNameLength) return RoleException.RoleNameTooLong;
        if (name.Any(c => c is < '\u4E00' or > '\u9FA5')) return RoleException.InvalidRoleName;
        if (taboo.Any(word => word.Length > 0 && name.Contains(word, StringComparison.Ordinal))) return RoleException.InvalidRoleName;
        return RoleException.None;
    }
}
