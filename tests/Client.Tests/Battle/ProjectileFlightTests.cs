/*
 * Casts a projectile through the handler of its skill's effect type, then steps the headless host
 * frame by frame until a hit message is sent. Row, At and Cast build the skill row, the units and
 * the projectile; RunToReport turns the stepping into a duration, a list of phases and an end
 * position. The tests compare these with the timings that follow from a speed of 1500 units a
 * second and the fixed waits around the flight. Other tests cover skills that seek their own
 * target, casts in the air together and the dimming while a skill charges. Reports are read from
 * the requests the fixture recorded, so their count is what tells a test that a hit was sent.
 */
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
    /// <summary>
    /// Goes up by one at each Cast, so projectiles in flight together have different ids, and 900
    /// lies clear of the unit ids used here.
    /// </summary>
    private uint _nextAmmoId = 900;

    /// <summary>
    /// The time scale is static and outlives a test. The expected seconds hold at a scale of 1, so
    /// it is set before anything is cast.
    /// </summary>
    public ProjectileFlightTests() => Time.TimeScale = 1f;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// No atlas id is given, which is why the phases show labelled boxes whose names RunToReport
    /// can read. All three effect rows are filled in, because a phase without one shows nothing.
    /// </summary>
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
        // The id also gives the unit's place, wrapped into 0 to 5; the back-row test relies on
        // this to put unit 4 behind unit 1.
        var u = BattleFixture.Unit(id, camp, (int)id % 6);
        u.GameObj!.Transform.LocalPosition = new Vector3(x, 0, 0);
        if (!keepObject) u.GameObj = null;
        return u;
    }

    /// <summary>
    /// Builds the projectile by hand instead of through the factory. A kind other than Magic
    /// becomes a ScenePhysics, so the row with the unknown kind 5 still reaches the cast handler
    /// and can be seen to report without flying.
    /// </summary>
    private SceneAmmo Cast(Ammo row, SceneCombatUnit caster, SceneCombatUnit target, float targetX)
    {
        var obj = new GameObject("Ammo", UITools.Instance.Skill) { Layer = 5 };
        obj.AddComponent<Image>();
        obj.Transform.LocalPosition = caster.GameObj!.Transform.LocalPosition;
        var skill = new GeneralSkill(caster, row);
        SceneAmmo ammo = row.PhysicsOrMagic == AmmoPhysicsOrMagicType.Magic
            ? new SceneMagic(skill, 0, _nextAmmoId++, obj)
            : new ScenePhysics(skill, 0, _nextAmmoId++, obj);
        // Caster, target and last position have to be set before OnCast, which picks the aim and
        // can send the report within the same call. The last position is what a target without a
        // scene object is aimed at.
        ammo.Caster = caster;
        ammo.Target = target;
        ammo.TargetLastPos = new Vector3(targetX, 0, 0);
        SkillCastManager.Instance.GetCatser(row.EffectType)!.OnCast(ammo);
        return ammo;
    }

    /// <summary>
    /// Reads the recorded requests anew at each access, so a count taken after a frame includes
    /// what that frame sent.
    /// </summary>
    private List<AmmoHitMessage.Request> Hits => _f.Requests(AmmoHitMessage.Id, AmmoHitMessage.Request.Read);

    /// <summary>Steps until the next hit report (at most 3 s): the seconds it took and the phases the projectile showed meanwhile.</summary>
    private (float Seconds, string Phases, Vector3 At) RunToReport(SceneAmmo ammo, int reportsBefore = 0)
    {
        var phases = new List<string>();
        var image = ammo.GameObj!.GetComponent<Image>()!;
        float t = 0;
        void Look()
        {
            // A disabled image or an empty sprite counts as no phase, so gaps between phases add
            // nothing to the list.
            if (!image.Enabled || image.Sprite is not { } s) return;
            // Cuts the prefix of skill 19001 and no other: "19001 Hit" becomes "Hit", while "10021
            // Hit" stays whole. A phase is added when it differs from the last one, so many frames
            // of one phase give one entry.
            string phase = s.Name.Replace("19001 ", "", StringComparison.Ordinal);
            if (phases.Count == 0 || phases[^1] != phase) phases.Add(phase);
        }
        // Looks once before the first step, since a cast may show a phase, or even report, inside
        // OnCast. In that case the loop below does not run and the time returned is 0.
        Look();
        // The limit of 3 s ends the loop for a cast that sends no report; the caller's check on
        // the number of hits then fails instead of the test hanging.
        while (Hits.Count == reportsBefore && t < 3f)
        {
            _f.Host.Step(Frame);
            t += Frame;
            Look();
        }
        return (t, string.Join(",", phases), ammo.GameObj!.Transform.LocalPosition);
    }

    /// <summary>
    /// The flight covers the whole 600 units at 1500 a second, which takes 0.4 s. A normal path
    /// adds 0.2 s before the report, giving 0.6 s, and a charge adds 1 s more, giving 1.6 s. The
    /// magic parabola reports on arrival at 0.4 s. Damage on a normal path ends 150 units short of
    /// the target: at 450 from the left, or at 150 when an enemy casts from 600. Combinations that
    /// do not fly report at once with no phase and no target.
    /// </summary>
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
        // One and a half frames are 0.05 s, enough for waits and flights that end on the next
        // whole frame.
        Assert.InRange(took, seconds - 1.5f * Frame, seconds + 1.5f * Frame);
        Assert.Equal(phases, shown);
        Assert.Equal(reportsTarget ? [1u] : [], Hits[0].Targets.ToArray());
        // NaN stands for a projectile that stays put, so its end is compared with the caster's x,
        // within one decimal of tolerance or better than a unit.
        Assert.Equal(float.IsNaN(endX) ? casterX : endX, at.X, 1f);
        if (enemyCaster && kind == AmmoPhysicsOrMagicType.Physics) Assert.Equal(180f, ammo.GameObj!.Transform.LocalEulerAngles.Y);
    }

    /// <summary>
    /// Skills 10021 and 30021 on a normal path aim at the seeker's first unit (here the back row's), starting from the caster,
    /// and fly to it before their hit shows and is reported; others aim at their target.
    /// </summary>
    [Theory]
    [InlineData(10021u, 900f)]
    [InlineData(30021u, 900f)]
    [InlineData(19001u, 300f)]
    public void A_seeking_skill_aims_at_the_seeker_s_first_unit(uint skill, float aimX)
    {
        var caster = At(0, UnitCamp.Friend, 0);
        var front = At(1, UnitCamp.Enemy, 300);
        // The unit is registered when it is built, so the seeker can find it although the result
        // is dropped here.
        At(4, UnitCamp.Enemy, 900);
        var row = Row(AmmoPhysicsOrMagicType.Physics, PathType.Normal, ESkillSpellType.NormalAttack);
        (row.Id, row.TargetType) = (skill, ETargetType.EnemyBackRow);
        var ammo = Cast(row, caster, front, 300);
        // The aim is fixed during the cast, before any frame runs: 900 is the back-row unit and
        // 300 the target handed in.
        Assert.Equal(aimX, ammo.CastState.targetPos.X, 1f);
        var (_, phases, _) = RunToReport(ammo);
        // The reported target is unit 4 in all three cases, even for 19001, which flew to unit 1.
        // Where a projectile flies and whom it reports are chosen separately.
        Assert.Equal([4u], Assert.Single(Hits).Targets.ToArray());
        // The end of the list is compared because the prefix stays on for other skills: 10021
        // gives "10021 Attack,10021 Hit", which ends with "Attack,10021 Hit".
        Assert.EndsWith("Attack," + (skill == 19001 ? "" : skill + " ") + "Hit", phases);
    }

    [Fact]
    public void A_seeking_skill_whose_seeker_finds_no_unit_ends_with_one_empty_report()
    {
        var caster = At(0, UnitCamp.Friend, 0);
        var target = At(1, UnitCamp.Enemy, 300);
        var row = Row(AmmoPhysicsOrMagicType.Physics, PathType.Normal, ESkillSpellType.NormalAttack);
        (row.Id, row.TargetType) = (10021u, ETargetType.PointTarget);
        var ammo = Cast(row, caster, target, 300);
        // A flight of 300 units would be over after 0.2 s, so half a second is enough to show that
        // the projectile did not leave x = 0. A projectile already without its object passes as
        // well.
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(0f, ammo.GameObj?.Transform.LocalPosition.X ?? 0f, 1f); // nothing flies
        _f.Host.StepSeconds(2.5f);
        // After 3 s in all there must be exactly one report, with no targets: the cast still has
        // to be closed by a message although nobody was found.
        Assert.Empty(Assert.Single(Hits).Targets);
        Assert.Contains("伤害类技能寻找目标异常!", _f.Log.Errors);
    }

    [Fact]
    public void Overlapping_casts_keep_their_own_targets_and_delays_and_a_target_dead_in_flight_gets_an_empty_report()
    {
        var caster = At(0, UnitCamp.Friend, 0);
        var far = At(1, UnitCamp.Enemy, 1500, keepObject: false);
        var near = At(2, UnitCamp.Enemy, 300, keepObject: false);
        var doomed = At(3, UnitCamp.Enemy, 600, keepObject: false);
        var times = new List<(float At, string Targets)>();
        float t = 0;

        // The three distances give three arrival times: 1500 units take 1 s, 300 take 0.2 s and
        // 600 take 0.4 s. All are cast in the same frame, so state shared between casts would show
        // up as a wrong target or time.
        Cast(Row(AmmoPhysicsOrMagicType.Physics, PathType.Normal, ESkillSpellType.NormalAttack), caster, far, 1500);
        Cast(Row(AmmoPhysicsOrMagicType.Magic, PathType.Parabola, ESkillSpellType.NormalAttack), caster, near, 300);
        var dying = Cast(Row(AmmoPhysicsOrMagicType.Physics, PathType.Normal, ESkillSpellType.NormalAttack), caster, doomed, 600);
        while (t < 1.5f)
        {
            _f.Host.Step(Frame);
            t += Frame;
            // The window is 0.05 s wide and a frame is 0.033 s, so at least one frame falls inside
            // it. The target therefore dies after the launch and before the arrival at 0.4 s.
            if (t is > 0.2f and < 0.25f) doomed.Hp = 0;
            while (times.Count < Hits.Count) times.Add((t, string.Join(",", Hits[times.Count].Targets)));
        }

        // the parabola waits no delay left by the other cast; the dead target's report is empty and no hit is shown
        Assert.Equal(["2", "", "1"], times.Select(x => x.Targets));
        Assert.InRange(times[0].At, 0.2f - 1.5f * Frame, 0.2f + 1.5f * Frame);
        // The empty report is sent on arrival at 0.4 s, without the further 0.2 s that the living
        // target's cast has before its report at 1.2 s.
        Assert.InRange(times[1].At, 0.4f - 1.5f * Frame, 0.4f + 1.5f * Frame);
        Assert.InRange(times[2].At, 1.2f - 1.5f * Frame, 1.2f + 1.5f * Frame);
        // No hit animation ran that could end this projectile, so its object has to be released
        // along with the empty report.
        Assert.True(dying.GameObjIsDisposed);
        // frames missing from the shipped data are reported once, not per cast and phase
        Assert.Single(_f.Log.Errors, e => e == "ID为19001的技能没有获取到图集配置信息");
    }

    [Fact]
    public void A_charging_skill_dims_the_background_and_every_figure_but_its_casters_within_a_fifth_of_a_second_and_restores_it_after_the_charge()
    {
        // The background image is reached through the combat's size component, so the map must be
        // assigned there before the cast.
        var map = new GameObject("Map");
        map.AddComponent<Image>();
        BattleFixture.Combat.sizeCom = map.AddComponent<SceneSizeComponment>();
        var caster = At(0, UnitCamp.Friend, 0);
        var target = At(1, UnitCamp.Enemy, 600);
        var lead = At(2, UnitCamp.Friend, -200);
        UnitFactory.GetUnit(2)!.newComBatUnit!.Type = MonsterType.PROTAGONIST;
        // Gives a unit's visual a figure with its own image. The image is added before Init runs,
        // and the unit types are set before either figure is made, since this function is first
        // called below.
        UnitActionState Figure(SceneCombatUnit u)
        {
            var visual = UnitFactory.GetUnit(u.ObjSceneId)!;
            var actor = new GameObject("Actor", visual.Transform);
            actor.AddComponent<RawImage>();
            visual.ActionAnimationState = actor.AddComponent<UnitActionState>();
            visual.ActionAnimationState.Init(visual);
            return visual.ActionAnimationState;
        }
        UnitFactory.GetUnit(0)!.newComBatUnit!.Type = MonsterType.PROTAGONIST;
        var casterImage = Figure(caster).ActorStateImage!;
        var leadImage = Figure(lead).ActorStateImage!;
        (float Map, float Caster, float Lead) Shades() => (map.GetComponent<Image>()!.Color.r, casterImage.Color.r, leadImage.Color.r);

        Cast(Row(AmmoPhysicsOrMagicType.Physics, PathType.Normal, ESkillSpellType.Skill), caster, target, 600);
        // The charge has lasted 0.21 s, just past the fifth of a second allowed for dimming: the
        // map and the other figure stand at 0.6, the caster at full brightness.
        _f.Host.StepSeconds(0.21f);
        Assert.Equal((0.6f, 1f, 0.6f), Shades());
        // At 1.21 s the 1 s charge is over and the fade back has finished too, so all three read 1
        // again.
        _f.Host.StepSeconds(1f);
        Assert.Equal((1f, 1f, 1f), Shades());
    }
}
