/*
 * Writes a small reward table into a temporary folder, reads it back through the sandbox's loader,
 * and checks separately how a purchase's price is picked from a list.
 */
using System.Text;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The world boss's reward rows and prices as the sandbox reads them.</summary>
public sealed class WorldBossTablesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pebblewick-boss-").FullName;

    /// <summary>
    /// Deletes recursively, since the folder still holds the table the test wrote.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_reward_row_pays_its_items_with_counts_and_a_row_whose_counts_do_not_match_pays_nothing()
    {
        // Quoted cells hold comma-separated lists, with items and counts paired by position. Row 2
        // loses item 0 and row 3 the item with count 0; row 4 has two items but one count.
        File.WriteAllText(Path.Combine(_folder, "boss_award_data.csv"), """
            编号,奖励类型,排名,显示,奖励道具,奖励数量
            1,1,"1,2",第一二名,"500000,500001","200,50000"
            2,1,3,第三名,"500000,0","100,30000"
            3,2,1,派系第一名,"500000,500001","300,0"
            4,3,1,最后一击,"500000,500001",500
            """, Encoding.UTF8);
        var rows = SandboxWorldBossTables.FromFolder(_folder).Rewards;
        // Row 4 stays in the result with an empty item list, so a mismatch drops the payment and
        // not the row.
        Assert.Equal(["1:1:1,2:500000×200 500001×50000", "2:1:3:500000×100", "3:2:1:500000×300", "4:3:1:"],
            rows.Select(r => $"{r.Id}:{r.Kind}:{string.Join(",", r.Ranks)}:{string.Join(" ", r.Items.Select(i => i.Item + "×" + i.Count))}"));
    }

    /// <summary>The n-th purchase's price: the list's n-th, past its end the last, and nothing without a list.</summary>
    [Theory]
    [InlineData(new uint[] { 20, 40, 80 }, 0u, 20u)]
    [InlineData(new uint[] { 20, 40, 80 }, 2u, 80u)]
    [InlineData(new uint[] { 20, 40, 80 }, 7u, 80u)]
    [InlineData(new uint[0], 0u, 0u)]
    public void A_price_is_the_lists_for_the_purchase_and_its_last_after_that(uint[] prices, uint index, uint price) =>
        Assert.Equal(price, SandboxWorldBossTables.Price(prices, index));
}
