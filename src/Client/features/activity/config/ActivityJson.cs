using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Wq.Engine.Net;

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

    internal static List<uint> Ids<T>(List<T>? tiers, int i, string name = "RewardItemIdList") where T : ItemIdListJson =>
        new(Need(At(tiers, i, name).ItemIdList, name));

    internal static List<int> Counts<T>(List<T>? tiers, int i, string name = "RewardItemNumberList") where T : ItemNumberListJson =>
        new(Need(At(tiers, i, name).ItemNumberList, name));

    internal static List<uint> UCounts<T>(List<T>? tiers, int i, string name = "RewardItemNumberList") where T : ItemNumberUListJson =>
        new(Need(At(tiers, i, name).ItemNumberList, name));

    /// <summary>Replaces <paramref name="into"/> with one tier per index below <paramref name="count"/>.</summary>
    internal static void FillTiers<TTier>(List<TTier> into, long count, Func<int, TTier> tier)
    {
        into.Clear();
        for (int i = 0; i < count; i++)
            into.Add(tier(i));
    }

    /// <summary>Replaces <paramref name="into"/> with one tier per index below <paramref name="count"/>, each under its key (a later tier replaces an earlier one with the same key).</summary>
    internal static void FillTiers<TKey, TTier>(IDictionary<TKey, TTier> into, int count, Func<int, TTier> tier, Func<TTier, TKey> key)
        where TKey : notnull
    {
        into.Clear();
        for (int i = 0; i < count; i++)
        {
            var t = tier(i);
            into[key(t)] = t;
        }
    }

    /// <summary>
    /// Reads a pattern configuration text into its record and uploads it; a failure anywhere before
    /// the send logs "活动ID：" + id + <paramref name="failureText"/> and sends nothing.
    /// </summary>
    internal static TInfo ReadPattern<TJson, TInfo>(uint activityId, string? text, string failureText,
        Action<TJson, TInfo> fill, Func<uint, TInfo, AbstractBinaryMsgWriter> writer)
        where TJson : ActivityTimeJson where TInfo : ActivityTime, new()
    {
        var info = new TInfo();
        try
        {
            var json = Read<TJson>(text);
            json.CopyTimesTo(info);
            fill(json, info);
            ClientContext.Send(writer(activityId, info));
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("活动ID：" + activityId.ToString(CultureInfo.InvariantCulture) + failureText);
            GameDebugLog.LogError(e.Message);
        }
        return info;
    }
}
