/*
 * Runs purchases from the limited-time mall and the flash sale against the sandbox and checks the
 * answer code, the gold and items held and the state the client ends up with. Buy and SaleBuy send
 * one purchase and return the answer caught by the shared Observer; State and Sale ask for the
 * current state and render it as short text. The road's clock is moved to open or close selling
 * periods. Client data belongs to a singleton, so each helper clears its own part before waiting
 * on it, and Dispose unregisters the observer.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The limited-time mall's and the flash sale's server side: the state from the sandbox's own goods, purchases checked and paid at their own prices.</summary>
public sealed class TimedMallSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    /// <summary>
    /// Holds the answers of both shops: a byte from the mall and a SecKillMallBuyItemData from the
    /// sale, which is why Buy and SaleBuy cast differently.
    /// </summary>
    private readonly List<object?> _answers = new();
    private readonly Observer _observer;

    public TimedMallSandboxTests()
    {
        _observer = new Observer(_answers);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, _observer);
    }

    public void Dispose()
    {
        // The singleton manager would otherwise keep calling this observer while later tests run.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, _observer);
        _road.Dispose();
    }

    private sealed class Observer(List<object?> answers) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (type is (int)DialogActivityDataType.TIMED_MALL_BUY_ITEM or (int)DialogActivityDataType.SECKILL_MALL_BUY_ITEM) answers.Add(obj);
        }
    }

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private string State()
    {
        Data.TimedMall.Clear();
        // the client's upload carries no goods: the sandbox answers from its own copy
        _road.Send(() => Data.TimedMall.ContainsKey(SandboxActivities.TimedMallId), TimedMallListWriter.Writer(SandboxActivities.TimedMallId, new DialogActivityTimedMall.TimedMallInfo()));
        // Each goods is written as its id and 1 if bought, so "1:1 2:0 3:0" means that only goods
        // 1 has been bought.
        return string.Join(" ", Data.TimedMall[SandboxActivities.TimedMallId].DicTimedMall.Select(static g => $"{g.Key}:{(g.Value.Buy ? 1 : 0)}"));
    }

    private byte Buy(uint activity, uint goods)
    {
        // Cleared so that the wait ends on this purchase's answer and index 0 is that answer.
        _answers.Clear();
        _road.Send(() => _answers.Count > 0, TimedMallBuyItemWriter.Writer(activity, goods));
        return (byte)_answers[0]!;
    }

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    [Fact]
    public void A_goods_is_bought_once_at_its_present_price_and_refusals_change_nothing()
    {
        Assert.Equal("1:0 2:0 3:0", State());
        ulong gold = Held(SandboxBag.GoldItem), pills = Held(101000);
        Assert.Equal(0, Buy(SandboxActivities.TimedMallId, 1));
        Assert.Equal((gold - 30, pills + 2), (Held(SandboxBag.GoldItem), Held(101000)));
        Assert.Equal("1:1 2:0 3:0", State());

        // Code 2 refuses goods the role has already bought; code 1 covers both a goods id the mall
        // does not have and an activity that is not the mall.
        Assert.Equal(2, Buy(SandboxActivities.TimedMallId, 1));
        Assert.Equal(1, Buy(SandboxActivities.TimedMallId, 7));
        Assert.Equal(1, Buy(SandboxActivities.SinglePayId, 1));
        Assert.Equal((gold - 30, pills + 2), (Held(SandboxBag.GoldItem), Held(101000)));
    }

    [Fact]
    public void Short_of_gold_or_past_the_mall_nothing_is_bought()
    {
        var bag = _road.Features.Get<SandboxBag>();
        ulong gold = Held(SandboxBag.GoldItem);
        // Leaves exactly 50 gold, which is too little for goods 3 and gives code 3.
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)gold - 50)], out _));
        Assert.Equal(3, Buy(SandboxActivities.TimedMallId, 3));
        Assert.Equal(50ul, Held(SandboxBag.GoldItem));
        Assert.Equal("1:0 2:0 3:0", State());

        _road.Clock.Advance(TimeSpan.FromDays(6.5));
        // Goods 1 costs 30 and 50 gold is left, so the refusal comes from the time and not from
        // the price.
        Assert.Equal(1, Buy(SandboxActivities.TimedMallId, 1));
        Assert.Equal(50ul, Held(SandboxBag.GoldItem));
    }

    [Fact]
    public void With_no_free_grid_goods_not_held_are_refused_and_cost_nothing_while_held_goods_sell()
    {
        // mall goods 1 101000×2 at 30, goods 2 100103×5 at 88; sale goods 1 101001×2 at 60
        FullBag.Fill(_road, 101000, 101001);
        ulong gold = Held(SandboxBag.GoldItem), rolls = Held(100103);
        Assert.Equal(1, Buy(SandboxActivities.TimedMallId, 1));
        Assert.Equal(1, SaleBuy(1).Back);
        Assert.Equal((gold, 0ul, 0ul), (Held(SandboxBag.GoldItem), Held(101000), Held(101001)));
        Assert.Equal("1:0 2:0 3:0", State());
        // The stock still stands at 50: a sale refused for lack of room does not use up a piece.
        Assert.Equal("1:0/50 2:0/20", Sale());

        // Goods 2 gives item 100103, which is not one of the two left out above, so it sells
        // although the bag is full.
        Assert.Equal(0, Buy(SandboxActivities.TimedMallId, 2));
        Assert.Equal((gold - 88, rolls + 5), (Held(SandboxBag.GoldItem), Held(100103)));
    }

    private string Sale()
    {
        Data.SecKillMall.Clear();
        _road.Send(() => Data.SecKillMall.ContainsKey(SandboxActivities.SecKillMallId), SecKillMallListWriter.Writer(SandboxActivities.SecKillMallId, new DialogActivitySecKillMall.SecKillMallInfo()));
        // Each goods is written as its id, the role's own purchases and the stock left: "1:2/48"
        // is goods 1 bought twice with 48 remaining.
        return string.Join(" ", Data.SecKillMall[SandboxActivities.SecKillMallId].DicSecKillMall.Select(static g => $"{g.Key}:{g.Value.TimedBuy}/{g.Value.Surplus}"));
    }

    private SecKillMallBuyItemData SaleBuy(uint goods)
    {
        _answers.Clear();
        _road.Send(() => _answers.Count > 0, SecKillMallBuyItemWriter.Writer(SandboxActivities.SecKillMallId, goods));
        return (SecKillMallBuyItemData)_answers[0]!;
    }

    [Fact]
    public void A_flash_sale_goods_sells_inside_its_window_up_to_its_limit_at_its_price()
    {
        // goods 1: 2 × item 101001 at 60, limit 2, stock 50; goods 2 opens a day later
        Assert.Equal("1:0/50 2:0/20", Sale());
        ulong gold = Held(SandboxBag.GoldItem), pills = Held(101001);
        var bought = SaleBuy(1);
        Assert.Equal((0, 101001u, 2u), (bought.Back, bought.ItemId, bought.ItemNumber));
        Assert.Equal(0, SaleBuy(1).Back);
        // The refusals differ by cause: 3 for the role's limit of 2, 5 for goods whose window has
        // not opened, 1 for an unknown goods id.
        Assert.Equal(3, SaleBuy(1).Back);
        Assert.Equal(5, SaleBuy(2).Back);
        Assert.Equal(1, SaleBuy(9).Back);
        // Two purchases went through, so 2 × 60 = 120 gold is gone, 2 × 2 = 4 items came in and
        // the stock fell from 50 to 48.
        Assert.Equal((gold - 120, pills + 4), (Held(SandboxBag.GoldItem), Held(101001)));
        Assert.Equal("1:2/48 2:0/20", Sale());

        // A day and a half later goods 2 is open, so the answer changes from 5 to 2, the sale's
        // code for too little gold; in the mall that code is 3.
        _road.Clock.Advance(TimeSpan.FromDays(1.5));
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)Held(SandboxBag.GoldItem) - 100)], out _));
        Assert.Equal(2, SaleBuy(2).Back);
        Assert.Equal(100ul, Held(SandboxBag.GoldItem));
    }

    [Fact]
    public void The_flash_sales_last_goods_in_stock_sells_and_then_it_is_sold_out_to_everyone()
    {
        // Selling straight from the shared stock lowers what is left without touching this role's
        // own count, hence "1:0/1" and not "1:49/1".
        var stock = _road.Features.Get<SandboxActivities>().SecKillStock;
        for (int i = 0; i < 49; i++) Assert.True(stock.TrySell(SandboxActivities.SecKillMallId, 1, 50)); // other roles bought 49 of 50
        Assert.Equal("1:0/1 2:0/20", Sale());
        ulong gold = Held(SandboxBag.GoldItem);
        Assert.Equal(0, SaleBuy(1).Back);
        var refused = SaleBuy(1);
        Assert.Equal((4, 0u), (refused.Back, refused.ItemNumber)); // within the role's limit of 2, but none left
        Assert.Equal((gold - 60, 50u), (Held(SandboxBag.GoldItem), stock.Sold(SandboxActivities.SecKillMallId, 1)));
        Assert.Equal("1:1/0 2:0/20", Sale());
        Assert.False(stock.TrySell(SandboxActivities.SecKillMallId, 1, 50)); // the stock keeps the count at 50
        Assert.Equal(50u, stock.Sold(SandboxActivities.SecKillMallId, 1));
    }

    // the panels ask for no state after a purchase: the server sends it after its answer
    [Fact]
    public void After_a_purchase_the_server_sends_the_new_state_unasked()
    {
        Assert.Equal("1:0 2:0 3:0", State());
        Assert.Equal(0, Buy(SandboxActivities.TimedMallId, 2));
        // Sends no message and only waits. Buy returns on the answer, which comes before the new
        // state, and calling State here would ask for the state and prove nothing.
        _road.Send(() => Data.TimedMall[SandboxActivities.TimedMallId].DicTimedMall[2].Buy);

        Assert.Equal("1:0/50 2:0/20", Sale());
        Assert.Equal(0, SaleBuy(1).Back);
        _road.Send(() => Data.SecKillMall[SandboxActivities.SecKillMallId].DicSecKillMall[1].TimedBuy == 1);
        Assert.Equal(49u, Data.SecKillMall[SandboxActivities.SecKillMallId].DicSecKillMall[1].Surplus);
    }

    [Fact]
    public void A_purchase_naming_an_activity_the_server_does_not_run_buys_nothing()
    {
        ulong gold = Held(SandboxBag.GoldItem);
        Assert.Equal(1, Buy(9999, 1));
        _answers.Clear();
        // SaleBuy has the sale's id built in, so the unknown activity needs its own message.
        _road.Send(() => _answers.Count > 0, SecKillMallBuyItemWriter.Writer(9999, 1));
        Assert.Equal(1, ((SecKillMallBuyItemData)_answers[0]!).Back);
        Assert.Equal(gold, Held(SandboxBag.GoldItem));
        Assert.Equal("1:0 2:0 3:0", State());
        Assert.Equal("1:0/50 2:0/20", Sale());
    }
}
