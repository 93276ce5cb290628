/*
 * Lets the player choose a kind of divorce, confirm it and see the result. Shown resets the choice
 * and rebuilds the rows; each row reports its clicks through SelectDivorceType or Unmarked, which
 * maintain m_KechienDivorceType. OnConfirmClick reads that field, asks the question and sends the
 * request only from the confirm box's callback. The reply comes back through OnDataChange as a
 * Divorced or DivorceFailed notice and ends in a tip. Own data and bag notices refresh the figures
 * while the screen is visible.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// Ends the own bond: the bond level and the love value towards the next level, the three kinds of
/// divorce with their descriptions and costs, and confirm for the marked kind (asked once more in a
/// confirm box naming kind and cost). The server decides; the outcome is a tip.
/// </summary>
public sealed partial class DialogKechienDivorce : KechienPanelScreen, ZRUIObserver
{
    public const uint LvLabelId = 11246, LoveValueLabelId = 11247, ChoiceTitleId = 11210, ConfirmId = 11217, CancelId = 11218, TabId = 11266;
    /// <summary>
    /// ForceCostConst and AgreementCostConst are keys into the bond constant table, not prices.
    /// CostOf looks up the amount and puts it into the CostLineId sentence; the remaining kind gets
    /// the FreeCostId word in the same sentence.
    /// </summary>
    public const uint CostLineId = 11284, ConfirmQuestionId = 11289, FreeCostId = 11287, ForceCostConst = 10023, AgreementCostConst = 10024;
    public const uint DivorcedTip = 11358, AgreementSentTip = 11359;
    public const float ConfirmShieldSeconds = 1f;

    public GameObject m_AreaTop = null!, m_ObjDivorceChoice = null!;
    public Text m_TxtTopKechienLabel = null!, m_TxtTopKechienLv = null!, m_TxtLoveValueLabel = null!, m_TxtLoveValueProgress = null!, m_TxtChoiceTitle = null!;
    public Text m_TxtConfirm = null!, m_TxtCancel = null!;
    public Image m_ImgLoveValueProgressBar = null!, m_ImgLoveHeart = null!;
    public ZRUIListView m_ListViewDivorceChoice = null!;
    public Button m_BtnConfirm = null!, m_BtnCancel = null!;
    /// <summary>
    /// The kind that confirm will send; 0 means none is chosen and makes confirm do nothing.
    /// </summary>
    public KechienDivorceType m_KechienDivorceType;
    /// <summary>
    /// The rows in display order, kept beside the list view so that marks can be set and a kind's
    /// name found without searching the view.
    /// </summary>
    public readonly List<DivorceChoiceItem> m_ListDivorceChoiceItem = new();

    protected override uint TabWord => TabId;

    protected override DescribeType Describe => DescribeType.KECHIEN_DIVORCE;

    protected override ResearchType Research => ResearchType.KechienDivorce;

    protected override bool TweenOnce => false;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_AreaTop = Ctrl<ZRUIPanel>("TopArea").GameObject;
        m_TxtTopKechienLabel = Ctrl<ZRUIText>("TopKechienLvLabel").text;
        m_TxtTopKechienLv = Ctrl<ZRUIText>("TopKechienLvTxt").text;
        m_TxtLoveValueLabel = Ctrl<ZRUIText>("LoveValueLabel").text;
        m_ImgLoveValueProgressBar = Ctrl<ZRUIImage>("LoveValueProgressBar").image;
        m_TxtLoveValueProgress = Ctrl<ZRUIText>("LoveValueProgressTxt").text;
        m_ImgLoveHeart = Ctrl<ZRUIImage>("LoveHeartImg").image;
        m_TxtChoiceTitle = Ctrl<ZRUIText>("ChoiceTitleTxt").text;
        m_ListViewDivorceChoice = Ctrl<ZRUIListView>("DivorceChoiceList");
        // The row template inside the list, from which UpdateChoices creates each row.
        m_ObjDivorceChoice = Child(m_ListViewDivorceChoice, "DivorceChoiceItem").GameObject;
        m_TxtConfirm = Ctrl<ZRUIText>("ConfirmTxt").text;
        m_TxtCancel = Ctrl<ZRUIText>("CancelTxt").text;
        // The handler refreshes controls, so registration follows the control lookups. OnDestory
        // removes both subscriptions.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        m_TxtTopKechienLabel.Content = Word(LvLabelId);
        m_TxtLoveValueLabel.Content = Word(LoveValueLabelId);
        m_TxtChoiceTitle.Content = Word(ChoiceTitleId);
        m_TxtConfirm.Content = Word(ConfirmId);
        m_TxtCancel.Content = Word(CancelId);
        m_BtnConfirm = Clicks("ConfirmBtn", OnConfirmClick);
        m_BtnCancel = Clicks("CancelBtn", OnCancelClick);
    }

    /// <summary>
    /// Also rebuilds the rows, so they come out unmarked. Use UpdateLoveValue alone where the marks
    /// should stay, as the bag notice does.
    /// </summary>
    public void UpdateDivorcePanel()
    {
        UpdateLoveValue();
        UpdateChoices();
    }

    public void UpdateLoveValue() => KechienLoveValueBar.Show(m_TxtTopKechienLv, m_ImgLoveValueProgressBar, m_TxtLoveValueProgress);

    /// <summary>One unmarked row per kind.</summary>
    public void UpdateChoices()
    {
        // The view and the tracking list are emptied together; otherwise m_ListDivorceChoiceItem
        // would still hold rows already removed from the view.
        m_ListViewDivorceChoice.RemoveAll();
        m_ListDivorceChoiceItem.Clear();
        foreach (var kind in new[] { KechienDivorceType.UnilateralForce, KechienDivorceType.Agreement, KechienDivorceType.LiveAsAWidow })
        {
            var row = m_ListViewDivorceChoice.AddItemForUnReUse<DivorceChoiceItem>(m_ObjDivorceChoice);
            row.Fill(kind);
            m_ListDivorceChoiceItem.Add(row);
        }
        // Laid out once, after all rows have been added.
        m_ListViewDivorceChoice.RePostionForUnReUse();
    }

    /// <summary>The cost line of a kind.</summary>
    public static string CostOf(KechienDivorceType kind) => kind switch
    {
        KechienDivorceType.UnilateralForce => LanguageTableManager.Instance.ReplaceWord(Word(CostLineId), KechienConstTableManager.Instance.GetUintValue(ForceCostConst).ToString(CultureInfo.InvariantCulture)),
        KechienDivorceType.Agreement => LanguageTableManager.Instance.ReplaceWord(Word(CostLineId), KechienConstTableManager.Instance.GetUintValue(AgreementCostConst).ToString(CultureInfo.InvariantCulture)),
        _ => LanguageTableManager.Instance.ReplaceWordInTable(CostLineId, FreeCostId),
    };

    /// <summary>Marks the rows of <paramref name="kind"/> and makes it the one confirm sends.</summary>
    public void SelectDivorceType(KechienDivorceType kind)
    {
        // Sets every row, not just the clicked one, so the previous mark goes away. With Agreement
        // marked, choosing UnilateralForce gives that row true and the other two false.
        foreach (var row in m_ListDivorceChoiceItem) row.SetSelect(row.Prop_DivorceType == kind);
        m_KechienDivorceType = kind;
    }

    /// <summary>A mark cleared by its own button clears the kind too.</summary>
    public void Unmarked(DivorceChoiceItem row)
    {
        // Clears the choice only if the row still stands for the current kind, so a row of another
        // kind can't erase a newer choice.
        if (row.Prop_DivorceType == m_KechienDivorceType) m_KechienDivorceType = 0;
    }

    /// <summary>
    /// The button is shielded before the check, so the one-second pause applies even when nothing
    /// is marked.
    /// </summary>
    private void OnConfirmClick()
    {
        CommonVariable.Press(m_BtnConfirm, null, shieldSeconds: ConfirmShieldSeconds);
        // Copied to a local because the callback runs later: the request then carries the kind
        // named in the question, even if the field changes while the box is open.
        var kind = m_KechienDivorceType;
        if (kind == 0) return;
        // If no row has this kind, the question is built with an empty name instead of failing.
        var row = m_ListDivorceChoiceItem.FirstOrDefault(r => r.Prop_DivorceType == kind);
        string question = LanguageTableManager.Instance.ReplaceWords(Word(ConfirmQuestionId), new object?[] { row?.m_TxtName.Content ?? string.Empty, CostOf(kind) });
        MsgDlg.Show(Word(TabId), question, () => CmdKechienDivorceRequest.Instance.Send(kind), null, null, Word(ConfirmId), Word(CancelId));
    }

    private void OnCancelClick() => CommonVariable.StartClickScaleTween(m_BtnCancel, () => ZRNavigationSystem.Instance.Back(this));

    /// <summary>
    /// The choice is reset before the rows are rebuilt, so each showing begins with no kind chosen
    /// and no row marked.
    /// </summary>
    protected override void Shown()
    {
        m_KechienDivorceType = 0;
        UpdateDivorcePanel();
    }

    /// <summary>
    /// Ignores notices while the screen is hidden. For bag notices only the love value is redrawn,
    /// which leaves the marked row alone.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogKechienDivorce>()) return;
        switch (eventData.dataType)
        {
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST:
                UpdateLoveValue();
                break;
            case ZRDataType.KECHIEN:
                switch ((KechienNotice)type)
                {
                    case KechienNotice.OwnData:
                        UpdateDivorcePanel();
                        break;
                    // The payload is the kind as a boxed byte. Agreement gets its own tip because
                    // it reports a proposal sent, while the other two kinds report a finished
                    // divorce.
                    case KechienNotice.Divorced when obj is byte kind:
                        uint? tip = (KechienDivorceType)kind switch
                        {
                            KechienDivorceType.UnilateralForce or KechienDivorceType.LiveAsAWidow => DivorcedTip,
                            KechienDivorceType.Agreement => AgreementSentTip,
                            _ => null,
                        };
                        // A kind outside the three leaves tip null and shows nothing.
                        if (tip is { } t) TipManager.Instance.ShowTip(Word(t));
                        break;
                    case KechienNotice.DivorceFailed when obj is CmdKechienDivorceResponse reply:
                        // Maps the return code to a message. Codes not listed give null and stay
                        // silent; AccidentError takes its text from the language table, the others
                        // are written out here.
                        string? refused = reply.ReturnCode switch
                        {
                            KechienDivorceReturnCode.NoKechien => "您还没有结缘",
                            KechienDivorceReturnCode.LackMoney => "元宝不足",
                            KechienDivorceReturnCode.NotReachOfflineTime => "对方没到指定离线时长",
                            KechienDivorceReturnCode.AlreadyProposeAgreement => "今天已经发起过协议书了",
                            KechienDivorceReturnCode.AccidentError => Word(90001),
                            _ => null,
                        };
                        if (refused != null) TipManager.Instance.ShowTip(refused);
                        break;
                }
                break;
        }
    }

    /// <summary>
    /// Both subscriptions are removed before the GameObject is destroyed, so no notice can reach
    /// destroyed controls.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienDivorce>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.KECHIEN, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }
}
