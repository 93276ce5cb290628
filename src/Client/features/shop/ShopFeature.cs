/*
 * Connects the shop, pay, VIP and exchange screens to the rest of the client through one Register
 * call. The lambdas given there run later, when a money button, broadcast or jump calls for them,
 * and fetch their screens and data at that time. Jumps carry a function id to check, or NoCheck
 * where none applies. Two broadcasts answer a server notice by sending a request, and the tables
 * are registered for the enter-game batch.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The shops' registration: the pay products the publisher's bridges read; the top bar's gold opens pay and its points the exchange; the news and weekly broadcasts ask for their shop data again; the jumps
/// to the malls, pay, first pay and VIP; the shop, VIP, pay, exchange and gift-pack tables.
/// </summary>
public sealed class ShopFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint VipFunction = 10003, MallFunction = 10007, PreferenceFunction = 10085, FundFunction = 10086;

    public void Register(FeatureRegistry r)
    {
        r.Provide<PayProductLookup>(PayProducts.Find);
        // The pay data is looked up on each result, so registering the listener does not create
        // it.
        r.Provide<PayResultListener>(static result => ZRDataSubjectManager.Instance.GetData<DialogPayData>().PayConfirmed(result));
        // A money door both shows its screen and returns it, so the caller has the dialog it
        // opened.
        r.MoneyDoor(MoneyType.GOLD, static () =>
        {
            var pay = ZRUIHelper.Instance.GetInstance<DialogPay>();
            pay.ShowDlg(true);
            return pay;
        });
        r.MoneyDoor(MoneyType.POINT, static () =>
        {
            var conversion = ZRUIHelper.Instance.GetInstance<DialogConversion>();
            // The point door must choose the consumption kind, because the same exchange dialog
            // also serves others, such as the arena kind below.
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
        // The mall's entrance key is "DialogShop", which differs from its class name; renaming
        // either does not change the other.
        r.Entrance<DialogShoppingMall>("DialogShop");
        // made here: the broadcasts that send these can come on any screen
        _ = CmdNewsAndStrengSendMessageData.Instance;
        _ = CmdWeeklySendMessageData.Instance;
        // The broadcast's own content is ignored; it only triggers a new request for the data.
        r.Broadcast(emRefreshFromPsType.NEWSANDSTRENG, static _ => ClientContext.Send(CmdNewsAndStrengSendMessageData.Instance.Writer()));
        r.Broadcast(emRefreshFromPsType.WEEKLY, static _ => ClientContext.Send(CmdWeeklySendMessageData.Instance.Writer()));
        // Pay and first pay open without a function check, unlike the VIP and mall jumps.
        r.Jump(JumpRow.Opens<DialogPay>(JumpRow.NoCheck), ResearchType.AfterRecharge, ResearchType.DepositGold);
        r.Jump(JumpRow.Opens<DialogVIP>(VipFunction), ResearchType.VipLevel);
        r.Jump(JumpRow.Opens<DialogFirstPay>(JumpRow.NoCheck), ResearchType.FirstCharge);
        r.Jump(JumpRow.Does(MallFunction, static () => Get<DialogShoppingMall>().ShowGardenFlowerShop(1)), ResearchType.GardenShop);
        // Despite its name, this research type leads to the arena exchange, not to a jewel screen.
        r.Jump(JumpRow.Does(JumpRow.NoCheck, static () => Get<DialogConversion>().ShowConversionType(ConversionType.Arena)), ResearchType.GemUpgrading);
        r.Jump(JumpRow.Does(MallFunction, OpenMall), ResearchType.ShoppingMall);
        // The screen must be opened first, since ClickTab works on the dialog that Open returns.
        // Fund and preference share the VIP dialog and differ only in the function checked and the
        // two tab numbers.
        r.Jump(JumpRow.Does(FundFunction, static () => Guarded(static () => { var v = Open<DialogVIP>(); ClickTab(v, v.dialogPublicUI, 2, 3); })), ResearchType.Fund);
        r.Jump(JumpRow.Does(PreferenceFunction, static () => Guarded(static () => { var v = Open<DialogVIP>(); ClickTab(v, v.dialogPublicUI, 1, 2); })), ResearchType.Preference);
        r.JumpExecute(JumpRow.Opens<DialogPay>(JumpRow.NoCheck), 500046);
        // Uses the same check and opener as the ShoppingMall jump, so a change to OpenMall affects
        // both.
        r.JumpExecute(JumpRow.Does(MallFunction, OpenMall), 500048);
        // Each entry takes a lambda, so a table manager's Instance is not touched until the entry
        // is used.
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
        // The index lives in shared shop data and may hold an earlier choice, so it is set to 0
        // before the mall opens; set afterwards, it would come too late for anything that reads it
        // while opening.
        Data<DialogShoppingData>().ShopIndex = 0;
        Open<DialogShoppingMall>();
    }
}
