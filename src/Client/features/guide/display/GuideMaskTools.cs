using System.Numerics;
using static Client.GuideIds;

namespace Client;

/// <summary>
/// The guide's display: the mask (with the guide person), the ring around the target and the
/// pointing paw, loaded from the public templates and kept by name. The mask, the target, the ring
/// and the paw draw and take taps in that order above the rest of the screen through canvases of
/// their own (orders 1 to 4).
/// </summary>
[FeatureFace]
public static class GuideMaskTools
{
    public const string GuideMaskName = "GuideMask", GuideCatClawsName = "GuideCatClaws", GuideEffectName = "GuideEffect";
    public const string NotLoadedError = "未加载此命名的预设!!!";
    public const string NoTemplateError = "无此命名的预设!!!";
    public const int MaskOrder = 1, TargetOrder = 2, EffectOrder = 3, ClawsOrder = 4;

    private static Dictionary<string, GameObject>? s_guideObjDic = new();
    private static GuideEffect? m_GuideEffect;
    private static GuideAnimation? m_GuideAnimation;
    private static GuideCatOfficer? m_CatOfficer;
    private static Tween? m_TweenerMoveServant;

    static GuideMaskTools() => EngineStatics.Register(static () =>
    {
        s_guideObjDic = new Dictionary<string, GameObject>();
        m_GuideEffect = null;
        m_GuideAnimation = null;
        m_CatOfficer = null;
        m_TweenerMoveServant = null;
    });

    /// <summary>The loaded guide objects by name.</summary>
    public static IReadOnlyDictionary<string, GameObject>? GuideObjDic => s_guideObjDic;

    public static GuideCatOfficer? CatOfficer => m_CatOfficer is { IsDestroyed: false } c ? c : null;

    /// <summary>The pointer's slide, while one runs.</summary>
    public static Tween? MoveTweener => m_TweenerMoveServant;

    /// <summary>Loads one guide object from the public templates, hidden under the dialog root; a name already loaded keeps its first object.</summary>
    public static void GetGuideObj(string objName)
    {
        var request = new ResourceItem(UtilityConfig.PublicPrefabPath + objName, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        ResourceCenter.instance.loadSingleResource(request, (obj, _, _) => OnLoaded(objName, obj), null, null);
    }

    private static void OnLoaded(string objName, object? obj)
    {
        if (obj == null)
        {
            GameDebugLog.LogError(NoTemplateError);
            return;
        }
        if (obj is not GameObject template || s_guideObjDic == null) return;
        if (s_guideObjDic.TryGetValue(objName, out var held) && !held.IsDestroyed) return;
        var copy = GameObject.Instantiate(template, UITools.Instance.UIDialog, false);
        copy.Name = objName;
        copy.SetActive(false);
        switch (objName)
        {
            case GuideMaskName: m_CatOfficer = copy.GetOrAddComponent<GuideCatOfficer>(); break;
            case GuideCatClawsName: m_GuideAnimation = copy.GetOrAddComponent<GuideAnimation>(); break;
            case GuideEffectName: m_GuideEffect = copy.GetOrAddComponent<GuideEffect>(); break;
        }
        s_guideObjDic[objName] = copy;
    }

    private static GameObject? Loaded(string? name)
    {
        if (s_guideObjDic == null || name == null) return null;
        if (s_guideObjDic.TryGetValue(name, out var go) && !go.IsDestroyed) return go;
        GameDebugLog.LogError(NotLoadedError);
        return null;
    }

    private static GameObject? Mask => s_guideObjDic != null && s_guideObjDic.TryGetValue(GuideMaskName, out var go) && !go.IsDestroyed ? go : null;

    /// <summary>Whether the mask shows now.</summary>
    public static bool IsMaskShown => Mask is { ActiveInHierarchy: true };

    /// <summary>Before a guide starts: the mask alone, with a fresh canvas of order 1, drawn last.</summary>
    public static void PreStartGuide()
    {
        SetActiveOnlyMask();
        RemoveGraphicRaycaster(GuideMaskName);
        AddGraphicRaycaster(GuideMaskName, MaskOrder);
        SetMaskAsLastSibling();
    }

    /// <summary>Hides every guide object but the mask, and shows the mask without its guide person.</summary>
    public static void SetActiveOnlyMask()
    {
        if (s_guideObjDic == null) return;
        foreach (var (name, go) in s_guideObjDic)
            if (name != GuideMaskName && !go.IsDestroyed) go.SetActive(false);
        if (Mask is not { } mask) return;
        CatOfficer?.SetActive(false);
        mask.SetActive(true);
        SetMaskAsLastSibling();
    }

    /// <summary>Shows or hides every guide object, the mask last among its siblings.</summary>
    public static void SetActive(bool show)
    {
        if (s_guideObjDic == null) return;
        foreach (var go in s_guideObjDic.Values)
            if (!go.IsDestroyed) go.SetActive(show);
        // with every guide done the display is gone, and there is nothing to hide
        Mask?.Transform.SetAsLastSibling();
    }

    /// <summary>Hides every guide object and takes the mask's canvas away.</summary>
    public static void ShutGuide()
    {
        SetActive(false);
        if (Mask != null) RemoveGraphicRaycaster(GuideMaskName);
    }

    public static void SetMaskAsLastSibling() => Loaded(GuideMaskName)?.Transform.SetAsLastSibling();

    /// <summary>The mask's opacity; nothing before the mask is loaded.</summary>
    public static void SetBlackMask(float alpha)
    {
        if (Mask is not { } mask) return;
        CommonVariable.SetGraphicAlpha(mask.GetComponent<Image>() ?? mask.AddComponent<Image>(), alpha);
    }

    /// <summary>The mask's opacity now (0 with no mask).</summary>
    public static float BlackMaskAlpha => Mask?.GetComponent<Image>()?.Color.a ?? 0;

    /// <summary>Gives a loaded guide object a sorting canvas of that order and a raycaster; a canvas already there keeps its order.</summary>
    public static void AddGraphicRaycaster(string strName, int order)
    {
        if (Loaded(strName) is { } go) AddSortingCanvas(go, order);
    }

    public static void RemoveGraphicRaycaster(string name)
    {
        if (Loaded(name) is { } go) RemoveSortingCanvas(go);
    }

    /// <summary>A canvas that sorts on its own at <paramref name="order"/> and takes taps; one already there keeps its order.</summary>
    public static void AddSortingCanvas(GameObject go, int order)
    {
        if (go.GetComponent<Canvas>() == null)
        {
            var canvas = go.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
        }
        if (go.GetComponent<GraphicRaycaster>() == null) go.AddComponent<GraphicRaycaster>();
    }

    public static void RemoveSortingCanvas(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        GameObject.DestroyImmediate(go.GetComponent<GraphicRaycaster>());
        GameObject.DestroyImmediate(go.GetComponent<Canvas>());
    }

    /// <summary>Puts the paw or the ring beside a target, in the target's parent; the three battle line-up steps slide the paw and hide the ring.</summary>
    public static void SetPosition(string strName, Vector2 pos, RectTransform? parent, uint stepId)
    {
        if (strName == GuideCatClawsName)
        {
            if (m_GuideAnimation is not { IsDestroyed: false } claws) return;
            claws.Transform.SetParent(parent, false);
            claws.SetPosition(pos);
            if (claws.GameObject.GetComponent<Image>() is { } image) image.Enabled = true;
            ResetMoveTweener();
            (Vector2 to, float duration)? slide = stepId switch
            {
                ClawSlideStep => (new Vector2(-900, 220), 1.5f),
                LineUpThirdStep => (new Vector2(-744, -173), 1.2f),
                LineUpFirstStep => (new Vector2(-372, -18), 1.0f),
                _ => null,
            };
            if (slide is { } s) StartMoveTweener(claws.Transform, Vector3.Zero, new Vector3(s.to, 0), s.duration, Ease.Linear, null);
            return;
        }
        if (Loaded(strName) == null || m_GuideEffect is not { IsDestroyed: false } effect) return;
        effect.Transform.SetParent(parent, false);
        effect.Transform.LocalPosition = new Vector3(pos, 0);
        if (stepId is LineUpFirstStep or LineUpThirdStep or ClawSlideStep)
        {
            effect.GameObject.SetActive(false);
            return;
        }
        if (effect.GameObject.GetComponent<Image>() is { } img) img.Enabled = true;
        if (effect.GameObject.GetComponent<SpriteAnimation>() is { } frames) frames.Enabled = true;
        effect.Enabled = true;
        effect.GameObject.SetActive(true);
    }

    /// <summary>Guide type 2 hides the named object.</summary>
    public static void ShowGuideAnimationByType(byte guideType, string strName)
    {
        if (guideType == 2) Loaded(strName)?.SetActive(false);
    }

    /// <summary>Slides the paw's anchored position from one point to another, over and over.</summary>
    public static void StartMoveTweener(RectTransform? rectTrans, Vector3 fromValue, Vector3 endValue, float duration, Ease ease, Action? callBack)
    {
        if (rectTrans == null) return;
        rectTrans.AnchoredPosition = new Vector2(fromValue.X, fromValue.Y);
        var tween = rectTrans.TweenAnchorPos(new Vector2(endValue.X, endValue.Y), duration).SetEase(ease).SetLoops(-1, LoopType.Restart);
        if (callBack != null) tween.OnComplete(callBack);
        m_TweenerMoveServant = tween;
    }

    public static void ResetMoveTweener()
    {
        CommonVariable.RecycleTween(m_TweenerMoveServant);
        m_TweenerMoveServant = null;
    }

    public static void ResetTweener()
    {
        ResetMoveTweener();
        if (m_GuideAnimation is { IsDestroyed: false } claws) claws.RecyleTween();
    }

    /// <summary>Every guide object back under the dialog root.</summary>
    public static void ReSet()
    {
        if (s_guideObjDic == null || !UITools.HasInstance) return;
        foreach (var go in s_guideObjDic.Values)
            if (!go.IsDestroyed) go.Transform.SetParent(UITools.Instance.UIDialog, false);
    }

    /// <summary>Destroys every loaded guide object (the login screen after a broken connection).</summary>
    public static void DestroyAllMasks() => OnDestroy();

    public static void OnDestroy()
    {
        if (s_guideObjDic != null)
        {
            foreach (var go in s_guideObjDic.Values) GameObject.Destroy(go);
            s_guideObjDic.Clear();
        }
        ResetTweener();
        m_GuideEffect = null;
        m_GuideAnimation = null;
        m_CatOfficer = null;
    }
}
