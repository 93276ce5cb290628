namespace Client;

/// <summary>
/// Stand-in of the function-opening table until the main-city feature lands: rows by id with their
/// cells; <see cref="CanOpen"/> is the level gate of every feature screen.
/// </summary>
public sealed class FunctionEntranceTableManager : StandinTableManager<FunctionEntranceTableManager>
{
    public const string OpenLevelTitle = "开放等级";
    public const uint LockedTipTextId = 90002;

    /// <summary>
    /// True when the player's level reaches the function's opening level; otherwise false, with the
    /// tip of text 90002 (the opening level followed by "级") when <paramref name="isTip"/> is set.
    /// An unknown id is logged and answers false.
    /// </summary>
    public bool CanOpen(uint id, bool isTip)
    {
        if (!TryGetValue(id, out var row))
        {
            GameDebugLog.LogError("没有这个功能开放Id " + id);
            return false;
        }
        uint level = CommonFunc.ToSafeUint32(row[OpenLevelTitle]);
        if (UserInfo.Instance.dwUserLevel >= level) return true;
        if (isTip)
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(LockedTipTextId, level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "级"));
        return false;
    }
}
