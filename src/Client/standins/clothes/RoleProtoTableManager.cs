/*
 * Loads role prototypes into rows keyed by prototype id. A static map, built once, pairs column
 * headers with setters; Load hands it to LoadRows together with a row factory and a key selector,
 * then reports to GameDBConfig that one table is done.
 */
namespace Client;

/// <summary>Stand-in of the role prototype table ("monster_prototype_data") until the role tables land.</summary>
public sealed class RoleProtoTableManager : GameConfigurationManager<RoleProtoTableManager, RoleProtoTableData>
{
    private static readonly TableColumns<RoleProtoTableData> s_columns = Columns();

    private static TableColumns<RoleProtoTableData> Columns()
    {
        var c = new TableColumns<RoleProtoTableData>
        {
            { "怪物名称", (r, v) => r.Name = v },
            { "怪物描述", (r, v) => r.Describe = v },
            { "NPC配音ID", (r, v) => r.NpcCV = v },
        };
        // One cell fills both ids, so the inherited Id equals ProtoId, which Load uses as the key.
        c.AddUint("怪物编号", (r, v) => r.ProtoId = r.Id = v);
        c.AddByte("性别", (r, v) => r.Gender = (emSexType)v);
        c.AddUint("怪物起始等级", (r, v) => r.LevelStart = v);
        c.AddUint("怪物截止等级", (r, v) => r.LevelEnd = v);
        c.AddUint("成长方向", (r, v) => r.Grow = v);
        c.AddBool("是否展示", (r, v) => r.Show = v);
        c.AddUint("职业", (r, v) => r.Job = v);
        c.AddUint("怪物品质", (r, v) => r.Quality = v);
        c.AddFloat("战斗显示放大比例", (r, v) => r.ServantCombatScale = v);
        // The cell is read as three numbers but only X and Y are kept.
        c.AddVector3("战斗显示放大坐标", (r, v) => r.ServantCombatPos = new System.Numerics.Vector2(v.X, v.Y));
        c.AddStats(static r => ref r.BaseAttribute,
            new[] { "初始物攻", "初始法攻", "初始物防", "初始法防", "初始速度", "初始生命", "初始怒气", "初始命中", "初始闪避", "初始暴击", "初始坚韧", "暴伤" },
            AttributeColumns.TwelveStats);
        // Seven growth headers go with the first seven entries of TwelveStats, so a header's
        // position matters.
        c.AddStats(static r => ref r.AttributeGrow,
            new[] { "物攻成长", "法攻成长", "物防成长", "法防成长", "速度成长", "生命成长", "怒气成长" },
            AttributeColumns.TwelveStats.Take(7).ToArray());
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RoleProtoTableData(), static r => r.ProtoId);
        }
        finally
        {
            // Runs even when LoadRows throws, so the table is still reported while the exception
            // travels on.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
