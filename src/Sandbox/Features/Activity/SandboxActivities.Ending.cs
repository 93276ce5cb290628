using System.Collections.Immutable;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>
/// The end of the activities: the web list names only those whose reward period has not ended, and the
/// GM's "activityend ID SECONDS" ends an activity's run and reward period that many seconds from now.
/// </summary>
public sealed partial class SandboxActivities
{
    public const string EndVerb = "activityend";
    public const int MaxEndSeconds = 3600;

    private static readonly ImmutableArray<string> EndKeys = ["OverTime", "RewardOverTime", "endTime", "getEndTime"];
    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly object _ending = new();

    /// <summary>The reward end of a configuration (Unix seconds); null when it names none.</summary>
    public static long? RewardEnd(string configuration)
    {
        try
        {
            using var doc = JsonDocument.Parse(configuration);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            foreach (var key in new[] { "RewardOverTime", "getEndTime" })
                if (doc.RootElement.TryGetProperty(key, out var v) && v.TryGetInt64(out long end)) return end;
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Listed while its reward period lies ahead by a second or more (a client's countdown ends on whole seconds and
    /// fetches the list when it runs out); an activity without a reward end always.
    /// </summary>
    public static bool Listed(SandboxActivity activity, long nowMilliseconds) =>
        RewardEnd(activity.Configuration) is not { } end || end * 1000 - nowMilliseconds >= 1000;

    /// <summary>The configuration with every end it names set to <paramref name="end"/>; null when it names none or does not read.</summary>
    public static string? WithEnd(string configuration, long end)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(configuration);
        }
        catch (JsonException)
        {
            return null;
        }
        if (node is not JsonObject o) return null;
        bool any = false;
        foreach (var key in EndKeys)
        {
            if (!o.ContainsKey(key)) continue;
            o[key] = end;
            any = true;
        }
        return any ? o.ToJsonString(Relaxed) : null;
    }

    private static readonly ImmutableArray<string> TimeKeys =
        ["StartTime", "OverTime", "RewardStartTime", "RewardOverTime", "startTime", "endTime", "getStartTime", "getEndTime", "ItemStartTime", "ItemOverTime"];

    /// <summary>
    /// The configuration with every time it names moved by <paramref name="seconds"/>: the JSON forms' times (a number or
    /// an array of them), or the "start,end||start,reward end||…" form's two leading pairs; another text stays as it is.
    /// </summary>
    public static string Shifted(string configuration, long seconds)
    {
        JsonNode? node = null;
        try
        {
            node = JsonNode.Parse(configuration);
        }
        catch (JsonException)
        {
        }
        if (node is JsonObject o)
        {
            foreach (var key in TimeKeys)
            {
                if (o[key] is JsonValue v && v.TryGetValue(out long at)) o[key] = at + seconds;
                else if (o[key] is JsonArray list)
                    for (int i = 0; i < list.Count; i++)
                        if (list[i] is JsonValue e && e.TryGetValue(out long t)) list[i] = t + seconds;
            }
            return o.ToJsonString(Relaxed);
        }
        var parts = configuration.Split("||");
        for (int p = 0; p < Math.Min(2, parts.Length); p++)
        {
            var pair = parts[p].Split(',');
            if (pair.Length != 2 || !long.TryParse(pair[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long a)
                || !long.TryParse(pair[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long b)) return configuration;
            parts[p] = (a + seconds).ToString(CultureInfo.InvariantCulture) + "," + (b + seconds).ToString(CultureInfo.InvariantCulture);
        }
        return string.Join("||", parts);
    }

    /// <summary>"activityend ID SECONDS" (1 to 3600 seconds): false for an unknown activity, one without ends, or bad numbers.</summary>
    public bool EndSoon(string[] words)
    {
        if (words.Length != 3 || !uint.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out uint id)
            || !int.TryParse(words[2], NumberStyles.None, CultureInfo.InvariantCulture, out int seconds) || seconds is < 1 or > MaxEndSeconds) return false;
        long end = NowSeconds + seconds;
        lock (_ending)
        {
            var list = Activities.ToArray();
            int at = Array.FindIndex(list, a => a.Id == id);
            if (at < 0 || WithEnd(list[at].Configuration, end) is not { } ended) return false;
            list[at] = list[at] with { Configuration = ended };
            Activities = list;
        }
        return true;
    }
}
