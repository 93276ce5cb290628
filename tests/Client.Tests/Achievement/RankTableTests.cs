/*
 * Loads short CSV texts into the leaderboard table managers and checks how cells become typed
 * values, how the menu is ordered and how reward lines are grouped by board and place. The
 * managers are shared instances, so Load clears a table before filling it and Dispose loads the
 * shipped data back.
 */
using System.Text;

namespace Client.Tests.Achievement;

/// <summary>The three leaderboard tables read from small files: the menu's order, the boards' kinds and the reward tiers.</summary>
public sealed class RankTableTests : IDisposable
{
    // the shipped tables again, for the tests that follow
    public void Dispose()
    {
        ShippedTables.Load(
            (RankTypeTableManager.Instance, "rank_type_data"), (RankTableManager.Instance, "rank_list_data"), (RankRewardTableManager.Instance, "rank_jl_data"));
    }

    private static void Load(IConfigTable table, string name, string csv)
    {
        table.ClearTable();
        table.Load(name, Encoding.UTF8.GetBytes(csv));
    }

    [Fact]
    public void The_menu_is_sorted_by_order_and_empty_cells_give_no_boards_and_no_showing()
    {
        // The order column holds 3, 1, 2, so the expected menu differs from the file order. The
        // quoted cell is one column holding two board ids; 甲 has an empty board cell and 乙 an
        // empty show cell.
        Load(RankTypeTableManager.Instance, "rank_type_data",
            "编号,本服跨服,排序,名称,子榜,是否显示\n1,1,3,丙,\"1000,1004\",1\n2,2,1,甲,,1\n3,1,2,乙,1008,\n");
        var menu = RankTypeTableManager.Instance.RankTypeTableList;
        Assert.Equal(["甲", "乙", "丙"], menu.Select(r => r.Name));
        // An empty board cell gives an empty list, not null, so callers can read its Count.
        Assert.Equal((ServerType.AllServer, 0, true), (menu[0].ServerType, menu[0].ListRankId.Count, menu[0].IsShow));
        Assert.False(menu[1].IsShow);
        Assert.Equal([1000u, 1004u], menu[2].ListRankId);
        // read again after a clear: the menu holds each row once
        Load(RankTypeTableManager.Instance, "rank_type_data", "编号,本服跨服,排序,名称,子榜,是否显示\n2,2,1,甲,,1\n");
        Assert.Equal(["甲"], RankTypeTableManager.Instance.RankTypeTableList.Select(r => r.Name));

        Load(RankTableManager.Instance, "rank_list_data", "编号,显示名称,数据类型,刷新类型,刷新时间\n1000,战力榜,1,2,5\n2000,家族榜,2,1,\n");
        Assert.True(RankTableManager.Instance.TryGetValue(1000, out var power));
        Assert.Equal(("战力榜", emRankType.ROLE, ReFreshRankType.Fixed, (byte)5), (power!.Name, power.RankType, power.ReFreshType, power.Time));
        // This row's refresh time cell is empty, and the row still loads.
        Assert.Equal(emRankType.FACTION, RankTableManager.Instance[2000].RankType);
    }

    [Fact]
    public void Reward_lines_gather_under_their_board_in_file_order_and_pair_items_with_counts()
    {
        Load(RankRewardTableManager.Instance, "rank_jl_data",
            "编号,排名,奖励道具,奖励数量\n1000,1,\"100,101\",\"5,7\"\n1000,2,100,3\n1004,1,200,1\n");
        Assert.True(RankRewardTableManager.Instance.ContainsKey(1000));
        Assert.False(RankRewardTableManager.Instance.ContainsKey(3000));
        var power = RankRewardTableManager.Instance[1000];
        // Rewards are keyed by place inside a board, and the item at each position takes the count
        // at the same position: 100 with 5, 101 with 7.
        Assert.Equal([1, 2], power.DicRankReward.Keys);
        Assert.Equal([(100u, 5u), (101u, 7u)], power.DicRankReward[1].DicReward.Select(p => (p.Key, p.Value)));
        Assert.Equal([1], RankRewardTableManager.Instance[1004].DicRankReward.Keys);
    }

    [Fact]
    public void A_reward_item_without_its_count_or_a_place_listed_again_is_left_out_and_the_rest_of_the_board_loads()
    {
        // Place 1 names two items but one count, so 101 is dropped and 100 keeps 5. The second
        // line for place 1 is ignored, so item 300 never appears, and place 2 loads as usual.
        Load(RankRewardTableManager.Instance, "rank_jl_data",
            "编号,排名,奖励道具,奖励数量\n1000,1,\"100,101\",5\n1000,1,300,9\n1000,2,100,3\n");
        var power = RankRewardTableManager.Instance[1000];
        Assert.Equal([(100u, 5u)], power.DicRankReward[1].DicReward.Select(p => (p.Key, p.Value)));
        Assert.Equal([1, 2], power.DicRankReward.Keys);
    }
}
