/*
 * Loads the guide step table. Load empties the table and hands the file to LoadRows, which builds
 * one GuideStepDetailsTableData per row through the setters in s_columns and files it under its
 * Id. GuideStepTableManager looks steps up here by id while it loads, so this table has to be
 * filled first.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The guide steps ("ydbz_data", "ydbz_male_data" for a role that is not female), by step id. A
/// two-number cell with fewer than two parts leaves its field as it was; one whose first two parts
/// are not numbers is reported and keeps its default.
/// </summary>
[FeatureFace]
public sealed class GuideStepDetailsTableManager : GameConfigurationManager<GuideStepDetailsTableManager, GuideStepDetailsTableData>
{
    /// <summary>
    /// Maps each column header to the setter for its field. The headers must match the file's text
    /// exactly, and TwoNumbers takes its field by ref so that it can leave it untouched.
    /// </summary>
    private static readonly TableColumns<GuideStepDetailsTableData> s_columns = new()
    {
        { "引导步骤", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "显示引导人物", (r, v) => r.IsShowRole = CommonFunc.ToSafeByte(v) == 1 },
        { "引导人物坐标", (r, v) => TwoNumbers(v, ref r.pos) },
        { "对话框宽高", (r, v) => TwoNumbers(v, ref r.DialogBoxSize) },
        { "提示文字", (r, v) => r.HintText = v },
        { "引导类型", (r, v) => r.GuideType = CommonFunc.ToSafeByte(v) },
        { "引导文字", (r, v) => r.GuideText = v },
        { "人物ID", (r, v) => r.RoleId = CommonFunc.ToSafeUint32(v) },
        { "UI音效", (r, v) => r.UiAudioId = CommonFunc.ToSafeUint32(v) },
        { "配音ID", (r, v) => r.DvId = CommonFunc.ToSafeUint32(v) },
        { "对话组ID", (r, v) => r.TalkGroupId = CommonFunc.ToSafeUint32(v) },
        { "配乐ID", (r, v) => r.SoundId = CommonFunc.ToSafeUint32(v) },
        { "背景图", (r, v) => r.BgName = v },
        { "动画名称", (r, v) => r.AnimationName = v },
        { "对话类型", (r, v) => r.TalkType = CommonFunc.ToSafeByte(v) },
        { "控件编号", (r, v) => r.ControlUiName = v },
        { "手指坐标", (r, v) => TwoNumbers(v, ref r.FingerPos) },
        { "图片坐标", (r, v) => { var p = CommonFunc.ToSafeVector3(v); r.CatPos = new Vector2(p.X, p.Y); } },
        { "图片人物方向", (r, v) => r.GuidePersonDirection = CommonFunc.ToSafeByte(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        ClearTable();
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new GuideStepDetailsTableData(), static r => r.Id);
        }
        finally
        {
            // Runs in a finally block so that this file is counted as finished even when LoadRows
            // throws.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private static void TwoNumbers(string cell, ref Vector2 field)
    {
        var parts = CommonFunc.ToStrArrayAddress(cell);
        if (parts.Length < 2) return;
        // Parsing is culture-independent, so a dot is the decimal point on every device, and NaN
        // or infinity is refused. Parts "120" and "-35.5" give (120, -35.5); "120" and "x" throw
        // before the field is written.
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y))
            throw new BadCellException("\"" + cell + "\" is not two numbers");
        field = new Vector2(x, y);
    }
}
