namespace Engine;

/// <summary>
/// The skeletal-animation data sets by name: load (from a resource, synchronously or in a later
/// frame), find, remove, clear; and building armatures from them under a parent.
/// </summary>
public static class SkeletonFactory
{
    public const string Extension = ".skel.xml";
    private static readonly Dictionary<string, SkeletonData> s_data = new(StringComparer.Ordinal);

    static SkeletonFactory() => EngineStatics.Register(() => s_data.Clear());

    /// <summary>Loads a data set from "path.skel.xml" and keeps it under <paramref name="name"/> (the file's name by default). Null and an error when it cannot be read.</summary>
    public static SkeletonData? LoadData(string path, string? name = null)
    {
        if (!ResourcePath.Check(path, "SkeletonFactory.LoadData")) return null;
        var key = name ?? LastSegment(path);
        if (s_data.TryGetValue(key, out var have)) return have;
        var data = ReadData(path, key);
        if (data != null) s_data[key] = data;
        return data;
    }

    /// <summary>Reads "path.skel.xml" without keeping it. Null and an error when it cannot be read.</summary>
    public static SkeletonData? ReadData(string path, string? name = null)
    {
        var file = Resources.ResolveFile(path + Extension, Array.Empty<string>());
        if (file == null)
        {
            Debug.LogError($"skeleton data not found: {path}{Extension}");
            return null;
        }
        return ReadFile(file, path + Extension, name);
    }

    /// <summary>Reads a found data file; null and an error when it is not skeleton data.</summary>
    public static SkeletonData? ReadFile(string file, string shownName, string? name = null)
    {
        try
        {
            return SkeletonDataReader.Read(Resources.DecodeText(File.ReadAllBytes(file)), shownName, name);
        }
        catch (Exception e) when (e is TemplateException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"skeleton data refused: {e.Message}");
            return null;
        }
    }

    public static ResourceRequest<SkeletonData> LoadDataAsync(string path, string? name = null) =>
        Resources.CompleteLater(path, LoadData(path, name));

    /// <summary>Adds a data set built in code or read elsewhere.</summary>
    public static void AddData(SkeletonData data) => s_data[data.Name] = data;

    public static SkeletonData? GetData(string name) => s_data.TryGetValue(name, out var d) && !d.IsDisposed ? d : null;
    public static bool HasData(string name) => GetData(name) != null;
    public static IEnumerable<string> DataNames => s_data.Keys;

    /// <summary>Forgets a data set; armatures built from it stop.</summary>
    public static bool RemoveData(string name, bool dispose = true)
    {
        if (!s_data.Remove(name, out var d)) return false;
        if (dispose) d.IsDisposed = true;
        return true;
    }

    /// <summary>Forgets every data set.</summary>
    public static void Clear()
    {
        foreach (var d in s_data.Values) d.IsDisposed = true;
        s_data.Clear();
    }

    /// <summary>
    /// Builds an armature object named <paramref name="armatureName"/> under <paramref name="parent"/>
    /// from the named data set (or the first set holding that armature). When nothing is found the
    /// armature is empty: it logs (once per name), plays nothing and shows its labelled placeholder
    /// box (<see cref="Armature.Placeholder"/>). A built armature shows the first
    /// frame of its first animation until it plays.
    /// </summary>
    public static Armature BuildArmature(string armatureName, RectTransform? parent, string? dataName = null)
    {
        var go = new GameObject(armatureName, parent);
        var arm = go.AddComponent<Armature>();
        arm.ArmatureName = armatureName;
        SkeletonData? data = dataName != null ? GetData(dataName) : s_data.Values.FirstOrDefault(d => !d.IsDisposed && d.Armatures.ContainsKey(armatureName));
        if (data == null || !data.Armatures.TryGetValue(armatureName, out var ad))
        {
            Debug.LogWarningOnce("armature " + dataName + "/" + armatureName, dataName != null && data == null
                ? $"skeleton data set '{dataName}' is not loaded; armature '{armatureName}' shows a placeholder"
                : $"no armature '{armatureName}' in {(dataName ?? "the loaded data sets")}; it shows a placeholder");
            arm.ShowPlaceholder();
            return arm;
        }
        arm.Data = data;
        arm.ArmatureData = ad;
        if (ad.Scale != 1f) go.Transform.LocalScale = new System.Numerics.Vector3(ad.Scale, ad.Scale, 1f);
        arm.ShowRestPose();
        return arm;
    }

    private static string LastSegment(string path)
    {
        var t = path.TrimEnd('/');
        int i = t.LastIndexOf('/');
        return i >= 0 ? t[(i + 1)..] : t;
    }
}
