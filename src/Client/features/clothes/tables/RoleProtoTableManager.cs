/*
 * Reads role prototype rows from a table file and keeps them by ProtoId, the number role rows
 * carry in PrototypeId. BuildColumns pairs each column title with a setter that writes one value
 * into a row; the list is built once and shared by later loads. Load hands it to LoadRows with a
 * row factory and the key, then reports the file as finished.
 */
namespace Client;

/// <summary>The role prototype table "monster_prototype_data", by prototype id (found through a role row's prototype id).</summary>
[FeatureFace]
public sealed class RoleProtoTableManager : GameConfigurationManager<RoleProtoTableManager, RoleProtoTableData>
{
    private static readonly TableColumns<RoleProtoTableData> s_columns = BuildColumns();

    private static TableColumns<RoleProtoTableData> BuildColumns()
    {
        var c = new TableColumns<RoleProtoTableData>();
        c.AddUint("怪物编号", (r, v) => r.ProtoId = v);
        c.Add("怪物名称", (r, v) => r.Name = v);
        // The cast is unchecked: a byte without a named emSexType member is stored as it is.
        c.AddByte("性别", (r, v) => r.Gender = (emSexType)v);
        c.AddUint("怪物起始等级", (r, v) => r.LevelStart = v);
        c.AddUint("怪物截止等级", (r, v) => r.LevelEnd = v);
        c.AddUint("成长方向", (r, v) => r.Grow = v);
        c.Add("怪物描述", (r, v) => r.Describe = v);
        c.Add("NPC配音ID", (r, v) => r.NpcCV = v);
        c.AddBool("是否展示", (r, v) => r.Show = v);
        c.AddUint("职业", (r, v) => r.Job = v);
        c.AddUint("怪物品质", (r, v) => r.Quality = v);
        // These setters write into the AttributeData objects that each new row creates for itself,
        // so rows do not overwrite each other's base or growth numbers.
        c.AddFloat("初始物攻", (r, v) => r.BaseAttribute.Attack = v);
        c.AddFloat("初始法攻", (r, v) => r.BaseAttribute.MagicAttack = v);
        c.AddFloat("初始物防", (r, v) => r.BaseAttribute.Defense = v);
        c.AddFloat("初始法防", (r, v) => r.BaseAttribute.MagicDefense = v);
        c.AddFloat("初始速度", (r, v) => r.BaseAttribute.Speed = v);
        c.AddFloat("初始生命", (r, v) => r.BaseAttribute.Hp = v);
        c.AddFloat("初始怒气", (r, v) => r.BaseAttribute.Mp = v);
        c.AddFloat("物攻成长", (r, v) => r.AttributeGrow.Attack = v);
        c.AddFloat("法攻成长", (r, v) => r.AttributeGrow.MagicAttack = v);
        c.AddFloat("物防成长", (r, v) => r.AttributeGrow.Defense = v);
        c.AddFloat("法防成长", (r, v) => r.AttributeGrow.MagicDefense = v);
        c.AddFloat("速度成长", (r, v) => r.AttributeGrow.Speed = v);
        c.AddFloat("生命成长", (r, v) => r.AttributeGrow.Hp = v);
        c.AddFloat("怒气成长", (r, v) => r.AttributeGrow.Mp = v);
        // These five stats have a base column only; AttributeGrow keeps its initial values for
        // them.
        c.AddFloat("初始命中", (r, v) => r.BaseAttribute.Hit = v);
        c.AddFloat("初始闪避", (r, v) => r.BaseAttribute.Dodge = v);
        c.AddFloat("初始暴击", (r, v) => r.BaseAttribute.CrticalStrike = v);
        c.AddFloat("初始坚韧", (r, v) => r.BaseAttribute.Fortitude = v);
        c.AddFloat("暴伤", (r, v) => r.BaseAttribute.CrticalStrikeHurt = v);
        // The column holds three numbers but only X and Y are kept: (120, -40, 5) becomes (120,
        // -40).
        c.AddVector3("战斗显示放大坐标", (r, v) => r.ServantCombatPos = new System.Numerics.Vector2(v.X, v.Y));
        c.AddFloat("战斗显示放大比例", (r, v) => r.ServantCombatScale = v);
        c.Add("标签", (r, v) => r.Tag = CommonFunc.ToSafeString(v));
        c.Add("标签描述", (r, v) => r.TagDescribe = CommonFunc.ToSafeString(v));
        // Bar fills are stored as read, with no clamping here.
        c.AddFloat("生命条", (r, v) => r.HpIndex = v);
        c.AddFloat("攻击条", (r, v) => r.AttackIndex = v);
        c.AddFloat("防御条", (r, v) => r.DefenseIndex = v);
        c.AddFloat("速度条", (r, v) => r.SpeedIndex = v);
        c.Add("出场介绍", (r, v) => r.Presentation = CommonFunc.ToSafeString(v));
        c.AddUint("出场NPC大小", (r, v) => r.PresentationScale = v);
        c.AddVector3("出场NPC位置", (r, v) => r.PresentationAnchoredPos = v);
        return c;
    }

    /// <summary>
    /// The finally block reports this table even when LoadRows throws; the exception still reaches
    /// the caller.
    /// </summary>
    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RoleProtoTableData(), static r => r.ProtoId);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
