using System.Numerics;

namespace Client;

/// <summary>
/// The first tier's posts (apply type 1): one row per post with what it asks (level, silver, glamour, the posts
/// one may apply from) and the button that opens the promotion challenge; the player's silver and glamour on top.
/// </summary>
public sealed partial class DialogOfficialAdvancement : ZRUIDialogBase, ZRUIObserver
{
    public const uint ApplyType = 1;
    public const uint SilverItem = 500001;
    public const uint HeadlineText = 10888;
    public const int PostsPerPage = 3;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-876f, 423.7f), CurtainRightAt = new(866.2f, 426.4f);

    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    private GameObject haremStrategyPanel = null!;
    private Button m_ReturnBtn = null!;
    private Text m_Headline_Text = null!;
    private Button m_LeftMoveBtn = null!, m_RightMoveBtn = null!;
    private ZRUIListView m_OfficialPrafebList = null!;
    private GameObject m_OfficialRankObj = null!;

    /// <summary>The rows of the last rebuild, in table order.</summary>
    public readonly List<ListViewLowOfficialItem> officalPassbList = new();

    private Text m_SilverNum = null!, m_PointNum = null!;
    private DialogItemData m_ItemData = null!;
    private ZRUIPageView zRPageView = null!;

    public string Headline => m_Headline_Text.Content;

    public (string Silver, string Glamour) Shown => (m_SilverNum.Content, m_PointNum.Content);

    public ZRUIPageView PageView => zRPageView;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitVariable();
        InitLanguageText();
        InitOnChangedCallBack();
        InitAddListener();
        UpdateOfficialAdvancement();
    }

    public void InitVariable()
    {
        haremStrategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel").GameObject;
        m_ReturnBtn = Ctrl<ZRUIButton>("Button_Return").button;
        m_Headline_Text = Ctrl<ZRUIText>("Text_Headline").text;
        m_LeftMoveBtn = Ctrl<ZRUIButton>("LeftMoveBtn").button;
        m_RightMoveBtn = Ctrl<ZRUIButton>("RightMoveBtn").button;
        m_OfficialPrafebList = Ctrl<ZRUIListView>("ListViewOfficialRank");
        m_OfficialRankObj = Child(m_OfficialPrafebList, "Viewport/OfficialListMesObj").GameObject;
        m_OfficialRankObj.SetActive(false);
        m_SilverNum = Ctrl<ZRUIText>("SilverNumber").text;
        m_PointNum = Ctrl<ZRUIText>("PointNumber").text;
        zRPageView = m_OfficialPrafebList.GameObject.GetOrAddComponent<ZRUIPageView>();
        zRPageView.m_OnePageNum = PostsPerPage;
        zRPageView.InitPageView();
        m_ItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
    }

    public void InitLanguageText() => m_Headline_Text.Content = LanguageTableManager.Instance.GetContent(HeadlineText);

    public void InitOnChangedCallBack()
    {
        var hub = ZRDataSubjectManager.Instance;
        hub.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        hub.AddOnChangedCallback(ZRDataType.COMMONROLEDATAHASHVALUE, this);
        hub.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        hub.AddOnChangedCallback(ZRDataType.ITEM, this);
    }

    public void InitAddListener() => m_ReturnBtn.OnClick.AddListener(ReturnBtnOnClick);

    public void ReturnBtnOnClick()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            m_DialogUISkeletonAnim?.Clear(GameObject);
            PanelTweenManager.Instance.PlayClosePopUp(haremStrategyPanel, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        SetSilverShow(m_SilverNum, SilverItem);
        ClientContext.Send(CmdGetGlamourInfoWriter.Instance.Writer());
        UpdateCurrentUiSkeletonAnim();
        PanelTweenManager.Instance.PlayOpenPopUp(haremStrategyPanel);
        UpdateOfficialAdvancement();
        UpdateOfficalLimitChallengeText();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_OFFICIALWENTAO, true);
    }

    /// <summary>One row per post of the first tier, in table order; grades 3 to 5 open on the second page.</summary>
    public void UpdateOfficialAdvancement()
    {
        m_OfficialPrafebList.AddItemForUnReUse<ListViewLowOfficialItem>(m_OfficialRankObj);
        m_OfficialPrafebList.RemoveAll();
        officalPassbList.Clear();
        foreach (var data in OfficialPromoteTableManager.Instance.ObjectsSet.Values)
        {
            if (data.applyOfficialType != ApplyType) continue;
            var row = m_OfficialPrafebList.AddItemForUnReUse<ListViewLowOfficialItem>(m_OfficialRankObj);
            row.UpOfficialInfo(data);
            officalPassbList.Add(row);
        }
        m_OfficialPrafebList.RePostionForUnReUse();
        zRPageView.UpdatePageView();
        if (UserInfo.Instance.OfficialGrade is >= 3 and <= 5) zRPageView.GoToPage(1);
    }

    /// <summary>Colours each row's level and required posts by the player's level and grade (the last listed grade decides).</summary>
    public void UpdateOfficalLimitChallengeText()
    {
        var user = UserInfo.Instance;
        foreach (var row in officalPassbList)
        {
            OfficialAdvancementColours.Set(row.m_NeedUserGrade, user.dwUserLevel >= row.m_ApplyGrade);
            foreach (var grade in row.m_ApplyOfficialGradeList) OfficialAdvancementColours.Set(row.m_NeedOfficialGrade, user.OfficialGrade >= grade);
        }
    }

    /// <summary>The held count of an item with thousands separators; an item without a row leaves the text.</summary>
    public void SetSilverShow(Text text, uint itemId)
    {
        if (!ItemTableManager.Instance.TryGetValue(itemId, out _)) return;
        text.Content = CommonVariable.FormatThousandth(m_ItemData.GetItemCount(itemId));
    }

    public void UpdateCurrentUiSkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUISkeletonAnim);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = haremStrategyPanel.Transform }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = haremStrategyPanel.Transform }, GameObject);
        m_ReturnBtn.Transform.SetAsLastSibling();
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject.IsDestroyed) return;
        var dataType = eventData.dataType;
        if (dataType == ZRDataType.COMMONROLEDATAHASHVALUE && type == (int)CommonRoleDataHashType.Glamour
            || dataType == ZRDataType.OFFICIALRANK && type == (int)DialogOfficialDataType.officialGlamourData)
            m_PointNum.Content = CommonVariable.FormatThousandth(UserInfo.Instance.Glamour);
        if (dataType == ZRDataType.UPDATE_MONEY || dataType == ZRDataType.ITEM && type == 1)
            m_SilverNum.Content = CommonVariable.FormatThousandth(m_ItemData.GetItemCount(SilverItem));
    }

    public override void OnDestory()
    {
        base.OnDestory();
        RemoveReturnBtnListener();
        ZRUIHelper.Instance.RemoveInstance<DialogOfficialAdvancement>();
        var hub = ZRDataSubjectManager.Instance;
        hub.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        hub.RemoveOnChangedCallback(ZRDataType.COMMONROLEDATAHASHVALUE, this);
        hub.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        hub.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }

    public void RemoveReturnBtnListener() => m_ReturnBtn.OnClick.RemoveAllListeners();
}
