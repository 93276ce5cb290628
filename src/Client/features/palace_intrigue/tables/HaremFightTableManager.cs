/*
 * Loads the palace actions and answers questions about them by type, by dialog view and by reward.
 * Load fills ObjectsSet, and OnConfigReadOk then builds the sorted HaremFightTableList from it, so
 * the list is usable once both have run in that order. OfficialRequireJudge reads the sorted list,
 * while TryGetValueBySort, GetIDByDialogViewID and GetFeats search ObjectsSet directly.
 */
namespace Client;

/// <summary>"gongdou_data": the palace actions by id, and the action list in its order.</summary>
[FeatureFace]
public sealed class HaremFightTableManager : GameConfigurationManager<HaremFightTableManager, HaremFightTableData>
{
    /// <summary>The feats item (official points) among an action's rewards.</summary>
    public const string FeatsItem = "500064";

    private static readonly TableColumns<HaremFightTableData> s_columns = Columns();

    /// <summary>
    /// Empty until OnConfigReadOk has run. With no row to object, OfficialRequireJudge answers
    /// true, as it also does for a type that has no row.
    /// </summary>
    public readonly List<HaremFightTableData> HaremFightTableList = new();

    private static TableColumns<HaremFightTableData> Columns()
    {
        var c = new TableColumns<HaremFightTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("宫斗名称", (r, v) => r.HaremFightName = v);
        c.AddByte("排序", (r, v) => r.Order = v);
        c.AddByte("枚举类型", (r, v) => r.Sort = v);
        c.AddBool("是否显示", (r, v) => r.IsDisplay = v);
        c.AddUint("界面编号", (r, v) => r.DialogViewID = v);
        c.AddByte("官品要求", (r, v) => r.OfficialRequirements = v);
        c.AddByte("对象官品需求", (r, v) => r.TargetOfficialRequirements = v);
        c.AddUint("邮件提示", (r, v) => r.EmailPrompt = v);
        c.AddUint("前端提示", (r, v) => r.ClientPrompt = v);
        c.AddUint("奖励提示", (r, v) => r.ClientAwardPrompt = v);
        c.Add("背景名", (r, v) => r.BackgroundName = v);
        c.Add("动画名", (r, v) => r.AnimationName = v);
        c.AddFloat("成功率", (r, v) => r.SuccessRate = v);
        c.Add("简要描述", (r, v) => r.BriefDescription = v);
        c.Add("具体说明", (r, v) => r.SpecificDescription = v);
        c.AddInt("每日次数", (r, v) => r.DayNumber = v);
        c.AddInt("每日被操作次数", (r, v) => r.DayBeOperatedNumber = v);
        c.AddByte("好友", (r, v) => r.Friend = v);
        c.AddByte("陌生人", (r, v) => r.Stranger = v);
        c.AddUint("经验", (r, v) => r.Exp = v);
        c.AddUint("魅力值", (r, v) => r.Glamour = v);
        c.AddUint("减少魅力值", (r, v) => r.ReduceGlamour = v);
        c.AddUint("好感度", (r, v) => r.Intimacy = v);
        c.AddInt("每日回访限制", (r, v) => r.DayReturnVisitRestrictions = v);
        c.Add("奖励道具", (r, v) => r.ItemArr = CommonFunc.ToStrArrayAddress(v));
        c.Add("奖励数量", (r, v) => r.ItemNumArr = CommonFunc.ToStrArrayAddress(v));
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new HaremFightTableData(), static r => r.Id);
        }
        finally
        {
            // Reports the table even when LoadRows throws, as the finally block runs on both
            // paths.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The action list: the rows by <see cref="HaremFightTableData.Order"/>, equal orders as the table has them.</summary>
    public override void OnConfigReadOk()
    {
        // Cleared first so that a repeated call rebuilds the list instead of doubling it. The list
        // object stays the same, so holders of it see the new rows.
        HaremFightTableList.Clear();
        HaremFightTableList.AddRange(ObjectsSet.Values.OrderBy(static r => r.Order));
    }

    /// <summary>
    /// Hands out the list itself, not a copy: a caller that changes it also changes what
    /// OfficialRequireJudge checks.
    /// </summary>
    public List<HaremFightTableData> ReturnList() => HaremFightTableList;

    public bool TryGetValueBySort(uint sort, out HaremFightTableData? data)
    {
        // Several rows may share a type; the first in the enumeration of ObjectsSet wins, whatever
        // its Order. Sort is a byte, so a number above 255 finds nothing.
        data = ObjectsSet.Values.FirstOrDefault(r => r.Sort == sort);
        return data != null;
    }

    /// <summary>
    /// Gives 0 when no row has that view, and the first match when several do.
    /// </summary>
    public uint GetIDByDialogViewID(uint dialogViewId) => ObjectsSet.Values.FirstOrDefault(r => r.DialogViewID == dialogViewId)?.Id ?? 0;

    /// <summary>False when a listed row of that type asks more official grade than the player has.</summary>
    public bool OfficialRequireJudge(uint sort) =>
        !HaremFightTableList.Any(r => r.Sort == sort && r.OfficialRequirements > UserInfo.Instance.OfficialGrade);

    /// <summary>The feats an action type gives: the count beside the first "500064" among a row's rewards.</summary>
    public bool GetFeats(uint sort, out uint feats)
    {
        feats = 0;
        foreach (var row in ObjectsSet.Values)
        {
            if (row.Sort != sort || row.ItemArr == null) continue;
            for (int i = 0; i < row.ItemArr.Length; i++)
            {
                if (row.ItemArr[i] != FeatsItem) continue;
                // The count must exist at the same index. With two items, the feats item second,
                // and a single count, i is 1 and the length is 1, so the row is reported as an
                // error.
                if (row.ItemNumArr == null || i >= row.ItemNumArr.Length)
                {
                    GameDebugLog.LogError("Please check your table");
                    // The search goes on after the error, so a later row of the same type can
                    // still supply the count. If none does, feats stays 0 and the result is false.
                    continue;
                }
                feats = CommonFunc.ToSafeUint32(row.ItemNumArr[i]);
                return true;
            }
        }
        return false;
    }
}
