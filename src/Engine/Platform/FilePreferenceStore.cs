using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Preferences in a JSON file of the data folder: {"int":{..},"float":{..},"string":{..}}.
/// Each change is written at once (or on <see cref="Save"/> when <see cref="AutoSave"/> is off)
/// through a temporary file renamed over the old one, so a crash never leaves half a file.
/// An unreadable file is kept aside as "&lt;name&gt;.corrupt" and the store starts empty.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    private bool _dirty;

    public FilePreferenceStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }
    public bool AutoSave { get; set; } = true;

    protected override void Changed()
    {
        _dirty = true;
        if (AutoSave) Save();
    }

    public override void Save()
    {
        if (!_dirty) return;
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (k, v) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (v)
            {
                case int i: ints[k] = i; break;
                case float f: floats[k] = f; break;
                case string s: strings[k] = s; break;
            }
        }
        var root = new JsonObject { ["int"] = ints, ["float"] = floats, ["string"] = strings };
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"preferences not saved to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject ?? throw new JsonException("not an object");
            foreach (var (k, v) in Section(root, "int")) Values[k] = v!.GetValue<int>();
            foreach (var (k, v) in Section(root, "float")) Values[k] = v!.GetValue<float>();
            foreach (var (k, v) in Section(root, "string")) Values[k] = v!.GetValue<string>();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            Values.Clear();
            var aside = FilePath + ".corrupt";
            try { File.Copy(FilePath, aside, true); } catch (IOException) { }
            Debug.LogError($"preferences file {FilePath} is unreadable ({e.Message}); kept as {aside}, starting empty");
        }
    }

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Section(JsonObject root, string name) =>
        root[name] is JsonObject o ? o : Enumerable.Empty<KeyValuePair<string, JsonNode?>>();
}
