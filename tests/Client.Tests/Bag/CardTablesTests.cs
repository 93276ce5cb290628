using System.Text;

namespace Client.Tests.Bag;

/// <summary>The draw's card tables: a draw type's ticket and price, the servant a piece composes into, and the collection check.</summary>
public sealed class CardTablesTests : IDisposable
{
    private readonly LogCapture _log;

    public CardTablesTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        Load(ShopTableManager.Instance, "mall_data", "编号,商城类型,物品ID,原价,折扣价\n1,1,7001,50,40\n2,1,7002,30,0\n3,2,7003,20,10\n");
        // two rows of type 2: the first loaded answers
        Load(CardTypeTableManager.Instance, "cards_type_data", "编号,类型,道具编号,次数\n10,1,7001,1\n12,2,7002,1\n11,2,7001,9\n13,3,7003,10\n");
    }

    public void Dispose() => _log.Dispose();

    private static void Load(IConfigTable table, string file, string csv)
    {
        table.ClearTable();
        table.Load(file, Encoding.UTF8.GetBytes(csv));
    }

    [Theory]
    [InlineData(DrawCardType.NORMAL, true, 40u, 10u)]   // the discounted price
    [InlineData(DrawCardType.ONEGOLD, true, 30u, 12u)]  // no discount: the original price
    [InlineData(DrawCardType.TENGOLD, false, 0u, 13u)]  // its ticket is sold on another page: the row comes back all the same
    public void A_draw_types_price_is_its_tickets_unit_price_on_the_page(DrawCardType type, bool found, uint price, uint row)
    {
        bool ok = CardTypeTableManager.Instance.TryGetPrice(type, ShoppingItemType.NewItem, out uint p, out var r);
        Assert.Equal((found, price, row), (ok, p, r?.Id ?? 0));
    }

    [Fact]
    public void A_piece_finds_the_first_card_that_needs_it_and_a_collection_of_another_size_is_logged()
    {
        Load(RoleTableManager.Instance, "monster_data", "怪物编号,图鉴是否显示\n1,1\n2,1\n3,0\n");
        Load(MergeCardTableManager.Instance, "merge_cards_data", "编号,名字,需要的碎片编号,需要的碎片数量,卡牌品质\n21,甲,900,30,3\n20,乙,900,50,4\n22,丙,901,10,2\n");
        Assert.Contains(_log.Errors, static e => e.Contains("图鉴显示数量2 与卡牌合成数量3 不同,请通知策划检查!", StringComparison.Ordinal));
        var t = MergeCardTableManager.Instance;
        Assert.Equal(3, t.Count);
        Assert.True(t.TryGetRoleId(900, out uint role));
        Assert.Equal(21u, role);
        Assert.True(t.TryGetValueByPieceId(900, out var card));
        Assert.Equal(("甲", 30u), (card!.name, card.needPieceNum));
        Assert.False(t.TryGetRoleId(999, out role));
        Assert.Equal(0u, role);
        Assert.False(t.TryGetValueByPieceId(999, out card));
        Assert.Null(card);
    }
}
