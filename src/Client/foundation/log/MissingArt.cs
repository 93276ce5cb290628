using System.Collections.Concurrent;
using System.Globalization;

namespace Client;

/// <summary>
/// Art this checkout does not ship (pictures, atlases, skeletons, frame lists): each name is
/// reported once, as a warning (it is drawn as a placeholder), and counted for the run's summary.
/// </summary>
public static class MissingArt
{
    private static readonly ConcurrentDictionary<string, string> s_names = new();

    static MissingArt() => EngineStatics.Register(static () => s_names.Clear());

    /// <summary>Writes <paramref name="message"/> as a warning the first time this kind and name come up.</summary>
    public static void Report(string kind, string name, string message)
    {
        if (s_names.TryAdd(kind + "\n" + name, kind)) GameDebugLog.LogWarning(message);
    }

    /// <summary>Names reported so far.</summary>
    public static int Count => s_names.Count;

    /// <summary>Each name reported so far as "kind: name", in order.</summary>
    public static List<string> Names() => s_names.Select(static p => p.Value + ": " + p.Key[(p.Key.IndexOf('\n') + 1)..]).Order(StringComparer.Ordinal).ToList();

    /// <summary>One line: how many names of each kind were missing, or null when none was.</summary>
    public static string? Summary()
    {
        if (s_names.IsEmpty) return null;
        var kinds = s_names.Values.GroupBy(k => k).OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Count()} {g.Key}"));
        return "missing art, drawn as placeholders: " + string.Join(", ", kinds);
    }
}
