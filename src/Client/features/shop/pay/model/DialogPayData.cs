namespace Client;

/// <summary>One pay goods of the server's list: its pay-table id and whether it still carries its first-purchase double.</summary>
public sealed class PayGoods
{
    public uint Id;
    public bool Back;
}

/// <summary>The server's answer to an order: the goods, the price it charges and whether the purchase may go ahead.</summary>
public sealed class PayMoneyData
{
    public uint PayId;
    public uint Price;
    public bool Back;
}

/// <summary>The first-pay state: whether its reward was taken and whether the player has paid once.</summary>
[FeatureFace]
public sealed class UpdateFirstPayData
{
    public bool GetReward;
    public bool FirstPay;
}

/// <summary>The first-pay reward the server granted: item ids and counts by position.</summary>
public sealed class GetFirstPayReward
{
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}

/// <summary>
/// The pay model: the server's pay list, the first-pay state and the order road. One order is in
/// flight at a time: a new order waits for the answer to the last one, and a payment handed to the
/// publisher's SDK waits for its confirmation or <see cref="PaymentWaitSeconds"/>.
/// </summary>
[FeatureFace]
public sealed class DialogPayData : ZRBaseData
{
    public enum DialogPayDataType
    {
        pay = 1,
        preferenceInvest = 2,
        fundInvest = 3,
        investBtn = 4,
        getReward = 5,
        payMoney = 6,
        GET_FIRST_PAY_REWARD = 7,
        UPDATE_FIRST_PAY = 8,
    }

    public const double PaymentWaitSeconds = 120;
    public const string PayDataErrorTip = "支付数据错误";

    public override ZRDataType dataType => ZRDataType.PAY;

    public List<PayGoods> PayGoodsList = new();

    /// <summary>The first-pay state; null until the server first tells it.</summary>
    public UpdateFirstPayData? FirstPay { get; set; }

    /// <summary>The plan records; null until the server first sends them.</summary>
    public Preference? preferenceInvest;
    public Fund? fundInvest;

    /// <summary>The last answers: the purchase's result and plan, the draw's result.</summary>
    public ushort num;
    public InvestType investType;
    public ushort getRewardnumber;

    /// <summary>The preference plan is bought, has steps, today's reward is not drawn and its first step is not.</summary>
    public bool PreferenceInvestRedDot
    {
        get => preferenceInvest is { preferenceIsInvest: true, isGetRewardToday: false } p && p.preferenceInvestDic.Count > 0 && !p.preferenceInvestDic.First().Value.Back;
        set { }
    }

    /// <summary>The fund is bought and its first step is not drawn and within the role's level.</summary>
    public bool FundInvestRedDot
    {
        get => fundInvest is { fundIsInvest: true } f && f.fundInvestDic.Count > 0 && f.fundInvestDic.First() is var (id, step)
            && InvestTableManager.Instance.TryGetValue(id, out var row) && row != null && !step.Back && UserInfo.Instance.dwUserLevel >= row.ConditionValue;
        set { }
    }

    private uint? orderPayId;
    private double orderSince;
    private bool paying;

    /// <summary>The pay goods of the order waiting for its answer or its payment; null when none.</summary>
    public uint? OrderPayId => orderPayId;

    /// <summary>
    /// Claims the one order for <paramref name="payId"/>: false while another waits for its answer or
    /// its payment (answers and payments that never come free it after <see cref="PaymentWaitSeconds"/>).
    /// </summary>
    public bool TryBeginOrder(uint payId, double now)
    {
        if (orderPayId != null && now - orderSince < PaymentWaitSeconds) return false;
        orderPayId = payId;
        orderSince = now;
        paying = false;
        return true;
    }

    public void UpdatePayList(List<PayGoods> list)
    {
        PayGoodsList = list;
        Notify(DialogPayDataType.pay, list);
    }

    /// <summary>
    /// The answer to an order: the SDK pays only for the order waiting here, accepted, at the table's
    /// price; observers are told of every answer.
    /// </summary>
    public void PayMoney(PayMoneyData data, double now)
    {
        if (orderPayId == data.PayId && !paying)
        {
            if (StartPayment(data))
            {
                paying = true;
                orderSince = now;
            }
            else orderPayId = null;
        }
        Notify(DialogPayDataType.payMoney, data);
    }

    private static bool StartPayment(PayMoneyData data)
    {
        var sdk = PlatformSDKManager.Instance;
        var platform = sdk.CurrentPlatformType;
        if (!data.Back || platform is not (PlatformType.VORNEL or PlatformType.VORNELIOS)) return false;
        if (!PayTableManager.Instance.TryGetValue(data.PayId, out var row) || row == null || row.Price != data.Price)
        {
            GameDebugLog.LogError("pay order " + data.PayId + " at price " + data.Price + " does not match the pay table");
            TipManager.Instance.ShowTip(PayDataErrorTip);
            return false;
        }
        if (platform == PlatformType.VORNEL) sdk.PlatformPaySDK(new VornelPayData(data.PayId, 1));
        else sdk.PlatformPaySDK(data.PayId, 1);
        return true;
    }

    /// <summary>A pay confirmation ends the payment waiting here.</summary>
    public void PayConfirmed(PayResultData result)
    {
        if (paying)
        {
            orderPayId = null;
            paying = false;
        }
    }

    public void UpdateFirstPay(UpdateFirstPayData data)
    {
        FirstPay = data;
        Notify(DialogPayDataType.UPDATE_FIRST_PAY, data);
    }

    public void InitPreferenceInvest(Preference preference)
    {
        preferenceInvest = preference;
        Notify(DialogPayDataType.preferenceInvest, preference);
    }

    public void InitFundInvest(Fund fund)
    {
        fundInvest = fund;
        Notify(DialogPayDataType.fundInvest, fund);
    }

    public void InitInvestBtn(CmdInvestBtnMessageData reply)
    {
        num = reply.num;
        investType = reply.investType;
        Notify(DialogPayDataType.investBtn, reply);
    }

    public void InitGet(CmdGetMessageData reply)
    {
        getRewardnumber = reply.number;
        Notify(DialogPayDataType.getReward, reply);
    }

    /// <summary>The held preference record's login days and today's draw, without a notice; ignored before any record.</summary>
    public void RevertLoginTimes(CmdResertLoginTimesMessageData reply)
    {
        if (preferenceInvest == null) return;
        preferenceInvest.isGetRewardToday = reply.isGetRewardToday;
        preferenceInvest.preferenceLoginInDays = reply.loginTimes;
    }

    public void GetFirstPayReward(GetFirstPayReward data) => Notify(DialogPayDataType.GET_FIRST_PAY_REWARD, data);

    private void Notify(DialogPayDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
