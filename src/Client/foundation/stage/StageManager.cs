namespace Client;

/// <summary>
/// Runs one stage at a time. A change shows the loading screen, disposes the outgoing stage,
/// loads the incoming stage's scene (named after its stage type), then calls the new stage's
/// <c>OnInitialize</c>, <c>GetPreLoadResources</c>, preloads the listed resources into the
/// resource centre, <c>OnPreLoadResourcesLoaded</c> and <c>OnLoadingCompleted</c>. A change
/// asked for while one is running is queued and runs when that one has finished.
/// Objects that must outlive a stage live in the persistent scene.
/// </summary>
public sealed class StageManager : SingletonTemplate<StageManager>
{
    public const string LOAD_SCENE_ASYNC_PROGRESS = "LOAD_SCENE_ASYNC_PROGRESS";

    private DialogLoading? dialogLoading;
    private string loadSceneName = string.Empty;
    private bool changing;
    private readonly List<string> preloadResources = new();
    private AsyncOperation? mainSceneAsyncloading;
    private BaseStage? stage;
    private BaseStage? nextStage;
    private SceneInfo? sceneInfo;
    private SceneInfo? nextSceneInfo;
    private bool startChangStage;
    private LoadingFlowState loadingState = LoadingFlowState.NONE;
    private int preloadLeft;
    private bool _inUpdate;
    private readonly Queue<(Func<BaseStage> make, SceneInfo? info)> _queued = new();

    public StageManager()
    {
        FrameLoop.Update += OnFrame;
    }

    public BaseStage? CurStage => stage;

    public SceneInfo? CurMap => sceneInfo;

    public bool IsChanging => changing;

    /// <summary>True from a change request until its first step ran.</summary>
    public bool IsStartingChange => startChangStage;

    public LoadingFlowState LoadingState => loadingState;

    /// <summary>Resources listed by the current stage, as resource codes.</summary>
    public IReadOnlyList<string> PreloadResources => preloadResources;

    public DialogLoading Loading => dialogLoading ??= DialogLoading.Create();

    /// <summary>Changes to a new stage of type <typeparamref name="T"/> with its scene row (or none).</summary>
    public void ChangeStage<T>(SceneInfo? leveDef) where T : BaseStage, new() => ChangeStage(static () => new T(), leveDef);

    /// <summary>Changes to the stage a feature registered for the kind.</summary>
    public void ChangeStage(EnumStageType kind, SceneInfo? leveDef) => ChangeStage(ClientContext.Current.Features.StageMaker(kind), leveDef);

    public void ChangeStage(Func<BaseStage> make, SceneInfo? leveDef)
    {
        if (changing)
        {
            _queued.Enqueue((make, leveDef));
            return;
        }
        BaseStage next;
        try { next = make(); }
        catch (Exception e)
        {
            GameDebugLog.LogError("StageManager: 创建场景失败: " + e);
            return;
        }
        changing = true;
        startChangStage = true;
        nextStage = next;
        nextSceneInfo = leveDef;
        loadSceneName = next.SceneType.ToString();
        loadingState = LoadingFlowState.LOAD_LOADING_STAGE_START;
        Begin();
    }

    private void OnFrame()
    {
        if (changing) UpdateLoading();
        else if (stage != null) Safe(_updateStage ??= UpdateStage, "OnUpdate");
    }

    /// <summary>Advances the change by its steps; waits where a load is under way.</summary>
    public void UpdateLoading()
    {
        if (_inUpdate) return;
        _inUpdate = true;
        try { Advance(); }
        finally { _inUpdate = false; }
    }

    private void Advance()
    {
        for (int guard = 0; guard < 64 && changing; guard++)
        {
            switch (loadingState)
            {
                case LoadingFlowState.LOAD_LOADING_STAGE_START:
                    startChangStage = false;
                    Loading.ResetValue();
                    Loading.ShowDlg(true);
                    if (stage != null) Safe(stage.OnDispose, "OnDispose");
                    UnloadResources();
                    loadingState = LoadingFlowState.LOAD_MAIN_SCENE_START;
                    break;
                case LoadingFlowState.LOAD_TRANSITION_SCENE_START:
                case LoadingFlowState.LOAD_TRANSITION_SCENE_WAIT:
                    loadingState = LoadingFlowState.LOAD_MAIN_SCENE_START;
                    break;
                case LoadingFlowState.LOAD_MAIN_SCENE_START:
                    var load = SceneManager.LoadSceneAsync(loadSceneName, 1);
                    mainSceneAsyncloading = load;
                    loadingState = LoadingFlowState.LOAD_MAIN_SCENE_WAIT;
                    // the change goes on in the frame its scene is loaded, not in the frame after
                    load.Completed += _sceneLoaded ??= SceneLoaded;
                    return;
                case LoadingFlowState.LOAD_MAIN_SCENE_WAIT:
                    if (mainSceneAsyncloading == null || !mainSceneAsyncloading.IsDone)
                    {
                        Loading.UpdateProgressBar((int)((mainSceneAsyncloading?.Progress ?? 0f) * 50f));
                        return;
                    }
                    loadingState = LoadingFlowState.LOAD_MAIN_SCENE_DONE;
                    break;
                case LoadingFlowState.LOAD_MAIN_SCENE_DONE:
                    OnSceneLoadComplete();
                    break;
                case LoadingFlowState.LOAD_RESOURCE_AND_PRELOAD_START:
                    StartPreload();
                    break;
                case LoadingFlowState.LOAD_RESOURCE_AND_PRELOAD_WAIT:
                    if (preloadLeft > 0) return;
                    OnPreloadResourceOK();
                    break;
                case LoadingFlowState.LOAD_RESOURCE_AND_PRELOAD_DONE:
                    Complete();
                    break;
                default:
                    changing = false;
                    break;
            }
        }
    }

    public void OnSceneLoadComplete()
    {
        mainSceneAsyncloading = null;
        stage = nextStage;
        sceneInfo = nextSceneInfo;
        nextStage = null;
        nextSceneInfo = null;
        Loading.UpdateProgressBar(50);
        if (stage != null) Safe(stage.OnInitialize, "OnInitialize");
        loadingState = LoadingFlowState.LOAD_RESOURCE_AND_PRELOAD_START;
    }

    private void StartPreload()
    {
        preloadResources.Clear();
        if (stage != null) Safe(() => stage.GetPreLoadResources(preloadResources, sceneInfo), "GetPreLoadResources");
        var codes = preloadResources.ToArray();
        preloadLeft = codes.Length;
        loadingState = LoadingFlowState.LOAD_RESOURCE_AND_PRELOAD_WAIT;
        var center = ResourceCenter.instance;
        foreach (var code in codes)
        {
            var item = ResourceCodeConverter.Decode(code);
            if (item == null)
            {
                GameDebugLog.LogError("StageManager: 预加载资源编码无效 " + code);
                preloadLeft--;
                continue;
            }
            center.loadSingleResource(item, PreloadDone, OnPreloadResourceProgress, new object[] { code });
        }
    }

    /// <summary>One preloaded resource is in (or could not be loaded).</summary>
    public void PreloadDone(object? obj, string name, object[]? args)
    {
        if (obj == null) GameDebugLog.LogError("StageManager: 预加载资源失败 " + name);
        preloadLeft--;
        int total = Math.Max(1, preloadResources.Count);
        Loading.UpdateProgressBar(50 + 50 * (total - Math.Max(0, preloadLeft)) / total);
        if (preloadLeft <= 0 && changing) UpdateLoading();
    }

    public void OnPreloadResourceProgress(float progress, string name, object[]? args) { }

    public void OnPreloadResourceOK()
    {
        if (stage != null) Safe(stage.OnPreLoadResourcesLoaded, "OnPreLoadResourcesLoaded");
        loadingState = LoadingFlowState.LOAD_RESOURCE_AND_PRELOAD_DONE;
    }

    public void OnScreenFadeComplete() { }

    /// <summary>Nothing is unloaded by the machine itself; stages empty the caches they own in their dispose.</summary>
    public void UnloadResources() { }

    private void Complete()
    {
        loadingState = LoadingFlowState.NONE;
        Loading.UpdateProgressBar(100);
        var current = stage;
        if (current != null) Safe(current.OnLoadingCompleted, "OnLoadingCompleted");
        if (current is { SceneType: EnumStageType.INIT }) Loading.WaitToClose();
        changing = false;
        if (_queued.Count > 0)
        {
            var (make, info) = _queued.Dequeue();
            ChangeStage(make, info);
        }
    }

    /// <summary>Starts a change; the steps run from the caller's loop when one is running.</summary>
    private void Begin()
    {
        if (!_inUpdate) UpdateLoading();
    }

    // made once: the frame step allocates nothing
    private Action? _updateStage;
    private Action<AsyncOperation>? _sceneLoaded;

    private void SceneLoaded(AsyncOperation load)
    {
        if (ReferenceEquals(load, mainSceneAsyncloading) && loadingState == LoadingFlowState.LOAD_MAIN_SCENE_WAIT) UpdateLoading();
    }

    private void UpdateStage() => stage?.OnUpdate(Time.DeltaTime);

    private static void Safe(Action step, string name)
    {
        try { step(); }
        catch (Exception e) { GameDebugLog.LogError("StageManager: " + name + " 出错: " + e); }
    }
}
