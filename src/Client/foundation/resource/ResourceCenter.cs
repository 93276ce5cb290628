namespace Client;

/// <summary>
/// The resource front. Loads what the app ships below the asset root by name (templates,
/// textures, atlases, text, sounds), caches each loaded object under its resource code in the
/// table of its storage type, and hands results to callbacks: a load that is not asynchronous
/// has called back before it returns; an asynchronous one calls back in a later frame on the
/// main thread. Names that would reach outside the asset root are refused. Only the shipped
/// assets are read: no code loading, downloaded bundles or decryption.
/// </summary>
public sealed class ResourceCenter : ResourcesHandle
{
    public const string RESOURCE_MODE_LOCAL_DATA = "RESOURCE_MODE_LOCAL_DATA";
    public const string RESOURCE_MODE_LOCAL_AB = "RESOURCE_MODE_LOCAL_AB";
    public const string RESOURCE_MODE_REMOTE_AB = "RESOURCE_MODE_REMOTE_AB";

    private static ResourceCenter? s_instance;

    /// <summary>Loads a data asset (skeletal-animation data) by name; set by the layer that owns it.</summary>
    public static Func<string, object?>? DataAssetLoader { get; set; }

    static ResourceCenter() => EngineStatics.Register(static () => s_instance = null);

    /// <summary>True when resources come packed; this build reads loose files.</summary>
    public bool inBundle;
    public bool ShowLoadFailLog = true;
    public bool m_bIsReady = true;

    private readonly Dictionary<eSTORAGETYPE, Dictionary<string, object>> resourceTable = new()
    {
        [eSTORAGETYPE.STORAGE_SCENE] = new Dictionary<string, object>(StringComparer.Ordinal),
        [eSTORAGETYPE.STORAGE_PERMANENT] = new Dictionary<string, object>(StringComparer.Ordinal),
    };

    private readonly Dictionary<string, List<QueueItem>> queueLoadingTable = new(StringComparer.Ordinal);
    private readonly List<(string code, ResourceItemBase item)> _asyncQueue = new();
    private int _readyCount;
    private bool _inFrame;
    private bool _pumpHooked;

    /// <summary>The one resource centre (on a persistent object "ResourceCenter").</summary>
    public static ResourceCenter instance
    {
        get
        {
            if (s_instance != null && !s_instance.IsDestroyed) return s_instance;
            var go = GameObject.Find("ResourceCenter");
            s_instance = go?.GetComponent<ResourceCenter>();
            if (s_instance == null)
            {
                go = new GameObject("ResourceCenter");
                s_instance = go.AddComponent<ResourceCenter>();
            }
            GameObject.DontDestroyOnLoad(s_instance.GameObject);
            return s_instance;
        }
    }

    public override void Awake()
    {
        if (s_instance == null || s_instance.IsDestroyed) s_instance = this;
        HookPump();
    }

    public override void OnDestroy()
    {
        FrameLoop.Update -= Pump;
        FrameLoop.Input -= OnFrameStart;
        FrameLoop.EndOfFrame -= OnFrameEnd;
        _pumpHooked = false;
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    public bool isReady() => m_bIsReady;

    // ---- files ----

    /// <summary>Reads one file of the resources and hands its bytes (null when missing or refused) to the callback.</summary>
    public void LoadFile(string fileName, GameDBLoadingParam.LoadingBytesFinishedDelegate callback, object? zipLoader)
    {
        byte[]? bytes = CheckName(fileName, "LoadFile") ? Resources.LoadBytes(fileName) : null;
        if (bytes == null && ShowLoadFailLog) GameDebugLog.LogError("ResourceCenter.LoadFile: 文件不存在 " + fileName);
        callback(fileName, bytes!);
    }

    public override void LoadFile(string fileName, LoadingDelegateInterFace.LoadingStringFinishedDelegate callback)
    {
        string? text = CheckName(fileName, "LoadFile") ? Resources.LoadText(fileName) : null;
        if (text == null && ShowLoadFailLog) GameDebugLog.LogError("ResourceCenter.LoadFile: 文件不存在 " + fileName);
        callback(fileName, text ?? string.Empty);
    }

    // ---- single resources ----

    public override bool loadSingleResource(ResourceItemBase request, LoadingDelegateInterFace.LoadingFinishedDelegate? finished,
        LoadingDelegateInterFace.LoadingProgressDelegate? progress, object[]? args)
    {
        if (request == null) return false;
        var code = ResourceCodeConverter.Encode(request);
        if (!request.loadAsync)
        {
            var obj = LoadNow(code, request);
            progress?.Invoke(1f, request.resourceName, args);
            Call(finished, obj, request.resourceName, args);
            return obj != null;
        }
        HookPump();
        if (!queueLoadingTable.TryGetValue(code, out var waiting))
        {
            waiting = new List<QueueItem>();
            queueLoadingTable[code] = waiting;
            _asyncQueue.Add((code, request));
            // Asked for between frames: it belongs to the frame that ended and completes in the next one.
            if (!_inFrame) _readyCount = _asyncQueue.Count;
        }
        if (finished != null) waiting.Add(new QueueItem(finished, code, args));
        return true;
    }

    public override object? getResourceFromLocalFile(ResourceItemBase request) =>
        request == null ? null : LoadNow(ResourceCodeConverter.Encode(request), request);

    /// <summary>The cached object for a code, or null.</summary>
    public object? getResourceByCode(string code)
    {
        if (string.IsNullOrEmpty(code)) return null;
        foreach (var table in resourceTable.Values)
            if (table.TryGetValue(code, out var obj)) return Alive(obj);
        return null;
    }

    public bool isInResourceTable(string code) => getResourceByCode(code) != null;

    /// <summary>Forgets every cached object of that name, so the next load reads it again.</summary>
    public void unloadSingleResource(string resourceName)
    {
        if (string.IsNullOrEmpty(resourceName)) return;
        foreach (var table in resourceTable.Values)
            foreach (var code in table.Keys.ToList())
                if (ResourceCodeConverter.GetResourceName(code) == resourceName) table.Remove(code);
        if (ResourcePath.IsSafe(resourceName)) Resources.Unload(resourceName);
    }

    /// <summary>Forgets every cached object of a storage type.</summary>
    public void clearResourceTable(eSTORAGETYPE storageType)
    {
        if (resourceTable.TryGetValue(storageType, out var table)) table.Clear();
        if (storageType == eSTORAGETYPE.STORAGE_SCENE) Resources.Clear(ResourceStorage.Scene);
        else if (storageType == eSTORAGETYPE.STORAGE_PERMANENT) Resources.Clear(ResourceStorage.Permanent);
    }

    public int CachedCount(eSTORAGETYPE storageType) => resourceTable.TryGetValue(storageType, out var t) ? t.Count : 0;

    public override void AddTexture(string name, Texture2D texture)
    {
        if (string.IsNullOrEmpty(name) || texture == null) return;
        resourceTable[eSTORAGETYPE.STORAGE_SCENE][ResourceCodeConverter.Encode(name, eRESOURCETYPE.RES_TEXTURE2D, eSTORAGETYPE.STORAGE_SCENE, true, false)] = texture;
    }

    private object? LoadNow(string code, ResourceItemBase request)
    {
        var cached = getResourceByCode(code);
        if (cached != null) return cached;
        if (!CheckName(request.resourceName, "loadSingleResource")) return null;
        object? obj = null;
        try
        {
            obj = Read(request);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("ResourceCenter: " + request.resourceName + " 加载失败: " + e.Message);
        }
        if (obj == null)
        {
            if (ShowLoadFailLog)
            {
                // a missing layout or table is the project's own fault; missing pictures, sounds and skeletons are art
                string message = "ResourceCenter: 资源不存在 " + request.resourceName + " (" + request.resourceType + ")";
                if (request.resourceType is eRESOURCETYPE.RES_TEXTURE2D or eRESOURCETYPE.RES_UI_ATLAS or eRESOURCETYPE.RES_AUDIO
                    || request.resourceName.Contains("/SkeletonAnim/", StringComparison.Ordinal)) MissingArt.Report("files", request.resourceName, message);
                else GameDebugLog.LogErrorOnce("resource " + request.resourceType + " " + request.resourceName, message);
            }
            return null;
        }
        if (resourceTable.TryGetValue(request.storageType, out var table)) table[code] = obj;
        else resourceTable[eSTORAGETYPE.STORAGE_SCENE][code] = obj;
        return obj;
    }

    private static object? Read(ResourceItemBase request)
    {
        var storage = request.storageType == eSTORAGETYPE.STORAGE_PERMANENT ? ResourceStorage.Permanent : ResourceStorage.Scene;
        var name = request.resourceName;
        switch (request.resourceType)
        {
            case eRESOURCETYPE.RES_GAMEOBJ:
                return Templates.Exists(name) ? Resources.LoadTemplate(name, storage) : null;
            case eRESOURCETYPE.RES_TEXTURE2D:
                return Resources.TextureExists(name) ? Resources.LoadTexture(name, storage) : null;
            case eRESOURCETYPE.RES_AUDIO:
                return Resources.TryLoadAudioClip(name, storage);
            case eRESOURCETYPE.RES_UI_ATLAS:
                return Resources.TryLoadAtlas(name, storage);
            case eRESOURCETYPE.RES_TEXT_ASSET:
                return Resources.LoadText(name);
            case eRESOURCETYPE.RES_SCRIPTABLEOBJ:
                return DataAssetLoader?.Invoke(name);
            default:
                return null;
        }
    }

    private void HookPump()
    {
        if (_pumpHooked) return;
        _pumpHooked = true;
        FrameLoop.Update += Pump;
        FrameLoop.Input += OnFrameStart;
        FrameLoop.EndOfFrame += OnFrameEnd;
    }

    private void OnFrameStart() => _inFrame = true;

    private void OnFrameEnd()
    {
        _inFrame = false;
        _readyCount = _asyncQueue.Count;
    }

    /// <summary>Completes asynchronous loads requested in earlier frames.</summary>
    private void Pump()
    {
        if (_readyCount == 0) return;
        var ready = _asyncQueue.GetRange(0, _readyCount);
        _asyncQueue.RemoveRange(0, _readyCount);
        _readyCount = 0;
        foreach (var entry in ready)
        {
            var obj = LoadNow(entry.code, entry.item);
            if (!queueLoadingTable.Remove(entry.code, out var waiting)) continue;
            foreach (var w in waiting) Call(w.doneCB, obj, entry.item.resourceName, w.args);
        }
    }

    private static void Call(LoadingDelegateInterFace.LoadingFinishedDelegate? finished, object? obj, string name, object[]? args)
    {
        if (finished == null) return;
        try { finished(obj, name, args); }
        catch (Exception e) { GameDebugLog.LogError("ResourceCenter: callback of " + name + " failed: " + e); }
    }

    private static object? Alive(object obj) => obj is GameObject go && go.IsDestroyed ? null : obj;

    private static bool CheckName(string? name, string what)
    {
        var problem = ResourcePath.Problem(name);
        if (problem == null) return true;
        GameDebugLog.LogError("ResourceCenter." + what + ": 拒绝资源名 \"" + name + "\": " + problem);
        return false;
    }
}
