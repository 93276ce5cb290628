using System.Numerics;

namespace Client;

/// <summary>
/// Particle effects of the UI effect table on dialogs: one live copy per effect name, moved under
/// the transform a dialog passes, placed, put on the UI layer and shown (at once for a looping play,
/// after the row's delay for a one-shot, which hides itself after the row's period). A copy that
/// was destroyed with its dialog counts as absent and is built again on the next play.
/// </summary>
public static class ZRParticleSystemManager
{
    private static readonly OrderedDictionary<string, ParticleEffectInfo> effectPrefabs = new(StringComparer.Ordinal);

    static ZRParticleSystemManager() => EngineStatics.Register(static () => effectPrefabs.Clear());

    /// <summary>The live effects by name.</summary>
    public static IReadOnlyDictionary<string, ParticleEffectInfo> EffectPrefabs => effectPrefabs;

    /// <summary>The entry of a name whose copy still exists; an entry whose copy is gone is dropped.</summary>
    private static ParticleEffectInfo? Live(string? name)
    {
        if (name == null || !effectPrefabs.TryGetValue(name, out var info)) return null;
        if (info.IsAlive) return info;
        info.DisposeTimer();
        effectPrefabs.Remove(name);
        return null;
    }

    private static bool TryRowById(uint effectID, out UIEffectTableData row) =>
        UIEffectTableManager.Instance.TryGetValue(effectID, out row) && row != null;

    public static ParticleEffectInfo? PlayParticle(RectTransform? uiParent, uint effectID, bool isLoop) =>
        TryRowById(effectID, out var row) ? PlayParticle(uiParent, row.EffectId, isLoop) : null;

    public static ParticleEffectInfo? PlayParticle(RectTransform? uiParent, string effectName, bool isLoop)
    {
        var table = UIEffectTableManager.Instance;
        return Play(uiParent, effectName, isLoop,
            () => (table.GetLocalPosition(effectName), table.GetLocalScale(effectName), table.GetLocalRotation(effectName)));
    }

    public static ParticleEffectInfo? PlayParticle(RectTransform? uiParent, uint effectID, Vector3 localPostion, Vector3 localScale,
        Vector3 localEularAngles, bool isLoop) =>
        TryRowById(effectID, out var row) ? PlayParticle(uiParent, row.EffectId, localPostion, localScale, localEularAngles, isLoop) : null;

    public static ParticleEffectInfo? PlayParticle(RectTransform? uiParent, string effectName, Vector3 localPostion, Vector3 localScale,
        Vector3 localEulerAngles, bool isLoop) =>
        Play(uiParent, effectName, isLoop, () => (localPostion, localScale, localEulerAngles));

    private static ParticleEffectInfo? Play(RectTransform? uiParent, string effectName, bool isLoop, Func<(Vector3 pos, Vector3 scale, Vector3 euler)> placement)
    {
        if (effectName == null) return null;
        var info = Live(effectName);
        if (info != null)
        {
            info.ResetTimer();
        }
        else
        {
            info = CreateEffect(effectName);
            if (info == null)
            {
                GameDebugLog.LogError("Can't find this UIEffect,the effectName is:" + effectName);
                return null;
            }
            effectPrefabs[effectName] = info;
        }
        info.SetLoop(isLoop);
        info.SetActiveParticle(false);
        info.SetUILayerAndMode();
        var t = info.ParticleGameObj!.Transform;
        if (uiParent != null && !uiParent.GameObject.IsDestroyed) t.SetParent(uiParent, false);
        var (pos, scale, euler) = placement();
        t.LocalPosition = pos;
        t.LocalScale = scale;
        t.LocalEulerAngles = euler;
        info.StartPlay();
        return info;
    }

    /// <summary>Hides the effect, marks it not playing and stops its pending timers.</summary>
    public static void CloseParticle(string effectName)
    {
        var info = Live(effectName);
        if (info == null) return;
        // a one-shot still waiting for its delay would otherwise show itself after it was closed
        info.DisposeTimer();
        info.SetActiveParticle(false);
    }

    public static void CloseParticle(uint effectID)
    {
        if (TryRowById(effectID, out var row)) CloseParticle(row.EffectId);
    }

    public static void CloseParticle(List<string>? particleNames)
    {
        if (particleNames == null) return;
        foreach (var name in particleNames.ToArray()) CloseParticle(name);
    }

    public static bool GetParticleIsPlaying(string effectName) => Live(effectName) is { IsCurrentPlay: true };

    public static List<string> GetCurrentPlayParticleNames()
    {
        var names = new List<string>();
        foreach (var (name, info) in effectPrefabs)
            if (info.IsAlive && info.IsCurrentPlay) names.Add(name);
        return names;
    }

    public static ParticleEffectInfo? GetParticleEffectInfo(string entry) => Live(entry);

    public static GameObject? GetEffectPrefab(string entry) => Live(entry)?.ParticleGameObj;

    /// <summary>Adds the entry when the name has none (an existing live entry stays).</summary>
    public static void AddEffectPrefab(string entry, ParticleEffectInfo particleEffectInfo)
    {
        if (entry == null || particleEffectInfo == null || Live(entry) != null) return;
        effectPrefabs[entry] = particleEffectInfo;
    }

    /// <summary>The live entry (timers renewed), or a record for a new copy; the new one is not added to the map.</summary>
    public static ParticleEffectInfo? CreateEffect(string entry)
    {
        var info = Live(entry);
        if (info != null)
        {
            info.ResetTimer();
            return info;
        }
        ParticleEffectInfo? made = null;
        LoadTemplate(entry, template => made = new ParticleEffectInfo(entry, GameObject.Instantiate(template)));
        return made;
    }

    /// <summary>Calls back with the live copy, or loads a new copy, adds it and calls back with it.</summary>
    public static void CreateEffect(string entry, Action<GameObject>? onCreated)
    {
        var info = Live(entry);
        if (info != null)
        {
            onCreated?.Invoke(info.ParticleGameObj!);
            return;
        }
        LoadTemplate(entry, template =>
        {
            var copy = GameObject.Instantiate(template);
            effectPrefabs[entry] = new ParticleEffectInfo(entry, copy);
            onCreated?.Invoke(copy);
        });
    }

    private static void LoadTemplate(string entry, Action<GameObject> made)
    {
        var request = new ResourceItem(UtilityConfig.ParticlePrefabPath + entry, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        ResourceCenter.instance.loadSingleResource(request, (obj, name, args) =>
        {
            if (obj is GameObject template) made(template);
        }, null, null);
    }

    /// <summary>Shows or hides the objects of the effect's particle systems (active ones only); the playing mark stays.</summary>
    public static void SetActive(string effectName, bool show)
    {
        var info = Live(effectName);
        if (info == null) return;
        foreach (var ps in info.ParticleGameObj!.GetComponentsInChildren<ParticleSystem>(false))
            ps.GameObject.SetActive(show);
    }

    public static ParticleSystem[]? GetRenderParticleSystem(string name)
    {
        var info = Live(name);
        if (info == null)
        {
            GameDebugLog.LogError("无此命名的 == " + name + "的特效renderTexture!请检查!", true);
            return null;
        }
        return info.ParticleGameObj!.GetComponentsInChildren<ParticleSystem>(false).ToArray();
    }

    public static void OnDestroyByIndexes(string effectName)
    {
        if (effectName == null || !effectPrefabs.TryGetValue(effectName, out var info)) return;
        if (info.IsAlive) GameObject.Destroy(info.ParticleGameObj);
        info.DisposeTimer();
        effectPrefabs.Remove(effectName);
    }

    /// <summary>Destroys every live effect and stops its timers (an entry whose copy is already gone is passed over); empties the map.</summary>
    public static void Clear()
    {
        foreach (var (_, info) in effectPrefabs)
        {
            if (!info.IsAlive) continue;
            GameObject.Destroy(info.ParticleGameObj);
            info.DisposeTimer();
        }
        effectPrefabs.Clear();
    }
}
