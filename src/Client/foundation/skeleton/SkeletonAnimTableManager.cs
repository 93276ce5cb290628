/*
 * Loads the skeletal-animation rows by matching column titles to field setters and keys them by
 * Id, through which SkeletonAnimExtend finds the ArmatureName to build.
 */
namespace Client;

/// <summary>The skeletal-animation table "skeleton_anim_data_table": armatures by number.</summary>
public sealed class SkeletonAnimTableManager : GameConfigurationManager<SkeletonAnimTableManager, SkeletonAnimTableData>
{
    private static readonly TableColumns<SkeletonAnimTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "数据名", (r, v) => r.DataName = CommonFunc.ToSafeString(v) },
        { "骨架名", (r, v) => r.ArmatureName = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new SkeletonAnimTableData(), static r => r.Id);
        }
        finally
        {
            // Sits in finally so that GameDBConfig is notified even when LoadRows throws; the
            // exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
