using System.Text.Json;
using System.Text.Json.Serialization;

namespace Client;

/// <summary>
/// Strict reading of activity configuration texts: keys exactly as the record's fields, an
/// undeclared key, a wrong JSON type or a value that does not fit its field fails the read.
/// </summary>
[FeatureFace]
public static class ActivityJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static T Read<T>(string? text) where T : class =>
        JsonSerializer.Deserialize<T>(text ?? string.Empty, Options) ?? throw new JsonException("the text holds no object");

    /// <summary>The i-th element of an array the tier walk reads; an absent or short array fails.</summary>
    public static T At<T>(List<T>? list, int i, string name) =>
        list == null ? throw new JsonException("\"" + name + "\" is absent")
        : i < list.Count ? list[i] : throw new JsonException("\"" + name + "\" is shorter than the tiers");

    public static List<T> Need<T>(List<T>? list, string name) =>
        list ?? throw new JsonException("\"" + name + "\" is absent");

    internal static List<uint> Ids(List<ItemIdListJson>? tiers, int i, string name = "RewardItemIdList") =>
        new(Need(At(tiers, i, name).ItemIdList, name));

    internal static List<int> Counts(List<ItemNumberListJson>? tiers, int i, string name = "RewardItemNumberList") =>
        new(Need(At(tiers, i, name).ItemNumberList, name));

    internal static List<uint> UCounts(List<ItemNumberUListJson>? tiers, int i, string name = "RewardItemNumberList") =>
        new(Need(At(tiers, i, name).ItemNumberList, name));
}
