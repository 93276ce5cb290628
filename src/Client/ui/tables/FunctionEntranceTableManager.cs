using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The function table "xt_open_data". <see cref="CanOpen"/> is the level gate asked before a
/// feature's screen opens or its red dot or mark is decided. The target and final positions name
/// rows of "button_location_data", which therefore loads first.
/// </summary>
public sealed class FunctionEntranceTableManager : GameConfigurationManager<FunctionEntranceTableManager, FunctionEntranceTableData>
{
    public const uint LockedTipTextId = 90002;
    private const string MissingIdLog = "没有这个功能开放Id";

    private static readonly TableColumns<FunctionEntranceTableData> s_columns = BuildColumns();

    private static TableColumns<FunctionEntranceTableData> BuildColumns()
    {
        var c = new TableColumns<FunctionEntranceTableData>();
        c.AddUint("编号", (r, v) => r.FunctionID = v);
        c.Add("系统名称", (r, v) => r.FunctionName = CommonFunc.ToSafeString(v));
        c.Add("说明信息", (r, v) => r.FunctionDiscribe = CommonFunc.ToSafeString(v));
        c.AddBool("主界面", (r, v) => r.m_IsInDialogMain = v);
        c.AddBool("是否一直显示", (r, v) => r.m_IsShowForever = v);
        c.AddUint("开放等级", (r, v) => r.FunctionOpenLevel = v);
        c.Add("对应引导", (r, v) => r.FunctionGuide = CommonFunc.ToSafeString(v));
        c.AddBool("是否开启显示", (r, v) => r.FunctionIsDisplay = v);
        c.Add("系统图标名字", (r, v) => r.FunctionIconName = CommonFunc.ToSafeString(v));
        c.AddBool("文字显示", (r, v) => r.ShowFunctionIconName = v);
        c.Add("系统UI", (r, v) => r.FunctionUI = CommonFunc.ToSafeString(v));
        c.Add("系统提示", (r, v) => r.FunctionHint = CommonFunc.ToSafeString(v));
        c.AddUint("目标坐标", (r, v) => r.FunctionTargetPosition = AnchorOf(v));
        c.AddUint("最终坐标", (r, v) => r.FunctionFinalPosition = AnchorOf(v));
        c.AddUint("目标编号", (r, v) => r.TargetId = v);
        c.AddInt("区域", (r, v) => r.Region = v - 1);
        c.AddInt("区域排序", (r, v) => r.RegionSiblingIndex = v - 1);
        c.AddBool("母按钮", (r, v) => r.IsParentEntrance = v);
        c.AddListUint("子按钮", (r, v) => r.ListChildEntrance = v);
        c.AddInt("大类型", (r, v) => r.NavigateBigId = v);
        c.AddUint("小类型", (r, v) => r.NavigateSmallId = v);
        return c;
    }

    private static Vector3 AnchorOf(uint locationId) =>
        MainAreaLocationTableManager.Instance.TryGetValue(locationId, out var row) ? row.AnchorPosition : Vector3.Zero;

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FunctionEntranceTableData(), static r => r.FunctionID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// True when the player's level reaches the function's opening level. A function not yet open
    /// answers false and, with <paramref name="isTip"/>, shows text 90002 with the level followed by
    /// "级"; an id without a row is logged and answers false without a tip.
    /// </summary>
    public bool CanOpen(uint id, bool isTip)
    {
        if (!TryGetValue(id, out var row))
        {
            GameDebugLog.LogError(MissingIdLog + " " + id);
            return false;
        }
        if (UserInfo.Instance.dwUserLevel >= row.FunctionOpenLevel) return true;
        if (isTip)
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(LockedTipTextId,
                row.FunctionOpenLevel.ToString(CultureInfo.InvariantCulture) + "级"));
        return false;
    }

    /// <summary>The opening level; 0, logged, for an id without a row.</summary>
    public uint GetLv(uint id)
    {
        if (TryGetValue(id, out var row)) return row.FunctionOpenLevel;
        GameDebugLog.LogError(MissingIdLog + " " + id);
        return 0;
    }

    /// <summary>x and y of the final position; zero for an id without a row.</summary>
    public Vector2 GetFinalPos(uint id) =>
        TryGetValue(id, out var row) ? new Vector2(row.FunctionFinalPosition.X, row.FunctionFinalPosition.Y) : Vector2.Zero;

    public bool IsContainChildId(uint parentId, uint childId) =>
        TryGetValue(parentId, out var row) && row.ListChildEntrance.Contains(childId);

    /// <summary>The first row, in load order, that lists <paramref name="childId"/> among its children.</summary>
    public bool TryGetParentEntrance(uint childId, out FunctionEntranceTableData? parent)
    {
        foreach (var (_, row) in ObjectsSet)
        {
            if (!row.ListChildEntrance.Contains(childId)) continue;
            parent = row;
            return true;
        }
        parent = null;
        return false;
    }

    public bool IsChildEntrance(uint id) => TryGetParentEntrance(id, out _);

    /// <summary>The entrance icon's sprite name (not the "系统UI" name); empty for an id without a row.</summary>
    public string GetUiName(uint id) => TryGetValue(id, out var row) ? row.FunctionIconName : string.Empty;
}
