/*
 * Loads small CSV texts into the singleton config tables and checks the objects their rows become.
 * The tables build on one another: show rows point to effect rows, skill rows to show rows and
 * roles to skill rows, so each is loaded after the one it refers to. xUnit runs the constructor
 * before each test, which reloads the effect and show tables; the tests then load the skill, state
 * or role rows they need.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Battle;

/// <summary>The skill effect, skill show, skill and battle-state tables: defaults, derived fields and the links between them.</summary>
public sealed class SkillTableTests : IDisposable
{
    private readonly LogCapture _log;

    /// <summary>
    /// The log capture is opened before the tables load, so an error logged while rows are being
    /// linked is kept for the test that looks for 99999.
    /// </summary>
    public SkillTableTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        Load(SkillEffectTableManager.Instance, "编号,特效编号,缩放比例,特效挂接点偏移,音效编号\n70001,1,1.5,\"12,-30\",72001\n70002,2,1,40,0\n70003,3,1,\"a,1\",0\n");
        Load(SkillShowTableManager.Instance, "技能编号,蓄力特效,攻击特效,受击特效,弹道位移\n10001,0,70002,70001,\"1,2\"\n10002,,,70001,\n,,,,\n10003,,99999,,\n");
    }

    public void Dispose() => _log.Dispose();

    private static void Load(IConfigTable table, string csv) => table.Load("t", Encoding.UTF8.GetBytes(csv));

    [Fact]
    public void Effect_offsets_need_two_numbers_and_show_rows_share_the_effect_rows_they_name()
    {
        // The offset "a,1" gives (0, 0) and not (0, 1): one bad part drops the whole offset.
        var effects = SkillEffectTableManager.Instance;
        Assert.Equal(new Vector2(12, -30), effects[70001].gjOffset);
        Assert.Equal(Vector2.Zero, effects[70002].gjOffset); // one number
        Assert.Equal(Vector2.Zero, effects[70003].gjOffset); // no numbers
        var shows = SkillShowTableManager.Instance;
        // Effect id 0 means no effect and gives null, as the empty cell of row 10002 does below.
        Assert.Null(shows[10001].xlEffectInfo);
        Assert.Same(effects[70002], shows[10001].attackEffectInfo);
        // Both rows name effect 70001 and hold the same object, so changing it through one row
        // changes it for the other.
        Assert.Same(shows[10001].hitEffectInfo, shows[10002].hitEffectInfo);
        Assert.Null(shows[10002].attackEffectInfo);
        Assert.Equal(new[] { "1", "2" }, shows[10001].ddOffset);
        Assert.True(shows.ContainsKey(0)); // an empty skill id is row 0
        // An id without an effect row also gives null, but unlike 0 or an empty cell it is logged
        // as an error.
        Assert.Null(shows[10003].attackEffectInfo);
        Assert.Contains(_log.Errors, e => e.Contains("99999", StringComparison.Ordinal));
    }

    [Fact]
    public void Skill_rows_take_their_defaults_derived_fields_and_show_row_whatever_the_column_order()
    {
        // Cells are matched to fields by header, so the attached states may stand before the skill
        // id.
        Load(AmmoManager.Instance, "附加状态编号,技能编号,攻击类型,技能效果类型,战斗CD,技能法术类型,图标\n" +
            "\"30002,30003\",10001,,,500,1,sk1\n,10002,6,3,,,\n,10009,,,,,\n,10009,5,,,,\n");
        var skills = AmmoManager.Instance;
        var first = skills[10001];
        // The empty type cells fall back to EnemyMonomer and Damage, and of the list "30002,30003"
        // the first id is kept.
        Assert.Equal((ETargetType.EnemyMonomer, ESkillEffectType.Damage, 30002u, 500f, AmmoPhysicsOrMagicType.Magic, "sk1"),
            (first.TargetType, first.EffectType, first.attachedBuffID, first.CastCd, first.PhysicsOrMagic, first.IconAtlasInfo.strSpriteName));
        Assert.Same(SkillShowTableManager.Instance[10001], first.skillShowTableData);
        var second = skills[10002];
        Assert.Equal((ETargetType.EnemyWhole, ESkillEffectType.Ctrol, 0u), (second.TargetType, second.EffectType, second.attachedBuffID));
        Assert.Equal(ETargetType.FirendWhole, skills[10009].TargetType); // the later row of an id wins
        Assert.Null(skills[10009].skillShowTableData);
        // No column supplies these values: speed and passive type are the same for each row, and
        // atlasID repeats the row's id.
        Assert.All(skills.ObjectsSet.Values, s =>
        {
            Assert.Equal(1500f, s.MovementSpeed);
            Assert.Equal(s.Id, s.atlasID);
            Assert.Equal(PassiveSkillType.Rebound, s.passiveEffectType);
        });
    }

    [Fact]
    public void State_rows_are_always_shown_and_keep_par_20()
    {
        // The text has no column for triggerPossible or par, so the 100 and 20 expected below come
        // from the table's own code.
        Load(BuffManager.Instance, "状态编号,状态名称,状态类型,持续回合,buff特效,buff坐标\n30001,中毒,1,3,777,\"0,40\"\n30002,法盾,16,2,,\n");
        var poison = BuffManager.Instance[30001];
        Assert.Equal((emFeatureStatus.STATE_Poisoning, 3, 777u, (byte)100, 20f), (poison.dwBuffStatus, poison.continuousRound, poison.atlasID, poison.triggerPossible, poison.par));
        Assert.Equal(new[] { "0", "40" }, poison.pos);
        Assert.Equal((emFeatureStatus.STATE_Mofadun, (byte)100), (BuffManager.Instance[30002].dwBuffStatus, BuffManager.Instance[30002].triggerPossible));
    }

    [Fact]
    public void A_role_fights_with_the_skill_rows_of_its_columns()
    {
        Load(AmmoManager.Instance, "技能编号,技能类型\n10001,3\n11001,1\n");
        Load(RoleTableManager.Instance, "怪物编号,技能编号,普通攻击\n300001,11001,10001\n300002,11999,10001\n");
        // Called once both tables are loaded, so the skill ids in the role rows have skill rows to
        // resolve to.
        RoleTableManager.Instance.OnConfigReadOk();
        Assert.Same(AmmoManager.Instance[11001], RoleTableManager.Instance[300001].UnitPostiveSkill);
        Assert.Equal(ESkillSpellType.NormalAttack, RoleTableManager.Instance[300001].UnitGeneralSkill!.spellType);
        // Skill 11999 has no row, so the role is kept with a null skill.
        Assert.Null(RoleTableManager.Instance[300002].UnitPostiveSkill);
    }
}
