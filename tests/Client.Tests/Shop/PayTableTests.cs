/*
 * Loads CSV texts into the shared pay table and checks that cells are matched by header name, not
 * by position. Loads merge by id and do not empty the table, so each test clears it first and then
 * calls Load once or more.
 */
using System.Text;

namespace Client.Tests.Shop;

/// <summary>The pay table's rows as a file of any column order gives them.</summary>
public sealed class PayTableTests
{
    public PayTableTests() => EngineHost.CreateHeadless();

    private static void Load(string csv) => PayTableManager.Instance.Load("chongzhi_data", Encoding.UTF8.GetBytes(csv));

    /// <summary>
    /// Covers gaps as well as order: an empty percentage reads as 0, a missing icon column as null,
    /// an empty item list as an empty array, and an unknown column is ignored. Three items beside
    /// one count show that the lists need not match in length.
    /// </summary>
    [Fact]
    public void Columns_in_any_order_fill_the_row_and_the_two_item_lists_are_read_apart()
    {
        PayTableManager.Instance.ClearTable();
        Load("充值赠赠送百分比,周卡月卡道具数量,名称,周卡月卡道具,编号,价格,渠道类型,商品类型,排序,每日赠送,别的\n" +
            ",2,月卡,\"100103,100104,100105\",1006,30,1,2,-3,35,x\n" +
            "1.5,,无号,,,6,2,99,0,0,\n");
        var card = PayTableManager.Instance[1006];
        Assert.Equal(("月卡", 30u, ChannelType.Android, GoodsType.MonthCard, -3, 35u, 0f),
            (card.Name, card.Price, card.Channel, card.Goods, card.Rank, card.EveryDayPresented, card.Percentage));
        Assert.Equal(new uint[] { 100103, 100104, 100105 }, card.WeekCardItem);
        Assert.Equal(new uint[] { 2 }, card.WeekCardItemNum);
        Assert.Null(card.Icon);
        var noId = PayTableManager.Instance[0]; // a row without an id cell
        Assert.Equal(("无号", 1.5f, GoodsType.ShopGoods), (noId.Name, noId.Percentage, noId.Goods));
        Assert.Empty(noId.WeekCardItem);
    }

    /// <summary>
    /// The second file has its columns swapped and names only 1002: its price goes from 30 to 68,
    /// 1001 keeps 6, and the count stays 2.
    /// </summary>
    [Fact]
    public void A_second_load_replaces_rows_by_id()
    {
        PayTableManager.Instance.ClearTable();
        Load("编号,价格\n1001,6\n1002,30\n");
        Load("价格,编号\n68,1002\n");
        Assert.Equal((6u, 68u, 2), (PayTableManager.Instance[1001].Price, PayTableManager.Instance[1002].Price, PayTableManager.Instance.Count));
    }
}
