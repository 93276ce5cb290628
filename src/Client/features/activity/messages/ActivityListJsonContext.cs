using System.Text.Json.Serialization;

namespace Client;

/// <summary>
/// The activity list's entries read by generated code, with the options of <see cref="ActivityJson.Options"/>:
/// the list is read as the city first shows, and reflection would make its reader there.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(DialogTimedActivity.ActivityJsonInfo))]
internal sealed partial class ActivityListJsonContext : JsonSerializerContext
{
}
