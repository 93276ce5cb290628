/*
 * Pages through the faction's buildings and sends upgrade requests for the one in view. InitList
 * turns the faction data into one row per building, in list order, so a page number indexes both
 * factionBuildList and the server's list. Tabs and page view drive each other: a tab moves the
 * view, and a moved view lights its tab, whose listener refreshes the cost line. An upgrade runs
 * from OnUpgrade through ConfirmUpgrade and the message box to the server, and the result returns
 * through OnDataChange to ShowResult. Only accepting the box stores CurPage, which lets the
 * rebuild after a success return to the same page.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction's buildings, one page each with four tabs: name, level, upgrade condition and effect, and
/// the faction's contribution against the current page's cost. The upgrade asks for confirmation; the
/// server decides and a success asks for the faction again, whose answer rebuilds the pages.
/// </summary>
public sealed partial class DialogFactionBuild : ZRUIDialogBase, ZRUIObserver
{
    public const uint BuildUpText = 11556, FunctionText = 10729, ConditionLabel = 10730, ResultLabel = 10733, ContributionLine = 12024;
    public const uint ConfirmText = 10871, OkText = 10071, CancelText = 10072;
    public const uint PowerLackTip = 10697, ConditionLackTip = 11557, SucceedTip = 11558, MaxLevelTip = 11559;
    /// <summary>
    /// Lies outside the tab range 0 to 3 and marks that no upgrade has been confirmed yet, so
    /// InitList has no page to restore.
    /// </summary>
    public const int NoPage = 999;
    public const float UpgradeShield = 0.5f;
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    public static readonly Vector2 CurtainLeftAt = new(-803.7f, 455f), CurtainRightAt = new(867.7f, 449f);

    /// <summary>
    /// This and the next two fields describe the building of the latest upgrade attempt;
    /// ConfirmUpgrade sets them together from its row.
    /// </summary>
    public uint optionBuildId;
    public string buildName = "";
    public uint contributeValue;
    /// <summary>
    /// The page to return to after a rebuild, not the page in view, which is ShownPage.
    /// </summary>
    public int CurPage = NoPage;
    public readonly List<ListViewBuildListPrefab> factionBuildList = new();
    private string text_BuildUp = "";
    private DialogFactionData dialogFactionData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? skeletonAnim;
    private ZRUIPageView m_ZRPageView = null!;
    private RectTransform dialogBg = null!, panelImg = null!;
    private GameObject buildPanel = null!, rowTemplate = null!;
    private Button upGradeBtn = null!;
    private Text upGradeExe = null!;
    private ZRUIListView listView = null!;
    private Toggle[] toggles = null!;
    /// <summary>
    /// Stays set when the dialog is hidden, so reopening it does not repeat the profile request.
    /// </summary>
    private bool contributionAsked;

    public Button UpgradeButton => upGradeBtn;
    public string ContributionText => upGradeExe.Content;
    public Color ContributionColor => upGradeExe.Color;
    public int ShownPage => m_ZRPageView.CurPage;
    public IReadOnlyList<Toggle> Tabs => toggles;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogBg = Ctrl<ZRUIImage>("DialogBg").image.Transform;
        panelImg = Ctrl<ZRUIImage>("PanelImg").image.Transform;
        buildPanel = Ctrl<ZRUIPanel>("BuildPanel").GameObject;
        upGradeBtn = Clicks("upGradeBtn", OnUpgrade);
        upGradeExe = Ctrl<ZRUIText>("text_upGradeExe").text;
        Clicks("LeftMoveBtn", () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_MoveToSideInUpgrade));
        Clicks("RightMoveBtn", () => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_MoveToSideInUpgrade));
        // The order of the names is the page order: toggleOne is page 0 and toggleFour page 3.
        toggles = new[] { "toggleOne", "toggleTwo", "toggleThree", "toggleFour" }.Select(n => Ctrl<ZRUICheckBox>(n).checkBox).ToArray();
        for (int i = 0; i < toggles.Length; i++)
        {
            // Each listener needs its own copy; one that captured i would see 4 after the loop and
            // ask for a page that has no tab.
            int page = i;
            toggles[i].OnValueChanged.AddListener(on =>
            {
                // The tab being switched off raises the event too, and only the one switched on
                // may move the view.
                if (!on) return;
                m_ZRPageView.GoToPage(page);
                // Has to follow GoToPage, because the cost is looked up by the view's current
                // page.
                UpdateBuildNeedExe();
            });
        }
        listView = Ctrl<ZRUIListView>("BuildListView");
        rowTemplate = Ctrl<ZRUIPanel>("buildMesObj").GameObject;
        rowTemplate.SetActive(false);
        m_ZRPageView = listView.GameObject.GetOrAddComponent<ZRUIPageView>();
        // The tabs are fetched before this point because OnPageMoved indexes them, and the
        // callback is set before InitPageView so that a move reported there is not lost.
        m_ZRPageView.MoveCallBack = OnPageMoved;
        m_ZRPageView.InitPageView();
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        LanguageTableManager.Instance.GetContent(FunctionText);
        text_BuildUp = LanguageTableManager.Instance.GetContent(BuildUpText);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        // Comes last because it uses the list, the page view, the tabs and the faction data set
        // above. If the data is already present, the pages stand before the first reply.
        InitList();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            PanelTweenManager.Instance.RecycleBigPanel(this);
            return;
        }
        // The reply raises FactionMainSceneData, which rebuilds the pages with current grades.
        ClientContext.Send(GetFactionDataSend.Instance.Writer());
        // opened by the jump without the faction's profile: ask for it once
        if (dialogFactionData.factionNoticeData == null && !contributionAsked)
        {
            contributionAsked = true;
            ClientContext.Send(GetFactionNoticeDataSend.Instance.Writer());
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.FactionBuild, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        // Must precede PlayAnimation below, since this call creates the dialogPublicUI used there
        // without a null check.
        UpdatePublicUI();
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        FactionCurtains.Add(anim, GameObject, panelImg, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        dialogPublicUI!.PlayAnimation(true);
        PanelTweenManager.Instance.PlaySingleBigPanel(panelImg.GameObject, buildPanel, true, this, null);
        ResetTabs();
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONBUILD, true);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.FACTION_POLITICAL,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = "writing_Building_upgrade",
            Tabs = [new(text_BuildUp, static () => { })],
            Lit = 1,
            ReturnTo = ZRUIHelper.Instance.GetInstance<DialogFactionMainInterface>(),
            OnReturn = () =>
            {
                dialogPublicUI?.ClearAnimation();
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_MemberReturn);
            },
            Parent = dialogBg,
            TabsParent = dialogBg,
        });
    }

    /// <summary>
    /// Lights the first tab without notifying, so no listener runs and the cost line has to be
    /// refreshed by hand.
    /// </summary>
    private void ResetTabs()
    {
        for (int i = 1; i < toggles.Length; i++) toggles[i].SetIsOnWithoutNotify(false);
        toggles[0].SetIsOnWithoutNotify(true);
        UpdateBuildNeedExe();
    }

    private void OnPageMoved()
    {
        int page = m_ZRPageView.CurPage;
        // Set with notification on purpose: the tab's listener then updates the cost line for the
        // new page. The range check matches the four tabs.
        if (page is >= 0 and <= 3) toggles[page].IsOn = true;
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionBuild>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // There is no check for a visible dialog, so the pages are also rebuilt while it is
        // hidden.
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS) return;
        if (type == (int)DialogFactionsDataType.FactionMainSceneData) InitList();
        else if (type == (int)DialogFactionsDataType.FactionNoticeData) UpdateBuildNeedExe();
        else if (type == (int)DialogFactionsDataType.BuildUpGrade) ShowResult(dialogFactionData.buildMessageType);
    }

    private void ShowResult(BuildUpGradMessageType result)
    {
        uint tip = result switch
        {
            BuildUpGradMessageType.PowerLack => PowerLackTip,
            BuildUpGradMessageType.ConditionLack => ConditionLackTip,
            BuildUpGradMessageType.UpGradeSuccess => SucceedTip,
            BuildUpGradMessageType.BuildlvMax => MaxLevelTip,
            _ => 0,
        };
        // An unlisted result ends here, with neither a tip nor a refresh.
        if (tip == 0) return;
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
        // After a success the grades and costs on the pages are outdated, and the requested data
        // refreshes the cost line through InitList. After a refusal the pages still hold, so the
        // line alone is redrawn.
        if (result == BuildUpGradMessageType.UpGradeSuccess) ClientContext.Send(GetFactionDataSend.Instance.Writer());
        else UpdateBuildNeedExe();
    }

    // without the faction's data nothing is built: its answer (change 1) builds the pages
    private void InitList()
    {
        if (dialogFactionData.factionData is not { } data) return;
        listView.AddItemForUnReUse<ListViewBuildListPrefab>(rowTemplate);
        listView.RemoveAll();
        factionBuildList.Clear();
        foreach (var build in data.p_FactionBuildList)
        {
            var row = listView.AddItemForUnReUse<ListViewBuildListPrefab>(rowTemplate);
            row.BuildListInfo(build);
            factionBuildList.Add(row);
        }
        listView.RePostionForUnReUse();
        m_ZRPageView.UpdatePageView();
        // Before any confirmed upgrade the tabs and the view are left as they are, and just the
        // cost line follows the new rows.
        if (CurPage == NoPage)
        {
            UpdateBuildNeedExe();
            return;
        }
        // With CurPage 2, tab 2 is lit, tabs 0, 1 and 3 are cleared, and the view goes to page 2.
        // No listener runs, so the view is moved explicitly below.
        if (CurPage is >= 0 and <= 3) toggles[CurPage].SetIsOnWithoutNotify(true);
        for (int i = 0; i < toggles.Length; i++) if (i != CurPage) toggles[i].SetIsOnWithoutNotify(false);
        // The new list may hold fewer buildings than before; a page past its end is not visited.
        if (CurPage < factionBuildList.Count) m_ZRPageView.GoToPage(CurPage);
        UpdateBuildNeedExe();
    }

    /// <summary>The faction's contribution, red below the current page's cost, green at or above it; blank without the profile.</summary>
    public void UpdateBuildNeedExe()
    {
        if (dialogFactionData.factionNoticeData is not { } notice)
        {
            upGradeExe.Content = "";
            return;
        }
        upGradeExe.Content = LanguageTableManager.Instance.ReplaceWord(ContributionLine, notice.p_FactionContribution.ToString(CultureInfo.InvariantCulture));
        int page = m_ZRPageView.CurPage;
        // With no row for the page the cost counts as 0, so any contribution from 0 upwards shows
        // green.
        uint need = page >= 0 && page < factionBuildList.Count ? factionBuildList[page].needContributeValue : 0;
        if (notice.p_FactionContribution < need) CommonFunc.SetColorWithRGB(upGradeExe, 255, 33, 12);
        else CommonFunc.SetColorWithRGB(upGradeExe, 67, 171, 91);
    }

    private void OnUpgrade()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Faction_Upgrade);
        ShieldSelectableTools.ShieldSelectable(upGradeBtn, UpgradeShield, ShieldSelectableType.INTERACTABLE);
        // ConfirmUpgrade runs from the tween's callback, so it takes the page in view at that
        // moment, not at the click.
        CommonVariable.StartClickScaleTween(upGradeBtn, ConfirmUpgrade);
    }

    private void ConfirmUpgrade()
    {
        int page = m_ZRPageView.CurPage;
        if (page < 0 || page >= factionBuildList.Count) return;
        int top = FactionBuildTableManager.Instance.FactionBuildMaxLevel();
        var row = factionBuildList[page];
        (optionBuildId, buildName, contributeValue) = (row.buildId, row.factionBuilName, row.needContributeValue);
        var builds = dialogFactionData.factionData?.p_FactionBuildList;
        // The grade comes from the server's list at the same index as the row. At the top grade
        // the tip is shown locally and nothing is sent.
        if (builds != null && page < builds.Count && builds[page].buildGrade >= top)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(MaxLevelTip));
            return;
        }
        var lang = LanguageTableManager.Instance;
        // A local copy for the callback: optionBuildId may change while the box is open, but the
        // request must name the building that the box describes.
        uint type = optionBuildId;
        // The contribution is not compared with the cost here; a shortfall comes back from the
        // server as PowerLack.
        MsgDlg.Show(text_BuildUp, lang.ReplaceWords(ConfirmText, new object?[] { contributeValue.ToString(CultureInfo.InvariantCulture), buildName }), () =>
        {
            // Stored only on acceptance, just before the send, so the rebuild after the reply
            // finds the page to restore.
            CurPage = m_ZRPageView.CurPage;
            ClientContext.Send(FactionBuildUpGradeSend.Instance.Writer(type));
        }, null, null, lang.GetContent(OkText), lang.GetContent(CancelText), new Color(0, 0, 0, 0));
    }
}
