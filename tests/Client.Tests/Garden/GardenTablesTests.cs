/*
 * Checks how the garden tables turn small CSV texts into answers, above all for repeated keys,
 * missing rows and lists of the wrong length. A test loads its own text through Load, which clears
 * the table first, and queries that same instance. The tables are singletons shared with other
 * tests, so Dispose puts the shipped data back. Errors are captured from construction on, because
 * some lookups report a miss in the log as well as in their result.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Garden;

/// <summary>The garden's flower, pot-open, watering and animal tables over small files: repeated keys, lookups and fallbacks.</summary>
public sealed class GardenTablesTests : IDisposable
{
    private readonly LogCapture _log;

    public GardenTablesTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    /// <summary>The shipped tables again, for the tests that follow.</summary>
    public void Dispose()
    {
        ShippedTables.Load(
            (FlowerTableManager.Instance, "flower_data"), (FlowerPotOpenLevelManager.Instance, "flower_lv_data"),
            (FlowerWateringTableManager.Instance, "flower_water_data"), (FlowerAnimalTableManager.Instance, "flower_animal_data"));
        _log.Dispose();
    }

    /// <summary>
    /// Clears before loading, so rows from the shipped file or an earlier test cannot answer a
    /// lookup meant for the text given here. The table returned is the instance passed in.
    /// </summary>
    private static T Load<T>(T table, string name, string csv) where T : IConfigTable
    {
        table.ClearTable();
        table.Load(name, Encoding.UTF8.GetBytes(csv));
        return table;
    }

    /// <summary>
    /// Rows 1 and 2 share seed 7 but differ in pictures, time and harvest, which reveals the row
    /// that wins. Row 2 also lists item 5 twice, to show that its counts are added.
    /// </summary>
    private static FlowerTableManager Flowers() => Load(FlowerTableManager.Instance, "flower_data",
        "花编号,花名,种子编号,生产类型,未成熟状态,成熟状态,生产时间,收获道具,道具数量,道具概率\n" +
        "1,旧,7,0,11,12,60,5,9,100\n" +
        "2,牡丹,7,0,21,22,90,\"5,5\",\"2,3\",\"100,100\"\n" +
        // three items over two counts, and two items over three counts: the pairs that exist
        "3,菊,8,0,31,32,30,\"5,6,7\",\"1,2\",\"100,100,100\"\n" +
        "4,兰,9,0,41,42,30,\"5,6\",\"1,2,3\",\"100,100\"\n");

    /// <summary>
    /// Seed 7 is answered from row 2: 21 while growing and 22 when ripe, not row 1's 11 or 12. The
    /// other states have no picture, so the lookup returns false with 0.
    /// </summary>
    [Theory]
    [InlineData(FlowerPotStateType.SEEDIING, true, 21u)]
    [InlineData(FlowerPotStateType.MATURE, true, 22u)]
    [InlineData(FlowerPotStateType.EMPTY, false, 0u)]
    [InlineData(FlowerPotStateType.LOCK, false, 0u)]
    [InlineData(FlowerPotStateType.NONE, false, 0u)]
    public void A_seeds_picture_is_the_later_rows_by_growing_or_ripe_state(FlowerPotStateType state, bool found, uint picture)
    {
        var flowers = Flowers();
        Assert.Equal(found, flowers.TryGetFlowerShowImageByFlowerSeedID(7, state, out uint shown));
        Assert.Equal(picture, shown);
    }

    [Fact]
    public void Harvests_add_up_per_item_and_an_unknown_seed_is_skipped_or_logged()
    {
        var flowers = Flowers();
        // Seed 7 yields item 5 twice, 2 + 3 = 5, and is asked for twice, which makes 10. The
        // unknown seed 99 adds nothing to a list; asked for alone, it gives an empty result and a
        // logged error.
        Assert.Equal(new Dictionary<uint, uint> { [5] = 10 }, flowers.GetHarvestAwardDic([7, 7, 99]));
        Assert.Empty(flowers.GetHarvestAwardDic(99u));
        Assert.Contains("ObjectsSet can't containKey:99", _log.Errors);
        Assert.True(flowers.TryGetFlowerGrowTimeByFlowerSeedID(7, out uint grow));
        Assert.Equal(90u, grow);
        Assert.False(flowers.TryGetFlowerGrowTimeByFlowerSeedID(99, out uint none));
        Assert.Equal(0u, none);
        // Items pair with counts by position, up to the end of the shorter list. Seeds 8 and 9
        // both give one of item 5 and two of item 6, together 2 and 4; item 7 has no count and
        // drops out.
        Assert.Equal(new Dictionary<uint, uint> { [5] = 2, [6] = 4 }, flowers.GetHarvestAwardDic([8, 9]));
    }

    public static TheoryData<uint, uint, uint, bool> Opens => new()
    {
        // pot, level, VIP level -> may open (pot 1 by level 20, twice in the file; pot 2 bought; pot 3 by VIP 3)
        { 1, 20, 0, true },
        { 1, 19, 9, false },
        { 2, 99, 9, false },
        { 3, 99, 2, false },
        { 3, 0, 3, true },
    };

    /// <summary>
    /// The opening type decides which value counts: the level pot stays shut at level 19 despite
    /// VIP 9, and the VIP pot at VIP 2 despite level 99. Both limits are inclusive, 20 for pot 1
    /// and 3 for pot 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opens))]
    public void A_pot_opens_by_its_first_rows_level_or_vip_and_a_bought_pot_never(uint pot, uint level, uint vip, bool opens)
    {
        // Pot 1 has a second row asking for level 40. Its first row stays in force, unlike the
        // flower table, where the later row of a seed wins.
        var table = Load(FlowerPotOpenLevelManager.Instance, "flower_lv_data",
            "编号,类型,花盆编号,开启类型,开放等级,显示信息,货币编号,货币数量,VIP等级\n" +
            "1,1,1,0,20,20级开启,,,\n2,1,1,0,40,40级开启,,,\n3,1,2,1,0,花费开启,500062,50,\n4,1,3,2,0,VIP3开启,,,3\n");
        Assert.Equal(opens, table.CheckOneLockFlowerPotIsGetLock(1, pot, level, vip));
        Assert.Equal("20级开启", table.GetUnLockDisplayMessage(1, 1));
        Assert.Equal(20u, table.GetUnLockLevel(1, 1));
    }

    [Fact]
    public void A_pot_the_table_lacks_shows_no_text_and_opens_at_99()
    {
        // The sole row is type 1, pot 1, so asking for type 2 misses although the pot number
        // matches.
        var table = Load(FlowerPotOpenLevelManager.Instance, "flower_lv_data", "编号,类型,花盆编号,开启类型,开放等级,显示信息,货币编号,货币数量,VIP等级\n1,1,1,0,20,x,,,\n");
        Assert.Null(table.GetFlowerPotOpenLevelDataWithGardenFarmTypeAndFlowerPotID(2, 1));
        Assert.Equal("", table.GetUnLockDisplayMessage(2, 1));
        Assert.Equal(99u, table.GetUnLockLevel(2, 1));
        Assert.Contains("Error,pleaes check FlowerPotOpenLevelTable", _log.Errors);
    }

    [Fact]
    public void The_watering_table_keeps_its_last_row_and_the_per_type_lookups_give_their_fallbacks()
    {
        var water = FlowerWateringTableManager.Instance;
        water.ClearTable();
        Assert.False(water.TryGetWateringGetFertilizeProbability(out uint none));
        Assert.Equal(0u, none);
        Load(water, "flower_water_data", "浇水获得化肥概率,帮助浇水每个增加亲密度,浇水状态间隔秒数,缺水状态持续时间\n10,1,600,60\n20,2,700,70\n30,3,800,80\n");
        Assert.True(water.TryGetWateringGetFertilizeProbability(out uint chance));
        Assert.True(water.TryGetWateringIncreaseIntimacyValue(out uint intimacy));
        Assert.Equal((30u, 3u), (chance, intimacy));
        // These times do not follow the file: its last row says 800 and 80, yet the lookups give
        // 1800 and 300, and the period is their sum, 2100.
        Assert.Equal((1800u, 300u, 2100u), (water.GetWateringIntervalTime(GardenFarmType.GARDEN), water.GetNeedWateringIntervalTime(GardenFarmType.FARM), water.GetWaterPeriod(GardenFarmType.GARDEN)));
    }

    [Fact]
    public void An_animal_takes_only_three_value_lists()
    {
        // The rotation has two numbers and falls back to the identity, while position and scale
        // have three and are read as vectors. Lookups go by the animal, 5, not by the row number,
        // 1. Animal 6 has no row and gets position zero and scale one.
        var animals = Load(FlowerAnimalTableManager.Instance, "flower_animal_data",
            "编号,宠物,大小,坐标,旋转,三维坐标,三维大小\n1,5,,,\"0,90\",\"1,2,3\",\"2,2,2\"\n");
        Assert.Equal(Quaternion.Identity, animals.GetAnimalModelRotation(5));
        Assert.Equal(new Vector3(2, 2, 2), animals.GetAnimalModelScale(5));
        Assert.Equal(new Vector3(1, 2, 3), animals.GetAnimalModelPosition(5));
        Assert.Equal((Vector3.Zero, Vector3.One), (animals.GetAnimalModelPosition(6), animals.GetAnimalModelScale(6)));
    }
}
