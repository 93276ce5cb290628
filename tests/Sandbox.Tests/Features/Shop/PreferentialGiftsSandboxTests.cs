/*
 * Follows a gift pack from the daily offer through the ask for a level to the pay order and its
 * settlement. The offer's state is read from the client's gift data, while the answers to asks and
 * orders are caught by the test class itself, which observes the activity and pay data. Whether
 * the dialog should pop up is read from pendingShow after each offer. Offer waits for dayOfNumber
 * to leave 0, so a test that asks again must set it back to 0 first.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The preferential gifts against the shipped gift and pay tables: the offer, a pack's payment and the refusals.</summary>
public sealed class PreferentialGiftsSandboxTests : IDisposable, ZRUIObserver
{
    /// <summary>
    /// The pay row behind the level 3 pack of day 1, as the answer to that ask names it.
    /// </summary>
    private const uint GiftPay = 1008;

    private readonly FeatureRoad _road;
    /// <summary>
    /// Each field keeps the latest object of its type that the observer was given. Ask clears the
    /// first two so that a wait can't end on an older answer; the order is not cleared.
    /// </summary>
    private CanGetPreferentialGiftsData? _canBuy;
    private GetPreferentialGiftsData? _bought;
    private PayMoneyData? _order;

    public PreferentialGiftsSandboxTests()
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), shopTables: SandboxShopTables.FromFolder(ShippedAssets.CsvData));
        // The data manager is a shared instance that outlives the test, so the observer has to be
        // removed again in Dispose, and the gift data is reset to start without values from
        // before.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PAY, this);
        Data.Reset();
    }

    public void Dispose()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PAY, this);
        _road.Dispose();
    }

    /// <summary>
    /// Both subscriptions end up here, and the type of the object tells the answers apart; other
    /// objects are ignored.
    /// </summary>
    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (obj is CanGetPreferentialGiftsData c) _canBuy = c;
        if (obj is GetPreferentialGiftsData g) _bought = g;
        if (obj is PayMoneyData p) _order = p;
    }

    private static DialogPreferentialGiftsData Data => ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>
    /// With a day number still set, the condition would hold at once and the test would read the
    /// old offer.
    /// </summary>
    private void Offer() => _road.Send(() => Data.dayOfNumber != 0, CmdRequestPreferentialGiftsLoginOpen.Instance.CreateNewWriter());

    /// <summary>
    /// The caller says which answer ends the wait, since an ask is answered by _canBuy when the
    /// level exists on that day and by _bought when it is refused.
    /// </summary>
    private void Ask(uint day, uint level, Func<bool> answered)
    {
        (_canBuy, _bought) = (null, null);
        _road.Send(answered, CmdRequestGetPreferentialGifts.Instance.Writer(day, level));
    }

    [Fact]
    public void The_login_offer_tells_the_days_five_levels_for_today_without_a_pop_up_below_level_20()
    {
        Offer();
        Assert.Equal(1u, Data.dayOfNumber);
        Assert.Equal(new uint[] { 1, 1, 1, 1, 1 }, Data.limitatNumbers);
        Assert.All(Data.isBuys, Assert.False);
        Assert.False(Data.isShowToggle);
        // The sandbox's main city feature has counted exactly this one ask.
        Assert.Equal(1, _road.Features.Get<SandboxMainCity>().GiftAsks);
        Assert.Equal(_road.Clock.Now.UtcDateTime.Date, DateTime.FromBinary(Data.lastTime).Date);
        Assert.False(Data.pendingShow ?? false);
    }

    [Fact]
    public void A_pack_on_offer_is_paid_for_with_its_pay_goods_and_then_granted_once()
    {
        Offer();
        ulong stones = Held(101003);
        Ask(1, 3, () => _canBuy != null);
        // An answer of 2 means the pack can be paid for and carries the pay row to order with.
        // Once the pack is bought, the same ask answers 1.
        Assert.Equal((2, GiftPay), (_canBuy!.back, _canBuy.type));
        _road.Send(() => _road.Features.Get<SandboxRecharge>().OpenOrders(_road.RoleId).Count == 1, PayMoneyWriter.Instance.Writer(GiftPay));
        // Settling the open order stands for the payment itself. The client sends nothing more,
        // and the pack follows from here.
        Assert.True(_road.Features.Get<SandboxRecharge>().Settle(_road.RoleId, _road.Features.Get<SandboxRecharge>().OpenOrders(_road.RoleId)[0], true));
        // Levels count from 1 and the list from 0, so level 3 is isBuys[2]. The count is checked
        // first because the list may not be filled yet, and indexing it would throw.
        Wait.Until(() => _bought != null && Data.isBuys.Count == 5 && Data.isBuys[2], _road.Player.PollMsg, what: "the pack and the new state");
        Assert.Equal(1, _bought!.Back);
        Assert.Equal(new uint[] { 101003, 101001, 100103 }, _bought.rewards);
        Assert.Equal(new uint[] { 2, 10, 5 }, _bought.rewardsNumber);
        Assert.Equal(stones + 2, Held(101003));

        Ask(1, 3, () => _canBuy != null); // bought out for today
        Assert.Equal(1, _canBuy!.back);
    }

    [Fact]
    public void A_payment_of_another_pay_id_grants_nothing_and_the_state_after_the_paid_pack_keeps_the_dialog_open()
    {
        Offer();
        // With ?? true a missing value fails the check, so the sandbox must have said no pop-up.
        // The checks for true use ?? false for the same reason.
        Assert.False(Data.pendingShow ?? true); // below level 20
        var gifts = _road.Features.Get<SandboxPreferentialGifts>();
        ulong stones = Held(101003);
        Ask(1, 3, () => _canBuy != null);
        // Calls the payment hook directly with a pay id one above the pack's. The pack must stay
        // on offer and the bag unchanged, so the real payment below still finds it.
        gifts.Paid(null, _road.RoleId, GiftPay + 1);
        Assert.Equal((true, stones), (gifts.IsOffered(_road.RoleId, GiftPay), Held(101003)));

        _road.Send(() => _road.Features.Get<SandboxRecharge>().OpenOrders(_road.RoleId).Count == 1, PayMoneyWriter.Instance.Writer(GiftPay));
        Assert.True(_road.Features.Get<SandboxRecharge>().Settle(_road.RoleId, _road.Features.Get<SandboxRecharge>().OpenOrders(_road.RoleId)[0], true));
        Wait.Until(() => _bought != null && Data.isBuys.Count == 5 && Data.isBuys[2], _road.Player.PollMsg, what: "the pack and the new state");
        Assert.Equal(stones + 2, Held(101003));
        // The role is still below level 20, so this true comes from the state sent after the
        // payment and not from a daily pop-up.
        Assert.True(Data.pendingShow ?? false);
    }

    [Fact]
    public void The_days_pop_up_is_used_only_when_it_pops_and_the_dialogs_own_ask_keeps_it_open()
    {
        Offer();
        Assert.False(Data.pendingShow ?? true); // below level 20: no pop-up, and the day's one not used
        // The first offer at level 1 didn't use up the day's pop-up, so reaching 20 the same day
        // still gets one.
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, 20);
        Data.dayOfNumber = 0;
        Offer();
        Assert.True(Data.pendingShow ?? false);

        Data.dayOfNumber = 0;
        Offer();
        Assert.False(Data.pendingShow ?? true); // used for today
        Data.dayOfNumber = 0;
        // This is the message of the open dialog, not the login one. It gets true although today's
        // pop-up is used.
        _road.Send(() => Data.dayOfNumber != 0, CmdRequestPreferentialGifts.Instance.Writer());
        Assert.True(Data.pendingShow ?? false);
    }

    public static TheoryData<string, uint, uint> Refusals => new()
    {
        { "another day", 2, 1 },
        { "a level the day has not", 1, 9 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_pack_not_on_offer_is_refused_and_its_pay_goods_stay_closed(string why, uint day, uint level)
    {
        Offer();
        // A refusal comes as the purchase answer with Back 0, so the wait is for _bought and not
        // for _canBuy.
        Ask(day, level, () => _bought != null);
        Assert.True(_bought!.Back == 0, why);
        // No pack was accepted before, so its pay row can't be ordered either: the order is
        // answered with Back false and none is opened.
        _road.Send(() => _order != null, PayMoneyWriter.Instance.Writer(GiftPay));
        Assert.False(_order!.Back);
        Assert.Empty(_road.Features.Get<SandboxRecharge>().OpenOrders(_road.RoleId));
    }

    /// <summary>
    /// One and the same message ticks and unticks the box, so each step waits for HiddenDay to
    /// change sign: 0 or more while ticked, negative while clear. The two rules are told apart by
    /// unticking on the same day, when the used pop-up alone keeps the dialog down.
    /// </summary>
    [Fact]
    public void An_offer_pops_up_once_a_day_and_not_again_today_ticked_keeps_it_down_until_the_next_day()
    {
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, 20);
        Offer();
        Assert.True(Data.pendingShow ?? false);

        // the box ticked: the state says so and the next offer stays down
        _road.Send(() => _road.Features.Get<SandboxPreferentialGifts>().StateOf(_road.RoleId).HiddenDay >= 0, CmdRequestUpdateIsShowToggleType.Instance.Writer());
        Data.dayOfNumber = 0;
        Offer();
        Assert.True(Data.isShowToggle);
        Assert.False(Data.pendingShow ?? true);

        // unticked, it stays down all the same: it popped up once today; ticked again, the next day's offer pops up with the box clear
        _road.Send(() => _road.Features.Get<SandboxPreferentialGifts>().StateOf(_road.RoleId).HiddenDay < 0, CmdRequestUpdateIsShowToggleType.Instance.Writer());
        Data.dayOfNumber = 0;
        Offer();
        Assert.False(Data.isShowToggle);
        Assert.False(Data.pendingShow ?? true);
        _road.Send(() => _road.Features.Get<SandboxPreferentialGifts>().StateOf(_road.RoleId).HiddenDay >= 0, CmdRequestUpdateIsShowToggleType.Instance.Writer());
        // The box is ticked and the day's pop-up used at this point. Both count for that day only,
        // so one day later neither holds the offer back.
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Data.dayOfNumber = 0;
        Offer();
        Assert.False(Data.isShowToggle);
        Assert.True(Data.pendingShow ?? false);
    }
}
