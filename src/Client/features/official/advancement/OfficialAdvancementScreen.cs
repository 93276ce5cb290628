/*
 * Shows one tier's official posts as a paged list and keeps the silver and points numbers above it
 * current. A subclass supplies the tier, the row type and its own removal from the registry. Init
 * finds the controls, subscribes to the data channels and builds the rows from the promotion
 * table. Showing the screen then redraws the silver, asks the server for the glamour and colours
 * the rows, and later changes arrive through OnDataChange. Rows mirrors the list view, and
 * OnDestory ends the subscriptions that Init made.
 */
namespace Client;

/// <summary>
/// An advancement screen of one tier: one row per post of its apply type with what the post asks and the button that
/// opens its challenge or application; the player's silver and glamour (or points) on top. The four tiers share it.
/// </summary>
public abstract class OfficialAdvancementScreen<TRow> : ZRUIDialogBase, ZRUIObserver where TRow : OfficialPostRow, new()
{
    public const uint SilverItem = 500001;
    public const int PostsPerPage = 3;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;

    /// <summary>
    /// Holds what differs between tiers: headline, apply type, music, curtain positions, and the
    /// switches for rebuilding on show and for where the points come from.
    /// </summary>
    protected abstract OfficialAdvancementTier Tier { get; }

    /// <summary>
    /// Null until the first show, when UpdateCurrentUiSkeletonAnim fills it; hiding therefore uses
    /// a null check.
    /// </summary>
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    private GameObject haremStrategyPanel = null!;
    private Button m_ReturnBtn = null!;
    private Text m_Headline_Text = null!;
    private Button m_LeftMoveBtn = null!, m_RightMoveBtn = null!;
    private ZRUIListView m_OfficialPrafebList = null!;
    private GameObject m_OfficialRankObj = null!;

    /// <summary>The rows of the last rebuild, in table order.</summary>
    protected readonly List<TRow> Rows = new();

    private Text m_SilverNum = null!, m_PointNum = null!;
    private DialogItemData m_ItemData = null!;
    private ZRUIPageView zRPageView = null!;

    public string Headline => m_Headline_Text.Content;

    public (string Silver, string Glamour) Shown => (m_SilverNum.Content, m_PointNum.Content);

    public ZRUIPageView PageView => zRPageView;

    /// <summary>The rows in table order.</summary>
    public IReadOnlyList<TRow> PostRows => Rows;

    /// <summary>
    /// The order matters: the later steps use the controls InitVariable finds, and the row build
    /// also needs the hidden template and the page view.
    /// </summary>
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
        // The page size is set before InitPageView, so the view is set up with three posts to a
        // page.
        zRPageView.m_OnePageNum = PostsPerPage;
        zRPageView.InitPageView();
        m_ItemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
    }

    public void InitLanguageText() => m_Headline_Text.Content = LanguageTableManager.Instance.GetContent(Tier.Headline);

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
            // The base hide runs in the tween's callback, so the dialog is not yet hidden when
            // ShowDlg(false) returns.
            PanelTweenManager.Instance.PlayClosePopUp(haremStrategyPanel, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        SetSilverShow(m_SilverNum, SilverItem);
        // The points number is not written in this method; OnDataChange writes it when a notice
        // comes in.
        ClientContext.Send(CmdGetGlamourInfoWriter.Instance.Writer());
        UpdateCurrentUiSkeletonAnim();
        PanelTweenManager.Instance.PlayOpenPopUp(haremStrategyPanel);
        // Tiers without RebuildOnShow keep the rows built in Init. The colouring comes after this
        // step so that it also covers rows just rebuilt.
        if (Tier.RebuildOnShow) UpdateOfficialAdvancement();
        UpdateOfficalLimitChallengeText();
        PWAudioPlayer.Instance.PlayBGM(Tier.Music, true);
    }

    /// <summary>One row per post of the tier, in table order; the tier's grades open on the second page.</summary>
    public void UpdateOfficialAdvancement()
    {
        m_OfficialPrafebList.AddItemForUnReUse<TRow>(m_OfficialRankObj);
        m_OfficialPrafebList.RemoveAll();
        // Cleared along with the list view, so that colouring does not reach rows already removed
        // from it.
        Rows.Clear();
        foreach (var data in OfficialPromoteTableManager.Instance.ObjectsSet.Values)
        {
            if (data.applyOfficialType != Tier.ApplyType) continue;
            var row = m_OfficialPrafebList.AddItemForUnReUse<TRow>(m_OfficialRankObj);
            row.UpOfficialInfo(data);
            Rows.Add(row);
        }
        m_OfficialPrafebList.RePostionForUnReUse();
        zRPageView.UpdatePageView();
        // Pages count from 0, so page 1 starts at the fourth post: with three to a page it shows
        // posts 4 to 6. The jump comes after UpdatePageView, which has to take in the new rows
        // first.
        if (Tier.OpensOnSecondPage(UserInfo.Instance.OfficialGrade)) zRPageView.GoToPage(1);
    }

    /// <summary>Colours each row's level and required posts by the player's level and grade.</summary>
    public void UpdateOfficalLimitChallengeText()
    {
        foreach (var row in Rows) row.ColourLimits();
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
        // One info value serves both curtains: its id and position are replaced between the two
        // calls, while the parent stays the same.
        var info = new UISkeletonAnimInfo { Id = CurtainLeft, Position = Tier.CurtainLeftAt, Parent = haremStrategyPanel.Transform };
        anim.AddAnimation(info, GameObject);
        (info.Id, info.Position) = (CurtainRight, Tier.CurtainRightAt);
        anim.AddAnimation(info, GameObject);
        // The curtains were just added under the panel, so the return button is moved last among
        // its siblings to be drawn over those beside it.
        m_ReturnBtn.Transform.SetAsLastSibling();
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A notice can still arrive once the game object is destroyed, and the texts must not be
        // written then.
        if (GameObject.IsDestroyed) return;
        var dataType = eventData.dataType;
        if (dataType == ZRDataType.COMMONROLEDATAHASHVALUE && type == (int)CommonRoleDataHashType.Glamour)
            m_PointNum.Content = CommonVariable.FormatThousandth(UserInfo.Instance.Glamour);
        // A tier with GlamourFromChange shows the number carried by the notice, but only if the
        // payload is a uint; otherwise the player's stored glamour is shown.
        if (dataType == ZRDataType.OFFICIALRANK && type == (int)DialogOfficialDataType.officialGlamourData)
            m_PointNum.Content = CommonVariable.FormatThousandth(Tier.GlamourFromChange && obj is uint carried ? carried : UserInfo.Instance.Glamour);
        // The && binds before the ||: a money notice passes with whatever type code it has, while
        // an item notice passes only as BAGLIST.
        if (dataType == ZRDataType.UPDATE_MONEY || dataType == ZRDataType.ITEM && type == (int)DialogBagDataType.BAGLIST)
        {
            m_SilverNum.Content = CommonVariable.FormatThousandth(m_ItemData.GetItemCount(SilverItem));
            // For these tiers the points are a held item count, so a bag or money change has to
            // redraw them too.
            if (Tier.PointsFromItem) m_PointNum.Content = CommonVariable.FormatThousandth(m_ItemData.GetItemCount(OfficialAdvancementTier.PointsItem));
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        m_ReturnBtn.OnClick.RemoveAllListeners();
        RemoveInstance();
        var hub = ZRDataSubjectManager.Instance;
        // These four removals match InitOnChangedCallBack; a channel added there needs its removal
        // here, or the hub keeps calling a destroyed screen.
        hub.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        hub.RemoveOnChangedCallback(ZRDataType.COMMONROLEDATAHASHVALUE, this);
        hub.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        hub.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Takes the screen out of the dialog registry (by its own type).</summary>
    protected abstract void RemoveInstance();
}
