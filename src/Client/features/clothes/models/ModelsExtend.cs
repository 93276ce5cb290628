namespace Client;

/// <summary>
/// Loads and caches character templates (skins, models and bones, by name) and scene templates (by
/// scene id) from the resources. An entry once cached is never replaced; only the two clears empty the maps.
/// </summary>
public static class ModelsExtend
{
    static ModelsExtend() => EngineStatics.Register(static () =>
    {
        CharacterModelsClear();
        SceneDic.Clear();
    });

    public enum CharacterModelsEnum
    {
        SKINS = 0,
        MODELS = 1,
        BONES = 2,
    }

    /// <summary>A skin template's drawing parts; this engine's templates carry none of them, so each is absent.</summary>
    public sealed record ModelMesh(GameObject Template, Component? Mesh, Component? Material, Component? SkinnedMaterial);

    public static Dictionary<string, ModelMesh> SkinsDic { get; } = new();
    public static Dictionary<string, GameObject> ModelsDic { get; } = new();
    public static Dictionary<string, GameObject> BonesDic { get; } = new();
    public static Dictionary<string, GameObject> SceneDic { get; } = new();

    public static string GetPath(CharacterModelsEnum type, string objName) => type switch
    {
        CharacterModelsEnum.SKINS => UtilityConfig.SkinTemplatePath + objName,
        CharacterModelsEnum.MODELS => UtilityConfig.ModelTemplatePath + objName,
        CharacterModelsEnum.BONES => UtilityConfig.BoneTemplatePath + objName,
        _ => string.Empty,
    };

    public static void SetCharacterTemplate(CharacterModelsEnum type, string entry, GameObject obj)
    {
        switch (type)
        {
            case CharacterModelsEnum.BONES: BonesDic.TryAdd(entry, obj); break;
            case CharacterModelsEnum.MODELS: ModelsDic.TryAdd(entry, obj); break;
            case CharacterModelsEnum.SKINS: if (!SkinsDic.ContainsKey(entry)) SkinsDic[entry] = new ModelMesh(obj, null, null, null); break;
        }
    }

    /// <summary>Loads the template and caches it; <paramref name="callback"/> runs after a load that brought an object.</summary>
    public static void OnPreLoadCharacterObj(CharacterModelsEnum type, string objName, Action? callback)
    {
        var request = new ResourceItem(GetPath(type, objName), eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        ResourceCenter.instance.loadSingleResource(request, (obj, name, args) =>
        {
            if (obj is not GameObject template)
            {
                GameDebugLog.LogError("未找到此命名 == " + objName + " 的模型零件!");
                return;
            }
            SetCharacterTemplate(type, objName, template);
            callback?.Invoke();
        }, null, null);
    }

    /// <summary>True when cached (the callback is not called); otherwise starts the load, whose end tells the callback whether it is cached now.</summary>
    public static bool ContainsKey(CharacterModelsEnum type, string entry, Action<bool>? callback)
    {
        if (type is not (CharacterModelsEnum.SKINS or CharacterModelsEnum.MODELS or CharacterModelsEnum.BONES)) return false;
        if (Holds(type, entry)) return true;
        OnPreLoadCharacterObj(type, entry, () => callback?.Invoke(Holds(type, entry)));
        return false;
    }

    private static bool Holds(CharacterModelsEnum type, string entry) => type switch
    {
        CharacterModelsEnum.SKINS => SkinsDic.ContainsKey(entry),
        CharacterModelsEnum.MODELS => ModelsDic.ContainsKey(entry),
        _ => BonesDic.ContainsKey(entry),
    };

    public static GameObject? GetCharacterModels(CharacterModelsEnum type, string entry) => type switch
    {
        CharacterModelsEnum.MODELS => ModelsDic.GetValueOrDefault(entry),
        CharacterModelsEnum.BONES => BonesDic.GetValueOrDefault(entry),
        _ => null,
    };

    public static ModelMesh? GetCharacterModels(string entry, CharacterModelsEnum type) =>
        type == CharacterModelsEnum.SKINS ? SkinsDic.GetValueOrDefault(entry) : null;

    public static void CharacterModelsClear()
    {
        SkinsDic.Clear();
        ModelsDic.Clear();
        BonesDic.Clear();
    }

    public static GameObject? GetSceneTemplate(string sceneId) => SceneDic.GetValueOrDefault(sceneId);

    public static void SetSceneTemplate(string sceneId, GameObject obj) => SceneDic.TryAdd(sceneId, obj);

    /// <summary>The live copy of a scene, or a new copy of its template once it has loaded (stored unless the id is taken).</summary>
    public static void OnPreLoadSceneObj(string sceneId, Action<GameObject> onCreated)
    {
        if (SceneDic.TryGetValue(sceneId, out var live) && !live.IsDestroyed)
        {
            onCreated(live);
            return;
        }
        var request = new ResourceItem(UtilityConfig.SceneTemplatePath + sceneId, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        ResourceCenter.instance.loadSingleResource(request, (obj, name, args) =>
        {
            if (obj is not GameObject template) return;
            var copy = GameObject.Instantiate(template);
            SetSceneTemplate(sceneId, copy);
            onCreated(copy);
        }, null, null);
    }

    /// <summary>Destroys every live scene object and empties the scene map.</summary>
    public static void SceneObjClear()
    {
        foreach (var obj in SceneDic.Values)
            if (!obj.IsDestroyed) GameObject.Destroy(obj);
        SceneDic.Clear();
    }
}
