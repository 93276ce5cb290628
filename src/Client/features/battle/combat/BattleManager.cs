namespace Client;

/// <summary>
/// The current battle: its level, type and field side; it makes the combat and the battle engine
/// at the start, drives the combat every frame, hands out the temp ids client and server share,
/// and tears everything down at the end.
/// </summary>
[FeatureFace]
public sealed partial class BattleManager : SingletonTemplate<BattleManager>
{
    private BattleType battleType = BattleType.Pve;
    private BattleSite pvpScreenSetting;
    private SceneInstance? sceneInitElement;
    private IBattleNetworkEngine? battleNetworkEngine;
    private bool bIsCombatOver;
    private Combat? comBat;
    private uint levelID;
    private double heroDamage;
    private uint s_Amount;
    private readonly Action _update;

    public BattleManager() => _update = Update;

    public uint LevelID => levelID;

    /// <summary>The current battle's type; writing <see cref="BattleType.None"/> keeps the stored one.</summary>
    public BattleType NowBattleType
    {
        get => battleType;
        set { if (value != BattleType.None) battleType = value; }
    }

    public Combat? ComBat => comBat;
    public IBattleNetworkEngine? BattleNetworkEngine => battleNetworkEngine;
    public SceneInstance? SceneInitElement => sceneInitElement;
    public BattleSite PvpScreenSetting => pvpScreenSetting;
    public double HeroDamage => heroDamage;
    public bool CombatIsOver => bIsCombatOver;

    public void Init(uint levelID, BattleType battleType, BattleSite site)
    {
        this.levelID = levelID;
        this.battleType = battleType;
        pvpScreenSetting = site;
    }

    /// <summary>New temp ids, scene builder, combat and engine (the combat first: it reads the battle type), then the client is ready.</summary>
    public void StartBattle()
    {
        s_Amount = 0;
        bIsCombatOver = false;
        // a combat never torn down would still answer the battle's events
        comBat?.Dispose();
        (battleNetworkEngine as ServerDrivenNetworkEngine)?.Dispose();
        sceneInitElement = new BattleSceneBuildInstance();
        if (battleType == BattleType.Pvp)
        {
            comBat = new PVPCombat();
            battleNetworkEngine = new NormalPVPNetworkEngine();
        }
        else
        {
            comBat = new PVECombat();
            battleNetworkEngine = new NormalPVENetworkEngine();
        }
        OnClientIsReady();
    }

    public void OnClientIsReady()
    {
        sceneInitElement?.InitSceneElement(levelID);
        battleNetworkEngine?.Init();
        FrameLoop.Update -= _update;
        FrameLoop.Update += _update;
        Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
    }

    /// <summary>Asks the server for the units of both line-ups, friends first.</summary>
    public void PreCreateSceneUnit(IReadOnlyList<stClientRequestCreateUnit> stFriendCmdList, IReadOnlyList<stClientRequestCreateUnit> stEnemyCmdList) =>
        ClientContext.Send(CmdCreateCombatUnitMessageDataRequest.Instance.Writer(stFriendCmdList, stEnemyCmdList));

    public void Update()
    {
        if (!bIsCombatOver && comBat != null) comBat.Update(Time.DeltaTime);
    }

    /// <summary>The server's result goes to the running combat.</summary>
    public void CombatOver(CmdBattleOverMessageData pdstcmd) => comBat?.CombatFinish(pdstcmd);

    public void CombatGuideTrigged() => comBat?.CombatGuideTrigged();

    /// <summary>Tears the combat down: no more frames, the combat and scene builder disposed, the battle screen hidden.</summary>
    public void ComBatOver(CombatFinishReason reason)
    {
        bIsCombatOver = true;
        heroDamage = 0;
        if (UITools.HasInstance) UITools.Instance.CameraCtrl2D?.CameraFllow.ChangeTarget(null);
        FrameLoop.Update -= _update;
        if (HudManager.HasInstance) HudManager.Instance.OnCombatFinish(comBat, reason);
        comBat?.Dispose();
        sceneInitElement?.OnDispose();
        (battleNetworkEngine as ServerDrivenNetworkEngine)?.Dispose();
        if (ZRUIHelper.Instance.ContainInstance<DialogBattle>()) ZRUIHelper.Instance.GetInstance<DialogBattle>().ShowDlg(false);
        comBat = null;
    }

    /// <summary>Ends the battle and asks the server to go back to the main scene.</summary>
    public void BattleOver(CombatFinishReason combatFinishReason)
    {
        if (comBat == null) return;
        if (UITools.HasInstance) UITools.Instance.StopAllCoroutines();
        ComBatOver(combatFinishReason);
        ClientContext.Send(CmdChangeSceneMessageDataRequest.Instance.Writer(EnumStageType.MAIN_SCENE));
    }

    /// <summary>The next temp id: 0, 1, 2 … from each battle's start, units first, then ammo.</summary>
    public uint GetLocalTempID() => s_Amount++;

    /// <summary>Back to normal speed after the battle's speed-up.</summary>
    public void ReductionSpeed()
    {
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0.02f * Time.TimeScale;
    }
}
