using System.Text.Json;

namespace Sandbox;

/// <summary>The end of the activities: the web list names only those whose reward period has not ended.</summary>
public sealed partial class SandboxActivities
{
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
}
