/*
 * Draws the treasure chest tab and turns its three buttons into server requests. Init binds the
 * controls, starts watching the bond data and writes the texts that come straight from the tables;
 * the changing parts wait for UpdateTreasureChestPanel. Showing the tab sends a request for the
 * chest data, and the notices that follow reach OnKechienChange, which redraws the panel, shows a
 * reward or raises a failure tip. The click handlers change no counter themselves, so what is on
 * show follows m_DialogKechienData.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The love-value chest: the bond level and the love value towards the next, exchanging favourability
/// or buying love value (each so many times a day, "left" counted down to 0) and the level's daily
/// reward once a day. The server makes every change; the screen follows the bond data.
/// </summary>
public sealed class DialogKechienTreasureChest : KechienTabScreen
{
    public const uint DescriptionId = 11248, ObtainTitleId = 11281, RewardTitleId = 11282;
    public const uint CostId = 11284, ExchangeLeftId = 11283, BuyLeftId = 11285, ExchangeId = 10468, BuyId = 10278, ReceivedId = 10674, ReceiveId = 10066;
    public const uint ExchangeTitleId = 11418, ExchangeQuestionId = 11419, BuyTitleId = 11420, BuyQuestionId = 11421, OkId = 10071, CancelId = 10072;
    public const uint ExchangeLimitConst = 10014, ExchangeCostConst = 10015, ExchangeGainConst = 10016, BuyLimitConst = 10017, BuyCostConst = 10018, BuyGainConst = 10019;
    public const float ButtonShieldSeconds = 1f;
    /// <summary>
    /// Slots for the reward icons, indexed by the order in which the level row lists its rewards.
    /// </summary>
    public static readonly ImmutableArray<Vector3> RewardPositions = [new(-97.8f, 2.6f, 0f), new(97.2f, 0.7f, 0f)];

    public Text m_TxtDescription = null!;
    public Text m_TxtObtainLoveValueAreaTitle = null!, m_TxtExchangeTimes = null!, m_TxtExchangeLoveValueBtn = null!, m_TxtExchangeLoveValueConsume = null!;
    public Text m_TxtBuyTimes = null!, m_TxtBuyLoveValueBtn = null!, m_TxtBuyLoveValueConsume = null!, m_TxtReceiveDailyRewardAreaTitle = null!, m_TxtReceiveDailyReward = null!;
    public Image m_ImgRewardItemBg = null!, m_ImgReceiveDailyRewardRedDot = null!;
    public Button m_BtnExchangeLoveValueItem = null!, m_BtnExchangeLoveValue = null!, m_BtnBuyLoveValueItem = null!, m_BtnBuyLoveValue = null!, m_BtnReceiveDailyReward = null!;
    /// <summary>
    /// Set in Init before WatchData, because OnKechienChange and the update methods read it without
    /// a null check.
    /// </summary>
    private DialogKechienData m_DialogKechienData = null!;

    protected override uint OwnTab => KechienTabBar.ChestTab;

    protected override DescribeType Describe => DescribeType.KECHIEN_TREASURE;

    protected override bool HasLoveValueBar => true;

    protected override ResearchType Research => ResearchType.KechienTreasureChest;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static uint Const(uint id) => KechienConstTableManager.Instance.GetUintValue(id);

    /// <summary>
    /// Invariant culture keeps the digits the same whatever the device's regional settings are.
    /// </summary>
    private static string N(uint v) => v.ToString(CultureInfo.InvariantCulture);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_TxtDescription = Ctrl<ZRUIText>("DescriptionTxt").text;
        m_TxtObtainLoveValueAreaTitle = Ctrl<ZRUIText>("ObtainLoveValueAreaTitleTxt").text;
        m_BtnExchangeLoveValueItem = Ctrl<ZRUIButton>("ExchangeLoveValueItemBtn").button;
        m_TxtExchangeTimes = Ctrl<ZRUIText>("ExchangeTimesTxt").text;
        m_TxtExchangeLoveValueBtn = Ctrl<ZRUIText>("ExchangeLoveValueBtnTxt").text;
        m_TxtExchangeLoveValueConsume = Ctrl<ZRUIText>("ExchangeLoveValueConsumeTxt").text;
        m_BtnBuyLoveValueItem = Ctrl<ZRUIButton>("BuyLoveValueItemBtn").button;
        m_TxtBuyTimes = Ctrl<ZRUIText>("BuyTimesTxt").text;
        m_TxtBuyLoveValueBtn = Ctrl<ZRUIText>("BuyLoveValueBtnTxt").text;
        m_TxtBuyLoveValueConsume = Ctrl<ZRUIText>("BuyLoveValueConsumeTxt").text;
        m_TxtReceiveDailyRewardAreaTitle = Ctrl<ZRUIText>("ReceiveDailyRewardAreaTitleTxt").text;
        m_ImgRewardItemBg = Ctrl<ZRUIImage>("RewardItemAreaBg").image;
        m_TxtReceiveDailyReward = Ctrl<ZRUIText>("ReceiveDailyRewardTxt").text;
        m_ImgReceiveDailyRewardRedDot = Ctrl<ZRUIImage>("ReceiveDailyRewardBtnRedDotImg").image;
        m_DialogKechienData = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        WatchData();
        m_TxtDescription.Content = CommonVariable.ReplaceNewLine(Word(DescriptionId));
        m_TxtObtainLoveValueAreaTitle.Content = Word(ObtainTitleId);
        m_TxtReceiveDailyRewardAreaTitle.Content = Word(RewardTitleId);
        // Costs and gains are read from the constant table here, once; UpdateTreasureChestPanel
        // rewrites the remaining times but not these.
        m_TxtExchangeLoveValueConsume.Content = LanguageTableManager.Instance.ReplaceWord(Word(CostId), N(Const(ExchangeCostConst)));
        m_TxtBuyLoveValueConsume.Content = LanguageTableManager.Instance.ReplaceWord(Word(CostId), N(Const(BuyCostConst)));
        m_TxtExchangeLoveValueBtn.Content = Word(ExchangeId);
        m_TxtBuyLoveValueBtn.Content = Word(BuyId);
        LoveValueIcon(m_BtnExchangeLoveValueItem, Const(ExchangeGainConst));
        LoveValueIcon(m_BtnBuyLoveValueItem, Const(BuyGainConst));
        // These two take their shield time through Presses, while the reward button below is bound
        // with Clicks and shields itself inside its handler.
        m_BtnExchangeLoveValue = Presses("ExchangeLoveValueBtn", OnExchangeLoveValueClick, shieldSeconds: ButtonShieldSeconds);
        m_BtnBuyLoveValue = Presses("BuyLoveValueBtn", OnBuyLoveValueClick, shieldSeconds: ButtonShieldSeconds);
        m_BtnReceiveDailyReward = Clicks("ReceiveDailyRewardBtn", OnReceiveDailyRewardClick);
    }

    /// <summary>
    /// Puts the love value item's icon under the given button with the gain as its count, and hands
    /// over a callback that opens the item's tips.
    /// </summary>
    private static void LoveValueIcon(Button parent, uint count) =>
        CommonVariable.LoadItemIcon(parent.Transform as RectTransform, DialogKechienData.LoveValueItemId, N(count), true, Vector3.Zero, false, () => ItemTips.Show(DialogKechienData.LoveValueItemId, true, null));

    /// <summary>
    /// Full redraw, run for both the OwnData and ChestCounters notices. It may run many times in
    /// one showing, so each step has to be repeatable.
    /// </summary>
    public void UpdateTreasureChestPanel()
    {
        UpdateLoveValue();
        // Left receives the table's daily limit first and the times already used second; the
        // result fills the placeholder in the sentence.
        m_TxtExchangeTimes.Content = LanguageTableManager.Instance.ReplaceWord(Word(ExchangeLeftId), N(KechienLoveValueBar.Left(Const(ExchangeLimitConst), m_DialogKechienData.DailyExchangeLoveValueTimes)));
        m_TxtBuyTimes.Content = LanguageTableManager.Instance.ReplaceWord(Word(BuyLeftId), N(KechienLoveValueBar.Left(Const(BuyLimitConst), m_DialogKechienData.DailyBuyLoveValueTimes)));
        LoadDailyRewardItem();
        UpdateReceiveDailyRewardState();
    }

    /// <summary>
    /// Refreshes the love value alone, leaving counters, reward icons and button state untouched.
    /// </summary>
    public void UpdateItem() => UpdateLoveValue();

    /// <summary>The level's daily reward icons; a missing level row leaves them as they were.</summary>
    public void LoadDailyRewardItem()
    {
        if (!KechienLvTableManager.Instance.TryGetValueByLv(m_DialogKechienData.KechienLv, out var row)) return;
        // The old icons go before new ones are loaded, otherwise each redraw would stack another
        // set on top. The level check comes first, so a missing row returns before anything is
        // destroyed.
        m_ImgRewardItemBg.GameObject.DestroyAllChilds(true);
        int i = 0;
        foreach (var (id, count) in row.DicDailyReward)
        {
            // A local per pass for the lambda to capture, so each icon opens the tips of its own
            // item.
            uint item = id;
            // With two positions, rewards 0 and 1 take their own slots; a third has i = 2, fails
            // the length test and lands on Vector3.Zero, as would a fourth.
            CommonVariable.LoadItemIcon(m_ImgRewardItemBg.RectTransform, item, N(count), false, i < RewardPositions.Length ? RewardPositions[i] : Vector3.Zero, false,
                () => ItemTips.Show(item, false, null));
            i++;
        }
    }

    /// <summary>
    /// Derives button, label and red dot from the one taken flag. The dot also needs the Kechiening
    /// state: with the reward untaken but another state, the button stays pressable and reads
    /// ReceiveId while the dot is hidden.
    /// </summary>
    public void UpdateReceiveDailyRewardState()
    {
        bool taken = m_DialogKechienData.IsReceiveTreasureChestDailyReward;
        m_BtnReceiveDailyReward.Interactable = !taken;
        m_TxtReceiveDailyReward.Content = Word(taken ? ReceivedId : ReceiveId);
        m_ImgReceiveDailyRewardRedDot.GameObject.SetActive(m_DialogKechienData.KechienState == KechienStateType.Kechiening && !taken);
    }

    public static void QuestUpdateTreasureChestData() => CmdUpdateLoveValueDataRequest.Instance.Send(LoveValueSubsystemType.TreasureChest);

    public static void QuestObtainLoveValue(ObtainLoveValueType type) => CmdObtainLoveValueRequest.Instance.Send(type);

    /// <summary>
    /// The caller chooses the reward type and task id; the task state sent is fixed to QUESTDOING.
    /// The chest has no task and passes 0.
    /// </summary>
    public static void QuestReceiveReward(ReceiveLoveValueRewardType type, uint taskId) => CmdReceiveLoveValueRewardRequest.Instance.Send(type, taskId, emTaskState.QUESTDOING);

    /// <summary>
    /// Sends nothing by itself: the request sits in the callback given to MsgDlg. The values fill
    /// the question in order, cost first and gain second, so the translated text must number its
    /// placeholders that way.
    /// </summary>
    private void OnExchangeLoveValueClick() =>
        MsgDlg.Show(Word(ExchangeTitleId), LanguageTableManager.Instance.ReplaceWords(Word(ExchangeQuestionId), new object?[] { N(Const(ExchangeCostConst)), N(Const(ExchangeGainConst)) }),
            () => QuestObtainLoveValue(ObtainLoveValueType.Favorability), null, null, Word(OkId), Word(CancelId));

    /// <summary>
    /// Same flow as the exchange, with the buy constants and the Gold type telling the server which
    /// way of obtaining is meant.
    /// </summary>
    private void OnBuyLoveValueClick() =>
        MsgDlg.Show(Word(BuyTitleId), LanguageTableManager.Instance.ReplaceWords(Word(BuyQuestionId), new object?[] { N(Const(BuyCostConst)), N(Const(BuyGainConst)) }),
            () => QuestObtainLoveValue(ObtainLoveValueType.Gold), null, null, Word(OkId), Word(CancelId));

    /// <summary>
    /// Asks no confirmation, unlike the other two buttons. The button is shielded before the
    /// request goes out, which holds back a quick second press; the label changes later, when a
    /// notice leads to UpdateReceiveDailyRewardState.
    /// </summary>
    private void OnReceiveDailyRewardClick()
    {
        CommonVariable.Press(m_BtnReceiveDailyReward, null, shieldSeconds: ButtonShieldSeconds);
        QuestReceiveReward(ReceiveLoveValueRewardType.TreasureChest, 0);
    }

    /// <summary>
    /// Turns a refusal code into a language id and shows it as a tip. A code without an arm gives
    /// null and stays silent, so a new code needs its own arm here to be seen by the player.
    /// </summary>
    public static void ObtainLoveValueDefeat(ObtainLoveValueReturnCode returnCode)
    {
        uint? tip = returnCode switch
        {
            ObtainLoveValueReturnCode.UnKechien => 11422,
            ObtainLoveValueReturnCode.DailyExchangeFullTimes => 11423,
            ObtainLoveValueReturnCode.DailyBuyFullTimes => 11424,
            ObtainLoveValueReturnCode.LackFavorability => 11425,
            ObtainLoveValueReturnCode.LackGold => 11426,
            ObtainLoveValueReturnCode.AccidentError => 90001,
            _ => null,
        };
        if (tip is { } t) TipManager.Instance.ShowTip(Word(t));
    }

    /// <summary>
    /// Works like ObtainLoveValueDefeat for the daily reward, sharing the ids 11422 and 90001 with
    /// it for the same two causes.
    /// </summary>
    public static void ReceiveTreasureChestDailyRewardDefeat(ReceiveLoveValueRewardReturnCode returnCode)
    {
        uint? tip = returnCode switch
        {
            ReceiveLoveValueRewardReturnCode.UnKechien => 11422,
            ReceiveLoveValueRewardReturnCode.HadAlreadyReceived => 11427,
            ReceiveLoveValueRewardReturnCode.AccidentError => 90001,
            _ => null,
        };
        if (tip is { } t) TipManager.Instance.ShowTip(Word(t));
    }

    /// <summary>
    /// Asks for the chest data on showing; the panel is redrawn when the matching notice arrives,
    /// not here.
    /// </summary>
    protected override void Shown() => QuestUpdateTreasureChestData();

    protected override void OnKechienChange(KechienNotice code, object? obj)
    {
        switch (code)
        {
            case KechienNotice.OwnData:
            case KechienNotice.ChestCounters:
                UpdateTreasureChestPanel();
                break;
            // The pattern matches a boxed byte and nothing else; an int or null payload skips the
            // case and is ignored. The cast does not check the value, but an undefined one ends in
            // the default arm without a tip.
            case KechienNotice.LoveValueFailed when obj is byte failed:
                ObtainLoveValueDefeat((ObtainLoveValueReturnCode)failed);
                break;
            case KechienNotice.ChestRewardTaken:
                // Shows the rewards of the level held at this moment. If that level has no row the
                // display is skipped, yet the button state is still updated.
                if (KechienLvTableManager.Instance.TryGetValueByLv(m_DialogKechienData.KechienLv, out var row)) ShowRewards(row.DicDailyReward);
                UpdateReceiveDailyRewardState();
                break;
            case KechienNotice.ChestRewardFailed when obj is byte refused:
                ReceiveTreasureChestDailyRewardDefeat((ReceiveLoveValueRewardReturnCode)refused);
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienTreasureChest>();
        // Ends the watch started in Init, before the GameObject is destroyed, so that later
        // notices do not reach dead controls.
        UnwatchData();
        GameObject.Destroy(GameObject);
    }
}
