using System.Reflection;

namespace Client;

/// <summary>
/// The first stage: runs its phases one after another (the start-up table batch, the global
/// objects, the network set-up and the change to the login stage). Each phase is the public
/// method that its phase value names; a phase whose method is missing is logged and skipped.
/// </summary>
public sealed class InitStage : BaseStage
{
    public const string EmptyQueueWarning = "初始化场景流程出错,请检查!";

    public readonly Queue<InitStagePhaseType> quePhaseOrder = new();

    public override EnumStageType SceneType => EnumStageType.INIT;

    public override void OnInitialize()
    {
        quePhaseOrder.Clear();
        quePhaseOrder.Enqueue(InitStagePhaseType.LOAD_TABLE);
        quePhaseOrder.Enqueue(InitStagePhaseType.INIT_GLOBE_OBJECT);
        quePhaseOrder.Enqueue(InitStagePhaseType.GOTO_NEXT_STAGE_PHASE);
    }

    public override void OnPreLoadResourcesLoaded() { }

    /// <summary>Starts the phases; the stage is "ready" only when it leaves, so no ready event here.</summary>
    public override void OnLoadingCompleted() => ChangePhase();

    public override void OnUpdate(float deltaTime) { }

    /// <summary>Runs the next phase of the queue.</summary>
    public void ChangePhase()
    {
        while (true)
        {
            if (quePhaseOrder.Count == 0)
            {
                Engine.Debug.LogWarning(EmptyQueueWarning);
                return;
            }
            var phase = quePhaseOrder.Dequeue();
            var name = CommonFunc.GetStringValue(phase);
            var method = string.IsNullOrEmpty(name)
                ? null
                : GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (method == null)
            {
                // the chain ends here; the line says why the start goes no further
                GameDebugLog.LogError("InitStage: 阶段 " + phase + " 的方法 \"" + name + "\" 不存在，初始化停止");
                return;
            }
            method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, null, null);
            return;
        }
    }

    /// <summary>Clears the screen to opaque black and loads the start-up table batch.</summary>
    public void LoadGameDBConfigPhase()
    {
        Screen.ClearColor = Color.Black;
        GameDBConfig.Instance.Init(OnOnePhaseComplete);
    }

    public void OnOnePhaseComplete() => ChangePhase();

    public void InitGuidePhase() => ChangePhase();

    public void LoadAllSettingPhase() => ChangePhase();

    public void InitGlobeObject() => ChangePhase();

    public void GoToNextStagePhase()
    {
        // the login asks the servers at once: a server still starting is waited for here
        if (!ClientStartup.AwaitServers()) return;
        GameMain.CompleteDeviceRecord();
        NetworkEngine.Instance.InitCreate();
        MessageReciveer.Instance.AddRegister();
        StageManager.Instance.ChangeStage(EnumStageType.LOGIN_SCENE, null);
    }
}
