/*
 * Feeds framed server answers to the shop message handlers and checks both the shared
 * DialogShoppingData and the notices it raises. Apply frames a body, reads the bytes back and runs
 * the handler's DoLogic, so encoding and decoding are exercised along with the model. DataNotices
 * records what is told under ZRDataType.SHOP: code 0 for a normal list, 1 for a weekly list, 2 for
 * a purchase reply. The model is reached through a singleton manager, so the constructor creates
 * the host before the recorder, and Dispose ends the recording after a test.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Shop;

/// <summary>The mall's model as the three module-17 answers fill it, and what it tells its observers.</summary>
public sealed class ShopDataTests : IDisposable
{
    private readonly DataNotices _notices;

    public ShopDataTests()
    {
        EngineHost.CreateHeadless();
        _notices = new DataNotices(ZRDataType.SHOP);
    }

    public void Dispose() => _notices.Dispose();

    private static DialogShoppingData Data => ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();

    /// <summary>
    /// The first argument of DoLogic is passed as null, so a handler run through here must not use
    /// it.
    /// </summary>
    private static void Apply<T>(ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data.ToArray()));

    private static ValueList<ShopGoods> Goods(params (uint Id, uint Left)[] goods) => new(goods.Select(g => new ShopGoods(g.Id, g.Left)));

    [Fact]
    public void A_normal_list_refills_the_one_map_in_place_and_a_repeated_id_keeps_the_later_entry()
    {
        var handler = new CmdNewsAndStrengMessageData();
        Apply(handler, new NewsAndStrengMessage.Response(Goods((1, 5), (2, 6))));
        var kept = Data.normalGoodsDict;
        // Id 3 comes twice in one answer, with 1 and then 7 left. Ids 1 and 2 of the first answer
        // must be gone, and key 3 must hold 7.
        Apply(handler, new NewsAndStrengMessage.Response(Goods((3, 1), (3, 7))));
        Assert.Same(kept, Data.normalGoodsDict);
        Assert.Equal([3u], kept.Keys);
        Assert.Equal(7u, kept[3].canBuyGoodsCount);
        Assert.Equal([0, 0], _notices.Select(n => n.Code));
    }

    [Fact]
    public void A_weekly_list_is_a_new_map()
    {
        Apply(new CmdWeeklyMessageData(), new WeeklyMessage.Response(Goods((9, 2))));
        var first = Data.weeklyGoodsDict;
        Apply(new CmdWeeklyMessageData(), new WeeklyMessage.Response(Goods()));
        Assert.NotSame(first, Data.weeklyGoodsDict);
        Assert.Empty(Data.weeklyGoodsDict);
        Assert.Equal([1, 1], _notices.Select(n => n.Code));
    }

    /// <summary>
    /// The reply carries 4 as the new count and both lists start at 9, so an expected 4 means taken
    /// from the reply, 0 means forced, and 9 means untouched.
    /// </summary>
    public static TheoryData<byte, uint> Replies => new()
    {
        { 1, 4 }, // bought: both lists take the new count
        { 5, 0 }, // none left: both lists drop to 0
        { 2, 9 }, { 3, 9 }, { 4, 9 }, { 6, 9 }, { 7, 9 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Only_a_bought_or_none_left_reply_changes_the_counts_but_every_reply_is_stored_and_told(byte num, uint left)
    {
        Apply(new CmdNewsAndStrengMessageData(), new NewsAndStrengMessage.Response(Goods((5, 9))));
        Apply(new CmdWeeklyMessageData(), new WeeklyMessage.Response(Goods((5, 9))));
        // Drops the two list notices, so that Assert.Single below sees just the reply's.
        _notices.Clear();
        Apply(new CmdPriceMessageData(), new PriceMessage.Response(5, 4, num));
        Assert.Equal((left, left), (Data.normalGoodsDict[5].canBuyGoodsCount, Data.weeklyGoodsDict[5].canBuyGoodsCount));
        var (code, payload) = Assert.Single(_notices);
        Assert.Equal(2, code);
        Assert.Same(Data.goodspriceData, payload);
        Assert.Equal((5u, 4u, num), (Data.goodspriceData!.Id, Data.goodspriceData.CanBuyNum, Data.goodspriceData.num));
    }

    [Fact]
    public void A_reply_for_goods_neither_list_holds_is_still_told()
    {
        Apply(new CmdNewsAndStrengMessageData(), new NewsAndStrengMessage.Response(Goods((5, 9))));
        _notices.Clear();
        Apply(new CmdPriceMessageData(), new PriceMessage.Response(77, 1, 1));
        Assert.Equal(9u, Data.normalGoodsDict[5].canBuyGoodsCount);
        Assert.Equal(2, Assert.Single(_notices).Code);
    }

    [Fact]
    public void A_purchase_waits_five_seconds_for_its_reply_and_a_reply_frees_the_next_at_once()
    {
        object first = new(), second = new();
        Assert.True(Data.TryBeginBuy(first, now: 100));
        Assert.False(Data.TryBeginBuy(second, now: 104.9));
        // The wait is measured from the accepted attempt at 100: 4.9 seconds later is refused,
        // exactly 5 is accepted.
        Assert.True(Data.TryBeginBuy(second, now: 105)); // no reply within five seconds
        // The reply ends the wait but leaves replySender in place, which is why 105.1 is accepted
        // only 0.1 seconds after the last attempt.
        Data.UpdateGoodsCount(new GoodsPriceData { Id = 7, num = 0 });
        Assert.Same(second, Data.replySender);
        Assert.True(Data.TryBeginBuy(first, now: 105.1)); // answered: the next goes at once
    }
}
