/*
 * Loads role rows keyed by role id and answers whether a role is the protagonist. Column setters
 * sit in a static map built once; Load empties the set, fills it through LoadRows and reports
 * completion to GameDBConfig. TryGetIsProtagonist depends on that data and gives false for an id
 * without a row.
 */
namespace Client;

/// <summary>Stand-in of the role table ("monster_data" / "monster_male_data") until the role tables land.</summary>
public sealed class RoleTableManager : GameConfigurationManager<RoleTableManager, RoleTableData>
{
    private static readonly TableColumns<RoleTableData> s_columns = Columns();

    private static TableColumns<RoleTableData> Columns()
    {
        var c = new TableColumns<RoleTableData>
        {
            { "怪物名称", (r, v) => r.RoleName = v },
            { "名字简称", (r, v) => r.ShortName = v },
            { "头像编号", (r, v) => r.Icon = v },
        };
        c.AddUint("怪物编号", (r, v) => r.Id = v);
        // Enum cells are cast from a byte with no range check, so a number without a named member
        // is stored as it is.
        c.AddByte("等级类型", (r, v) => r.LevelType = (MonsterLevelType)v);
        c.AddByte("攻击类型", (r, v) => r.AttackType = (MonsterAttackType)v);
        c.AddUint("怪物等级", (r, v) => r.Level = v);
        c.AddByte("怪物类型", (r, v) => r.RoleType = (MonsterType)v);
        c.AddUint("怪物品质", (r, v) => r.Quality = v);
        c.AddUint("原型编号", (r, v) => r.PrototypeId = v);
        c.AddUint("模型编号", (r, v) => r.SkeletonAnimId = v);
        c.AddUint("怪物职业", (r, v) => r.JobId = v);
        c.AddFloat("随从信息放大比例", (r, v) => r.ServantInfoScale = v);
        c.AddUint("技能编号", (r, v) => r.PostiveSkillId = v);
        c.AddUint("普通攻击", (r, v) => r.GeneralSkillId = v);
        // The ref lambda exposes the row's own field for writing; keep the headers in the order of
        // TwelveStats.
        c.AddStats(static r => ref r.AttributePat,
            new[] { "攻击参数", "内力参数", "防御参数", "法防参数", "速度参数", "生命参数", "气力参数", "命中参数", "闪避参数", "暴击参数", "坚韧参数", "暴伤参数" },
            AttributeColumns.TwelveStats);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            // Clearing first makes a second load replace the roles instead of merging; if LoadRows
            // then throws, the earlier rows are already gone.
            ObjectsSet.Clear();
            LoadRows(strFileName, bytes, s_columns, static () => new RoleTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>True when the role row exists and is the protagonist.</summary>
    public bool TryGetIsProtagonist(uint id) => TryGetValue(id, out var row) && row.RoleType == MonsterType.PROTAGONIST;
}
