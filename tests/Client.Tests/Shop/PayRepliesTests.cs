/*
 * Sends server replies through their real readers and checks what the shared pay data keeps and
 * which notices it raises. Receive encodes a body as a frame and hands it to the reader's DoLogic,
 * which updates DialogPayData; DataNotices records the codes and payloads announced for PAY.
 * Because codes are compared as a whole list, both the order of the replies and a missing or extra
 * notice matter.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Shop;

/// <summary>The pay and plan replies as the pay data keeps and announces them, and the plans' dots.</summary>
public sealed class PayRepliesTests : IDisposable
{
    private readonly DataNotices _notices;

    /// <summary>
    /// The recorder is created after the host and before any reply is received, so the lists
    /// compared later begin with the first reply.
    /// </summary>
    public PayRepliesTests()
    {
        EngineHost.CreateHeadless();
        _notices = new(ZRDataType.PAY);
    }

    /// <summary>
    /// The pay data outlives the test, so the plans are set back to null; otherwise a later test
    /// would find them still held.
    /// </summary>
    public void Dispose()
    {
        _notices.Dispose();
        Pay.preferenceInvest = null;
        Pay.fundInvest = null;
    }

    private static DialogPayData Pay => ZRDataSubjectManager.Instance.GetData<DialogPayData>();

    /// <summary>
    /// Encoding and decoding make field order and widths part of the test. The first argument of
    /// DoLogic is null, so a reader that used it would fail here.
    /// </summary>
    private static void Receive<T>(ResponseToLs reader, T body) where T : IMessageBody<T> =>
        reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// The fixed 3, 2 and 5 are the drawn days, the reward that can be drawn and the login days;
    /// being different, they reveal swapped fields.
    /// </summary>
    private static InvestPlan Plan(byte bought, byte drawnToday, params (uint Id, byte Back)[] steps) =>
        new(bought, 3, 2, drawnToday, 5, new ValueList<PayListMessage.Goods>(steps.Select(s => new PayListMessage.Goods(s.Id, s.Back))));

    /// <summary>
    /// The two plans get opposite flags, bought 1 with drawn 0 and then bought 0 with drawn 1, so a
    /// reader that mixes them up is caught.
    /// </summary>
    [Fact]
    public void Plan_replies_keep_every_field_and_the_steps_drawn_state()
    {
        Receive(new CmdPreferenceInvestMessageData(), new PreferenceInvestMessage.Response(Plan(1, 0, (11, 1), (12, 0))));
        var p = Pay.preferenceInvest!;
        Assert.Equal((true, 3u, 2u, false, 5u), (p.preferenceIsInvest, p.preferenceInvestGetDays, p.canGetReward, p.isGetRewardToday, p.preferenceLoginInDays));
        Assert.Equal([(11u, true), (12u, false)], p.preferenceInvestDic.Select(kv => (kv.Value.Id, kv.Value.Back)));

        Receive(new CmdFundInvestMessageData(), new FundInvestMessage.Response(Plan(0, 1, (21, 0))));
        var f = Pay.fundInvest!;
        Assert.Equal((false, 3u, 2u, true, 5u), (f.fundIsInvest, f.fundInvestGetDays, f.canGetReward, f.fundIsGetReward, f.fundLoginInDays));
        Assert.Equal([(21u, false)], f.fundInvestDic.Select(kv => (kv.Value.Id, kv.Value.Back)));

        // the login days reply changes the held preference plan and tells nothing
        Receive(new CmdResertLoginTimesMessageData(), new InvestLoginTimesMessage.Response(1, 6));
        // Here p is the object taken before the reply, so the values prove the plan was changed in
        // place: drawn went from false to true and days from 5 to 6.
        Assert.Equal((true, 6u), (p.isGetRewardToday, p.preferenceLoginInDays));

        Receive(new CmdInvestBtnMessageData(), new InvestBuyMessage.Response(4, 2));
        Assert.Equal((4, InvestType.fundInvest), (Pay.num, Pay.investType));
        Receive(new CmdGetMessageData(), new InvestDrawMessage.Response(21, 7));
        Assert.Equal(7, Pay.getRewardnumber);
        Assert.Equal(21u, ((CmdGetMessageData)_notices[^1].Payload!).investId);
        // Codes 2 and 3 are the two plans, 4 the buy and 5 the draw. The login days reply came
        // between 3 and 4 and left no entry.
        Assert.Equal([2, 3, 4, 5], _notices.Select(n => n.Code));
    }

    /// <summary>
    /// The codes stand in the order received: list 1, answer 6, first-pay state 8, reward 7. The
    /// reward's items become two parallel lists, so the number at an index belongs to the id at
    /// that index.
    /// </summary>
    [Fact]
    public void Pay_replies_reach_the_screens_with_their_fields()
    {
        Receive(new UpdatePayListReader(), new PayListMessage.Response(ValueList.Of(new PayListMessage.Goods(1001, 1), new PayListMessage.Goods(1002, 0))));
        Assert.Equal([(1001u, true), (1002u, false)], Pay.PayGoodsList.Select(g => (g.Id, g.Back)));
        Receive(new PayMoneyReader(), new PayMoneyMessage.Response(1002, 30, 0));
        var answer = (PayMoneyData)_notices[^1].Payload!;
        Assert.Equal((1002u, 30u, false), (answer.PayId, answer.Price, answer.Back));
        Receive(new UpdateFirstPayReader(), new FirstPayMessage.Response(1, 0));
        Assert.Equal((true, false), (Pay.FirstPay!.FirstPay, Pay.FirstPay.GetReward));
        Receive(new GetFirstPayRewardReader(), new FirstPayRewardMessage.Response(ValueList.Of(new FirstPayRewardMessage.Item(100001, 2), new FirstPayRewardMessage.Item(500001, 300))));
        var reward = (GetFirstPayReward)_notices[^1].Payload!;
        Assert.Equal([100001u, 500001u], reward.ItemIdList);
        Assert.Equal([2u, 300u], reward.ItemNumberList);
        Assert.Equal([1, 6, 8, 7], _notices.Select(n => n.Code));
    }

    /// <summary>
    /// Reads the written frame back with the message's own request reader, so writer and reader
    /// must agree on the layout.
    /// </summary>
    [Fact]
    public void An_order_carries_its_pay_goods()
    {
        var sent = PayMoneyMessage.Request.Read(BinaryMsgReader.FromFrame(PayMoneyWriter.Instance.Writer(1002).Data));
        Assert.Equal(1002u, sent.PayId);
    }

    /// <summary>
    /// These plans are built by hand and never receive steps; the dots must answer false for them
    /// and not fail.
    /// </summary>
    [Fact]
    public void A_bought_plan_without_steps_shows_no_dot()
    {
        Pay.preferenceInvest = new Preference { preferenceIsInvest = true };
        Pay.fundInvest = new Fund { fundIsInvest = true };
        Assert.False(Pay.PreferenceInvestRedDot);
        Assert.False(Pay.FundInvestRedDot);
    }
}
