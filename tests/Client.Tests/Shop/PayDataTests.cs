/*
 * Drives the pay model through an order's life: TryBeginOrder claims the single slot, PayMoney
 * takes the server's answer and may start the SDK payment, and PayConfirmed frees the slot. Time
 * is passed in as now, so the tests need no clock. Payments are counted from the calls the
 * fixture's SDK recorded, and notices are caught by a probe observer on the PAY data. The fixture,
 * the pay table and a login result must be in place before an order is tried.
 */
using Client.Tests.Bridges;

namespace Client.Tests.Shop;

/// <summary>The order road of the pay model on the phone platform: one order in flight, paid only as the server answered it.</summary>
public sealed class PayDataTests : IDisposable
{
    private readonly BridgeFixture _f = new(PlatformType.VORNEL);

    /// <summary>
    /// The shipped price table is loaded because an answer is paid only if its price matches the
    /// table's, which is 30 for goods 1002.
    /// </summary>
    public PayDataTests()
    {
        PayTableManager.Instance.ClearTable();
        PayTableManager.Instance.Load("chongzhi_data", Resources.LoadBytes("csvData/chongzhi_data.csv")!);
        _f.ChooseDistrict(BridgeFixture.District());
        _f.Manager.CurrentVornelLoginSuccessResultData = new VornelLoginSuccessResultData();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up on each use, so a test that builds a second fixture gets whatever model the
    /// manager holds by then.
    /// </summary>
    private static DialogPayData Pay => ZRDataSubjectManager.Instance.GetData<DialogPayData>();

    /// <summary>
    /// Reads the class's own fixture only; a test with a second fixture has to count on that one's
    /// SDK.
    /// </summary>
    private int Payments => _f.Sdk.Records.Count(r => r.Method == AndroidSdkMethods.PaySDK);

    private static PayMoneyData Answer(uint payId, uint price, bool back = true) => new() { PayId = payId, Price = price, Back = back };

    /// <summary>
    /// The slot stays taken through two stages, waiting for the answer and then for the payment,
    /// and it is taken for other goods as well as for the same.
    /// </summary>
    [Fact]
    public void A_second_tap_waits_for_the_answer_and_the_payment_then_the_next_order_may_start()
    {
        Assert.True(Pay.TryBeginOrder(1002, now: 0));
        Assert.False(Pay.TryBeginOrder(1002, now: 1)); // double tap
        Assert.False(Pay.TryBeginOrder(1003, now: 1));

        Pay.PayMoney(Answer(1002, 30), now: 2);
        Assert.Equal(1, Payments);
        Pay.PayMoney(Answer(1002, 30), now: 3); // a repeated answer starts no second payment
        Assert.Equal(1, Payments);
        // This is 100 after the order began, still within the limit of 120 that the next test
        // measures.
        Assert.False(Pay.TryBeginOrder(1003, now: 100)); // the payment is still open

        Pay.PayConfirmed(new PayResultData("9000", true));
        Assert.True(Pay.TryBeginOrder(1003, now: 101));
    }

    /// <summary>
    /// With now in seconds, an order begun at 10 still blocks at 129, after 119, and gives way at
    /// 130, after exactly 120. The new order then replaces the old id.
    /// </summary>
    [Fact]
    public void An_order_never_answered_is_let_go_after_two_minutes()
    {
        Assert.True(Pay.TryBeginOrder(1002, now: 10));
        Assert.False(Pay.TryBeginOrder(1001, now: 129));
        Assert.True(Pay.TryBeginOrder(1001, now: 130));
        Assert.Equal(1001u, Pay.OrderPayId);
    }

    // why, the answer, the tip, whether the next order may start at once
    public static TheoryData<string, PayMoneyData, string?, bool> NoPayment => new()
    {
        { "refused", Answer(1002, 30, back: false), null, true },
        { "another goods than the one ordered", Answer(1003, 98), null, false },
        { "a price other than the table's", Answer(1002, 1), "支付数据错误", true },
        { "goods the table lacks", Answer(4242, 30), "支付数据错误", true },
    };

    /// <summary>
    /// A refusal, a wrong price or unknown goods end the order, so the next may start at once. An
    /// answer for other goods leaves the slot taken, because the order for 1002 is still waiting
    /// for its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoPayment))]
    public void An_answer_that_does_not_match_the_order_pays_nothing(string why, PayMoneyData answer, string? tip, bool freed)
    {
        // Orders the goods the answer names, except for 1003, where 1002 is ordered to create the
        // mismatch.
        Pay.TryBeginOrder(answer.PayId == 1003 ? 1002u : answer.PayId, now: 0);
        var told = new List<int>();
        var probe = new Observer((_, code, _) => told.Add(code));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PAY, probe);
        Pay.PayMoney(answer, now: 1);
        // The probe is removed at once because the manager is shared, and a leftover observer
        // would go on hearing notices.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PAY, probe);

        Assert.True(Payments == 0, why);
        Assert.Equal(tip == null ? [] : new[] { tip }, _f.Tips);
        Assert.Equal([6], told); // observers still hear the answer
        Assert.Equal(freed, Pay.TryBeginOrder(1001, now: 2));
    }

    /// <summary>
    /// Payment is recognised here by the logged JSON line instead of an SDK record, and the refused
    /// second order shows that the slot is held while it is open.
    /// </summary>
    [Fact]
    public void On_the_other_phone_platform_an_accepted_order_is_paid_through_its_own_record()
    {
        using var ios = new BridgeFixture(PlatformType.VORNELIOS);
        PayTableManager.Instance.Load("chongzhi_data", Resources.LoadBytes("csvData/chongzhi_data.csv")!);
        UserInfo.Instance.dwUserOnlyId = "r9";
        Assert.True(Pay.TryBeginOrder(1002, now: 0));
        Pay.PayMoney(Answer(1002, 30), now: 1);
        Assert.True(ios.Logged("传递的支付json数据："));
        Assert.False(Pay.TryBeginOrder(1003, now: 2));
    }

    [Fact]
    public void On_a_build_without_the_publishers_sdk_an_accepted_order_starts_no_payment_but_is_still_told()
    {
        using var dev = new BridgeFixture(PlatformType.DEVELOPMENT);
        var told = new List<int>();
        var probe = new Observer((_, code, _) => told.Add(code));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PAY, probe);
        Pay.TryBeginOrder(1002, now: 0);
        Pay.PayMoney(Answer(1002, 30), now: 1);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PAY, probe);
        Assert.Equal(0, dev.Sdk.Records.Count(r => r.Method == AndroidSdkMethods.PaySDK));
        Assert.Equal([6], told);
    }

    /// <summary>
    /// Turns a lambda into the observer interface, so each test can collect just the notice codes
    /// it needs.
    /// </summary>
    private sealed class Observer(Action<ZRBaseData, int, object?> changed) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => changed(eventData, type, obj);
    }
}
