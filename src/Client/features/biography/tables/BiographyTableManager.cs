/*
 * Loads the biography table and finds the predecessor of a biography. Load maps each row's columns
 * onto a BiographyTableData and stores it by its Id. Rows point forward through Next, so
 * GetLastBiographyId searches the loaded rows for the one pointing at the given id; the biography
 * card puts that name into its lock text.
 */
using System.Numerics;

namespace Client;

/// <summary>The biographies ("zhuanji_data") by id; a later row of an id replaces the earlier one.</summary>
public sealed class BiographyTableManager : GameConfigurationManager<BiographyTableManager, BiographyTableData>
{
    /// <summary>
    /// The type number is cast without a range check, and the position cell is read as a three-part
    /// vector of which X and Y are kept.
    /// </summary>
    private static readonly TableColumns<BiographyTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "排序", (r, v) => r.Sort = CommonFunc.ToSafeUint32(v) },
        { "是否显示", (r, v) => r.Show = CommonFunc.ToSafeBool(v) },
        { "龙骨编号", (r, v) => r.FemaleSkeletonAnim = CommonFunc.ToSafeUint32(v) },
        { "龙骨编号男", (r, v) => r.MaleSkeletonAnim = CommonFunc.ToSafeUint32(v) },
        { "类型", (r, v) => r.Type = (BiographyType)CommonFunc.ToSafeUint32(v) },
        { "开启等级", (r, v) => r.StratLevel = CommonFunc.ToSafeUint32(v) },
        { "传记名", (r, v) => r.FemaleName = v },
        { "传记名男", (r, v) => r.MaleName = v },
        { "传记音乐", (r, v) => r.BGMIDName = CommonFunc.ToSafeUint32(v) },
        { "传记副标题", (r, v) => r.ChildName = v },
        { "NPC头像ID", (r, v) => r.HeadIcon = v },
        { "下一个章节", (r, v) => r.Next = CommonFunc.ToSafeUint32(v) },
        { "模型大小", (r, v) => r.Scale = CommonFunc.ToSafeUint32(v) },
        { "模型坐标", (r, v) => { var p = CommonFunc.ToSafeVector3(v); r.Position = new Vector2(p.X, p.Y); } },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The load is reported as done even if a row throws, and the exception still reaches the
        // caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new BiographyTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The name (for the player's sex) of the biography that leads to <paramref name="id"/>; false and empty for the first of a chain.</summary>
    public bool GetLastBiographyId(uint id, out string lastBiographyName)
    {
        foreach (var (_, row) in ObjectsSet)
        {
            // With row 3 holding Next 4, asking for 4 gives the name of row 3. The first match
            // ends the search.
            if (row.Next != id) continue;
            lastBiographyName = UserInfo.Instance.Gender == emSexType.Female ? row.FemaleName : row.MaleName;
            return true;
        }
        lastBiographyName = string.Empty;
        return false;
    }
}
