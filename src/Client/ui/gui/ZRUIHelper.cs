namespace Client;

/// <summary>
/// The dialog registry: at most one live instance per dialog class. <see cref="GetInstance{T}"/>
/// builds a dialog on first request from the layout template named after its class
/// ("ResourcesAB/Prefabs/UI/&lt;ClassName&gt;") through the resource centre, synchronously, copies it (inactive, "&lt;name&gt;(Clone)") under the
/// dialog layer, registers it and runs its <c>Init</c> before returning it.
/// </summary>
public sealed class ZRUIHelper : ZRSingletonComponent<ZRUIHelper>
{
    public const string TemplateFolder = "ResourcesAB/Prefabs/UI/";

    private readonly Dictionary<Type, ZRUIComponent> m_instanceDIc = new();
    public bool m_bIsUseLog;
    private ResourcesHandle? _resourceCenter;

    /// <summary>The loader of dialog templates (the resource centre unless set).</summary>
    public ResourcesHandle resourceCenter
    {
        get => _resourceCenter != null && !_resourceCenter.IsDestroyed ? _resourceCenter : _resourceCenter = ResourceCenter.instance;
        set => _resourceCenter = value;
    }

    public void SetResourcesHandle(ResourcesHandle handle) => resourceCenter = handle;

    /// <summary>Where dialogs are built; the UI root's dialog layer when not set.</summary>
    public RectTransform? DialogLayer { get; set; }

    public static string TemplatePath(Type dialogType) => TemplateFolder + dialogType.Name;

    public T GetInstance<T>() where T : ZRUIDialogBase, new() => (T)GetInstance(typeof(T));

    /// <summary>The cached dialog while it lives, else the registered one (cached anew).</summary>
    public T Cached<T>(ref T? cached) where T : ZRUIDialogBase, new()
    {
        if (cached == null || cached.IsDestroyed) cached = GetInstance<T>();
        return cached;
    }

    /// <summary>The registered instance of a dialog class given at run time, built when there is none.</summary>
    public ZRUIDialogBase GetInstance(Type dialogType)
    {
        if (dialogType == null || !typeof(ZRUIDialogBase).IsAssignableFrom(dialogType) || dialogType.IsAbstract)
            throw new ArgumentException("not a dialog class: " + dialogType);
        if (Live(dialogType) is ZRUIDialogBase live) return live;
        return Build(dialogType);
    }

    public bool ContainInstance<T>() where T : ZRUIComponent => Live(typeof(T)) != null;

    public bool IsContainsDialog(Type type) => type != null && Live(type) != null;

    /// <summary>Registered and its object active; never builds anything.</summary>
    public bool DialogVisible<T>() where T : ZRUIComponent => DialogVisible(typeof(T));

    /// <inheritdoc cref="DialogVisible{T}"/>
    public bool DialogVisible(Type type) => Live(type) is { } c && c.GameObject.ActiveSelf;

    /// <summary>Forgets the instance of <typeparamref name="T"/>; the object itself is left alone.</summary>
    public void RemoveInstance<T>() where T : ZRUIComponent => RemoveInstance(typeof(T));

    public void RemoveInstance(Type type)
    {
        if (type != null && m_instanceDIc.Remove(type) && m_bIsUseLog) GameDebugLog.Log("ZRUIHelper remove " + type.Name);
    }

    /// <summary>Registers an instance under its own class (an existing live one is kept).</summary>
    public void AddInstance(ZRUIComponent instance)
    {
        if (instance == null || instance.IsDestroyed) return;
        if (Live(instance.GetType()) != null) return;
        m_instanceDIc[instance.GetType()] = instance;
    }

    /// <summary>The dialog classes with a live instance, in no particular order.</summary>
    public IReadOnlyCollection<Type> RegisteredTypes => m_instanceDIc.Keys.ToArray();

    public bool IsTouchUI() => false;

    private ZRUIComponent? Live(Type type)
    {
        if (!m_instanceDIc.TryGetValue(type, out var c)) return null;
        if (c != null && !c.IsDestroyed) return c;
        m_instanceDIc.Remove(type);
        return null;
    }

    /// <summary>The layout template of <paramref name="dialogType"/> (kept with the scene), or null when it has none.</summary>
    internal GameObject? LoadTemplate(Type dialogType)
    {
        GameObject? template = null;
        var request = new ResourceItem(TemplatePath(dialogType), eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        resourceCenter.loadSingleResource(request, (obj, name, args) => template = obj as GameObject, null, null);
        return template;
    }

    private ZRUIDialogBase Build(Type dialogType)
    {
        var layer = DialogLayer != null && !DialogLayer.GameObject.IsDestroyed ? DialogLayer : UITools.Instance.UIDialog;
        var path = TemplatePath(dialogType);
        var template = LoadTemplate(dialogType);
        GameObject copy;
        if (template == null)
        {
            GameDebugLog.LogError("ZRUIHelper: dialog template missing: " + path);
            copy = new GameObject(dialogType.Name + "(Clone)");
            copy.SetActive(false);
            copy.Transform.SetParent(layer, false);
        }
        else
        {
            copy = DialogSpares.Take(dialogType, layer) ?? GameObject.Instantiate(template, layer);
        }
        var dialog = copy.GetComponent(dialogType) as ZRUIDialogBase;
        if (dialog == null)
        {
            if (template != null) GameDebugLog.LogError($"ZRUIHelper: template {path} has no {dialogType.Name} on its root");
            dialog = (ZRUIDialogBase)copy.AddComponent(dialogType);
        }
        // Registered before Init, so that a GetInstance from inside Init finds it.
        m_instanceDIc[dialogType] = dialog;
        if (m_bIsUseLog) GameDebugLog.Log("ZRUIHelper build " + dialogType.Name);
        try { dialog.Init(copy); }
        catch (Exception e) { GameDebugLog.LogError($"ZRUIHelper: {dialogType.Name}.Init failed: {e}"); }
        return dialog;
    }
}
