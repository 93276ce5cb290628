/*
 * Reads talk lines cell by cell and joins each choice line's options once its cells are in. Load
 * gives LoadRows two hooks: NewRow empties the scratch lists and creates the row, and
 * AssembleOptions pairs the collected option parts and returns the id as key. In between,
 * SwitchTalk writes plain cells to the row and option cells to the scratch lists. Those lists live
 * on the single Instance, so rows must be read one after another. Columns and SwitchTalk also
 * serve the court-stroll table.
 */
using System.Collections.Frozen;

namespace Client;

/// <summary>
/// The talk lines ("talk_data", "talk_male_data" for a role that is not female), by id. A choice
/// line's options are assembled from its two option texts and its three option lists only when all
/// four counts agree; otherwise the line is kept without options and the mismatch is logged.
/// </summary>
[FeatureFace]
public sealed class TalkTableManager : GameConfigurationManager<TalkTableManager, TalkTableData>
{
    public const string OptionMismatchError = "选项对话组列表和选项个数不一致,请策划检查!";

    /// <summary>The line fields by title (the option columns are handled apart).</summary>
    private static readonly FrozenDictionary<string, Action<TalkTableData, string>> s_fields = new Dictionary<string, Action<TalkTableData, string>>(StringComparer.Ordinal) {
        ["编号"] = (r, v) => r.Id = CommonFunc.ToSafeUint32(v),
        ["对话内容"] = (r, v) => r.TalkContent = CommonVariable.ReplaceHalfWidthSpaces(CommonFunc.ToSafeString(v)),
        ["对话人物"] = (r, v) => r.TalkServantId = CommonFunc.ToSafeUint32(v),
        ["对话人物名称"] = (r, v) => r.TalkServantName = v,
        ["是否现在初次出场"] = (r, v) => r.IsFirstNpcPresentation = CommonFunc.ToSafeBool(v, false),
        ["人物站位"] = (r, v) => r.Station = CommonFunc.ToSafeByte(v),
        ["是否选择"] = (r, v) => r.IsOption = CommonFunc.ToSafeBool(v, false),
        ["配音ID"] = (r, v) => r.VoiceId = CommonFunc.ToSafeUint32(v),
        ["左边屏幕外坐标"] = (r, v) => r.LeftScreenOutPos = CommonFunc.ToSafeVector3(v),
        ["左边屏幕内坐标"] = (r, v) => r.LeftScreenInPos = CommonFunc.ToSafeVector3(v),
        ["右边屏幕外坐标"] = (r, v) => r.RightScreenOutPos = CommonFunc.ToSafeVector3(v),
        ["右边屏幕内坐标"] = (r, v) => r.RightScreenInPos = CommonFunc.ToSafeVector3(v),
        ["左边人物变小坐标"] = (r, v) => r.LeftObscureScreenInPos = CommonFunc.ToSafeVector3(v),
        ["右边人物变小坐标"] = (r, v) => r.RightObscureScreenInPos = CommonFunc.ToSafeVector3(v),
        ["外到内移动动画时长"] = (r, v) => r.MoveInTweenDuration = CommonFunc.ToSafeFloat(v, 0f),
        ["外到内移动动画过冲值"] = (r, v) => r.MoveInTweenOverShoot = CommonFunc.ToSafeFloat(v, 0f),
        ["外到内移动动画延迟"] = (r, v) => r.MoveInTweenDelay = CommonFunc.ToSafeFloat(v, 0f),
        ["内到外移动动画时长"] = (r, v) => r.MoveOutTweenDuration = CommonFunc.ToSafeFloat(v, 0f),
        ["内到外移动动画过冲值"] = (r, v) => r.MoveOutTweenOverShoot = CommonFunc.ToSafeFloat(v, 0f),
        ["内到外移动动画延迟"] = (r, v) => r.MoveOutTweenDelay = CommonFunc.ToSafeFloat(v, 0f),
        ["人物小比例"] = (r, v) => r.PeopleLittleScaleRatio = CommonFunc.ToSafeFloat(v, 0f),
        ["人物大比例"] = (r, v) => r.PeopleBigScaleRatio = CommonFunc.ToSafeFloat(v, 0f),
        ["名称小比例"] = (r, v) => r.NameLittleScaleRatio = CommonFunc.ToSafeFloat(v, 0f),
        ["名称大比例"] = (r, v) => r.NameBigScaleRatio = CommonFunc.ToSafeFloat(v, 0f),
        ["大小动画时长"] = (r, v) => r.ScaleTweenDuration = CommonFunc.ToSafeFloat(v, 0f),
        ["大小动画过冲值"] = (r, v) => r.ScaleTweenOverShoot = CommonFunc.ToSafeFloat(v, 0f),
        ["大小动画延迟"] = (r, v) => r.ScaleTweenDelay = CommonFunc.ToSafeFloat(v, 0f),
        ["缩放位移动画时长"] = (r, v) => r.MoveObscureTweenDuration = CommonFunc.ToSafeFloat(v, 0f),
        ["缩放位移动画过冲值"] = (r, v) => r.MoveObscureTweenOverShoot = CommonFunc.ToSafeFloat(v, 0f),
        ["缩放位移动画延迟时长"] = (r, v) => r.MoveObscureTweenDelay = CommonFunc.ToSafeFloat(v, 0f),
        ["场景"] = (r, v) => r.BgName = v,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// These five titles must stay constants, since they are used as case labels and in the pattern
    /// of IsOptionTitle.
    /// </summary>
    public const string FirstOptionTitle = "第一个选择";
    public const string SecondOptionTitle = "第二个选择";
    public const string OptionGroupTitle = "选择编号";
    public const string OptionAttributeTitle = "增加宫闱属性编号";
    public const string OptionAttributeNumTitle = "增加宫闱属性数值";

    /// <summary>
    /// Must stay below s_fields: static initializers run in textual order, and Columns reads the
    /// keys of s_fields at once. Instance is used only later, when a cell is read.
    /// </summary>
    private static readonly TableColumns<TalkTableData> s_columns = Columns<TalkTableData>(static (r, t, v) => Instance.SwitchTalk(r, t, v));

    // the scratch lists of the row being read
    public List<uint> listOptionGroup = new();
    /// <summary>
    /// Entry i of this list, of the next one and of listOptionGroup belongs to the i-th option by
    /// number.
    /// </summary>
    public List<uint> listOptionPalaceAttributeId = new();
    public List<uint> listOptionPalaceAttributeNum = new();
    /// <summary>
    /// Gets one entry for each non-empty option text, so it holds 0, 1 or 2 options for a row.
    /// </summary>
    public List<TalkOptionTableData> listOption = new();

    public static bool IsOptionTitle(string title) =>
        title is FirstOptionTitle or SecondOptionTitle or OptionGroupTitle or OptionAttributeTitle or OptionAttributeNumTitle;

    /// <summary>Every title of the talk line table, each sending its cell to <paramref name="switchTalk"/>.</summary>
    public static TableColumns<T> Columns<T>(Action<T, string, string> switchTalk) where T : TalkTableData
    {
        var columns = new TableColumns<T>();
        // Field titles come from s_fields, so a field added there gets its column here without
        // further change. Each lambda captures its own title, which tells switchTalk which column
        // the cell came from.
        foreach (var title in s_fields.Keys.Concat([FirstOptionTitle, SecondOptionTitle, OptionGroupTitle, OptionAttributeTitle, OptionAttributeNumTitle]))
            columns.Add(title, (r, v) => switchTalk(r, title, v));
        return columns;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        ClearTable();
        try
        {
            LoadRows(strFileName, bytes, s_columns, NewRow, AssembleOptions);
        }
        finally
        {
            // The last row has no following NewRow to empty the lists. Being in the finally block,
            // this and the load report also run when reading throws; the exception still goes on
            // to the caller.
            ClearScratch();
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>Applies one non-empty cell to a row; option cells go to the scratch lists.</summary>
    public void SwitchTalk(TalkTableData table, string header, string value)
    {
        // An empty cell leaves the field at its default, so a line without a station keeps 0, and
        // adds nothing to the scratch lists.
        if (string.IsNullOrEmpty(header) || string.IsNullOrEmpty(value)) return;
        switch (header)
        {
            case FirstOptionTitle: listOption.Add(new TalkOptionTableData { OptionNumber = 1, OptionContent = value }); return;
            case SecondOptionTitle: listOption.Add(new TalkOptionTableData { OptionNumber = 2, OptionContent = value }); return;
            // The three number lists replace what was there, while the option texts above are
            // appended one by one.
            case OptionGroupTitle: listOptionGroup = CommonFunc.ToListUint(value); return;
            case OptionAttributeTitle: listOptionPalaceAttributeId = CommonFunc.ToListUint(value); return;
            case OptionAttributeNumTitle: listOptionPalaceAttributeNum = CommonFunc.ToListUint(value); return;
        }
        // A title that is not in the map is ignored without a log entry.
        if (s_fields.TryGetValue(header, out var set)) set(table, value);
    }

    /// <summary>
    /// Emptying the lists here keeps the options of one row from leaking into the next when its
    /// option cells are blank.
    /// </summary>
    private static TalkTableData NewRow()
    {
        Instance.ClearScratch();
        return new TalkTableData();
    }

    private void ClearScratch()
    {
        listOptionGroup.Clear();
        listOptionPalaceAttributeId.Clear();
        listOptionPalaceAttributeNum.Clear();
        // Options already given to a row survive this, because the row holds them in its own
        // ListOption.
        listOption.Clear();
    }

    /// <summary>Gives the row its options when the four lists agree; answers its id.</summary>
    private static uint AssembleOptions(TalkTableData row)
    {
        var self = Instance;
        int n = self.listOption.Count;
        // The counts decide, not IsOption. A plain line has 0 in all four and passes with an empty
        // list; 2, 2, 2 and 2 are joined; 2, 2, 2 and 1 are logged and the line gets no options.
        if (self.listOptionGroup.Count == n && self.listOptionPalaceAttributeId.Count == n && self.listOptionPalaceAttributeNum.Count == n)
        {
            row.ListOption.Clear();
            // Sorting makes the pairing independent of the order of the text columns. With groups
            // 501 and 502, option 1 gets 501 and option 2 gets 502. If only the second text is
            // filled, option 2 takes entry 0 of each list.
            var sorted = self.listOption.OrderBy(o => o.OptionNumber).ToList();
            for (int i = 0; i < n; i++)
            {
                var option = sorted[i];
                option.TalkGroupId = self.listOptionGroup[i];
                option.PalaceAttributeId = self.listOptionPalaceAttributeId[i];
                option.PalaceAttributeNum = self.listOptionPalaceAttributeNum[i];
                row.ListOption.Add(option);
            }
        }
        else
        {
            GameDebugLog.LogError(OptionMismatchError);
        }
        // Returned after a mismatch as well, so the line stays in the table under its id.
        return row.Id;
    }
}
