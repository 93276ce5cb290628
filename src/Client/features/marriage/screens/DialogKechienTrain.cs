/*
 * Runs the training tab: binds its controls, sends the player's requests and turns the notices
 * that come back into tips, red dots and redraws. A click on promote or advance changes nothing
 * locally; the new position arrives with the TrainData notice. The m_IsShow flag ties the steps
 * together: it is set once the panel has been drawn and cleared on hiding, and it decides whether
 * Shown asks for data and whether a new order waits for the advance animation. After a successful
 * advance, AdvanceReturn plays that animation and redraws the panel at its end.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The couple's training: the position within its order as a ring of hearts, a bar and texts, the
/// attributes of this level beside the next, the next step's item and the red thread held; promote
/// within the order, advance to the next. The server decides and sends the new position.
/// </summary>
public sealed partial class DialogKechienTrain : KechienTabScreen
{
    public const uint DescriptionTitleId = 11294, DescriptionId = 11295, GoldBuyId = 11296, KechienGameId = 11297, AttributeTitleId = 11302, PromoteLabelId = 11298;
    public const uint AdvanceId = 11197, PromoteId = 11292, OrderLvId = 11300, OrderId = 11301, HeldId = 11299, UnlockConditionId = 11293;
    /// <summary>
    /// The two numbers index different tables: AdvancedTip is a text id for Word, HeldItemConst a
    /// key into the constants table.
    /// </summary>
    public const uint AdvancedTip = 11433, HeldItemConst = 10013;
    public const float AdvanceShieldSeconds = 1f, PromoteShieldSeconds = 0.5f;

    public GameObject m_ObjAttributeItem = null!;
    public Image m_ImgStarPoint = null!, m_ImgWhiteLight = null!, m_ImgAdvanceFaAnime = null!, m_ImgProgressBar = null!, m_ImgAdvanceRedDot = null!, m_ImgPromoteRedDot = null!;
    public Text m_TxtUnlockCondition = null!, m_TxtProgress = null!, m_LabelTrainPromote = null!, m_TxtConsumeItemNeedNum = null!, m_TxtHadConsumeItem = null!, m_TxtOrder = null!;
    public Text m_TxtAdvance = null!, m_TxtPromote = null!, m_TxtAttributeTitle = null!, m_TxtCurOrderLv = null!, m_TxtNextOrderLv = null!;
    public Text m_TxtDescriptionInfoTitle = null!, m_TxtDescriptionInfo = null!, m_TxtGoldBuy = null!, m_TxtKechienGame = null!;
    public RectTransform m_AreaTrainHeart = null!, m_ObjConsumeItem = null!;
    public Button m_BtnAdvance = null!, m_BtnPromote = null!, m_BtnGoldBuy = null!, m_BtnKechienGame = null!;
    public ZRUIListView m_ListViewAttribute = null!;
    public readonly List<TrainHeart> m_ListTrainHeart = new();
    /// <summary>
    /// Both are null until the first UpdateTrainPanel. CostRow and the attribute list work from the
    /// first, so they follow the last drawn position and not the newest data.
    /// </summary>
    public KechienTrainTableData? m_TrainTableData, m_HighestTrainTableData;
    /// <summary>
    /// True from the first draw after opening until the tab is hidden.
    /// </summary>
    public bool m_IsShow;
    /// <summary>
    /// Non-null only while the glint timer exists; DisposeHeartTimer sets it back to null.
    /// </summary>
    private Timer? m_TimerLittleHeartFrameAnime;
    private DialogKechienData m_DialogKechienData = null!;
    private DialogItemData m_DialogItemData = null!;

    protected override uint OwnTab => KechienTabBar.TrainTab;

    protected override DescribeType Describe => DescribeType.KECHIEN_TRAIN;

    protected override ResearchType Research => ResearchType.KechienTrain;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_ImgStarPoint = Ctrl<ZRUIImage>("StarPointImg").image;
        m_ImgWhiteLight = Ctrl<ZRUIImage>("WhiteLightImg").image;
        m_ImgAdvanceFaAnime = Ctrl<ZRUIImage>("AdvanceFaAnimeImg").image;
        m_TxtUnlockCondition = Ctrl<ZRUIText>("UnlockConditionTxt").text;
        m_AreaTrainHeart = Ctrl<ZRUIPanel>("TrainHeartArea").RectTrans;
        m_ImgProgressBar = Ctrl<ZRUIImage>("ProgressBar").image;
        m_TxtProgress = Ctrl<ZRUIText>("ProgressTxt").text;
        m_LabelTrainPromote = Ctrl<ZRUIText>("TrainPromoteLabel").text;
        m_ObjConsumeItem = Ctrl<ZRUIPanel>("ConsumeItem").RectTrans;
        m_TxtConsumeItemNeedNum = Ctrl<ZRUIText>("ConsumeItemNeedNumTxt").text;
        // This text stays hidden, because the needed amount is drawn with the item icon in
        // UpdateTrainPanel.
        m_TxtConsumeItemNeedNum.GameObject.SetActive(false);
        m_TxtHadConsumeItem = Ctrl<ZRUIText>("HadConsumeItemTxt").text;
        m_TxtOrder = Ctrl<ZRUIText>("OrderTxt").text;
        m_TxtAdvance = Ctrl<ZRUIText>("AdvanceTxt").text;
        m_ImgAdvanceRedDot = Ctrl<ZRUIImage>("AdvanceBtnRedDotImg").image;
        m_TxtPromote = Ctrl<ZRUIText>("PromoteTxt").text;
        m_ImgPromoteRedDot = Ctrl<ZRUIImage>("PromoteBtnRedDotImg").image;
        m_TxtAttributeTitle = Ctrl<ZRUIText>("AttributeTitleTxt").text;
        m_TxtCurOrderLv = Ctrl<ZRUIText>("CurOrderLvTxt").text;
        m_TxtNextOrderLv = Ctrl<ZRUIText>("NextOrderLvTxt").text;
        m_ListViewAttribute = Ctrl<ZRUIListView>("AttributeList");
        m_ObjAttributeItem = Child(m_ListViewAttribute, "AttributeItem").GameObject;
        m_TxtDescriptionInfoTitle = Ctrl<ZRUIText>("DescriptionInfoTitleTxt").text;
        m_TxtDescriptionInfo = Ctrl<ZRUIText>("DescriptionInfoTxt").text;
        m_TxtGoldBuy = Ctrl<ZRUIText>("GoldBuyTxt").text;
        m_TxtKechienGame = Ctrl<ZRUIText>("KechienGameTxt").text;
        m_DialogKechienData = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        m_DialogItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Comes after the controls and both data objects are bound, since a notice can redraw the
        // whole panel.
        WatchData();
        m_TxtDescriptionInfoTitle.Content = Word(DescriptionTitleId);
        m_TxtDescriptionInfo.Content = CommonVariable.ReplaceNewLine(Word(DescriptionId));
        m_TxtGoldBuy.Content = Word(GoldBuyId);
        m_TxtKechienGame.Content = Word(KechienGameId);
        m_TxtAttributeTitle.Content = Word(AttributeTitleId);
        m_LabelTrainPromote.Content = Word(PromoteLabelId);
        m_TxtAdvance.Content = Word(AdvanceId);
        m_TxtPromote.Content = Word(PromoteId);
        CommonVariable.CreateUnderlineText(m_TxtGoldBuy);
        CommonVariable.CreateUnderlineText(m_TxtKechienGame);
        m_BtnAdvance = Clicks("AdvanceBtn", OnAdvanceClick);
        m_BtnPromote = Clicks("PromoteBtn", OnPromoteClick);
        // Both labels act as links. A text receives clicks only as a raycast target, so this goes
        // with the Button added to each below.
        m_TxtGoldBuy.RaycastTarget = true;
        m_TxtKechienGame.RaycastTarget = true;
        m_BtnGoldBuy = m_TxtGoldBuy.GameObject.GetOrAddComponent<Button>();
        m_BtnKechienGame = m_TxtKechienGame.GameObject.GetOrAddComponent<Button>();
        CommonVariable.Presses(m_BtnGoldBuy, OnGoldBuyClick);
        CommonVariable.Presses(m_BtnKechienGame, () => ZRUIHelper.Instance.GetInstance<DialogKechienTask>().ShowDlg(true));
    }

    public void QuestUpdateTrainData() => ClientContext.Send(CmdUpdateKechienTrainDataRequest.Instance.CreateNewWriter());

    public void QuestPromoteAdvance(KechienTrainType type) => ClientContext.Send(CmdKechienTrainPromoteAdvanceRequest.Instance.Writer(type));

    /// <summary>The row whose item and amount the next step costs: the next row, or the current one at the very top.</summary>
    public KechienTrainTableData? CostRow() => CostRowOf(m_TrainTableData);

    /// <summary>
    /// A step is paid by the row it leads to: at order 1, level 3 the item and amount come from the
    /// row after it. If NextId is 0 or that row is missing, the current row is used, so the result
    /// is null only for a null input.
    /// </summary>
    public static KechienTrainTableData? CostRowOf(KechienTrainTableData? current) =>
        current is null ? null
        : current.NextId != 0 && KechienTrainTableManager.Instance.TryGetNextValueByOrderLv(current.Order, current.Lv, out var next) ? next
        : current;

    /// <summary>
    /// No level or item check is made here. The request goes out each time, and a refusal comes
    /// back as a code for AdvanceReturn.
    /// </summary>
    private void OnAdvanceClick()
    {
        CommonVariable.Press(m_BtnAdvance, null, shieldSeconds: AdvanceShieldSeconds);
        QuestPromoteAdvance(KechienTrainType.Advance);
    }

    private void OnPromoteClick()
    {
        CommonVariable.Press(m_BtnPromote, null, shieldSeconds: PromoteShieldSeconds);
        QuestPromoteAdvance(KechienTrainType.Promote);
    }

    private void OnGoldBuyClick()
    {
        // Before the first draw there is no cost row, and the click does nothing.
        if (CostRow() is { } row) ShopScreens.QuickBuy(row.TrainItemId);
    }

    public static void PromoteReturn(KechienTrainPromoteReturnCode returnCode)
    {
        // The type is nullable so that codes without a text give null and show no tip.
        uint? tip = returnCode switch
        {
            KechienTrainPromoteReturnCode.AlreadyFull => 11437,
            KechienTrainPromoteReturnCode.ReachTop => 11435,
            KechienTrainPromoteReturnCode.LackConsumeItem => 11436,
            KechienTrainPromoteReturnCode.AccidentError => 90001,
            _ => null,
        };
        if (tip is { } t) TipManager.Instance.ShowTip(Word(t));
    }

    public void AdvanceReturn(KechienTrainAdvanceReturnCode returnCode)
    {
        uint? tip = returnCode switch
        {
            KechienTrainAdvanceReturnCode.Bingo => AdvancedTip,
            KechienTrainAdvanceReturnCode.UnFullLv => 11434,
            KechienTrainAdvanceReturnCode.ReachTop => 11435,
            KechienTrainAdvanceReturnCode.LackConsumeItem => 11436,
            KechienTrainAdvanceReturnCode.AccidentError => 90001,
            _ => null,
        };
        if (tip is { } t) TipManager.Instance.ShowTip(Word(t));
        // The tip shows at once, but the panel is redrawn only when the animation ends.
        // UpdateTrainPanel reads the position at that moment, so it draws whatever the bond data
        // holds by then.
        if (returnCode == KechienTrainAdvanceReturnCode.Bingo) PlayAdvanceFrameAnimation(true, UpdateTrainPanel);
    }

    protected override void Shown()
    {
        // Hides the image in case the tab was closed during an advance animation.
        m_ImgAdvanceFaAnime.GameObject.SetActive(false);
        // Skipped while the panel counts as drawn; after Hidden has cleared the flag, the next
        // showing asks again.
        if (!m_IsShow) QuestUpdateTrainData();
    }

    protected override void Hidden()
    {
        // Stops the glints while the tab is hidden. The TrainData notice after the next showing
        // redraws the hearts and starts a new timer at level 7 or above.
        DisposeHeartTimer();
        m_IsShow = false;
    }

    public override void UpdateRedDot()
    {
        UpdatePublicUiRedDot();
        UpdatePanelRedDot();
    }

    public void UpdatePanelRedDot()
    {
        m_ImgAdvanceRedDot.GameObject.SetActive(m_DialogKechienData.IsCanAdvance());
        m_ImgPromoteRedDot.GameObject.SetActive(m_DialogKechienData.IsCanPromote());
    }

    /// <summary>
    /// A bag change can alter both the held count and whether a step can be paid, so the count and
    /// the two dots are refreshed without redrawing the hearts.
    /// </summary>
    protected override void OnBagChanged()
    {
        UpdateItem();
        UpdatePanelRedDot();
    }

    protected override void OnRedDotsChanged()
    {
        UpdatePublicUiRedDot();
        UpdatePanelRedDot();
    }

    protected override void OnKechienChange(KechienNotice code, object? obj)
    {
        switch (code)
        {
            case KechienNotice.TrainData:
                // The dots come first, so they are refreshed even when the check below leaves the
                // panel for the animation to redraw.
                UpdatePanelRedDot();
                // a new order at level 0 after an advance waits for the advance animation
                if (m_DialogKechienData.KechienTrainOrder >= 2 && m_DialogKechienData.KechienTrainLv == 0 && m_IsShow) break;
                // Order 2, level 0 gets here only while m_IsShow is false, which is the first draw
                // after opening. With the panel already drawn, that position is left to the end of
                // the advance animation, while order 2, level 1 is drawn at once.
                UpdateTrainPanel();
                // Set after the draw, so the first TrainData notice is never held back.
                m_IsShow = true;
                break;
            // The return code travels as a boxed byte, so it is matched as byte and then cast;
            // another payload type is ignored.
            case KechienNotice.Promoted when obj is byte promoted:
                PromoteReturn((KechienTrainPromoteReturnCode)promoted);
                UpdatePanelRedDot();
                break;
            case KechienNotice.Advanced when obj is byte advanced:
                AdvanceReturn((KechienTrainAdvanceReturnCode)advanced);
                UpdatePanelRedDot();
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        // The timer is stopped here as well as in Hidden, so its handler cannot run on hearts that
        // go away with the GameObject.
        DisposeHeartTimer();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienTrain>();
        UnwatchData();
        GameObject.Destroy(GameObject);
    }
}
