/*
 * Builds pet kind rows from a map of column titles to setters, keyed by id. Plain cells go through
 * the CommonFunc converters, while the five attribute cells go through Growth, which splits one
 * text into a value and an addition. A malformed growth cell throws out of the setter, and Load
 * still reports the file to GameDBConfig.
 */
namespace Client;

/// <summary>The pet kinds ("mengchonglvxing_starLv_data") by id; a growth cell "factor*3+10" gives the attribute 3 and its addition 10.</summary>
public sealed class PetInfoTableManager : GameConfigurationManager<PetInfoTableManager, PetInfoTableData>
{
    private static readonly TableColumns<PetInfoTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "宠物编号", (r, v) => r.petModelId = CommonFunc.ToSafeUint32(v) },
        { "宠物名", (r, v) => r.petName = CommonFunc.ToSafeString(v) },
        { "星级", (r, v) => r.petStartLevel = CommonFunc.ToSafeUint32(v) },
        { "归来时间", (r, v) => r.comeBackTime = CommonFunc.ToSafeUInt64(v) },
        { "初始等级", (r, v) => r.startLevel = CommonFunc.ToSafeUint32(v) },
        { "腼腆编号", (r, v) => r.attributeShyId = CommonFunc.ToSafeUint32(v) },
        { "腼腆", (r, v) => (r.attributeShy, r.attributeShyAdd) = Growth(v) },
        { "友善编号", (r, v) => r.attributeFriendlyId = CommonFunc.ToSafeUint32(v) },
        { "友善", (r, v) => (r.attributeFriendly, r.attributeFriendlyAdd) = Growth(v) },
        { "可爱编号", (r, v) => r.attributeCuteId = CommonFunc.ToSafeUint32(v) },
        { "可爱", (r, v) => (r.attributeCute, r.attributeCuteAdd) = Growth(v) },
        { "好玩编号", (r, v) => r.attributeFunId = CommonFunc.ToSafeUint32(v) },
        { "好玩", (r, v) => (r.attributeFun, r.attributeFunAdd) = Growth(v) },
        { "超酷编号", (r, v) => r.attributeCoolId = CommonFunc.ToSafeUint32(v) },
        { "超酷", (r, v) => (r.attributeCool, r.attributeCoolAdd) = Growth(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new PetInfoTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The number between the first "*" and the first "+", and the number after that "+".</summary>
    public static (uint Value, uint Add) Growth(string cell)
    {
        int star = cell.IndexOf('*', StringComparison.Ordinal), plus = cell.IndexOf('+', StringComparison.Ordinal);
        // A missing "+" gives -1, so the second test catches it as well as a "+" that stands
        // before the "*". An empty cell fails the first test.
        if (star < 0 || plus < star) throw new BadCellException("growth \"" + cell + "\" is not factor*value+addition");
        // For "factor*3+10" the star is at 6 and the plus at 8, so the slices are "3" and "10".
        // The text before the star is ignored.
        return (CommonFunc.ToSafeUint32(cell[(star + 1)..plus].Trim()), CommonFunc.ToSafeUint32(cell[(plus + 1)..].Trim()));
    }
}
