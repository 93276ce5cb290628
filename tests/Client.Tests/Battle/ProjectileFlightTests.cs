using System.Globalization;
using System.Numerics;
using Protocol.Messages;

namespace Client.Tests.Battle;

/// <summary>
/// How a cast's projectile flies, which phases it shows and when its hit is reported, by the
/// skill row's kind, path and spell type, on the 30 fps test clock. Without frames each phase
/// shows a box named after the skill and phase.
/// </summary>
public sealed class ProjectileFlightTests : IDisposable
{
    private const float Frame = 1f / 30;
    private readonly BattleFixture _f = new();
    private uint _nextAmmoId = 900;

    public ProjectileFlightTests() => Time.TimeScale = 1f;

    public void Dispose() => _f.Dispose();

    private static Ammo Row(AmmoPhysicsOrMagicType kind, PathType path, ESkillSpellType spell, ESkillEffectType effect = ESkillEffectType.Damage) => new()
    {
        Id = 19001, PhysicsOrMagic = kind, pathType = path, spellType = spell, EffectType = effect, MovementSpeed = 1500,
        skillShowTableData = new SkillShowTableData
        {
            xlEffect = 1, xlEffectInfo = new SkillEffectTableData { scale = 1 },
            attackEffect = 2, attackEffectInfo = new SkillEffectTableData { scale = 1 },
            hitEffect = 3, hitEffectInfo = new SkillEffectTableData { scale = 1, gjOffset = new Vector2(40, 20) },
        },
    };

    /// <summary>A unit at x; a target without a scene object is aimed at by its last position and not moved by the hit's placement.</summary>
    private static SceneCombatUnit At(uint id, UnitCamp camp, float x, bool keepObject = true)
    {
        var u = BattleFixture.Unit(id, camp, (int)id % 6);
        u.GameObj!.Transform.LocalPosition = new Vector3(x, 0, 0);
        if (!keepObject) u.GameObj = null;
        return u;
    }

    private SceneAmmo Cast(Ammo row, SceneCombatUnit caster, SceneCombatUnit target, float targetX)
    {
        var obj = new GameObject("Ammo", UITools.Instance.Skill) { Layer = 5 };
        obj.AddComponent<Image>();
        obj.Transform.LocalPosition = caster.GameObj!.Transform.LocalPosition;
        var skill = new GeneralSkill(caster, row);
        SceneAmmo ammo = row.PhysicsOrMagic == AmmoPhysicsOrMagicType.Magic
            ? new SceneMagic(skill, 0, _nextAmmoId++, obj)
            : new ScenePhysics(skill, 0, _nextAmmoId++, obj);
        ammo.Caster = caster;
        ammo.Target = target;
        ammo.TargetLastPos = new Vector3(targetX, 0, 0);
        SkillCastManager.Instance.GetCatser(row.EffectType)!.OnCast(ammo);
        return ammo;
    }

    private List<AmmoHitMessage.Request> Hits => _f.Requests(AmmoHitMessage.Id, AmmoHitMessage.Request.Read);

    /// <summary>Steps until the next hit report (at most 3 s): the seconds it took and the phases the projectile showed meanwhile.</summary>
    private (float Seconds, string Phases, Vector3 At) RunToReport(SceneAmmo ammo, int reportsBefore = 0)
    {
        var phases = new List<string>();
        var image = ammo.GameObj!.GetComponent<Image>()!;
        float t = 0;
        void Look()
        {
            if (!image.Enabled || image.Sprite is not { } s) return;
            string phase = s.Name.Replace("19001 ", "", StringComparison.Ordinal);
            if (phases.Count == 0 || phases[^1] != phase) phases.Add(phase);
        }
        Look();
        while (Hits.Count == reportsBefore && t < 3f)
        {
            _f.Host.Step(Frame);
            t += Frame;
            Look();
        }
        return (t, string.Join(",", phases), ammo.GameObj!.Transform.LocalPosition);
    }

    [Theory]
    // kind, path, spell, effect, enemy caster, end x (NaN: stays), seconds to the report, phases shown, the target reported
    [InlineData(AmmoPhysicsOrMagicType.Physics, PathType.Normal, ESkillSpellType.NormalAttack, ESkillEffectType.Damage, false, 450f, 0.6f, "Attack,Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Physics, PathType.Normal, ESkillSpellType.NormalAttack, ESkillEffectType.Damage, true, 150f, 0.6f, "Attack,Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Physics, PathType.Normal, ESkillSpellType.Skill, ESkillEffectType.Damage, false, 450f, 1.6f, "Accumulating,Attack,Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Physics, PathType.None, ESkillSpellType.NormalAttack, ESkillEffectType.Damage, false, float.NaN, 0f, "Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Physics, PathType.None, ESkillSpellType.Skill, ESkillEffectType.Damage, false, float.NaN, 2f, "Accumulating,Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Physics, PathType.Parabola, ESkillSpellType.Skill, ESkillEffectType.Damage, false, float.NaN, 0f, "", false)]
    [InlineData(AmmoPhysicsOrMagicType.Magic, PathType.Normal, ESkillSpellType.NormalAttack, ESkillEffectType.Damage, false, 450f, 0.6f, "Attack,Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Magic, PathType.Normal, ESkillSpellType.Skill, ESkillEffectType.Damage, true, 150f, 1.6f, "Accumulating,Attack,Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Magic, PathType.Parabola, ESkillSpellType.NormalAttack, ESkillEffectType.Damage, false, 600f, 0.4f, "Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Magic, PathType.None, ESkillSpellType.NormalAttack, ESkillEffectType.Damage, false, float.NaN, 2f, "Accumulating,Hit", true)]
    [InlineData(AmmoPhysicsOrMagicType.Magic, (PathType)7, ESkillSpellType.Skill, ESkillEffectType.Damage, false, float.NaN, 0f, "", false)]
    [InlineData((AmmoPhysicsOrMagicType)5, PathType.Normal, ESkillSpellType.Skill, ESkillEffectType.Damage, false, float.NaN, 0f, "", false)]
    [InlineData(AmmoPhysicsOrMagicType.Physics, PathType.Parabola, ESkillSpellType.Skill, ESkillEffectType.Gain, false, 450f, 0.6f, "Attack,Hit", false)]
    [InlineData(AmmoPhysicsOrMagicType.Magic, PathType.Normal, ESkillSpellType.Skill, ESkillEffectType.Gain, false, 40f, 1.6f, "Accumulating,Attack,Hit", false)]
    [InlineData(AmmoPhysicsOrMagicType.Magic, PathType.Parabola, ESkillSpellType.Skill, ESkillEffectType.Ctrol, false, float.NaN, 0f, "", false)]
    public void A_cast_flies_shows_its_phases_and_reports_its_hit_on_the_rows_timings(
        AmmoPhysicsOrMagicType kind, PathType path, ESkillSpellType spell, ESkillEffectType effect, bool enemyCaster,
        float endX, float seconds, string phases, bool reportsTarget)
    {
        float casterX = enemyCaster ? 600 : 0, targetX = enemyCaster ? 0 : 600;
        var caster = At(0, enemyCaster ? UnitCamp.Enemy : UnitCamp.Friend, casterX);
        var target = At(1, enemyCaster ? UnitCamp.Friend : UnitCamp.Enemy, targetX, keepObject: false);
        var ammo = Cast(Row(kind, path, spell, effect), caster, target, targetX);

        var (took, shown, at) = RunToReport(ammo);

        Assert.Single(Hits);
        Assert.InRange(took, seconds - 1.5f * Frame, seconds + 1.5f * Frame);
        Assert.Equal(phases, shown);
        Assert.Equal(reportsTarget ? [1u] : [], Hits[0].Targets.ToArray());
        Assert.Equal(float.IsNaN(endX) ? casterX : endX, at.X, 1f);
        if (enemyCaster && kind == AmmoPhysicsOrMagicType.Physics) Assert.Equal(180f, ammo.GameObj!.Transform.LocalEulerAngles.Y);
    }
}
