/*
 * Checks the static rules of DialogCooking with plain values, without building a screen, and the
 * listing of CookingFoodItemTableManager with a small CSV written in the test. The ingredient ids
 * are shared constants, so recipes and taps can be compared by position. The table test works on
 * the shared table instance and clears it before and after its own rows.
 */
using System.Text;
using Client;

namespace Client.Tests.Garden;

/// <summary>The kitchen's own judgements: the seasoning verdict, the grid's blank cells, the batch count and the dish table's listing.</summary>
public sealed class CookingRulesTests
{
    private const uint Oil = 10000, Sugar = 10001, Water = 10003, Salt = 10004;

    /// <summary>
    /// Columns are recipe, flavours tapped, number of taps, verdict. With no difference the verdict
    /// is 1, with two it is 2 and with three it is 3. An empty pot is a case apart: against the
    /// one-flavour recipe it differs in one place, yet still gets 3.
    /// </summary>
    public static TheoryData<uint[], uint[], int, int> Verdicts => new()
    {
        { [Oil, Salt, Water], [Oil, Salt, Water], 3, 1 },          // every flavour right
        { [Oil, Salt, Water], [Oil, Water], 2, 2 },                // one short and one wrong: 2 differences
        { [Oil, Salt, Water], [Salt, Oil, Water], 3, 2 },
        { [Oil, Salt, Water], [Salt, Water, Oil], 3, 3 },          // all three off
        { [Oil, Salt, Water], [], 0, 3 },                          // nothing tapped
        { [Oil], [], 0, 3 },
        { [Oil, Salt], [Oil, Salt, Water, Sugar], 4, 2 },          // each extra tap counts
        { [Oil, Salt], [Oil, Salt, Water, Sugar, Oil], 5, 3 },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_verdict_counts_the_differences_from_the_recipe(uint[] recipe, uint[] used, int taps, int verdict) =>
        Assert.Equal((ushort)verdict, DialogCooking.Verdict(recipe, used, taps));

    [Fact]
    public void A_tap_is_right_only_at_its_own_position_of_the_recipe()
    {
        uint[] recipe = [Oil, Salt, Water];
        Assert.True(DialogCooking.TapRight(recipe, [Oil, Salt], 1));
        Assert.False(DialogCooking.TapRight(recipe, [Salt, Salt], 0));
        Assert.False(DialogCooking.TapRight(recipe, [Oil, Salt, Water, Oil], 3));   // past the recipe
    }

    /// <summary>
    /// Cells come in rows of five, and a full last row gets a further blank row: 4 dishes give 5
    /// cells, but 5 dishes give 10.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 10)]
    [InlineData(7, 10)]
    [InlineData(10, 15)]
    public void The_grid_ends_with_one_to_five_blank_cells(int dishes, int cells) => Assert.Equal(cells, DialogCooking.CellsFor(dishes));

    /// <summary>
    /// A null result means the typed text is left as it is, which covers text that is no number.
    /// The lower bound is 1, or 0 when the bag makes none. "07" becomes "1", not the maximum of 2,
    /// although 7 is above it.
    /// </summary>
    [Theory]
    [InlineData("5", 2, "2")]
    [InlineData("-3", 2, "1")]
    [InlineData("07", 2, "1")]
    [InlineData("-3", 0, "0")]
    [InlineData("0", 0, null)]
    [InlineData("2", 2, null)]
    [InlineData("abc", 2, null)]
    public void A_typed_batch_count_is_kept_within_what_the_bag_makes(string typed, int max, string? becomes) =>
        Assert.Equal(becomes, DialogCooking.CorrectedCount(typed, max));

    [Fact]
    public void The_most_makeable_is_the_smallest_quotient_and_a_need_of_zero_is_skipped()
    {
        // The bag gives 7 / 3 = 2 and 10 / 4 = 2. Material 3 is absent from the bag, so its need
        // of 0 must be skipped or it would spoil the result.
        var dish = new CookingFoodItemTableData { needMaterial = [1, 2, 3], needMaterialNum = [3, 4, 0] };
        var bag = new Dictionary<uint, uint> { [1] = 7, [2] = 10 };
        Assert.Equal(2, DialogCooking.Makeable(dish, id => bag.GetValueOrDefault(id)));
        // When no need is above zero there is no quotient to take, and the answer is 0, not an
        // unlimited count.
        Assert.Equal(0, DialogCooking.Makeable(new CookingFoodItemTableData { needMaterial = [1], needMaterialNum = [0] }, _ => 9));
        Assert.Equal("3<color=#FF2F2A>(2)</color>", DialogCooking.MaterialLine(3, 2));
        Assert.Equal("3<color=#3DEA55>(3)</color>", DialogCooking.MaterialLine(3, 3));
    }

    [Fact]
    public void The_listed_dishes_keep_file_order_drop_the_unlisted_and_a_repeat_keeps_its_first_place()
    {
        var table = CookingFoodItemTableManager.Instance;
        table.ClearTable();
        // Dish 1 has 2 in the unlock column and is left out of the listing, while 0 and 1 are
        // listed. Dish 3 comes twice, with a different name and flavours.
        table.Load("pengren_data", Encoding.UTF8.GetBytes(
            "编号,菜名,是否初始解锁,调料,未知列\n3,甲,0,\"10000,10004\",x\n1,乙,2,,\n2,丙,1,,\n3,丁,1,,\n"));
        Assert.Equal([3u, 2u], table.GetAllFoodIds());
        Assert.Equal("丁", table[3].foodName);
        Assert.Empty(table[3].needFlavour);      // the repeat replaced the row, an empty cell left the default
        Assert.Equal(0u, table[2].unlockCookingLv);
        table.ClearTable();
    }
}
