namespace Client;

/// <summary>
/// Base of the three battle pools. A name the pool cannot serve waits in one first-in-first-out
/// queue shared by all pools, which loads one template at a time from the folder of the asking
/// pool's kind; a copy made by such a load does not belong to the pool. The queue is emptied by
/// <see cref="PWPoolManager.OnDispose"/>, and a load that has not called back after
/// <see cref="LoadTimeoutMs"/> is given up (its request gets nothing) so the queue goes on.
/// </summary>
public abstract class PWPoolBase
{
    public delegate void OnLoadOK(GameObject? obj);

    /// <summary>Game time after which an out-of-pool load is given up.</summary>
    // a load that never called back would hold every later spawn of all three pools
    public const float LoadTimeoutMs = 10000f;

    public SpawnPool? spawnPool;

    private static readonly Queue<LoadStruct> queLoadStruct = new();
    private static bool nowLoad;
    private static string s_lastLoadPath = string.Empty;
    private static int s_generation;
    private static Timer? s_watchdog;
    private static LoadStruct? s_underWay;

    static PWPoolBase() => EngineStatics.Register(static () => ResetQueue());

    public abstract string PoolName { get; }
    public abstract PWPoolType PoolType { get; }

    /// <summary>The per-template options this pool gives a template that joins it.</summary>
    protected abstract TemplatePool Options(GameObject template);

    /// <summary>Requests waiting for a load (for diagnostics).</summary>
    public static int QueuedCount => queLoadStruct.Count;

    public static bool IsLoading => nowLoad;

    /// <summary>The resource path of the last out-of-pool load.</summary>
    public static string LastLoadPath => s_lastLoadPath;

    /// <summary>Loads the pool object "PoolPath + name" at once and takes its spawn pool.</summary>
    public void Init()
    {
        if (spawnPool != null && !spawnPool.IsDestroyed) return;
        var request = new ResourceItem(UtilityConfig.PoolPath + PoolName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        ResourceCenter.instance.loadSingleResource(request, OnPoolLoaded, null, null);
    }

    private void OnPoolLoaded(object? obj, string name, object[]? args)
    {
        if (obj is not GameObject template)
        {
            GameDebugLog.LogError("PWPoolBase: pool object missing: " + UtilityConfig.PoolPath + PoolName);
            return;
        }
        var copy = GameObject.Instantiate(template);
        copy.SetActive(true);
        spawnPool = copy.GetComponent<SpawnPool>();
        if (spawnPool == null)
        {
            GameDebugLog.LogError("PWPoolBase: " + PoolName + " has no SpawnPool");
            GameObject.Destroy(copy);
            return;
        }
        copy.Name = PoolName;
        spawnPool.PoolName = PoolName;
    }

    /// <summary>
    /// An active copy of <paramref name="objName"/> to <paramref name="callBack"/>: at once when the
    /// pool holds the template, otherwise after a load (with a loaded copy or nothing).
    /// </summary>
    public virtual void SpawnPoolByName(string objName, OnLoadOK callBack)
    {
        var hit = Live(spawnPool)?.Spawn(objName);
        if (hit != null)
        {
            callBack?.Invoke(hit.GameObject);
            return;
        }
        queLoadStruct.Enqueue(new LoadStruct { objName = objName, poolType = PoolType, pool = spawnPool, callBack = callBack });
        RunQueue();
    }

    /// <summary>Takes back a copy this pool handed out; anything else is destroyed.</summary>
    public virtual void DespawnObjToPool(RectTransform trs)
    {
        if (trs == null || trs.GameObject.IsDestroyed) return;
        var pool = Live(spawnPool);
        if (pool != null && pool.Despawn(trs)) return;
        GameObject.Destroy(trs.GameObject);
    }

    /// <summary>Makes <paramref name="temobj"/> a template of this pool (nothing when the name is known).</summary>
    public virtual void OutReroucesJoinToPool(GameObject temobj)
    {
        if (temobj == null || temobj.IsDestroyed) return;
        var pool = Live(spawnPool);
        if (pool == null)
        {
            GameDebugLog.LogError("PWPoolBase: " + PoolName + " has no spawn pool; " + temobj.Name + " not joined");
            return;
        }
        if (pool.ContainsTemplatePool(temobj.Name)) return;
        pool.TemplatesFromOutsideResources = true;
        temobj.SetActive(false);
        temobj.Transform.SetParent(pool.Group, false);
        var options = Options(temobj);
        pool.TemplatePoolOptions.Add(options);
        pool.CreateTemplatePool(options);
    }

    protected static TemplatePool MakeOptions(GameObject template, int preloadAmount, int cullAbove, float cullDelay) => new(template)
    {
        PreloadAmount = preloadAmount,
        PreloadSpreadOverFrames = true,
        PreloadFrames = 1,
        CullDespawned = true,
        CullAbove = cullAbove,
        CullDelay = cullDelay,
        CullMaxPerPass = 3,
    };

    /// <summary>The folder an out-of-pool load of a pool kind reads its template from.</summary>
    public static string LoadFolder(PWPoolType type) => type switch
    {
        PWPoolType.CHARACTERPOOL => UtilityConfig.UnitPrefabPath,
        PWPoolType.SKILLPOOL => UtilityConfig.SkillPrefabPath,
        _ => UtilityConfig.PublicPrefabPath,
    };

    /// <summary>Forgets every waiting request and any load under way (a late answer is ignored).</summary>
    public static void ResetQueue()
    {
        queLoadStruct.Clear();
        nowLoad = false;
        s_underWay = null;
        s_generation++;
        s_watchdog?.Dispose();
        s_watchdog = null;
        s_lastLoadPath = string.Empty;
    }

    private static SpawnPool? Live(SpawnPool? pool) => pool != null && !pool.IsDestroyed ? pool : null;

    private static void RunQueue()
    {
        while (!nowLoad && queLoadStruct.Count > 0)
        {
            var request = queLoadStruct.Dequeue();
            var hit = Live(request.pool)?.Spawn(request.objName);
            if (hit != null)
            {
                Answer(request, hit.GameObject);
                continue;
            }
            StartLoad(request);
        }
    }

    private static void StartLoad(LoadStruct request)
    {
        nowLoad = true;
        s_underWay = request;
        int generation = ++s_generation;
        var path = LoadFolder(request.poolType) + request.objName;
        s_lastLoadPath = path;
        s_watchdog?.Dispose();
        s_watchdog = new Timer(LoadTimeoutMs, 1);
        s_watchdog.addEventListener(ZREventDispatchType.EVENT_TIMER, OnLoadTimeout);
        s_watchdog.Start();
        var item = new ResourceItem(path, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, true);
        ResourceCenter.instance.loadSingleResource(item, OnOutLoaded, null, new object[] { generation });
    }

    private static void OnOutLoaded(object? obj, string name, object[]? args)
    {
        if (args is not [int generation] || generation != s_generation || s_underWay == null) return;
        var request = s_underWay;
        FinishLoad();
        GameObject? copy = null;
        if (obj is GameObject template)
        {
            copy = GameObject.Instantiate(template);
            copy.Name = template.Name;
            copy.SetActive(true);
        }
        else
        {
            GameDebugLog.LogError("PWPoolBase: template missing: " + name);
        }
        Answer(request, copy);
        RunQueue();
    }

    private static void OnLoadTimeout(object sender, ZREventArgs args)
    {
        if (s_underWay == null) return;
        var request = s_underWay;
        GameDebugLog.LogError("PWPoolBase: load of " + s_lastLoadPath + " never answered; given up");
        s_generation++;
        FinishLoad();
        Answer(request, null);
        RunQueue();
    }

    private static void FinishLoad()
    {
        nowLoad = false;
        s_underWay = null;
        s_watchdog?.Dispose();
        s_watchdog = null;
    }

    private static void Answer(LoadStruct request, GameObject? obj)
    {
        try { request.callBack?.Invoke(obj); }
        catch (Exception e) { GameDebugLog.LogError("PWPoolBase: spawn callback of " + request.objName + " failed: " + e); }
    }
}
