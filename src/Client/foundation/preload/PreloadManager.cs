using System.Collections.Immutable;
using System.Numerics;

namespace Client;

/// <summary>
/// Fills the caches a stage needs before play: the icon atlases of the atlas cache and, for a
/// battle, the pools' templates and the battle map copy; <see cref="Clear"/> undoes it when the
/// stage ends. A registration asked for while one runs is run after it (not dropped).
/// </summary>
public sealed class PreloadManager : SingletonTemplate<PreloadManager>
{
    public const string RepeatedLoad = "==============Atlas图集重复加载==============";

    private static readonly ImmutableArray<string> s_battleAtlasIds = [ "999901", "999902", "999903", "999904", "999905", "999906", "999982" ];
    private static readonly ImmutableArray<string> s_skillAtlasIds = [ "10004", "10006" ];

    public readonly List<GameObject> lstInstanceGmObj = new();
    private IReadOnlyList<Sprite>? locSpriteArray;

    private readonly List<string> _registered = new();

    /// <summary>The atlas paths registered since the last <see cref="Clear"/>, in order.</summary>
    public IReadOnlyList<string> RegisteredAtlasPaths => _registered;

    /// <summary>Registers the stage's icon atlases in the atlas cache, then runs <paramref name="action"/>; a call during a registration is refused (logged, its action not run).</summary>
    public void PreLoadSpriteResources(EnumStageType type, Action? action)
    {
        if (locSpriteArray != null)
        {
            GameDebugLog.LogError(RepeatedLoad);
            return;
        }
        Register(type, action);
    }

    private void Register(EnumStageType type, Action? action)
    {
        try
        {
            switch (type)
            {
                case EnumStageType.MAIN_SCENE:
                    RegisterAtlas(UtilityConfig.Icon_ClothingStoreSpritePath);
                    RegisterAtlas(UtilityConfig.CrystalIconSpritePath);
                    break;
                case EnumStageType.BATTLE_SCENE:
                    foreach (var id in s_battleAtlasIds) RegisterAtlas(UtilityConfig.BattleSpritePath.Replace("/Battle", "/" + id));
                    foreach (var id in s_skillAtlasIds) RegisterAtlas(UtilityConfig.SkillPostiveSpritePath + id);
                    break;
            }
        }
        finally
        {
            locSpriteArray = null;
        }
        action?.Invoke();
    }

    private void RegisterAtlas(string path)
    {
        locSpriteArray = Resources.LoadAllSprites(path);
        AtlasExtend.OnPreLoadResource(locSpriteArray, path);
        _registered.Add(path);
    }

    public void OnPublicResOK(GameObject? template) => Join(template, PWPoolManager.Instance.PublicPool);

    public void OnCharacterResOK(GameObject? template) => Join(template, PWPoolManager.Instance.CharacterPool);

    public void OnSkillResOK(GameObject? template) => Join(template, PWPoolManager.Instance.SkillPool);

    private static void Join(GameObject? template, PWPoolBase pool)
    {
        if (template == null || template.IsDestroyed) return;
        var copy = GameObject.Instantiate(template);
        copy.Name = template.Name;
        pool.OutReroucesJoinToPool(copy);
    }

    /// <summary>Spawns the current stage's map from the public pool and fits it under the scene root.</summary>
    public void GetBattleScene()
    {
        var map = StageManager.Instance.CurMap;
        if (map == null || string.IsNullOrEmpty(map.mapPrefabName))
        {
            GameDebugLog.LogError("PreloadManager.GetBattleScene: the stage has no map");
            return;
        }
        var name = map.mapPrefabName;
        PWPoolManager.Instance.PublicPool.SpawnPoolByName(name, obj => PlaceMap(obj, name));
    }

    private void PlaceMap(GameObject? obj, string name)
    {
        if (obj == null || obj.IsDestroyed)
        {
            GameDebugLog.LogError("PreloadManager.GetBattleScene: map " + name + " not spawned");
            return;
        }
        var t = obj.Transform;
        t.SetParent(UITools.Instance.SceneBase, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        obj.Name = name;
        t.SetAsLastSibling();
        t.SetInsetAndSizeFromParentEdge(RectEdge.Left, 0, 0);
        t.SetInsetAndSizeFromParentEdge(RectEdge.Top, 0, 0);
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        lstInstanceGmObj.Add(obj);
    }

    /// <summary>A copy of the skill-effect root template under the skill layer; null when the template is missing.</summary>
    public GameObject? GetSkill()
    {
        GameObject? kept = null;
        var request = new ResourceItem(UtilityConfig.SkillPrefabPath + PrefabNameDefinition.Prefab_SkillPrefab,
            eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false);
        ResourceCenter.instance.loadSingleResource(request, (obj, _, _) =>
        {
            if (obj is not GameObject template) return;
            kept = GameObject.Instantiate(template, UITools.Instance.Skill, false);
            kept.Transform.LocalScale = Vector3.One;
            kept.SetActive(true);
        }, null, null);
        return kept;
    }

    /// <summary>Destroys the objects made here (the battle map copy) and empties the atlas cache.</summary>
    public void Clear()
    {
        foreach (var go in lstInstanceGmObj)
            if (go != null && !go.IsDestroyed) GameObject.Destroy(go);
        lstInstanceGmObj.Clear();
        _registered.Clear();
        AtlasExtend.Clear();
    }
}
