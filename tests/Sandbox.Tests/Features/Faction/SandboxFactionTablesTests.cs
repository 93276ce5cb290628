/*
 * Checks how faction tables are built from a folder of CSV files and what they answer when rows or
 * cells are missing. Two tests pin the numbers of the shipped folder, so a change to those files
 * has to be matched here. Two more write small files into a temporary folder to show which of two
 * rows wins, how bosses are sorted and when the shipped defaults step in. The last builds a censer
 * directly and probes its gains at and beyond the edges of its cells.
 */
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The faction tables as the sandbox reads them: the shipped rows, and a folder of a few hand-written rows.</summary>
public sealed class SandboxFactionTablesTests : IDisposable
{
    /// <summary>
    /// A new directory for each test, since xUnit builds the class anew per test; files written by
    /// one are not seen by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("faction-tables").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// The first line is the header naming the columns and each further string is one row.
    /// </summary>
    private void Write(string file, params string[] lines) => File.WriteAllLines(Path.Combine(_folder, file), lines);

    [Fact]
    public void The_shipped_tables_give_each_posts_rights_each_levels_cap_and_costs_and_the_shop_incense_and_censer_rows()
    {
        var t = SandboxFactionTables.FromFolder(ShippedAssets.CsvData);
        // The expected posts are new objects compared by value, so a single number read from the
        // wrong column fails the test.
        Assert.Equal(new SandboxFactionTables.Post(1000, 40, 0, 0, 0, 0, 0, 0, 0, 0, 0), t.Posts[1000]);
        Assert.Equal(new SandboxFactionTables.Post(1001, 4, 0, 0, 0, 0, 0, 1, 1, 1, 0), t.Posts[1001]);
        Assert.Equal(new SandboxFactionTables.Post(1002, 2, 0, 0, 0, 1, 1, 1, 1, 1, 1), t.Posts[1002]);
        Assert.Equal(new SandboxFactionTables.Post(1003, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1), t.Posts[1003]);

        // grade, cap, then the hall's, the shop's, the dungeon's and the task hall's costs
        Assert.Equal(
            [
                new SandboxFactionTables.Level(1, 20, 1000, 900, 1200, 800), new SandboxFactionTables.Level(2, 25, 2000, 1800, 2400, 1600),
                new SandboxFactionTables.Level(3, 30, 3000, 2700, 3600, 2400), new SandboxFactionTables.Level(4, 35, 4000, 3600, 4800, 3200),
                new SandboxFactionTables.Level(5, 40, 5000, 4500, 6000, 4000),
            ],
            t.Levels.Values.OrderBy(l => l.Grade));
        // Equals the highest grade among the five rows above.
        Assert.Equal(5u, t.TopLevel);
        Assert.Equal(
            [
                new SandboxFactionTables.Goods(1, 100003, 5, 10, 20, true), new SandboxFactionTables.Goods(2, 200001, 1, 5, 50, true),
                new SandboxFactionTables.Goods(3, 100004, 2, 1, 80, false), new SandboxFactionTables.Goods(4, 100005, 10, 3, 35, true),
            ],
            t.Shop.ToArray());
        Assert.Equal(
            [new SandboxFactionTables.Incense(1, "白檀香", 500001, 2000, 10), new SandboxFactionTables.Incense(2, "苏合香", 500000, 20, 30), new SandboxFactionTables.Incense(3, "天木香", 500000, 100, 80)],
            t.Incenses.Values.OrderBy(i => i.Id));
        // The gains are asked for by incense id 1 to 3: at grade 1 incense 2 gives 30 to the
        // member's side and 60 to the faction's.
        Assert.Equal(
            [(1u, 100u, 10u, 30u, 80u, 20u, 60u, 150u), (2, 300, 15, 40, 100, 30, 80, 200), (3, 600, 20, 50, 120, 40, 100, 250)],
            t.Censers.Values.OrderBy(c => c.Grade).Select(c => (c.Grade, c.NeedReiki, c.OwnGain(1), c.OwnGain(2), c.OwnGain(3), c.FactionGain(1), c.FactionGain(2), c.FactionGain(3))));
    }

    [Fact]
    public void The_shipped_dungeon_rows_give_each_boss_its_battle_rewards_and_bribe_and_each_level_its_reset_cost()
    {
        var t = SandboxFactionTables.FromFolder(ShippedAssets.CsvData);
        // Kill rewards are flattened to text such as "100003x2 100004x1", so that rows compare by
        // the items' content and order and not by the list object.
        Assert.Equal(
            [
                (1u, 1u, 1u, 90002u, 900101u, 20u, 500u, 30u, "100003x2 100004x1", 200u, 20u, 50u, 100u),
                (2, 2, 1, 90002, 900102, 30, 800, 50, "100004x2", 300, 30, 60, 150),
                (3, 3, 1, 90002, 900103, 40, 1000, 80, "200001x1", 500, 50, 80, 200),
            ],
            t.Bosses.Select(b => (b.Id, b.Sort, b.Level, b.ChapterId, b.GroupId, b.FightOwn, b.FightSilver, b.FightFaction,
                string.Join(" ", b.KillItems.Select(i => $"{i.ItemId}x{i.Count}")), b.KillFaction, b.BribeGold, b.BribeMulti, b.BribeBase)));
        Assert.Equal([(1u, 500u), (2, 1000), (3, 1500), (4, 2000), (5, 2500)], t.ResetCosts.OrderBy(c => c.Key).Select(c => (c.Key, c.Value)));
        Assert.Equal((3u, 2u), (t.ChallengeLimit, t.BriberyLimit));
    }

    [Fact]
    public void A_later_row_of_one_id_or_grade_replaces_the_earlier_a_reward_without_its_count_is_left_out_and_bosses_go_by_their_order_then_id()
    {
        // One post and one level are written because a folder lacking either gives the shipped
        // tables, and the rows below would then go unseen.
        Write("paixi_manage_data.csv", "编号,职位数量,审核通过", "1003,1,1");
        Write("paixi_base_data.csv", "派系等级,联盟人员数量", "1,10");
        Write("paixi_xiang_data.csv", "香编号,名称,消耗货币,货币数量,增加灵气", "1,旧香,500001,1,1", "1,新香,500001,2,2");
        // Boss 7 comes twice, with order 2 then 3 and faction gain 1 then 9. Its quoted cells list
        // three items but only the counts 4 and 0, so 100004 has a count of zero and 100005 has
        // none.
        Write("paixi_intance_data.csv", "编号,排序,击败奖励道具,击败奖励数量,击杀增加派系经验",
            "7,2,\"100003,100004,100005\",\"4,0\",1", "9,1,100003,1,1", "5,1,100003,1,1", "7,3,\"100003,100004,100005\",\"4,0\",9");
        Write("paixi_donate_data.csv", "香炉等级,升级灵气", "1,100", "1,250");
        var t = SandboxFactionTables.FromFolder(_folder);
        Assert.Equal("新香", t.Incenses[1].Name);
        // bosses of one order go by their ids
        Assert.Equal([(5u, 1u), (9, 1), (7, 9)], t.Bosses.Select(b => (b.Id, b.KillFaction)));
        // Index 2 is boss 7, last by its order 3; only 100003 with its count of 4 remains of the
        // three items.
        Assert.Equal([(100003u, 4u)], t.Bosses[2].KillItems.ToArray());
        Assert.Equal(250u, t.Censers[1].NeedReiki);
        // The shipped cap for grade 1 is 20, so 10 proves that the folder was read and the
        // defaults were not used.
        Assert.Equal(10u, t.Levels[1].Capacity);
    }

    [Fact]
    public void A_folder_without_posts_or_levels_gives_the_shipped_rows_and_missing_parts_are_empty()
    {
        Write("paixi_manage_data.csv", "编号,职位数量", "1003,1");
        // Posts are there but levels are not: the result is the very Default instance, not a mix
        // of the written post and shipped levels.
        Assert.Same(SandboxFactionTables.Default, SandboxFactionTables.FromFolder(_folder));

        // With empty posts and levels the top level is 0 and the optional tables are empty, except
        // the staff tasks, which take their defaults.
        var bare = new SandboxFactionTables([], []);
        Assert.Equal(0u, bare.TopLevel);
        Assert.Empty(bare.Shop);
        Assert.Empty(bare.Incenses);
        Assert.Empty(bare.Censers);
        Assert.Equal(SandboxFactionTables.DefaultStaffTasks.ToArray(), bare.StaffTasks.ToArray());
        var task = new SandboxFactionTables.StaffTask(9, 100003, 1, "试", []);
        // Tasks passed in replace the default ones; they are not added to them.
        Assert.Equal([task], new SandboxFactionTables([], [], staffTasks: [task]).StaffTasks.ToArray());
    }

    [Fact]
    public void A_censer_gives_nothing_for_an_incense_outside_its_cells_or_a_cell_without_its_second_number()
    {
        // Incense n reads cell n - 1 and takes its second number. For the own gains, 1 gives 5, 2
        // meets the one-number cell [7] and gives 0, and 3 gives 9.
        var censer = new SandboxFactionTables.Censer(1, 10, [[0, 5], [7], [0, 9]], [[0, 6], [0, 8], [3]]);
        // Ids 0 and 4 lie just outside the three cells and give 0 instead of throwing.
        Assert.Equal([0u, 5, 0, 9, 0], new uint[] { 0, 1, 2, 3, 4 }.Select(censer.OwnGain));
        Assert.Equal([0u, 6, 8, 0, 0], new uint[] { 0, 1, 2, 3, 4 }.Select(censer.FactionGain));
    }
}
