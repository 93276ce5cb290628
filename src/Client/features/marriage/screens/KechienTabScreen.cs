namespace Client;

/// <summary>
/// What the bond's sister screens under the tab bar share (the hall, training, couple tasks and
/// chest): the navigation record back to the bond, the tab bar with the screen's own tab lit and the
/// tab red dots, the big window's curtains, the guide and the music on show, and clearing the
/// curtains and routines on hide; and, while shown, the bond's notices, the main screen's dot changes
/// and one more kind of data (the bag's by default). The couple tasks and the chest also share the bond
/// level and love-value bar at their top, which follows the bag's love-value item.
/// </summary>
public abstract class KechienTabScreen : ZRUIDialogBase, ZRUIObserver
{
    public const uint LvLabelId = 11246, LoveValueLabelId = 11247;

    public GameObject m_PanelOuter = null!;
    public Image m_ImgDialogBg = null!;
    /// <summary>The bond level and love-value bar; bound only where <see cref="HasLoveValueBar"/>.</summary>
    public Text m_TxtTopKechienLabel = null!, m_TxtTopKechienLv = null!, m_TxtLoveValueLabel = null!, m_TxtLoveValueProgress = null!;
    public Image m_ImgLoveValueProgressBar = null!;
    public List<uint> ShownTabs { get; private set; } = new();
    private DialogPublicUI? m_DialogPublicUi;
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;

    /// <summary>The screen's tab of <see cref="KechienTabBar"/>.</summary>
    protected abstract uint OwnTab { get; }

    /// <summary>The top bar's description.</summary>
    protected abstract DescribeType Describe { get; }

    /// <summary>The screen's place in the navigation record.</summary>
    protected abstract ResearchType Research { get; }

    /// <summary>Whether the screen's template holds the bond level and love-value bar.</summary>
    protected virtual bool HasLoveValueBar => false;

    /// <summary>The kind of data the screen watches besides the bond's and the main screen's.</summary>
    protected virtual ZRDataType Watched => ZRDataType.ITEM;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelOuter = Ctrl<ZRUIPanel>("OuterPanel").GameObject;
        m_ImgDialogBg = Ctrl<ZRUIImage>("DialogBg").image;
        if (!HasLoveValueBar) return;
        m_TxtTopKechienLabel = Ctrl<ZRUIText>("TopKechienLvLabel").text;
        m_TxtTopKechienLv = Ctrl<ZRUIText>("TopKechienLvTxt").text;
        m_TxtLoveValueLabel = Ctrl<ZRUIText>("LoveValueLabel").text;
        m_ImgLoveValueProgressBar = Ctrl<ZRUIImage>("LoveValueProgressBar").image;
        m_TxtLoveValueProgress = Ctrl<ZRUIText>("LoveValueProgressTxt").text;
        m_TxtTopKechienLabel.Content = LanguageTableManager.Instance.GetContent(LvLabelId);
        m_TxtLoveValueLabel.Content = LanguageTableManager.Instance.GetContent(LoveValueLabelId);
    }

    /// <summary>The bond level and the love value towards the next level, on a screen that shows them.</summary>
    public void UpdateLoveValue()
    {
        if (HasLoveValueBar) KechienLoveValueBar.Show(m_TxtTopKechienLv, m_ImgLoveValueProgressBar, m_TxtLoveValueProgress);
    }

    protected void WatchData()
    {
        foreach (var kind in WatchedKinds()) ZRDataSubjectManager.Instance.AddOnChangedCallback(kind, this);
    }

    protected void UnwatchData()
    {
        foreach (var kind in WatchedKinds()) ZRDataSubjectManager.Instance.RemoveOnChangedCallback(kind, this);
    }

    private ZRDataType[] WatchedKinds() => [ZRDataType.KECHIEN, Watched, ZRDataType.MAIN];

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible(GetType())) return;
        switch (eventData.dataType)
        {
            case ZRDataType.KECHIEN:
                OnKechienChange((KechienNotice)type, obj);
                break;
            case ZRDataType.MAIN when MainRedDotNotice.Changed(type):
                OnRedDotsChanged();
                break;
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST:
                OnBagChanged();
                break;
            default:
                OnOtherChange(eventData, type, obj);
                break;
        }
    }

    /// <summary>A notice of the bond's data.</summary>
    protected abstract void OnKechienChange(KechienNotice code, object? obj);

    /// <summary>The main screen's dots changed.</summary>
    protected virtual void OnRedDotsChanged() => UpdatePublicUiRedDot();

    /// <summary>The bag's list changed: the love value is a bag item.</summary>
    protected virtual void OnBagChanged() => UpdateLoveValue();

    /// <summary>A notice of the <see cref="Watched"/> kind other than the bag's list.</summary>
    protected virtual void OnOtherChange(ZRBaseData eventData, int type, object? obj) { }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, Research, 0, false, TaskTargrType.RESEARCH, ResearchType.Kechien, 0, false);
            Transform.SetAsLastSibling();
            UpdatePublicUi();
            UpdateUiSkeletonAnim();
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACHIEVEMENT, true);
            Shown();
            return;
        }
        StopAllCoroutines();
        base.ShowDlg(false);
        Hidden();
        if (m_DialogUiSkeletonAnim is { IsDestroyed: false } skeleton) skeleton.Clear(GameObject);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
    }

    /// <summary>Runs last on show: the screen asks for its data.</summary>
    protected virtual void Shown() { }

    /// <summary>Runs on hide, before the curtains are cleared.</summary>
    protected virtual void Hidden() { }

    public void UpdatePublicUi()
    {
        ShownTabs = KechienTabBar.Show(ZRUIHelper.Instance.Cached(ref m_DialogPublicUi), this, OwnTab, Describe, m_ImgDialogBg.RectTransform);
        UpdateRedDot();
    }

    public void UpdatePublicUiRedDot() => KechienTabBar.UpdateRedDots(m_DialogPublicUi, this);

    /// <summary>The tab red dots and the screen's own.</summary>
    public virtual void UpdateRedDot() => UpdatePublicUiRedDot();

    public void UpdateUiSkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
        anim.Clear(GameObject);
        anim.AddBigWindowCurtains(m_PanelOuter.Transform, GameObject);
    }

    /// <summary>Shows <paramref name="rewards"/> in the reward pop-up.</summary>
    protected static void ShowRewards(IEnumerable<KeyValuePair<uint, uint>> rewards)
    {
        var items = new OrderedDictionary<uint, uint>();
        foreach (var (id, count) in rewards) items[id] = count;
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(items, null, false, true, false, 0);
    }
}
