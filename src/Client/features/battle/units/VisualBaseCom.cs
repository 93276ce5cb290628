namespace Client;

/// <summary>
/// The visual component of a unit on the field (also the base of the city's characters): it binds
/// the unit's battle record, its combat unit, its animation and active-skill states, its buffs,
/// its head-up display and the queue of pending cast callbacks, each of which takes the
/// skill-effect object of one cast.
/// </summary>
[FeatureFace]
public abstract class VisualBaseCom : Component
{
    public CharacterBindInfo? bindInfo;
    public Operation? operationComponment;
    public BuffMain? buffMain;
    public RectTransform? rectTransform;
    public HUD? hud;
    public CombatServant? newComBatUnit;
    public SceneCombatUnit? sceneCombatUnit;
    public readonly Queue<Action<GameObject?>> queAmmo = new(2);
    public stSceneCreateCret? mapCreateCmd;
    private uint _id;
    public int StationOrder;
    public UnitCamp CampOwner;
    public RelativeDirections Direction;
    public UnitActionState? ActionAnimationState;
    public PostiveActionState? PostiveState;

    /// <summary>Keeps the record, builds the battle record from it and the combat side; stops when no battle record comes.</summary>
    public virtual void Init(stSceneCreateCret stCmd)
    {
        mapCreateCmd = stCmd;
        var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        if (!servants.GetCombatServant(BattleManager.Instance.NowBattleType, stCmd.btBattleCamp, stCmd.DataId, stCmd.Attribute, out var data, true)) return;
        newComBatUnit = data;
        if (data.Type == MonsterType.PROTAGONIST) data.SkeletonAnimId = 300004;
        InitSceneCombatUnit(stCmd);
    }

    /// <summary>Binds the components, makes the combat unit, enters it into the combat and asks for a display.</summary>
    public virtual void InitSceneCombatUnit(stSceneCreateCret stCmd)
    {
        ID = stCmd.TempID;
        Direction = stCmd.dir;
        CampOwner = stCmd.btBattleCamp;
        GameObject.Name = (newComBatUnit?.Name ?? string.Empty) + CampOwner;
        bindInfo = GetComponent<CharacterBindInfo>();
        rectTransform = Transform;
        StationOrder = stCmd._stCretLocation.stationId;
        buffMain = new BuffMain();
        buffMain.Init(this);
        ActionAnimationState = (Transform.Find("Actor")?.GameObject ?? GameObject).GetOrAddComponent<UnitActionState>();
        ActionAnimationState.Init(this);
        PostiveState = (Transform.Find("PostiveSkill")?.GameObject ?? GameObject).GetOrAddComponent<PostiveActionState>();
        PostiveState.Init(this);
        OperationCom.RegisterEvent(_click ??= OnPointerClick, _drag ??= OnDrag);
        if (newComBatUnit == null) return;
        sceneCombatUnit = CombatUnitFactory.CreateSceneCombatUnit(ID, StationOrder, GameObject, newComBatUnit);
        if (sceneCombatUnit == null) return;
        sceneCombatUnit.Camp = CampOwner;
        sceneCombatUnit.CurrentFaceDirection = Direction;
        BattleManager.Instance.ComBat?.InitCombatUnit(sceneCombatUnit);
        HudManager.Instance.CreateHud(OnHudCreateOK);
        InitCom();
    }

    public virtual void InitCom() { }

    /// <summary>Keeps the display, sets its bars from the record and the combat unit, and follows the unit's hits and anger while it lives.</summary>
    public virtual void OnHudCreateOK(HUD hud)
    {
        this.hud = hud;
        hud.Com = this;
        if (newComBatUnit != null) hud.MaxHp = (long)Math.Truncate((double)newComBatUnit.Attribute.Hp);
        var unit = sceneCombatUnit;
        if (unit != null)
        {
            hud.MaxAnger = CommonFunc.ToSafeInt32(unit.AngerMax.ToString("G", System.Globalization.CultureInfo.InvariantCulture));
            hud.AngerChange();
            if (!unit.IsDead && !hud.IsDestroyed)
            {
                unit.OnBeingHit += hud.BeingHitHandler;
                unit.OnAngerChange += hud.AngerChangeHandler;
            }
        }
        BattleManager.Instance.ComBat?.OnSceneHudInstance(hud);
    }

    public virtual void OnPointerClick(PointerEventData? eventData) { }

    public virtual void OnDrag(PointerEventData? eventData) { }

    /// <summary>Hands a skill-effect object from the skill pool (under the skill layer) to the oldest pending cast callback.</summary>
    public virtual void CaseSkill()
    {
        if (BattleManager.Instance.CombatIsOver || queAmmo.Count == 0) return;
        var obj = PWPoolManager.Instance.SkillPool.SpawnPool(PrefabNameDefinition.Prefab_SkillPrefab);
        var callBack = queAmmo.Dequeue();
        if (obj == null)
        {
            // the cast ends without an object, which its completion reports as an empty hit
            GameDebugLog.Log("VisualBaseCom.CaseSkill: no skill object could be spawned");
            callBack(null);
            return;
        }
        var t = obj.Transform;
        t.Position = Transform.Position;
        t.LocalEulerAngles = System.Numerics.Vector3.Zero;
        callBack(obj);
    }

    /// <summary>Detaches the display: the buffs are cleared, the display stops following the unit and goes back to its manager.</summary>
    public virtual HUD? RemoveHud()
    {
        var held = hud;
        if (held == null) return null;
        buffMain?.Clear();
        if (sceneCombatUnit != null)
        {
            sceneCombatUnit.OnBeingHit -= held.BeingHitHandler;
            sceneCombatUnit.OnAngerChange -= held.AngerChangeHandler;
        }
        HudManager.Instance.DisposeHUD(held);
        hud = null;
        return held;
    }

    /// <summary>Final removal: input handlers off, display off, and the combat unit gives its object back to the pool.</summary>
    public virtual void OnDeath()
    {
        OperationCom.UnRegisterEvent(_click ??= OnPointerClick, _drag ??= OnDrag);
        OnDispose();
        sceneCombatUnit?.Dispose();
    }

    public virtual void OnDispose() => RemoveHud();

    // the input handlers, made once: the removal at a death makes none
    private Operation.OnOperation? _click, _drag;

    /// <summary>The input handlers made now (as the unit stands in place), so that the removal at its death makes none.</summary>
    protected void MakeInputHandlersAhead()
    {
        _click ??= OnPointerClick;
        _drag ??= OnDrag;
    }

    public virtual uint ID
    {
        get => _id;
        set => _id = value;
    }

    public abstract VisualType UnitVisualType { get; }

    public new virtual string Name => newComBatUnit?.Name ?? string.Empty;

    public virtual CombatServant? UnitData => newComBatUnit;

    public virtual SceneCombatUnit? SceneCombatUnitOwner => sceneCombatUnit;

    public abstract VisualBaseType GetVisualBaseType { get; }

    public CharacterBindInfo? BindInfo => bindInfo;
    public BuffMain? BuffInfo => buffMain;
    public HUD? Hud => hud;
    public RectTransform TransformOwner => rectTransform ??= Transform;

    /// <summary>The input component, added to the animation-state object on first use.</summary>
    public Operation OperationCom => operationComponment ??= (ActionAnimationState?.GameObject ?? GameObject).GetOrAddComponent<Operation>();

    public List<ModelData>? SkinList
    {
        get => mapCreateCmd?.SkinList;
        set { if (mapCreateCmd != null && value != null) mapCreateCmd.SkinList = value; }
    }
}
