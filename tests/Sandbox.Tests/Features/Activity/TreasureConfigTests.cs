/*
 * Checks that TreasureConfig.Of gives null for text that is not JSON or has too short a list, and
 * a full configuration otherwise. Text builds a valid configuration whose list lengths each row
 * can change.
 */
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>A paid hunt's configuration text reads only with its 12 slots and 4 tiers; a short list gives no hunt instead of a fault.</summary>
public sealed class TreasureConfigTests
{
    /// <summary>
    /// The defaults are the smallest lengths that read: 12 for the three slot lists, 4 for the
    /// three tier lists.
    /// </summary>
    private static string Text(int items = 12, int counts = 12, int damping = 12, int totals = 4, int ids = 4, int tierCounts = 4)
    {
        static string List(int n, string value) => "[" + string.Join(",", Enumerable.Repeat(value, n)) + "]";
        return "{\"startTime\":100,\"endTime\":200,\"getStartTime\":100,\"getEndTime\":300," +
               $"\"itemList\":{List(items, "101000")},\"itemCountList\":{List(counts, "2")},\"itemDamping\":{List(damping, "100")}," +
               $"\"totalCountList\":{List(totals, "11")},\"totalRewardList\":{List(ids, "{\"totalRewardIdList\":[101001]}")}," +
               $"\"totalRewardCountList\":{List(tierCounts, "{\"totalRewardCountList\":[2]}")}}}";
    }

    /// <summary>
    /// Longer lists still read, as the row with 13 and 5 shows; each row built with 11 or 3
    /// shortens a single list, so one short list is enough to refuse.
    /// </summary>
    public static TheoryData<string, bool> Texts() => new()
    {
        { Text(), true },
        { Text(items: 13, counts: 13, damping: 13, totals: 5, ids: 5, tierCounts: 5), true },
        { Text(items: 11), false },
        { Text(counts: 11), false },
        { Text(damping: 11), false },
        { Text(totals: 3), false },
        { Text(ids: 3), false },
        { Text(tierCounts: 3), false },
        { "{\"itemList\":[1]}", false },
        { "not json", false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_configuration_reads_only_with_its_twelve_slots_and_four_tiers(string text, bool reads)
    {
        var config = TreasureConfig.Of(text);
        Assert.Equal(reads, config != null);
        if (config == null) return;
        // Holds for the longer row too: of 13 slots and 5 tiers, 12 and 4 are kept.
        Assert.Equal((12, 4), (config.Slots.Count, config.Tiers.Count));
        Assert.Equal((100L, 200L, 100L, 300L), (config.Start, config.End, config.GetStart, config.GetEnd));
    }
}
