namespace Client;

/// <summary>The protagonist on the field; its fall is reported to the battle data.</summary>
public sealed class LeadingRole : PWActor
{
    public override void InitCom() { }

    public override void OnDeath()
    {
        if (CampOwner == UnitCamp.Friend && newComBatUnit != null) OnBattleDataManager.Instance.OnLeadingRoleDied(newComBatUnit, StationOrder);
        base.OnDeath();
    }

    public override void OnStopMoving(SceneObject sceneObj) => ActionAnimationState?.OnStopMoving();

    public override VisualType UnitVisualType => VisualType.LeadingRole;

    public override VisualBaseType GetVisualBaseType => VisualBaseType.Visual2DBones;

    /// <summary>Builds only the figure of a record: the animation state and the finishing step, no combat unit and no display.</summary>
    public void VirtualInit(stSceneCreateCret stCmd)
    {
        mapCreateCmd = stCmd;
        if (!ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(stCmd.DataId, out var data, true)) return;
        newComBatUnit = data;
        ActionAnimationState = (Transform.Find("Actor")?.GameObject ?? GameObject).GetOrAddComponent<UnitActionState>();
        ActionAnimationState.Init(this);
        InitCom();
    }
}
