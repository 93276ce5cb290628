namespace Client;

/// <summary>The checks of an advancement row's button, in order: level, silver, glamour, the post one applies from.</summary>
public static class OfficialAdvancementChecks
{
    public const uint LevelTip = 10145, SilverTip = 10334, GlamourTip = 11594, PostTip = 10976;

    /// <summary>The language text of the first failing check, or 0 when all pass.</summary>
    public static uint FirstFailure(OfficialPromoteTableData data, Func<OfficialPromoteTableData, bool> isToLimit)
    {
        var user = UserInfo.Instance;
        if (user.dwUserLevel < data.applyGrade) return LevelTip;
        if (user.dwUserSilver < data.applyMoney) return SilverTip;
        if (user.Glamour < data.applyCharmvalue) return GlamourTip;
        return isToLimit(data) ? 0 : PostTip;
    }
}
