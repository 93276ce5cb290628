/*
 * Carries the pay traffic of the mall: the pay list, one order, the first-pay state and the
 * first-pay reward. A writer passes its message id to the base class and fills a fresh binary
 * writer with the request body. A reader turns the decoded answer into the model's own record and
 * hands it to the shared DialogPayData, which notifies its observers, so screens react to the
 * model and not to the readers.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the pay list (21, 1).</summary>
public sealed class UpDatePayListWriter : RequestLogicCommand<UpDatePayListWriter>, IRequestFactory<UpDatePayListWriter>
{
    public static UpDatePayListWriter Create() => new();

    public UpDatePayListWriter() : base(PayListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new PayListMessage.Request().Write(writer);
        return writer;
    }
}

/// <summary>Opens an order for a pay goods (21, 6).</summary>
[FeatureFace]
public sealed class PayMoneyWriter : RequestLogicCommand<PayMoneyWriter>, IRequestFactory<PayMoneyWriter>
{
    public static PayMoneyWriter Create() => new();

    public PayMoneyWriter() : base(PayMoneyMessage.Id)
    {
    }

    /// <summary>
    /// Building the request does not claim the order. DialogPayData.PayMoney starts a payment only
    /// when the answer's pay id equals the one claimed through TryBeginOrder, so claim the same id
    /// first.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint payId)
    {
        var writer = CreateNewWriter();
        new PayMoneyMessage.Request(payId).Write(writer);
        return writer;
    }
}

/// <summary>Asks for the first-pay state (21, 11).</summary>
public sealed class UpdateFirstPayWriter : RequestLogicCommand<UpdateFirstPayWriter>, IRequestFactory<UpdateFirstPayWriter>
{
    public static UpdateFirstPayWriter Create() => new();

    public UpdateFirstPayWriter() : base(FirstPayMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FirstPayMessage.Request().Write(writer);
        return writer;
    }
}

/// <summary>The pay list (21, 1), in wire order.</summary>
public sealed class UpdatePayListReader : ResponseReader<PayListMessage.Response>
{
    private List<PayGoods> _list = new();

    protected override void Handle(PayListMessage.Response m)
    {
        // Any non-zero wire byte becomes true. Repeated ids stay as separate entries, and an empty
        // answer gives an empty list that replaces the model's earlier one.
        _list = m.List.Select(g => new PayGoods { Id = g.Id, Back = g.Back != 0 }).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().UpdatePayList(_list);
    }
}

/// <summary>The answer to an order (21, 6).</summary>
public sealed class PayMoneyReader : ResponseReader<PayMoneyMessage.Response>
{
    protected override void Handle(PayMoneyMessage.Response m)
    {
        // The time of the answer restarts the order's wait, so it must come from the same clock as
        // the time given to TryBeginOrder. An order begun at 10 s whose payment starts at 15 s
        // blocks others until 135 s.
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().PayMoney(new PayMoneyData { PayId = m.PayId, Price = m.Price, Back = m.Back != 0 }, Time.RealtimeSinceStartup);
    }
}

/// <summary>The first-pay state (21, 11): paid once first, then the reward taken.</summary>
public sealed class UpdateFirstPayReader : ResponseReader<FirstPayMessage.Response>
{
    protected override void Handle(FirstPayMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().UpdateFirstPay(new UpdateFirstPayData { FirstPay = m.FirstPay != 0, GetReward = m.GetReward != 0 });
    }
}

/// <summary>Claims the first-pay reward (21, 10).</summary>
public sealed class GetFirstPayRewardWriter : RequestLogicCommand<GetFirstPayRewardWriter>, IRequestFactory<GetFirstPayRewardWriter>
{
    public static GetFirstPayRewardWriter Create() => new();

    public GetFirstPayRewardWriter() : base(FirstPayRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FirstPayRewardMessage.Request().Write(writer);
        return writer;
    }
}

/// <summary>The first-pay reward granted (21, 10): item ids and counts by position.</summary>
public sealed class GetFirstPayRewardReader : ResponseReader<FirstPayRewardMessage.Response>
{
    protected override void Handle(FirstPayRewardMessage.Response m)
    {
        // Both lists are projected from the same items, so they have equal length and index i in
        // one belongs to index i in the other.
        var data = new GetFirstPayReward
        {
            ItemIdList = m.Items.Select(i => i.Id).ToList(),
            ItemNumberList = m.Items.Select(i => i.Count).ToList(),
        };
        // The model does not store this reward but only passes it on, so an observer that is not
        // registered now misses it.
        ZRDataSubjectManager.Instance.GetData<DialogPayData>().GetFirstPayReward(data);
    }
}
