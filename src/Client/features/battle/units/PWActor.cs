namespace Client;

/// <summary>
/// A fighting unit's visual: turns its combat unit's events into animations, hit reactions, the
/// active-skill ready mark and the death sequence.
/// </summary>
public class PWActor : VisualBaseCom
{
    public override void Init(stSceneCreateCret stCmd)
    {
        base.Init(stCmd);
        var unit = sceneCombatUnit;
        if (unit == null)
        {
            GameDebugLog.LogError("sceneCombatUnit == null");
            return;
        }
        var h = _handlers ??= new Handlers(this);
        unit.OnShiftNewDirection += h.ShiftNewDirection;
        unit.OnFindGeneralAttackTarget += h.FindGeneralAttackTarget;
        unit.OnSkillCast += h.SkillCast;
        unit.OnBeingHit += h.BeingHit;
        unit.OnAngerChange += h.AngerChange;
        unit.OnStartMoving += h.StartMoving;
        unit.OnMoving += h.Moving;
        unit.OnStopMoving += h.StopMoving;
        unit.OnFreezen += h.Freezen;
        unit.OnUnfreezen += h.Unfreezen;
        unit.OnDie += h.Die;
    }

    // the handlers of the unit's events, made once: unbinding at the death (and binding a pooled actor again) makes none
    private Handlers? _handlers;

    private sealed class Handlers(PWActor a)
    {
        public readonly Action<SceneObject, RelativeDirections> ShiftNewDirection = a.OnShiftNewDirection;
        public readonly Action<SceneCombatUnit, SceneCombatUnit?> FindGeneralAttackTarget = a.OnFindGeneralAttackTarget;
        public readonly Action<Skill, Action<GameObject?>> SkillCast = a.OnSkillCast;
        public readonly Action<SceneAmmo?, double, bool> BeingHit = a.OnBeingHit;
        public readonly Action<bool, double> AngerChange = a.OnAngerChange;
        public readonly Action<SceneObject> StartMoving = a.OnStartMoving;
        public readonly Action<SceneCombatUnit> Moving = a.OnMoving;
        public readonly Action<SceneObject> StopMoving = a.OnStopMoving;
        public readonly Action<SceneObject> Freezen = a.OnFreezen;
        public readonly Action<SceneObject> Unfreezen = a.OnUnfreezen;
        public readonly Action<SceneCombatUnit> Die = a.OnDie;
    }

    private void Unbind()
    {
        var unit = sceneCombatUnit;
        if (unit == null || _handlers is not { } h) return;
        unit.OnShiftNewDirection -= h.ShiftNewDirection;
        unit.OnFindGeneralAttackTarget -= h.FindGeneralAttackTarget;
        unit.OnSkillCast -= h.SkillCast;
        unit.OnBeingHit -= h.BeingHit;
        unit.OnAngerChange -= h.AngerChange;
        unit.OnStartMoving -= h.StartMoving;
        unit.OnMoving -= h.Moving;
        unit.OnStopMoving -= h.StopMoving;
        unit.OnFreezen -= h.Freezen;
        unit.OnUnfreezen -= h.Unfreezen;
        unit.OnDie -= h.Die;
    }

    public override void OnPointerClick(PointerEventData? eventData) { }

    /// <summary>A drag on a unit pans the battlefield.</summary>
    public override void OnDrag(PointerEventData? eventData)
    {
        if (eventData == null || !UITools.HasInstance) return;
        UITools.Instance.CameraCtrl2D?.CameraDrag.OnDrag(eventData, UITools.Instance.SceneBase);
    }

    public override void OnDeath() => base.OnDeath();

    public override uint ID
    {
        get => base.ID;
        set => base.ID = value;
    }

    public override VisualType UnitVisualType => VisualType.None;

    public override VisualBaseType GetVisualBaseType => VisualBaseType.None;

    /// <summary>The opposing protagonist of an arena battle shows the opponent's role name.</summary>
    public override string Name =>
        newComBatUnit is { Type: MonsterType.PROTAGONIST } && CampOwner == UnitCamp.Enemy
            ? ZRDataSubjectManager.Instance.GetData<DialogRankData>().GetArenaRoleName(OnBattleDataManager.Instance.OtherLeadRoleUid)
            : base.Name;

    public virtual void OnShiftNewDirection(SceneObject sceneObj, RelativeDirections dir) { }

    /// <summary>A new target drops every cast still waiting for its object.</summary>
    public virtual void OnFindGeneralAttackTarget(SceneCombatUnit owner, SceneCombatUnit? target) => queAmmo.Clear();

    public virtual void OnSkillCast(Skill skill, Action<GameObject?> onAmmoInstanceOK)
    {
        switch (skill.AmmoSettings?.spellType)
        {
            case ESkillSpellType.NormalAttack: ActionAnimationState?.Attack(); break;
            case ESkillSpellType.Skill: ActionAnimationState?.SkillCast(); break;
        }
        queAmmo.Enqueue(onAmmoInstanceOK);
        CaseSkill();
    }

    public virtual void OnBeingHit(SceneAmmo? sceneAmmo, double damage, bool isCri) => ActionAnimationState?.DoHit(sceneAmmo);

    public virtual void OnAngerChange(bool IsPlus, double angerPlus)
    {
        if (sceneCombatUnit?.CanCastPostiveSkill() == true) PostiveState?.OnPostiveSkillActive();
        else PostiveState?.OnPostiveCastOut();
    }

    public virtual void OnDie(SceneCombatUnit combatUnit)
    {
        ActionAnimationState?.OnDie();
        if (PostiveState != null) PostiveState.OnPostiveOnDeath(_postiveStateOver ??= OnPostiveStateOver);
        else OnPostiveStateOver();
    }

    public virtual void OnStartMoving(SceneObject sceneObj) => ActionAnimationState?.OnStartMoving();

    public virtual void OnMoving(SceneCombatUnit combatUnit) { }

    public virtual void OnStopMoving(SceneObject sceneObj) => ActionAnimationState?.OnStopMoving();

    public virtual void OnFreezen(SceneObject sceneObj) => ActionAnimationState?.OnFreezen();

    public virtual void OnUnfreezen(SceneObject sceneObj) => ActionAnimationState?.OnShiftLastAction();

    public virtual void PlayActSound(EActorSoundType type) { }

    /// <summary>True while the unit carries any buff; <paramref name="id"/> is not consulted.</summary>
    public bool IsHasBuff(uint id) => buffMain?.dicBuff.Count > 0;

    public System.Numerics.Vector3 GetActorFaceDir => new(MathF.Cos(Transform.WorldRotationZ), MathF.Sin(Transform.WorldRotationZ), 0);

    public void SetActive(bool active) => GameObject.SetActive(active);

    private Action? _postiveStateOver, _death;

    /// <summary>The death's handlers, the ready and death sounds and the death effect's frames, made as the unit stands in place, so that its death and its first ready mark make none.</summary>
    public void MakeDeathAhead()
    {
        _postiveStateOver ??= OnPostiveStateOver;
        _death ??= OnDeath;
        MakeInputHandlersAhead();
        PostiveState?.MakeEffectsAhead();
    }

    /// <summary>The end of the death sequence: routines stopped, the removal run, the unit's handlers unbound.</summary>
    public void OnPostiveStateOver()
    {
        StopAllCoroutines();
        if (ActionAnimationState != null) ActionAnimationState.DoDeath(_death ??= OnDeath);
        else OnDeath();
        Unbind();
    }
}
