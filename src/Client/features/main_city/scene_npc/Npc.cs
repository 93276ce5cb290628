namespace Client;

/// <summary>
/// A scene character: bound to its "npc_data" row and, through the row's role, to a battle-unit
/// view that gives its figure and display. Stands on the NPC layer at its creation record's place.
/// </summary>
[FeatureFace]
public class Npc : VisualBaseCom
{
    public RectTransform? parentRectTransform;
    public NpcInfo? gcNpcInfo;

    public NpcInfo? NpcData => gcNpcInfo;

    /// <summary>The row's name; the table has no name column, so the display falls back to the role's.</summary>
    public override string Name => gcNpcInfo is { Name.Length: > 0 } row ? row.Name : newComBatUnit?.Name ?? string.Empty;

    public override VisualType UnitVisualType => VisualType.Npc;

    /// <summary>Skeletal 2D figure.</summary>
    public override VisualBaseType GetVisualBaseType => VisualBaseType.Visual2DBones;

    public override void Init(stSceneCreateCret stCmd)
    {
        if (!NpcInfoManager.Instance.TryGetValue(stCmd.DataId, out var row)) return;
        gcNpcInfo = row;
        parentRectTransform = UITools.HasInstance ? UITools.Instance.Npc : null;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(row.DataID, out var view, true);
        if (view != null && RoleTableManager.Instance.ContainsKey(row.DataID))
        {
            newComBatUnit = view;
            InitSceneCombatUnit(stCmd);
            InitCom();
            HudManager.Instance.CreateHud(OnHudCreateOK);
        }
        else
        {
            GameDebugLog.LogError("NpcID配置错误,数据ID在actor表中不存在,gcNpcInfo.DataID == " + row.DataID);
        }
    }

    public override void InitSceneCombatUnit(stSceneCreateCret stCmd)
    {
        ID = stCmd.TempID;
        CampOwner = stCmd.btBattleCamp;
        rectTransform = Transform;
        rectTransform.LocalPosition = new System.Numerics.Vector3(stCmd._stCretLocation.fcurx, stCmd._stCretLocation.fcury, 0);
        var actor = Transform.Find("Actor")?.GameObject ?? GameObject;
        var state = actor.GetOrAddComponent<UnitActionState>();
        ActionAnimationState = state;
        state.Init(this);
        OperationCom.RegisterEvent(OnPointerClick, OnDrag);
    }

    public override void OnHudCreateOK(HUD hud)
    {
        this.hud = hud;
        hud.Com = this;
    }

    public override void OnPointerClick(PointerEventData? eventData) => GameDebugLog.Log("NpcName == " + Name);

    public virtual void NpcTaskMark(emNpcState state) { }

    /// <summary>Records the open dialogue and sends the visit with the row's id and place.</summary>
    public virtual void SendVisitSessage()
    {
        RecordNpcClick();
        if (gcNpcInfo == null) return;
        ClientContext.Send(CmdToNpcVisitMessageDataRequest.Instance.Writer(gcNpcInfo.Id, gcNpcInfo.xDes, gcNpcInfo.yDes));
    }

    /// <summary>Tells the task system that this character's dialogue is open.</summary>
    public virtual void RecordNpcClick() => ZRTaskMain.Instance.TaskUI.DialogNpc = this;

    public override HUD? RemoveHud()
    {
        var held = hud;
        HudManager.Instance.DisposeHUD(hud);
        hud = null;
        return held;
    }

    public override void OnDispose()
    {
        RemoveHud();
        if (ActionAnimationState != null) OperationCom.UnRegisterEvent(OnPointerClick, OnDrag);
        PWPoolManager.Instance.CharacterPool.DespawnObjToPool((RectTransform)Transform);
    }
}

/// <summary>The component placed on scene characters: a tap goes to the task system, except for function-only characters.</summary>
[FeatureFace]
public sealed class NormalNpc : Npc
{
    /// <summary>Meant for the task mark; nothing reads it.</summary>
    public ParticleSystem? m_TaskMark;

    /// <summary>Meant as an empty mask object; nothing reads it, so none is made.</summary>
    public GameObject? MaskObj;
    public System.Numerics.Vector3 offsetPos = new(0, 180, 0);

    public override void OnPointerClick(PointerEventData? eventData)
    {
        if (gcNpcInfo == null || gcNpcInfo.Type == emNpcType.Ality) return;
        ZRTaskMain.Instance.TaskUI.OnClickNpc(this);
    }

    public override void NpcTaskMark(emNpcState state) { }

    public override void SendVisitSessage() => base.SendVisitSessage();

    public void OnInitializeMark(emNpcState state) { }
}
