using System.Numerics;
using BenchmarkDotNet.Attributes;
using Client;
using Engine;

namespace Bench.Client;

/// <summary>
/// Battle visuals on the headless client: a steady battle frame with twelve units, their displays
/// and action states, alone and with six projectiles in flight (the goal is 0 B a frame and under
/// 0.5 ms); a turn step in which every display takes a hit and shows its number on the next queue
/// tick; and the build of one unit's figure, states and display.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBench
{
    private const string CharacterTemplate = "ResourcesAB/Prefabs/Unit/Character";
    private EngineHost _host = null!;
    private readonly List<(SceneCombatUnit Unit, Servant Visual, HUD Hud)> _units = new();
    private GameObject _template = null!;
    private uint _nextId = 100, _nextAmmoId = 900;
    private readonly List<SceneAmmo> _ammo = new();
    private Ammo _row = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        Debug.ConsoleEnabled = false;
        _ = UITools.Instance;
        BattleManager.Instance.Init(100101, BattleType.Pve, BattleSite.HomeCourt);
        BattleManager.Instance.StartBattle();
        _template = Templates.Load(CharacterTemplate);
        _row = new Ammo
        {
            Id = 19001, PhysicsOrMagic = AmmoPhysicsOrMagicType.Physics, pathType = global::Client.PathType.Normal, spellType = ESkillSpellType.NormalAttack,
            EffectType = ESkillEffectType.Damage, MovementSpeed = 1500,
            skillShowTableData = new SkillShowTableData
            {
                attackEffect = 2, attackEffectInfo = new SkillEffectTableData { scale = 1 },
                hitEffect = 3, hitEffectInfo = new SkillEffectTableData { scale = 1 },
            },
        };
        for (uint i = 0; i < 12; i++) _units.Add(Build(i, i < 6 ? UnitCamp.Friend : UnitCamp.Enemy, (int)(i % 6)));
        // let the displays arrive, the figures settle and the first fades end
        _host.StepFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Quit();

    private (SceneCombatUnit, Servant, HUD) Build(uint tempId, UnitCamp camp, int station)
    {
        var go = GameObject.Instantiate(_template, UITools.Instance.CharacterSkins);
        go.SetActive(true);
        var settings = new CombatServant
        {
            Id = 300000 + tempId,
            Name = "单位" + tempId,
            GeneralSkillId = 19001,
            UnitGeneralSkill = new Ammo { Id = 19001, spellType = ESkillSpellType.NormalAttack },
            UnitPostiveSkill = new Ammo { Id = 10000 + tempId, spellType = ESkillSpellType.Skill },
            Attribute = new AttributeData { Hp = 1_000_000, Speed = 5 },
        };
        var visual = go.AddComponent<Servant>();
        visual.newComBatUnit = settings;
        visual.CampOwner = camp;
        visual.StationOrder = station;
        var unit = new SceneLandRole(BattleManager.Instance.ComBat!, 0, tempId, station, go, settings) { Camp = camp };
        visual.sceneCombatUnit = unit;
        visual.ID = tempId;
        visual.rectTransform = go.Transform;
        var p = CombatStations.GetCombatStationPos(camp, station);
        go.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        var state = go.Transform.Find("Actor")!.GameObject.AddComponent<UnitActionState>();
        visual.ActionAnimationState = state;
        state.Init(visual);
        var positive = go.Transform.Find("PostiveSkill")!.GameObject.AddComponent<PostiveActionState>();
        visual.PostiveState = positive;
        positive.Init(visual);
        HUD? made = null;
        HudManager.Instance.CreateHud(h => made = h);
        _host.StepUntil(() => made != null);
        visual.OnHudCreateOK(made!);
        return (unit, visual, made!);
    }

    [Benchmark]
    public void SteadyBattleFrame() => _host.Step();

    /// <summary>Six casts from the friends towards a point far off, so that they stay in flight through the iteration.</summary>
    [IterationSetup(Target = nameof(BattleFrameWithProjectiles))]
    public void Launch()
    {
        foreach (var ammo in _ammo) ammo.DisposeObject();
        _ammo.Clear();
        for (int i = 0; i < 6; i++)
        {
            var caster = _units[i].Unit;
            var obj = new GameObject("Ammo", UITools.Instance.Skill) { Layer = 5 };
            obj.AddComponent<Image>();
            obj.Transform.LocalPosition = caster.GameObj!.Transform.LocalPosition;
            var ammo = new ScenePhysics(new GeneralSkill(caster, _row), 0, _nextAmmoId++, obj)
            {
                Caster = caster,
                // no living target: the cast aims at the far point
                TargetLastPos = new Vector3(1_000_000, 0, 0),
            };
            SkillCastManager.Instance.GetCatser(_row.EffectType)!.OnCast(ammo);
            _ammo.Add(ammo);
        }
        // past the attack phase: the projectiles fly
        _host.StepFrames(15);
        if (_ammo.Any(a => !a.CastState.Move.IsPlaying)) throw new InvalidOperationException("a projectile is not in flight");
    }

    [Benchmark, InvocationCount(3000)]
    public void BattleFrameWithProjectiles() => _host.Step();

    /// <summary>Every unit is hit once, acts and the displays show their numbers on the next tick (half a second of frames).</summary>
    [Benchmark]
    public void TurnStepWithHudQueue()
    {
        foreach (var (unit, visual, hud) in _units)
        {
            unit.Hp -= 1;
            hud.OnBeingHit(null, 1, false);
            visual.ActionAnimationState!.Attack();
            visual.ActionAnimationState.DoHit(null);
        }
        _host.StepFrames(15);
        foreach (var (_, visual, _) in _units) visual.ActionAnimationState!.OnStopMoving();
    }

    /// <summary>One unit's object from the template, its action states and its display, and back.</summary>
    [Benchmark]
    public void UnitBuild()
    {
        var (_, visual, hud) = Build(_nextId++, UnitCamp.Enemy, 2);
        HudManager.Instance.DisposeHUD(hud);
        GameObject.Destroy(visual.GameObject);
    }
}
