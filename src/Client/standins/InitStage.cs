using System.Reflection;

namespace Client;

/// <summary>
/// Stand-in of the initial stage until the foundation-stages feature lands: runs its phase
/// queue (start-up table batch, global objects, network set-up and the change to the login
/// stage). A phase whose method is missing is logged as an error and the chain goes on.
/// </summary>
public sealed class InitStage : BaseStage
{
    public readonly Queue<InitStagePhaseType> quePhaseOrder = new();

    /// <summary>Phases run so far, in order (diagnostics).</summary>
    public List<InitStagePhaseType> RunPhases { get; } = new();

    public override EnumStageType SceneType => EnumStageType.INIT;

    public override void OnInitialize()
    {
        quePhaseOrder.Clear();
        quePhaseOrder.Enqueue(InitStagePhaseType.LOAD_TABLE);
        quePhaseOrder.Enqueue(InitStagePhaseType.INIT_GLOBE_OBJECT);
        quePhaseOrder.Enqueue(InitStagePhaseType.GOTO_NEXT_STAGE_PHASE);
    }

    public override void OnPreLoadResourcesLoaded() { }

    public override void OnLoadingCompleted() => ChangePhase();

    public override void OnUpdate(float deltaTime) { }

    public void ChangePhase()
    {
        while (true)
        {
            if (quePhaseOrder.Count == 0)
            {
                Engine.Debug.LogWarning("初始化场景流程出错,请检查!");
                return;
            }
            var phase = quePhaseOrder.Dequeue();
            RunPhases.Add(phase);
            var name = CommonFunc.GetStringValue(phase);
            var method = GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (method == null)
            {
                GameDebugLog.LogError("InitStage: 阶段 " + phase + " 的方法 \"" + name + "\" 不存在，跳过");
                continue;
            }
            method.Invoke(this, null);
            return;
        }
    }

    public void LoadGameDBConfigPhase() => GameDBConfig.Instance.Init(OnOnePhaseComplete);

    public void OnOnePhaseComplete() => ChangePhase();

    public void InitGuidePhase() => ChangePhase();

    public void LoadAllSettingPhase() => ChangePhase();

    public void InitGlobeObject() => ChangePhase();

    public void GoToNextStagePhase()
    {
        NetworkEngine.Instance.InitCreate();
        MessageReciveer.Instance.AddRegister();
        StageManager.Instance.ChangeStage<LoginStage>(null);
    }
}
