namespace Client;

/// <summary>
/// Stand-in of a scene character's visual component until the battle lands: its id, side, place,
/// display, battle-unit view, action state and input, and the virtual slots scene characters use.
/// </summary>
public class VisualBaseCom : Component
{
    private uint _id;

    public UnitCamp CampOwner;
    public RectTransform? rectTransform;
    public HUD? hud;
    public CombatServant? newComBatUnit;

    /// <summary>The unit's action-state component (its shadow image).</summary>
    public ActionAnimationState? ActionAnimationState;

    private Operation? _operation;

    /// <summary>The input component, added to the character's animation object on first use.</summary>
    public Operation OperationCom => _operation ??= (ActionAnimationState?.GameObject ?? GameObject).GetOrAddComponent<Operation>();

    public virtual void Init(stSceneCreateCret stCmd) { }
    public virtual void InitSceneCombatUnit(stSceneCreateCret stCmd) { }
    public virtual void InitCom() { }
    public virtual void OnHudCreateOK(HUD hud) { }
    public virtual void OnPointerClick(PointerEventData? eventData) { }
    public virtual void OnDrag(PointerEventData? eventData) { }

    /// <summary>Casts the unit's next queued skill shot.</summary>
    public virtual void CaseSkill() => StandinCallLog.Add("VisualBaseCom.CaseSkill()");

    public virtual void RemoveHud() { }
    public virtual void OnDeath() { }
    public virtual void OnDispose() { }

    public virtual uint ID
    {
        get => _id;
        set => _id = value;
    }

    public virtual VisualType UnitVisualType => VisualType.Servant;
    public new virtual string Name => string.Empty;
    public virtual CombatServant? UnitData => newComBatUnit;
    public virtual UnitCamp SceneCombatUnitOwner => CampOwner;
    public virtual int GetVisualBaseType => 0;
}

/// <summary>Stand-in of a battle unit's action-state component: the image that draws its shadow.</summary>
public class ActionAnimationState : Component
{
    public Image? ShadowSpriteAnimation;
}
