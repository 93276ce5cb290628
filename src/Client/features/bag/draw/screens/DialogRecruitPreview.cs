/*
 * Shows which servants a draw pool can give, reading the draw and role tables afresh at each
 * rebuild. Init binds the controls and must run before ShowDlg, which resets the choice to the
 * normal pool and all jobs and builds the first list. After that a tab change goes through
 * TabChanged and a job change comes straight from the dropdown, and both end in UpdatePreviewList.
 * That method reads the current kind and the dropdown value, then fills either the quality blocks
 * or the one-job list. Only the blocks need a second pass, ResetPosition, since their heights
 * depend on how many servants they hold.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The draw-pool preview: for each draw kind (three tabs) the servant cards it can give, in blocks
/// by quality for all jobs, or one list of a job sorted by quality. A servant opens its details.
/// </summary>
public sealed partial class DialogRecruitPreview : ZRUIDialogBase, ZRUIObserver
{
    public const float CloseShieldSeconds = 0.5f, BlockCaptionHeight = 76f;
    public const int ServantsPerLine = 5, AllJobsIndex = 3;
    public const uint LeftAnimation = 10035, RightAnimation = 10036;
    private static readonly Vector2 LeftAnimationPosition = new(-877.9f, 423.4f), RightAnimationPosition = new(866.9f, 426.5f);

    private GameObject m_Panel = null!;
    private Text m_TxtTitle = null!;
    private RectTransform m_UiSkeletonAnim = null!;
    private ZRUIListView m_ListViewAllPreview = null!, m_ListViewPartPreview = null!;
    private GameObject m_ObjAllPreviewItem = null!, m_ObjServantItem = null!;
    private readonly List<AllPreviewItem> m_ListAllPreviewItem = new();
    private readonly List<ServantItem> m_ListPartPreviewItem = new();
    private Toggle m_TogNormalDraw = null!, m_TogGoldOneDraw = null!, m_TogGoldTenDraw = null!;
    private Text m_TxtNormalDrawCmLabel = null!, m_TxtNormalDrawBgLabel = null!, m_TxtGoldOneDrawCmLabel = null!, m_TxtGoldOneDrawBgLabel = null!,
        m_TxtGoldTenDrawCmLabel = null!, m_TxtGoldTenDrawBgLabel = null!;
    /// <summary>
    /// At most one of these is true: the tab whose pool is being shown. TabChanged uses them to
    /// tell a real switch from a repeated press.
    /// </summary>
    private bool m_IsNormalDrawClick, m_IsGoldOneDrawClick, m_IsGoldTenDrawClick;
    private Dropdown m_DropdownJob = null!;
    /// <summary>
    /// Insertion order matters here, because the dropdown options are made from the values in
    /// sequence.
    /// </summary>
    private readonly OrderedDictionary<emJobType, string> m_DicJobStr = new();
    private Button m_BtnClose = null!;
    private string m_All = "";
    /// <summary>
    /// Stays null until UpdateUiSkeletonAnim first runs, which is why the clearing calls elsewhere
    /// test for null.
    /// </summary>
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;
    private DrawCardType m_DrawCardType = DrawCardType.NORMAL;

    public DrawCardType Kind => m_DrawCardType;
    public IReadOnlyList<AllPreviewItem> Blocks => m_ListAllPreviewItem;
    public IReadOnlyList<ServantItem> JobRows => m_ListPartPreviewItem;
    public bool AllJobsShown => m_ListViewAllPreview.GameObject.ActiveSelf;
    public float AllContentHeight => m_ListViewAllPreview.GetContentSize().Y;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_Panel = Ctrl<ZRUIPanel>("Panel").GameObject;
        m_TxtTitle = Ctrl<ZRUIText>("TitleTxt").text;
        m_UiSkeletonAnim = Ctrl<ZRUIPanel>("UISkeletonAnim").RectTrans;
        var area = Ctrl<ZRUIPanel>("ListViewArea");
        m_ObjServantItem = Child(area, "ServantItem").GameObject;
        // The template is hidden but stays in use: cells of both list modes are added from it, and
        // ResetPosition reads its height as the height of one line.
        m_ObjServantItem.SetActive(false);
        m_ListViewAllPreview = Ctrl<ZRUIListView>("AllPreviewList");
        m_ObjAllPreviewItem = Child(m_ListViewAllPreview, "AllPreviewItem").GameObject;
        m_ObjAllPreviewItem.SetActive(false);
        m_ListViewPartPreview = Ctrl<ZRUIListView>("PartPreviewList");
        m_TogNormalDraw = Ctrl<ZRUICheckBox>("NormalDrawTog").checkBox;
        m_TxtNormalDrawCmLabel = Ctrl<ZRUIText>("NormalDrawCmLabel").text;
        m_TxtNormalDrawBgLabel = Ctrl<ZRUIText>("NormalDrawBgLabel").text;
        m_TogGoldOneDraw = Ctrl<ZRUICheckBox>("GoldOneDrawTog").checkBox;
        m_TxtGoldOneDrawCmLabel = Ctrl<ZRUIText>("GoldOneDrawCmLabel").text;
        m_TxtGoldOneDrawBgLabel = Ctrl<ZRUIText>("GoldOneDrawBgLabel").text;
        m_TogGoldTenDraw = Ctrl<ZRUICheckBox>("GoldTenDrawTog").checkBox;
        m_TxtGoldTenDrawCmLabel = Ctrl<ZRUIText>("GoldTenDrawCmLabel").text;
        m_TxtGoldTenDrawBgLabel = Ctrl<ZRUIText>("GoldTenDrawBgLabel").text;
        m_DropdownJob = Ctrl<ZRUIDropdown>("JobDropdown").dropdown;
        m_BtnClose = Clicks("CloseBtn", OnCloseClick);

        var l = LanguageTableManager.Instance;
        m_TxtTitle.Content = l.GetContent(11026);
        m_TxtNormalDrawCmLabel.Content = m_TxtNormalDrawBgLabel.Content = l.GetContent(10172);
        m_TxtGoldOneDrawCmLabel.Content = m_TxtGoldOneDrawBgLabel.Content = l.GetContent(10173);
        m_TxtGoldTenDrawCmLabel.Content = m_TxtGoldTenDrawBgLabel.Content = l.GetContent(10169);
        // Must be set before InitDropdown, which uses it as the text of the last option.
        m_All = l.GetContent(10242);

        m_TogNormalDraw.OnValueChanged.AddListener(OnNormalDrawTogChanged);
        m_TogGoldOneDraw.OnValueChanged.AddListener(OnGoldOneDrawTogChanged);
        m_TogGoldTenDraw.OnValueChanged.AddListener(OnGoldTenDrawTogChanged);
        // The index passed in is ignored because UpdatePreviewList reads the dropdown's value
        // itself, as it also does after a tab change.
        m_DropdownJob.OnValueChanged.AddListener(_ => UpdatePreviewList());
        InitDropdown();
    }

    /// <summary>The jobs the job table has, then all jobs; the caption starts on all jobs.</summary>
    private void InitDropdown()
    {
        m_DicJobStr.Clear();
        // An id missing from the job table is skipped without leaving a gap. With jobs 1, 2 and 3
        // present, the options are those three at positions 0 to 2 and all jobs at 3.
        for (uint id = 1; id <= 4; id++)
            if (JobTableManager.Instance.TryGetValue(id, out var job)) m_DicJobStr[(emJobType)id] = job.Job;
        m_DicJobStr[emJobType.MAX_JOB] = m_All;
        m_DropdownJob.Options = m_DicJobStr.Values.Select(static n => new OptionData(n)).ToList();
        // Writes only the caption and leaves the dropdown's value alone; PreShow sets the value on
        // opening. The count check keeps the index in range when the table gives fewer jobs.
        if (m_DropdownJob.CaptionText != null && m_DropdownJob.Options.Count > AllJobsIndex) m_DropdownJob.CaptionText.Content = m_DropdownJob.Options[AllJobsIndex].Text;
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            ShowInFront();
            UpdateUiSkeletonAnim();
            PreShow();
            PanelTweenManager.Instance.PlayOpenPopUp(m_Panel, this);
            return;
        }
        StopAllCoroutines();
        m_DialogUiSkeletonAnim?.Clear(GameObject);
        // Hiding is handed to the closing tween as a callback instead of being done here, so the
        // panel is not hidden before the tween has played.
        PanelTweenManager.Instance.PlayClosePopUp(m_Panel, () => base.ShowDlg(false));
    }

    private void OnCloseClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_BtnClose, CloseShieldSeconds, ShieldSelectableType.ENABLE);
        ShowDlg(false);
    }

    /// <summary>The two side animations; the servant details close into this too.</summary>
    public void UpdateUiSkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
        // Clearing first keeps a repeated call from adding a second pair, since this runs on each
        // opening and again when the servant details close.
        anim.Clear(GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = LeftAnimation, Parent = m_UiSkeletonAnim, Position = LeftAnimationPosition }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = RightAnimation, Parent = m_UiSkeletonAnim, Position = RightAnimationPosition }, GameObject);
    }

    internal void ClearUiSkeletonAnim() => m_DialogUiSkeletonAnim?.Clear(GameObject);

    /// <summary>Always the normal pool with all jobs, whatever was shown before.</summary>
    private void PreShow()
    {
        // Set without notifying, so the handler does not run from here; it is called once,
        // explicitly, at the end.
        m_TogNormalDraw.SetIsOnWithoutNotify(true);
        // Without this reset, reopening while the normal tab was last active would stop at the
        // guard in TabChanged and keep the old list.
        m_IsNormalDrawClick = false;
        // Has to precede the handler call, which reads this value to choose the list. Notifying
        // here would build the list an extra time, still for the previous kind.
        m_DropdownJob.SetValueWithoutNotify(AllJobsIndex);
        OnNormalDrawTogChanged(true);
    }

    public void OnNormalDrawTogChanged(bool isOn) => TabChanged(isOn, m_TogNormalDraw, m_TxtNormalDrawCmLabel, m_TxtNormalDrawBgLabel, ref m_IsNormalDrawClick, DrawCardType.NORMAL);

    public void OnGoldOneDrawTogChanged(bool isOn) => TabChanged(isOn, m_TogGoldOneDraw, m_TxtGoldOneDrawCmLabel, m_TxtGoldOneDrawBgLabel, ref m_IsGoldOneDrawClick, DrawCardType.ONEGOLD);

    public void OnGoldTenDrawTogChanged(bool isOn) => TabChanged(isOn, m_TogGoldTenDraw, m_TxtGoldTenDrawCmLabel, m_TxtGoldTenDrawBgLabel, ref m_IsGoldTenDrawClick, DrawCardType.TENGOLD);

    /// <summary>
    /// The ref parameter is one of the three flag fields, so setting it marks that tab as active
    /// for later calls.
    /// </summary>
    private void TabChanged(bool isOn, Toggle tab, Text on, Text off, ref bool active, DrawCardType kind)
    {
        on.GameObject.SetActive(isOn);
        off.GameObject.SetActive(!isOn);
        // Labels follow the toggle even when nothing else happens. Switching off leaves the flag
        // set, so switching the same tab on again only restores its labels and does not rebuild
        // the list.
        if (!isOn || active) return;
        CommonVariable.Press(tab, null);
        // The order counts: active aliases one of these three fields, so clearing them after
        // setting it would wipe out the new mark.
        m_IsNormalDrawClick = m_IsGoldOneDrawClick = m_IsGoldTenDrawClick = false;
        active = true;
        foreach (var (other, otherOn, otherOff) in Tabs())
        {
            if (other == tab) continue;
            // The other tabs are switched off silently, so their handlers do not run and their
            // labels have to be swapped by hand here.
            other.SetIsOnWithoutNotify(false);
            otherOn.GameObject.SetActive(false);
            otherOff.GameObject.SetActive(true);
        }
        // Stored before the rebuild because both list builders filter by this field.
        m_DrawCardType = kind;
        UpdatePreviewList();
    }

    private IEnumerable<(Toggle Tab, Text On, Text Off)> Tabs() =>
    [
        (m_TogNormalDraw, m_TxtNormalDrawCmLabel, m_TxtNormalDrawBgLabel),
        (m_TogGoldOneDraw, m_TxtGoldOneDrawCmLabel, m_TxtGoldOneDrawBgLabel),
        (m_TogGoldTenDraw, m_TxtGoldTenDrawCmLabel, m_TxtGoldTenDrawBgLabel),
    ];

    public void UpdatePreviewList()
    {
        // Position and job id differ by one: position 0 asks for job 1 and position 2 for job 3.
        // Values from 3 up show the quality blocks.
        if (m_DropdownJob.Value > 2) UpdateAllPreviewList();
        else UpdatePartPreviewList((uint)m_DropdownJob.Value + 1);
    }

    /// <summary>
    /// Empties both modes, whichever is about to be shown, so the hidden list keeps no rows from an
    /// earlier choice. The item lists are cleared together with the visible ones because
    /// ResetPosition and the public properties rely on them matching.
    /// </summary>
    private void ClearLists()
    {
        m_ListViewAllPreview.RemoveAll();
        m_ListViewPartPreview.RemoveAll();
        m_ListAllPreviewItem.Clear();
        m_ListPartPreviewItem.Clear();
    }

    /// <summary>One job's servants of the pool, highest quality first; a card listed twice shows twice.</summary>
    private void UpdatePartPreviewList(uint job)
    {
        m_ListViewAllPreview.GameObject.SetActive(false);
        m_ListViewPartPreview.GameObject.SetActive(true);
        ClearLists();
        var roles = new List<RoleTableData>();
        foreach (var (_, row) in DrawCardTableManager.Instance)
            if (row.type == m_DrawCardType && row.DrawCardIdType == DrawCardIdType.CARD
                && RoleTableManager.Instance.TryGetValue(row.cardsId, out var role) && role.JobId == job)
                roles.Add(role);
        // The sort is stable, so servants of equal quality keep their table order: qualities 3, 5,
        // 3 come out as 5, then the first 3, then the second.
        foreach (var role in roles.OrderByDescending(static r => r.Quality))
        {
            var item = m_ListViewPartPreview.AddItemForUnReUse<ServantItem>(m_ObjServantItem);
            item.Owner = this;
            item.RefreshItem(role);
            m_ListPartPreviewItem.Add(item);
        }
        m_ListViewPartPreview.RePostionForUnReUse();
        ToOrigin(m_ListViewPartPreview);
    }

    /// <summary>One block per quality the pool holds, 5 down to 0.</summary>
    private void UpdateAllPreviewList()
    {
        m_ListViewAllPreview.GameObject.SetActive(true);
        m_ListViewPartPreview.GameObject.SetActive(false);
        ClearLists();
        // The counter is signed because an unsigned one could not fall below 0 and the loop would
        // not end.
        for (int q = 5; q >= 0; q--)
        {
            // Checked before a block is created, so a quality without servants leaves no bare
            // caption.
            if (!DrawCardTableManager.Instance.IsContainCardByQuality(m_DrawCardType, (uint)q)) continue;
            var block = m_ListViewAllPreview.AddItemForUnReUse<AllPreviewItem>(m_ObjAllPreviewItem);
            // Needed before RefreshItem, which takes the cell template from Owner.
            block.Owner = this;
            block.RefreshItem(m_DrawCardType, (uint)q);
            m_ListAllPreviewItem.Add(block);
        }
        m_ListViewAllPreview.RePostionForUnReUse();
        ToOrigin(m_ListViewAllPreview);
        // Runs last because it needs the final servant counts and replaces the block positions and
        // content height left by the list's own placement.
        ResetPosition();
    }

    /// <summary>
    /// Puts the content back at its start and stops any scrolling still under way, which would
    /// otherwise carry the new rows along. A list without a scroll view is accepted.
    /// </summary>
    private static void ToOrigin(ZRUIListView list)
    {
        list.GetContent().LocalPosition = Vector3.Zero;
        list.scrollView?.StopMovement();
    }

    /// <summary>Each block as high as its lines of five servants plus the caption, stacked from the top.</summary>
    private void ResetPosition()
    {
        float row = m_ObjServantItem.Transform.SizeDelta.Y;
        // Taken in the order of m_ListAllPreviewItem, so entry i of the layout belongs to block i
        // in the loop below.
        var heights = m_ListAllPreviewItem.Select(b => (b.Pub_ListServantItem.Count, b.Pub_ListViewServant.spacingSize.Y)).ToList();
        var layout = BlockLayout(heights, row, m_ListViewAllPreview.spacingSize.Y);
        for (int i = 0; i < m_ListAllPreviewItem.Count; i++)
        {
            var block = m_ListAllPreviewItem[i];
            var (listHeight, blockHeight, top) = layout.Blocks[i];
            var list = block.Pub_ListViewServant.Transform;
            list.SizeDelta = new Vector2(list.SizeDelta.X, listHeight);
            // The position is that of the list's middle: a height of 200 gives -100 - 76 = -176,
            // which puts the upper edge of a centre-pivoted list at -76, right under the caption.
            list.AnchoredPosition = new Vector2(list.AnchoredPosition.X, -listHeight * 0.5f - BlockCaptionHeight);
            block.RectTrans.SizeDelta = new Vector2(block.RectTrans.SizeDelta.X, blockHeight);
            // Tops are measured downwards as positive numbers while the UI's y axis points up,
            // hence the minus sign.
            block.RectTrans.LocalPosition = new Vector3(block.RectTrans.LocalPosition.X, -top, block.RectTrans.LocalPosition.Z);
        }
        var content = m_ListViewAllPreview.GetContentSize();
        m_ListViewAllPreview.SetContentSize(new Vector2(content.X, layout.ContentHeight));
    }

    /// <summary>
    /// The blocks' list heights, block heights and tops from their servant counts and list spacings,
    /// five servants a line, and the content height with the spacing between blocks.
    /// </summary>
    public static (List<(float List, float Block, float Top)> Blocks, float ContentHeight) BlockLayout(
        IReadOnlyList<(int Servants, float Spacing)> blocks, float rowHeight, float blockSpacing)
    {
        var result = new List<(float, float, float)>();
        float sum = 0;
        foreach (var (n, spacing) in blocks)
        {
            // Division rounded up: 0 servants take no line, 5 take one and 6 take two.
            int lines = n / ServantsPerLine + (n % ServantsPerLine > 0 ? 1 : 0);
            float h = (rowHeight + spacing) * lines;
            result.Add((h, h + BlockCaptionHeight, sum));
            sum += h + BlockCaptionHeight;
        }
        // There is one gap fewer than there are blocks; the lower bound of 0 keeps an empty pool
        // from giving a negative height.
        return (result, sum + blockSpacing * Math.Max(0, blocks.Count - 1));
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    public override void OnDestory()
    {
        base.OnDestory();
        // The dialog is taken out of the helper before its object is destroyed, so the helper is
        // not left handing out a dead one.
        ZRUIHelper.Instance.RemoveInstance<DialogRecruitPreview>();
        GameObject.Destroy(GameObject);
    }
}
