/*
 * Reads the shipped companion tables once and compares picked rows, by literal values, with what
 * the loader made of them. Most tests go through one shared instance and query its dictionaries,
 * lists and lookup methods. The last one loads from an empty folder instead, to show that missing
 * files give empty tables and no exception.
 */
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The companion tables as the sandbox reads the shipped files, one row of each checked against the file.</summary>
public sealed class SandboxCompanionTablesTests
{
    /// <summary>
    /// Shared by the tests here, which only read it; a test that changed it would disturb the
    /// others.
    /// </summary>
    private static readonly SandboxCompanionTables Shipped = SandboxCompanionTables.FromFolder(ShippedAssets.CsvData);

    [Fact]
    public void The_roster_keeps_each_companions_sex_order_and_opening_rule()
    {
        // The whole record is compared, so a column read into the wrong field fails even when the
        // id is right.
        Assert.Equal(new SandboxCompanion(10002, 2, 3, 300004, 0, 10001, 1), Shipped.Roster.Single(static c => c.Id == 10002));
        Assert.Equal(new SandboxCompanion(10004, 2, 5, 300042, 3, 0, 0), Shipped.Roster.Single(static c => c.Id == 10004));
    }

    [Fact]
    public void Grades_rough_attributes_keepsakes_and_their_conversions_are_read_by_their_columns()
    {
        Assert.Equal([1u, 2u, 3u, 4u], Shipped.RoughIds.Take(4));
        Assert.Equal(("才艺", "才学"), Shipped.RoughNames[1]);
        Assert.Equal((20021u, 0.5f), Shipped.Conversions["才艺"]);
        var grade = Shipped.Grades[(300000, 1)];
        // Ids and values are parallel lists: position 0 pairs rough attribute 1 with 60, position
        // 5 pairs attribute 6 with 10, so their order matters.
        Assert.Equal([1u, 2u, 3u, 4u, 5u, 6u], grade.RoughIds);
        Assert.Equal([60u, 50u, 40u, 30u, 20u, 10u], grade.RoughValues);
        Assert.Equal([20020u, 21020u, 22020u, 23020u, 24020u, 25020u], grade.RatioIds);
        Assert.Equal([0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f], grade.RatioValues);
        Assert.Equal(26010u, Shipped.KeepsakeAttributes[300000]);
        Assert.Equal([5u, 10u], Shipped.ChatIntimacy[(300000, 1)]);
    }

    [Theory]
    [InlineData(0u, 3u, 1u)]
    [InlineData(3u, 3u, 1u)]
    [InlineData(4u, 20u, 0u)] // the purchase cell is empty from VIP 4 on
    [InlineData(10u, 26u, 0u)]
    public void The_vip_rows_give_each_levels_chats_and_interaction_purchases(uint vip, uint chats, uint purchases)
    {
        // A level without a purchase entry reads as 0 here, so the expected 0 holds for a missing
        // key as well as for a stored zero.
        Assert.Equal((chats, purchases), (Shipped.ChatsPerDay(vip), Shipped.InteractionPurchasesByVip.GetValueOrDefault(vip)));
    }

    [Fact]
    public void Each_interaction_keeps_its_cost_and_gain()
    {
        Assert.Equal(new SandboxCompanionTables.Interaction(1, 15), Shipped.Interactions[100005]);
    }

    [Theory]
    [InlineData(900001u, 1.5f)] // liked by companion 10000
    [InlineData(900002u, 1.5f)]
    [InlineData(100003u, 1f)]   // not liked
    public void A_gift_counts_by_its_liked_coefficient_else_once(uint item, float coefficient)
    {
        // 100003 has no liking entry for companion 10000 and falls back to 1, which leaves a
        // gift's gain unchanged when multiplied.
        Assert.Equal(coefficient, Shipped.CoefficientOf(10000, item));
    }

    [Fact]
    public void A_talk_line_is_of_its_own_speaker_only_and_an_unknown_companion_chats_for_nothing()
    {
        // 100001 is a player's line (type 1), 200001 the companion's (type 2)
        Assert.Equal((true, false, true, false, false),
            (Shipped.IsLine(100001, 1), Shipped.IsLine(100001, 2), Shipped.IsLine(200001, 2), Shipped.IsLine(200001, 1), Shipped.IsLine(999999, 1)));
        Assert.Equal(0u, Shipped.ChatIntimacyOf(99999, 0, new Random(1)));
    }

    [Fact]
    public void A_folder_without_the_tables_gives_empty_tables()
    {
        string folder = Directory.CreateTempSubdirectory("companion-tables").FullName;
        try
        {
            var empty = SandboxCompanionTables.FromFolder(folder);
            Assert.Equal((0u, 0, 0), (empty.GiftsPerDay, empty.Roster.Count, empty.MusicIds.Count));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder stays behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
