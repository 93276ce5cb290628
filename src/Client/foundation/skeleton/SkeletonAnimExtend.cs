namespace Client;

/// <summary>
/// The game's one entry to the skeletal-animation runtime: builds the armature of a
/// skeletal-animation table number under a parent, loading its data set from the resources
/// first when the factory lacks it, and drops cached data sets (by name, by skin list, or all).
/// Dropping everything spares the data sets that armatures still in the scene use: those are
/// forgotten by the factory but stay valid until their armatures are gone, and dropping by skin
/// list spares the data sets that live role-model parts still use.
/// </summary>
public static class SkeletonAnimExtend
{
    public static string SkeletonAnimSuffix = "_Data";

    // The factory's cache of loaded data assets, by data-set name.
    private static readonly Dictionary<string, SkeletonData> s_dataAssets = new(StringComparer.Ordinal);

    // Live role-model parts per data-set name.
    private static readonly Dictionary<string, int> s_partUsers = new(StringComparer.Ordinal);

    static SkeletonAnimExtend()
    {
        EngineStatics.Register(static () => { s_dataAssets.Clear(); s_partUsers.Clear(); });
        ResourceCenter.DataAssetLoader = LoadDataAsset;
    }

    /// <summary>The resource of a data set: the type's folder, the name, the suffix; empty for an unknown type.</summary>
    public static string GetPath(emSkeletonAnimType type, string bones)
    {
        string folder = type switch
        {
            emSkeletonAnimType.NPCANDBOUNDARY => UtilityConfig.NpcAndBoundarySkeletonAnimPath,
            emSkeletonAnimType.FEMALE => UtilityConfig.FemaleSkeletonAnimPath,
            emSkeletonAnimType.MALE => UtilityConfig.MaleSkeletonAnimPath,
            _ => string.Empty,
        };
        return folder.Length == 0 ? string.Empty : folder + bones + SkeletonAnimSuffix;
    }

    /// <summary>The animation an armature plays for a state: the state's text, or its name in lower case when it has none.</summary>
    public static string AnimationName(AnimatorState state)
    {
        if (s_animationNames.TryGetValue(state, out var known)) return known;
        var text = CommonFunc.GetStringValue(state);
        return s_animationNames[state] = text.Length > 0 ? text : state.ToString().ToLowerInvariant();
    }

    // every play of a state asks for its name
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<AnimatorState, string> s_animationNames = new();

    /// <summary>Reads a data asset for the resource centre (not yet in the factory).</summary>
    private static object? LoadDataAsset(string path)
    {
        var file = Resources.ResolveFile(path + SkeletonFactory.Extension, Array.Empty<string>());
        return file == null ? null : SkeletonFactory.ReadFile(file, path + SkeletonFactory.Extension);
    }

    /// <summary>Loads the data set <paramref name="bones"/> into the factory, then calls <paramref name="loadDone"/>.</summary>
    public static void OnPreLoadSkeletonAnimByName(string bones, emSkeletonAnimType type, Action? loadDone, bool _loadAsync)
    {
        ResourceCenter.DataAssetLoader ??= LoadDataAsset;
        var path = GetPath(type, bones);
        var request = new ResourceItem(path, eRESOURCETYPE.RES_SCRIPTABLEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, _loadAsync);
        bool called = false;
        ResourceCenter.instance.loadSingleResource(request, (obj, name, args) =>
        {
            called = true;
            if (obj is SkeletonData asset)
            {
                var copy = new SkeletonData(bones, asset.FrameRate, asset.Armatures);
                SkeletonFactory.AddData(copy);
                s_dataAssets[bones] = copy;
            }
            else
            {
                MissingArt.Report("skeletons", path, "◆未找到此命名 == " + path + " 的骼影文件!");
            }
            loadDone?.Invoke();
        }, null, null);
        if (!called && !_loadAsync)
        {
            MissingArt.Report("skeletons", path, "◆未找到此命名 == " + path + " 的骼影文件!");
            loadDone?.Invoke();
        }
    }

    /// <summary>
    /// Builds the armature of row <paramref name="bonesId"/> under <paramref name="parent"/>. At once
    /// (<paramref name="_loadAsync"/> false): loads the data if needed and returns the armature, without
    /// playing or calling back. In the background: returns the armature when its data was loaded
    /// already (null otherwise), plays its idle animation when asked, and hands it to the callback.
    /// <paramref name="figureName"/>, the character's name from the caller's own table, is what a
    /// figure whose art is missing shows (never the art's own name).
    /// </summary>
    public static Armature? BuildSkeletonAnimById(uint bonesId, GameObject? parent, emSkeletonAnimType type, bool _playAim,
        Action<Armature?>? buildDone, bool _loadAsync, string? figureName = null)
    {
        if (!SkeletonAnimTableManager.Instance.TryGetValue(bonesId, out var row))
        {
            GameDebugLog.LogError("获取骼影数据错误SkeletonAnimId == " + bonesId.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
            return null;
        }
        if (!SkeletonFactory.HasData(row.ArmatureName))
        {
            if (_loadAsync)
            {
                OnPreLoadSkeletonAnimByName(row.ArmatureName, type, () => BuildAndPlay(row, parent, _playAim, buildDone, figureName), true);
                return null;
            }
            OnPreLoadSkeletonAnimByName(row.ArmatureName, type, null, false);
            return Build(row, parent, figureName);
        }
        return _loadAsync ? BuildAndPlay(row, parent, _playAim, buildDone, figureName) : Build(row, parent, figureName);
    }

    private static Armature? BuildAndPlay(SkeletonAnimTableData row, GameObject? parent, bool playAim, Action<Armature?>? buildDone, string? figureName)
    {
        var armature = Build(row, parent, figureName);
        if (armature is { IsEmpty: false } && playAim) armature.Play(AnimationName(AnimatorState.Idle), -1);
        buildDone?.Invoke(armature);
        return armature;
    }

    private static Armature? Build(SkeletonAnimTableData row, GameObject? parent, string? figureName)
    {
        if (parent == null || parent.IsDestroyed)
        {
            MissingArt.Report("skeletons", row.ArmatureName, "◆没有这个骼影数据文件skeletonAnimData.ArmatureName == " + row.ArmatureName);
            return null;
        }
        var armature = SkeletonFactory.BuildArmature(row.ArmatureName, parent.Transform, row.ArmatureName);
        if (armature.IsEmpty) MissingArt.Report("skeletons", row.ArmatureName, "◆没有这个骼影数据文件skeletonAnimData.ArmatureName == " + row.ArmatureName);
        armature.FigureName = figureName;
        return armature;
    }

    /// <summary>Drops one cached data set (disposing it).</summary>
    public static void ClearSkeletonAnimByName(string name, emSkeletonAnimType type)
    {
        if (name == null || !s_dataAssets.ContainsKey(name))
        {
            GameDebugLog.DonotForget("骼影 " + name + " 为空!");
            return;
        }
        Drop(name, type);
        Collect();
        GameDebugLog.DonotForget("已清空骼影为 " + name + " 的缓存");
    }

    /// <summary>
    /// Drops the data sets of the listed skin parts that no live part uses any more (see
    /// <see cref="RetainSkeletonAnim"/>); one collection for the whole list.
    /// </summary>
    public static void ClearSkeletonAnimBySkinList(List<Skin>? skinList, emSkeletonAnimType type)
    {
        if (skinList != null)
        {
            foreach (var skin in skinList)
            {
                if (skin == null || !SkeletonAnimTableManager.Instance.TryGetValue(skin.Id, out var row)) continue;
                // released by count, not by the list alone: a data set another model's live part still uses stays loaded,
                // or that part would lose its drawing on the next collection
                if (s_dataAssets.ContainsKey(row.ArmatureName) && !s_partUsers.ContainsKey(row.ArmatureName)) Drop(row.ArmatureName, type);
            }
        }
        Collect();
    }

    /// <summary>A role-model part of row <paramref name="bonesId"/> went on: its data set stays while the part lives.</summary>
    public static void RetainSkeletonAnim(uint bonesId)
    {
        if (!SkeletonAnimTableManager.Instance.TryGetValue(bonesId, out var row)) return;
        s_partUsers[row.ArmatureName] = s_partUsers.GetValueOrDefault(row.ArmatureName) + 1;
    }

    /// <summary>A part retained with <see cref="RetainSkeletonAnim"/> went away.</summary>
    public static void ReleaseSkeletonAnim(uint bonesId)
    {
        if (!SkeletonAnimTableManager.Instance.TryGetValue(bonesId, out var row) || !s_partUsers.TryGetValue(row.ArmatureName, out int n)) return;
        if (n <= 1) s_partUsers.Remove(row.ArmatureName);
        else s_partUsers[row.ArmatureName] = n - 1;
    }

    private static void Drop(string name, emSkeletonAnimType type)
    {
        SkeletonFactory.RemoveData(name, true);
        s_dataAssets.Remove(name);
        ResourceCenter.instance.unloadSingleResource(GetPath(type, name));
    }

    /// <summary>
    /// Drops every data set and every scene-stored resource. Data sets that armatures in the scene
    /// still use are only forgotten, not disposed, so those armatures keep playing.
    /// </summary>
    public static void ClearAllSkeletonAnim()
    {
        var inUse = new HashSet<SkeletonData>();
        foreach (var scene in new[] { SceneManager.PersistentScene, SceneManager.ActiveScene })
            foreach (var root in scene.RootObjects)
                foreach (var armature in root.GetComponentsInChildren<Armature>(true))
                    if (!armature.IsDestroyed && armature.Data != null) inUse.Add(armature.Data);
        foreach (var name in SkeletonFactory.DataNames.ToArray())
        {
            var data = SkeletonFactory.GetData(name);
            SkeletonFactory.RemoveData(name, data == null || !inUse.Contains(data));
        }
        s_dataAssets.Clear();
        ResourceCenter.instance.clearResourceTable(eSTORAGETYPE.STORAGE_SCENE);
        Collect();
        GameDebugLog.Log("已清除所有骼影！", true);
    }

    /// <summary>Lets the engine unload what nothing refers to any more.</summary>
    public static void Collect() => Resources.UnloadUnusedAssets();
}
