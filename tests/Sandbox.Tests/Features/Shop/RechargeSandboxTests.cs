/*
 * Orders pay goods as the client does and then settles each order on the sandbox's side, as a
 * payment provider's result would. Order opens an order and returns its answer; SettleAndWait
 * credits or fails it and waits for the confirmation the client gets. Two probes registered before
 * the road is built keep the order answers and the confirmations, and the gold, cards, mails and
 * first-pay flags are checked around them. Tests about daily card bonuses also move the clock and
 * sign in again on new connections, which _later collects so that Dispose can close them.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Recharge orders against the shipped pay table, with the development pay path off: the test settles each order.</summary>
public sealed class RechargeSandboxTests : IDisposable
{
    /// <summary>
    /// One day in milliseconds, the unit of Now and of the cards' ends.
    /// </summary>
    private const long Day = 86_400_000;

    private readonly FeatureRoad _road;
    private readonly OrderProbe _orders;
    private readonly ConfirmProbe _confirms;

    public RechargeSandboxTests()
    {
        var commands = new CommandsSet();
        _orders = commands.Register<OrderProbe>();
        _confirms = commands.Register<ConfirmProbe>();
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));
        // The product list and the first-pay state are asked for together, and both must be in
        // before a test reads them through Pay.
        _road.Send(() => Pay.PayGoodsList.Count > 0 && Pay.FirstPay != null, UpDatePayListWriter.Instance.Writer(), UpdateFirstPayWriter.Instance.Writer());
    }

    public void Dispose()
    {
        // Connections opened by EnterAgain don't belong to the road, so they are closed here,
        // before the road goes.
        foreach (var p in _later) p.Close();
        _road.Dispose();
    }

    private static DialogPayData Pay => ZRDataSubjectManager.Instance.GetData<DialogPayData>();

    private SandboxRecharge Recharge => _road.Features.Get<SandboxRecharge>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private long Now => _road.Clock.Now.ToUnixTimeMilliseconds();

    /// <summary>
    /// Counts the answers before sending, so the wait ends on a new one even when an earlier order
    /// got the same content.
    /// </summary>
    private PayMoneyMessage.Response Order(uint payId)
    {
        int before = _orders.Replies.Count;
        _road.Send(() => _orders.Replies.Count > before, PayMoneyWriter.Instance.Writer(payId));
        return _orders.Replies[^1];
    }

    /// <summary>
    /// The order must still be open, as Settle returns false for one already settled or dropped.
    /// The count is taken before settling so that the confirmation can't be missed.
    /// </summary>
    private void SettleAndWait(string order, bool paid)
    {
        int before = _confirms.Seen.Count;
        Assert.True(Recharge.Settle(_road.RoleId, order, paid));
        Wait.Until(() => _confirms.Seen.Count > before, _road.Player.PollMsg, what: "the pay confirmation");
    }

    [Fact]
    public void The_list_holds_the_android_products_without_shop_goods_each_still_doubled()
    {
        Assert.Equal(new uint[] { 1001, 1002, 1003, 1004, 1005, 1006, 1007, 1010 }, Pay.PayGoodsList.Select(g => g.Id));
        // Back tells that the product's first purchase is still doubled.
        Assert.All(Pay.PayGoodsList, g => Assert.True(g.Back));
        Assert.False(Pay.FirstPay!.FirstPay);
    }

    [Fact]
    public void A_paid_order_is_credited_once_with_the_first_purchase_bonus_and_confirmed_last()
    {
        ulong gold = Held(500000), experience = Held(500066);
        // The tuple is evaluated from left to right: Order runs first, so the two reads of the
        // last reply see the answer to this very order.
        Assert.Equal((1002u, 30u, (byte)1), (Order(1002).PayId, _orders.Replies[^1].Price, _orders.Replies[^1].Back));
        string order = Assert.Single(Recharge.OpenOrders(_road.RoleId));
        Assert.Equal(gold, Held(500000)); // nothing before the payment

        SettleAndWait(order, paid: true);
        Assert.Equal(gold + 600, Held(500000)); // 300 and the first purchase's 300
        Assert.Equal(experience + 300, Held(500066));
        Assert.Equal((order, (byte)1), _confirms.Seen[^1]);
        // everything else was in before the confirmation
        Assert.Equal(((uint)(gold + 600), false, true), _confirms.StateAtConfirm[^1]);

        // Settling the same order again is refused and the gold stays, so a payment reported twice
        // is credited once.
        Assert.False(Recharge.Settle(_road.RoleId, order, true));
        Assert.Equal(gold + 600, Held(500000));

        Order(1002);
        string second = Assert.Single(Recharge.OpenOrders(_road.RoleId));
        Assert.NotEqual(order, second);
        SettleAndWait(second, paid: true);
        // The doubling is used up, so the second order gives 300 + 30 = 330 and the total gain is
        // 930.
        Assert.Equal(gold + 600 + 330, Held(500000)); // then the normal 30
    }

    [Fact]
    public void Two_orders_in_a_row_are_two_orders_and_each_is_credited_once()
    {
        ulong gold = Held(500000);
        Order(1001);
        Order(1001);
        var orders = Recharge.OpenOrders(_road.RoleId);
        Assert.Equal(2, orders.Distinct().Count());
        foreach (var o in orders) SettleAndWait(o, paid: true);
        foreach (var o in orders) Assert.False(Recharge.Settle(_road.RoleId, o, true));
        // Both orders were opened before either was paid, yet only the one settled first is
        // doubled: 120 for it and 60 for the other.
        Assert.Equal(gold + 120 + 60, Held(500000));
    }

    [Fact]
    public void A_role_keeps_32_orders_open_and_a_new_one_past_them_drops_the_oldest()
    {
        // Order numbers start at 1 for this role, so 40 orders drop numbers 1 to 8 and keep 9 to
        // 40, which are 32.
        for (int i = 0; i < 40; i++) Order(1001);
        var open = Recharge.OpenOrders(_road.RoleId);
        Assert.Equal(32, open.Count);
        // Both sides are sorted as text, where 10 comes before 9, so the check doesn't depend on
        // the order in which the open orders are listed.
        Assert.Equal(Enumerable.Range(9, 32).Select(n => "SBX-" + _road.RoleId + "-" + n).Order(StringComparer.Ordinal), open.Order(StringComparer.Ordinal));
        Assert.False(Recharge.Settle(_road.RoleId, "SBX-" + _road.RoleId + "-8", true));
    }

    [Fact]
    public void A_failed_order_credits_nothing_and_is_confirmed_as_failed()
    {
        ulong gold = Held(500000);
        Order(1003);
        string order = Recharge.OpenOrders(_road.RoleId)[0];
        SettleAndWait(order, paid: false);
        Assert.Equal((order, (byte)0), _confirms.Seen[^1]);
        Assert.Equal(gold, Held(500000));
        // A failed payment closes the order but doesn't count as the role's first pay.
        Assert.False(Recharge.StateOf(_road.RoleId).FirstPay);
        Assert.Empty(Recharge.OpenOrders(_road.RoleId));
    }

    /// <summary>
    /// The last value is the time left on the month card in milliseconds; null leaves the new
    /// role's cards untouched.
    /// </summary>
    public static TheoryData<string, uint, long?> Refusals => new()
    {
        { "not in the pay table", 4242, null },
        { "a shop product with no gift on offer", 1008, null },
        { "a month card with more than 3 whole days left", 1006, 4 * Day },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_order_opens_nothing(string what, uint payId, long? monthLeft)
    {
        // SetEnds takes the week card's end first and the month card's second; 0 is long past, so
        // the week card doesn't run.
        if (monthLeft is { } left) _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, 0, Now + left);
        ulong gold = Held(500000);
        Assert.True(Order(payId).Back == 0, what);
        Assert.Empty(Recharge.OpenOrders(_road.RoleId));
        Assert.Equal(gold, Held(500000));
    }

    /// <summary>
    /// Only whole days count against the limit of 3: with 3.5 days left the month card may still be
    /// renewed and then ends 33.5 days from now, while 4 days left is refused. A card that has
    /// ended starts from now, so its 2 days in the past are not taken off the new 30.
    /// </summary>
    [Theory]
    [InlineData(1006u, 3 * Day + Day / 2, 3 * Day + Day / 2 + 30 * Day)] // 3 whole days left: renewed from its end
    [InlineData(1006u, -2 * Day, 30 * Day)] // ended: from now
    [InlineData(1007u, 0, 7 * Day)]
    public void A_card_runs_on_from_the_later_of_now_and_its_end(uint payId, long endFromNow, long newEndFromNow)
    {
        bool month = payId == 1006;
        // Only the card under test gets an end near now; the other one is set to 0 and so doesn't
        // run.
        _road.Features.Get<SandboxCards>().SetEnds(_road.RoleId, month ? 0 : Now + endFromNow, month ? Now + endFromNow : 0);
        Assert.Equal(1, Order(payId).Back);
        SettleAndWait(Recharge.OpenOrders(_road.RoleId)[0], paid: true);
        var c = _road.Features.Get<SandboxCards>().StateOf(_road.RoleId);
        // The match is exact to the millisecond, which needs a clock that stands still between
        // setting the end and this read of Now.
        Assert.Equal(Now + newEndFromNow, month ? c.MonthEnd : c.WeekEnd);
    }

    /// <summary>The daily bonus mails of each card by day: "月卡" or "周卡" with its attachments as item×count.</summary>
    private List<string> CardMails() => _road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails
        .Where(m => m.Content.Contains("每日奖励", StringComparison.Ordinal))
        .Select(m => m.Content[..2] + " " + string.Join(",", m.Attachments.Select(a => a[0] + "x" + a[1]))).ToList();

    /// <summary>
    /// The connections opened after the road's own, oldest first, so the last one is the current
    /// one.
    /// </summary>
    private readonly List<IPlayerService> _later = new();

    /// <summary>
    /// Closes the current connection: the road's player until EnterAgain has run, then the newest
    /// of _later.
    /// </summary>
    private void SignOff() => (_later.Count == 0 ? _road.Player : _later[^1]).Close();

    /// <summary>Signs in again on a new connection, as after a restart, and waits for the card state the entry sends.</summary>
    private void EnterAgain()
    {
        SignOff();
        var commands = new CommandsSet();
        MessageReciveer.RegisterAllBeside(commands);
        var (player, events) = Road.LoggedIn(_road.Server, "feature-uid", commands);
        _later.Add(player);
        var cards = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        // Cleared so that the wait below ends on this entry's card state and not on one from an
        // earlier entry.
        cards.infoofcard = null;
        Road.Step(player, events, () => player.RoleIn(FeatureRoad.RoleName));
        Assert.Equal("In " + FeatureRoad.RoleName, events.Last);
        Wait.Until(() => cards.infoofcard != null, player.PollMsg, what: "the card state of the entry");
    }

    /// <summary>Each server day a card runs its bonus is mailed once: at the first entry, at the purchase, never twice a day, none once it ended.</summary>
    [Fact]
    public void A_running_card_mails_its_daily_bonus_once_a_day()
    {
        const string Month = "月卡 500000x35,100103x2", Week = "周卡 500000x17,100103x1";
        Assert.Equal([Month], CardMails()); // a new role's month card, at its entry
        Order(1007);
        SettleAndWait(Recharge.OpenOrders(_road.RoleId)[0], paid: true);
        EnterAgain();
        // The purchase has mailed the week card's bonus. Entering again on the same day adds
        // neither a second week mail nor a second month mail.
        Assert.Equal([Month, Week], CardMails());
        Assert.True(_road.Features.Get<SandboxCards>().StateOf(_road.RoleId) is { WeekAward: true, MonthAward: true });

        _road.Clock.Advance(TimeSpan.FromDays(1));
        EnterAgain();
        EnterAgain();
        // Two entries on the new day add one mail for each card, not two.
        Assert.Equal([Month, Week, Week, Month], CardMails());

        SignOff();
        // A role still online would get the bonus when the clock reaches a new day, so the session
        // must be gone before the jump. No client is left to poll, hence the empty action.
        Wait.Until(() => _road.Server.Sessions.All(x => x.Role == null), () => { }, what: "the signed-off session gone");
        _road.Clock.Advance(TimeSpan.FromDays(7)); // the week card ran out
        EnterAgain();
        // Seven days have passed but only one month mail is added: the days spent away are not
        // made up for.
        Assert.Equal([Month, Week, Week, Month, Month], CardMails());
    }

    [Fact]
    public void A_role_online_at_midnight_gets_the_new_days_bonus_without_signing_in_again()
    {
        var mails = ZRDataSubjectManager.Instance.GetData<DialogMailData>();
        _road.Clock.Advance(TimeSpan.FromHours(15)); // 9:00 + 15 h: the minute's check meets the new day
        // Two mails are expected in the client's own list, the one from the entry and the one for
        // the new day, and the second must arrive without a new sign-in.
        Wait.Until(() => mails.GetMailList().Count(m => m.MailContent.StartsWith("月卡每日奖励", StringComparison.Ordinal)) == 2, _road.Player.PollMsg, what: "the new day's bonus mail");
        Assert.Equal(["月卡 500000x35,100103x2", "月卡 500000x35,100103x2"], CardMails());
        _road.Clock.Advance(TimeSpan.FromHours(1));
        EnterAgain();
        // The day's bonus has been given online, so entering an hour later adds no third mail.
        Assert.Equal(2, CardMails().Count);
    }

    [Fact]
    public void Paying_past_a_level_raises_the_role_records_vip_level()
    {
        Assert.Equal(0u, UserInfo.Instance.dwUserVipLevel); // a new role has paid nothing
        Order(1003);
        SettleAndWait(Recharge.OpenOrders(_road.RoleId)[0], paid: true);
        Assert.Equal(980ul, Held(500066));
        uint level = _road.Server.RoleInfo.StateOf(_road.RoleId).VipLevel;
        // The level itself is not fixed here, only that it rose above 0 and that the client was
        // told the same level as the sandbox keeps.
        Assert.True(level > 0);
        Assert.Equal(level, UserInfo.Instance.dwUserVipLevel);
    }

    [Fact]
    public void The_first_pay_reward_is_given_once_and_only_after_a_first_pay()
    {
        var rewards = ZRDataSubjectManager.Instance.GetData<DialogPayData>();
        var seen = new List<GetFirstPayReward>();
        var probe = new RewardProbe(seen);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PAY, probe);
        ulong gold = Held(500000), silver = Held(500001);

        // A claim before the first pay gets no reward, so there is nothing to wait for. The order
        // and confirmation that follow give a wrong reward time to arrive before seen is checked.
        _road.Player.SendMsg(GetFirstPayRewardWriter.Instance.Writer()); // nothing paid yet
        Order(1001);
        SettleAndWait(Recharge.OpenOrders(_road.RoleId)[0], paid: true);
        Assert.Empty(seen);
        // Only the doubled purchase of 60 + 60 is in; the reward has not been added.
        Assert.Equal(gold + 120, Held(500000));

        _road.Send(() => seen.Count == 1 && rewards.FirstPay?.GetReward == true, GetFirstPayRewardWriter.Instance.Writer());
        Assert.Equal(new uint[] { 500000, 500001 }, seen[0].ItemIdList);
        Assert.Equal(new uint[] { 100, 10000 }, seen[0].ItemNumberList);
        // 120 from the purchase and 100 from the reward make 220 gold, with 10000 silver on top.
        Assert.Equal((gold + 220, silver + 10000), (Held(500000), Held(500001)));

        _road.Player.SendMsg(GetFirstPayRewardWriter.Instance.Writer());
        // Cleared so that the wait takes the fresh first-pay state, whose arrival also shows that
        // the second claim went unanswered.
        Pay.FirstPay = null;
        _road.Send(() => Pay.FirstPay != null, UpdateFirstPayWriter.Instance.Writer()); // the claim's answer would have come before this one
        Assert.Equal((true, true), (Pay.FirstPay!.FirstPay, Pay.FirstPay.GetReward));
        Assert.Single(seen);
        Assert.Equal(gold + 220, Held(500000));
        // The data manager is shared and would go on calling the probe after this test.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PAY, probe);
    }

    private sealed class RewardProbe(List<GetFirstPayReward> seen) : ZRUIObserver
    {
        /// <summary>
        /// Other pay changes reach this observer too; only the reward objects are kept.
        /// </summary>
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (obj is GetFirstPayReward r) seen.Add(r);
        }
    }

    /// <summary>Keeps every order answer.</summary>
    private sealed class OrderProbe : ResponseToLs
    {
        public readonly List<PayMoneyMessage.Response> Replies = new();

        public OrderProbe() : base(PayMoneyMessage.Id)
        {
        }

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Replies.Add(PayMoneyMessage.Response.Read(reader));
    }

    /// <summary>Keeps every pay confirmation, with the gold, first double of 1002 and first-pay flag the client held when it came.</summary>
    private sealed class ConfirmProbe : ResponseToLs
    {
        public readonly List<(string Order, byte Result)> Seen = new();
        /// <summary>
        /// Filled together with Seen, so the same index in both lists belongs to the same
        /// confirmation.
        /// </summary>
        public readonly List<(uint Gold, bool Doubled, bool FirstPay)> StateAtConfirm = new();

        public ConfirmProbe() : base(PayResultMessage.Id)
        {
        }

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
        {
            var m = PayResultMessage.Push.Read(reader);
            Seen.Add((m.PayOrder, m.PayResult));
            // Where the client has no value yet, the defaults are those of a state before the
            // payment, still doubled and no first pay. A confirmation that came too early
            // therefore fails the test instead of passing by chance.
            StateAtConfirm.Add((UserInfo.Instance.dwUserGold, Pay.PayGoodsList.FirstOrDefault(g => g.Id == 1002)?.Back ?? true, Pay.FirstPay?.FirstPay ?? false));
        }
    }
}
