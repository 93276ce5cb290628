using System.Numerics;

namespace Client;

/// <summary>
/// A fighter on the field: hit points, anger (0 to 100), camp, target, its general and active
/// skills and its stats with buffs. It applies the damage, anger and death the server's messages
/// bring and reports its own death back once.
/// </summary>
public class SceneCombatUnit : SceneObject
{
    public event Action<SceneCombatUnit, SceneCombatUnit?>? OnFindGeneralAttackTarget;
    public event Action<Skill, Action<GameObject?>>? OnSkillCast;
    public event Action<SceneCombatUnit, Buff>? OnBaffAdded;
    public event Action<bool, double>? OnAngerChange;
    public event Action<SceneAmmo?, double, bool>? OnBeingHit;
    public event Action<SceneCombatUnit>? OnMoving;
    public event Action<SceneCombatUnit>? OnDie;

    public bool isInOperation;
    public bool isInAttacking;
    public double Hp;
    public double HpMax;
    public double Anger;
    public readonly double AngerMax;
    public UnitCamp Camp;
    public SceneCombatUnit? Target;
    public CombatServant CombatUnitSettings;
    public AttributeData BuffProperty;
    public AttributeData CombatUnitProperty;
    public GeneralSkill GeneralAbility;
    public Skill? Ability;
    public GameObject? ShadowObj;
    public bool TargetIsInSkillRange;
    private bool _died;

    public SceneCombatUnit(uint ownerSceneId, uint objSceneId, int stationId, GameObject? obj, CombatServant settings)
        : base(ownerSceneId, objSceneId, stationId, obj)
    {
        AngerMax = 100;
        CombatUnitSettings = settings;
        BuffProperty = new AttributeData();
        CombatUnitProperty = settings.Attribute;
        GeneralAbility = new GeneralSkill(this, settings.UnitGeneralSkill);
        Hp = HpMax = settings.Attribute.Hp;
        Anger = settings.Attribute.Mp;
        ShadowObj = obj?.Transform.Find("Shadow")?.GameObject;
    }

    public double HpLast => HpMax == 0 ? 0 : Hp / HpMax;

    public Skill? PostiveAbility => Ability;

    public int OutsideOffset => Camp == UnitCamp.Friend ? -3000 : 3000;

    /// <summary>Below 0, or 0 as a single-precision float within its approximate comparison.</summary>
    public bool IsDead => Hp < 0 || MathF.Abs((float)Hp) < 8 * float.Epsilon;

    /// <summary>True once <see cref="Die"/> has run.</summary>
    public bool HasDied => _died;

    public virtual bool CanCastGeneralSkill => true;
    public bool HasTargetToTakeAction => true;
    public virtual bool CanBeAttack => true;

    public virtual bool CanCastPostiveSkill() => Anger == AngerMax;

    public void SetTarget(SceneCombatUnit? unit)
    {
        Target = unit;
        _targetObj = unit;
        IsSetNewTarget = true;
        OnFindGeneralAttackTarget?.Invoke(this, unit);
    }

    private Action? _findPathToTarget;

    /// <summary><see cref="SceneObject.FindPathToTarget()"/> as a delegate made once (the end of each active cast calls it).</summary>
    public Action FindPathToTargetAction => _findPathToTarget ??= FindPathToTarget;

    /// <summary>
    /// Casts the general skill the server ordered. The client's cool-down does not hold a server order
    /// back: a held-back order reports no hit, and the turn would wait for one forever.
    /// </summary>
    public virtual void OnCastGeneralSkill() => OnCastSkill(GeneralAbility, null);

    public virtual void OnCastPostiveSkill(Action? onCastOver)
    {
        if (Ability == null)
        {
            ReportNoHit();
            onCastOver?.Invoke();
            return;
        }
        OnCastSkill(Ability, onCastOver);
    }

    /// <summary>
    /// The cast: the visual plays it and answers with the skill-effect object, which becomes the
    /// ammo that flies and reports its hit. A cast that ends without an ammo reports an empty hit,
    /// so the turn goes on.
    /// </summary>
    public void OnCastSkill(Skill skill, Action? onCastOver)
    {
        var target = Target;
        var targetPos = target?.GameObj?.Transform.LocalPosition ?? Vector3.Zero;
        skill.OnStartCast();
        if (OnSkillCast == null)
        {
            ReportNoHit();
            return;
        }
        var order = _freeOrders.Count > 0 ? _freeOrders.Pop() : new CastOrder(this);
        order.Skill = skill;
        order.Target = target;
        order.TargetPos = targetPos;
        order.OnCastOver = onCastOver;
        OnSkillCast.Invoke(skill, order.Ready);
    }

    /// <summary>A cast waiting for its skill-effect object; reused by a later cast once its object came.</summary>
    private sealed class CastOrder
    {
        public readonly Action<GameObject?> Ready;
        public Skill Skill = null!;
        public SceneCombatUnit? Target;
        public Vector3 TargetPos;
        public Action? OnCastOver;

        public CastOrder(SceneCombatUnit unit) => Ready = obj => unit.CastObjectReady(this, obj);
    }

    private readonly Stack<CastOrder> _freeOrders = new(2);

    /// <summary>A cast order and the active cast's end made ahead (as the unit stands in place), so that its first cast makes none.</summary>
    public void MakeCastAhead()
    {
        if (_freeOrders.Count == 0) _freeOrders.Push(new CastOrder(this));
        _ = FindPathToTargetAction;
    }

    // the visual hands the cast its object: the ammo flies (or an empty hit is reported)
    private void CastObjectReady(CastOrder order, GameObject? ammoObj)
    {
        var (skill, target, targetPos, onCastOver) = (order.Skill, order.Target, order.TargetPos, order.OnCastOver);
        if (!_freeOrders.Contains(order)) _freeOrders.Push(order);
        var ammo = ammoObj == null ? null : skill.CreateSceneAmmo(SceneId, ammoObj);
        if (ammo == null)
        {
            ReportNoHit();
            onCastOver?.Invoke();
            return;
        }
        ammo.Caster = this;
        if (target != null) ammo.Target = target;
        if (GameDebugLog.m_LogDebugEnabled) GameDebugLog.LogDebug("ID ==" + (ammo.Target?.ObjSceneId ?? 0));
        ammo.TargetLastPos = targetPos;
        BattleManager.Instance.ComBat?.OnSceneAmmoInstance(ammo);
        OnCastSuccess(skill, ammo);
        onCastOver?.Invoke();
    }

    private static void ReportNoHit() => BattleManager.Instance.BattleNetworkEngine?.OnAmmoHitTarget([], []);

    /// <summary>Hands the ammo to the caster of the skill's effect type; without one the cast reports an empty hit.</summary>
    public void OnCastSuccess(Skill skill, SceneAmmo sceneAmmo)
    {
        var row = skill.AmmoSettings;
        var caster = row == null ? null : SkillCastManager.Instance.GetCatser(row.EffectType);
        if (caster != null)
        {
            caster.OnCast(sceneAmmo);
            return;
        }
        GameDebugLog.LogError("ID ==" + (row?.Id ?? 0) + " has no caster for its effect type");
        ReportNoHit();
    }

    /// <summary>The server's damage: hit points down, then the hit.</summary>
    public virtual void RecivedTakeActionData(double damage, bool isCri)
    {
        Hp -= damage;
        BeingHit(null, damage, isCri);
    }

    /// <summary>Raises the hit; a unit that is now dead reports its death to the server, at every hit that finds it dead.</summary>
    public virtual void BeingHit(SceneAmmo? ammo, double damage, bool isCri)
    {
        OnBeingHit?.Invoke(ammo, damage, isCri);
        if (IsDead) BattleManager.Instance.BattleNetworkEngine?.OnDie(ObjSceneId, CombatUnitSettings.Id, 0, Camp);
    }

    /// <summary>Adds a recovery up to the maximum or takes anger down to 0; a living unit's listeners are told.</summary>
    public virtual void ChangeAngerTakeActionData(bool IsPlus, double anger)
    {
        if (IsPlus) Anger = anger < AngerMax - Anger ? Anger + anger : AngerMax;
        else Anger = Anger - anger > 0 ? Anger - anger : 0;
        if (!IsDead) OnAngerChange?.Invoke(IsPlus, anger);
    }

    /// <summary>Asks the listeners to redraw the anger bar.</summary>
    public void InspectAnger()
    {
        if (!IsDead) OnAngerChange?.Invoke(false, 0);
    }

    /// <summary>
    /// The death: its listeners run, then the combat checks whether it is over. A repeated death message
    /// does nothing (it would play the fall and the death of the active skill's state a second time).
    /// </summary>
    public virtual void Die()
    {
        if (_died) return;
        _died = true;
        OnDie?.Invoke(this);
        BattleManager.Instance.ComBat?.CheckCombatOver();
    }

    public override void KeepMoving() => OnMoving?.Invoke(this);

    public virtual void SetAttackSpeed(float attackSpeed)
    {
        BuffProperty.Speed = attackSpeed;
        UpdataBuffPro();
    }

    public virtual void SetBuffAc(float value)
    {
        BuffProperty.Defense = value;
        UpdataBuffPro();
    }

    public virtual void SetBuffAttack(float value)
    {
        BuffProperty.Attack = value;
        UpdataBuffPro();
    }

    public virtual void SetBuffCrticalStrike(float value)
    {
        BuffProperty.CrticalStrike = value;
        UpdataBuffPro();
    }

    /// <summary>The stats in force: the servant's full stats with the buff record applied.</summary>
    public virtual void UpdataBuffPro()
    {
        MakeStatsAhead();
        if (_unbuffedFound) ServantAttributeManager.Buffed(_unbuffed, BuffProperty, out CombatUnitProperty);
        else CombatUnitProperty = new AttributeData();
    }

    // the servant's full stats before a buff, worked out once: a buff's change applies to them
    private AttributeData _unbuffed;
    private bool _unbuffedKnown, _unbuffedFound;

    /// <summary>Works out the servant's full stats a buff's change applies to, so that the change works out none.</summary>
    public void MakeStatsAhead()
    {
        if (_unbuffedKnown) return;
        _unbuffedFound = ServantAttributeManager.Instance.GetUnbuffedAttribute(CombatUnitSettings, out _unbuffed, true);
        _unbuffedKnown = true;
    }

    /// <summary>Declared for buff arrivals; nothing raises it.</summary>
    protected void BaffAdded(Buff buff) => OnBaffAdded?.Invoke(this, buff);
}
