using System.Text.Json;
using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// A pay or consume activity as the sandbox's own configuration text has it: its four times
/// (Unix seconds) and its tiers (the amount, the times a single-pay tier rewards, the items).
/// </summary>
public sealed record PayTierConfig(long Start, long Over, long RewardStart, long RewardOver, IReadOnlyList<PayTierConfig.Tier> Tiers)
{
    public sealed record Tier(uint Amount, uint Times, IReadOnlyList<(uint Item, uint Count)> Items)
    {
        public ValueList<ActivityItem> Wire => new(Items.Select(static i => new ActivityItem(i.Item, (int)i.Count)).ToArray());
    }

    public bool Running(long nowSeconds) => Start <= nowSeconds && nowSeconds < Over;

    public bool Claiming(long nowSeconds) => RewardStart <= nowSeconds && nowSeconds < RewardOver;

    public Tier? Find(uint amount) => Tiers.FirstOrDefault(t => t.Amount == amount);

    /// <summary>
    /// The configuration keyed by <paramref name="amountKey"/> ("Pay", "Consume" or a continuous pay's "Day"), each tier's
    /// second number from <paramref name="timesKey"/> (a single-pay tier's times, a continuous day's "NeedPay"; 1 when absent); null when the text does not read.
    /// </summary>
    public static PayTierConfig? Of(string text, string amountKey, string timesKey = "RewardCout")
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var amounts = root.GetProperty(amountKey).EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            uint[] times = root.TryGetProperty(timesKey, out var t) ? t.EnumerateArray().Select(static e => e.GetUInt32()).ToArray() : [];
            var ids = root.GetProperty("RewardItemIdList").EnumerateArray().Select(static e => e.GetProperty("ItemIdList").EnumerateArray().Select(static x => x.GetUInt32()).ToArray()).ToArray();
            var counts = root.GetProperty("RewardItemNumberList").EnumerateArray().Select(static e => e.GetProperty("ItemNumberList").EnumerateArray().Select(static x => x.GetUInt32()).ToArray()).ToArray();
            var tiers = new List<Tier>();
            for (int i = 0; i < amounts.Length; i++)
                tiers.Add(new Tier(amounts[i], i < times.Length ? times[i] : 1, ids[i].Zip(counts[i]).ToArray()));
            return new PayTierConfig(root.GetProperty("StartTime").GetInt64(), root.GetProperty("OverTime").GetInt64(),
                root.GetProperty("RewardStartTime").GetInt64(), root.GetProperty("RewardOverTime").GetInt64(), tiers);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
