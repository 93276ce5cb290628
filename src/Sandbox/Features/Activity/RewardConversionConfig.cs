/*
 * Reads a reward conversion activity from JSON text into immutable records. The text holds
 * parallel lists, so Of copies them into arrays and joins them by position, one conversion per
 * entry of "Id". One bad entry rejects the whole configuration, so callers get a complete one or
 * null.
 */
using System.Text.Json;

namespace Sandbox;

/// <summary>A reward conversion as the sandbox's own configuration text has it: its time (Unix seconds) and each conversion.</summary>
public sealed record RewardConversionConfig(long Start, long Over, IReadOnlyList<RewardConversionConfig.Conversion> Conversions)
{
    public sealed record Conversion(uint Id, uint Max, uint Level, uint Vip, IReadOnlyList<(uint Item, uint Amount)> Costs, IReadOnlyList<(uint ItemId, uint Count)> Rewards);

    /// <summary>The configuration, or null when the text does not read (a list shorter than "Id", a negative count).</summary>
    public static RewardConversionConfig? Of(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            uint[] List(string key) => root.GetProperty(key).EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            // Here each outer element is an object wrapping its own list under the inner key;
            // GetUInt32 throws on negative or fractional numbers.
            uint[][] Nested(string key, string inner) => root.GetProperty(key).EnumerateArray().Select(e => e.GetProperty(inner).EnumerateArray().Select(static v => v.GetUInt32()).ToArray()).ToArray();
            var ids = List("Id");
            var max = List("ConversionMax");
            var level = List("LevelRestriction");
            var vip = List("VipRestriction");
            var costIds = Nested("ConsumeItemIdList", "ItemIdList");
            var costCounts = Nested("ConsumeItemNumberList", "ItemNumberList");
            var rewardIds = Nested("RewardItemIdList", "ItemIdList");
            var rewardCounts = Nested("RewardItemNumberList", "ItemNumberList");
            // With ids [1, 2], costIds[1] = [10, 11] and costCounts[1] = [5, 6], conversion 2
            // costs 5 of item 10 and 6 of item 11. Surplus entries in the other lists are ignored.
            // ToList runs the indexing inside the try, so a short list is caught below.
            var list = ids.Select((id, i) => new Conversion(id, max[i], level[i], vip[i],
                costIds[i].Select((c, j) => (c, costCounts[i][j])).ToList(), rewardIds[i].Select((r, j) => (r, rewardCounts[i][j])).ToList())).ToList();
            return new RewardConversionConfig(root.GetProperty("StartTime").GetInt64(), root.GetProperty("OverTime").GetInt64(), list);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
