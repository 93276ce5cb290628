using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The shops' registration: the pay products the publisher's bridges read; the top bar's gold opens pay and its points the exchange; the news and weekly broadcasts ask for their shop data again; the jumps
/// to the malls, pay, first pay and VIP; the shop, VIP, pay, exchange and gift-pack tables.
/// </summary>
public sealed class ShopFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Provide<PayProductLookup>(PayProducts.Find);
        r.Provide<PayResultListener>(static result => ZRDataSubjectManager.Instance.GetData<DialogPayData>().PayConfirmed(result));
        r.MoneyDoor(MoneyType.GOLD, static () =>
        {
            var pay = ZRUIHelper.Instance.GetInstance<DialogPay>();
            pay.ShowDlg(true);
            return pay;
        });
        r.MoneyDoor(MoneyType.POINT, static () =>
        {
            var conversion = ZRUIHelper.Instance.GetInstance<DialogConversion>();
            conversion.ShowConversionType(ConversionType.ConsumptionIntegral);
            return conversion;
        });
        r.Response<CmdNewsAndStrengMessageData>();
        r.Response<CmdWeeklyMessageData>();
        r.Response<CmdPriceMessageData>();
        r.Response<CmdVIPMessageData>();
        r.Response<CmdVIPIsCanBuyMessageData>();
        r.Response<CmdUpGradeMessageData>();
        r.Response<UpdatePayListReader>();
        r.Response<PayMoneyReader>();
        r.Response<UpdateFirstPayReader>();
        r.Response<GetFirstPayRewardReader>();
        r.Response<CmdPreferenceInvestMessageData>();
        r.Response<CmdFundInvestMessageData>();
        r.Response<CmdInvestBtnMessageData>();
        r.Response<CmdGetMessageData>();
        r.Response<CmdResertLoginTimesMessageData>();
        r.Response<CmdInitConversionMessageData>();
        r.Response<CmdConversionMessageData>();
        r.Entrance<DialogVIP>("DialogVIP");
        r.Entrance<DialogShoppingMall>("DialogShop");
        r.Broadcast(emRefreshFromPsType.NEWSANDSTRENG, static _ => ClientContext.Send(CmdNewsAndStrengSendMessageData.Instance.Writer()));
        r.Broadcast(emRefreshFromPsType.WEEKLY, static _ => ClientContext.Send(CmdWeeklySendMessageData.Instance.Writer()));
        r.Jump(JumpRow.Opens<DialogPay>(0), ResearchType.AfterRecharge, ResearchType.DepositGold);
        r.Jump(JumpRow.Opens<DialogVIP>(10003), ResearchType.VipLevel);
        r.Jump(JumpRow.Opens<DialogFirstPay>(0), ResearchType.FirstCharge);
        r.Jump(JumpRow.Does(10007, static () => Get<DialogShoppingMall>().ShowGardenFlowerShop(1)), ResearchType.GardenShop);
        r.Jump(JumpRow.Does(0, static () => Get<DialogConversion>().ShowConversionType(ConversionType.Arena)), ResearchType.GemUpgrading);
        r.Jump(JumpRow.Does(10007, OpenMall), ResearchType.ShoppingMall);
        r.Jump(JumpRow.Does(10086, static () => Guarded(static () => { var v = Open<DialogVIP>(); ClickTab(v, v.dialogPublicUI, 2, 3); })), ResearchType.Fund);
        r.Jump(JumpRow.Does(10085, static () => Guarded(static () => { var v = Open<DialogVIP>(); ClickTab(v, v.dialogPublicUI, 1, 2); })), ResearchType.Preference);
        r.JumpExecute(JumpRow.Opens<DialogPay>(0), 500046);
        r.JumpExecute(JumpRow.Does(10007, OpenMall), 500048);
        r.Table(GameDBBatch.EnterGame, 53, new GameDBTableEntry("mall_data", () => ShopTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 54, new GameDBTableEntry("mall_type_data", () => MallTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 65, new GameDBTableEntry("privilege_data", () => VIPTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 77, new GameDBTableEntry("chongzhi_data", () => PayTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 103, new GameDBTableEntry("duihuan_data", () => ConversionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 136, new GameDBTableEntry("favourable_lb_data", () => PreferentialGiftsTableManager.Instance));
    }

    /// <summary>The mall on its first shop.</summary>
    private static void OpenMall()
    {
        Data<DialogShoppingData>().ShopIndex = 0;
        Open<DialogShoppingMall>();
    }
}
