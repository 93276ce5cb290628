using System.Text.Json;

namespace Sandbox;

/// <summary>
/// A week fund as the sandbox's own configuration text has it: its four times (Unix seconds), the
/// pay goods that buys it ("FundNum") and each fund day's reward items in day order.
/// </summary>
public sealed record WeekFundConfig(long Start, long Over, uint PayId, IReadOnlyList<IReadOnlyList<(uint Item, uint Count)>> Days)
{
    public bool Running(long nowSeconds) => Start <= nowSeconds && nowSeconds < Over;

    /// <summary>The configuration; null when the text does not read or a day's ids and counts differ in number.</summary>
    public static WeekFundConfig? Of(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var ids = root.GetProperty("RewardItemIdList").EnumerateArray().Select(static e => e.GetProperty("ItemIdList").EnumerateArray().Select(static x => x.GetUInt32()).ToArray()).ToArray();
            var counts = root.GetProperty("RewardItemNumberList").EnumerateArray().Select(static e => e.GetProperty("ItemNumberList").EnumerateArray().Select(static x => x.GetUInt32()).ToArray()).ToArray();
            if (ids.Length != counts.Length || ids.Where((d, i) => d.Length != counts[i].Length).Any()) return null;
            var days = ids.Select((d, i) => (IReadOnlyList<(uint, uint)>)d.Zip(counts[i]).ToArray()).ToArray();
            return new WeekFundConfig(root.GetProperty("StartTime").GetInt64(), root.GetProperty("OverTime").GetInt64(), root.GetProperty("FundNum").GetUInt32(), days);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
