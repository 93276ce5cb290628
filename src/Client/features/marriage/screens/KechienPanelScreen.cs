namespace Client;

/// <summary>
/// What the bond's framed one-tab panels share (the rules and the divorce): the top bar with its one
/// lit tab, the big window's curtains and the big panel's tween on show, the navigation record, and
/// clearing the curtains, the tween and the routines on hide.
/// </summary>
public abstract class KechienPanelScreen : ZRUIDialogBase
{
    public GameObject m_PanelOuter = null!, m_PanelInner = null!;
    public Image m_ImgDialogBg = null!;
    private DialogPublicUI? m_DialogPublicUi;
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;

    /// <summary>The top bar's one tab.</summary>
    protected abstract uint TabWord { get; }

    /// <summary>The top bar's description.</summary>
    protected abstract DescribeType Describe { get; }

    /// <summary>The screen's place in the navigation record.</summary>
    protected abstract ResearchType Research { get; }

    /// <summary>Whether the big panel's tween plays only on the first show.</summary>
    protected abstract bool TweenOnce { get; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelOuter = Ctrl<ZRUIPanel>("OuterPanel").GameObject;
        m_PanelInner = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        m_ImgDialogBg = Ctrl<ZRUIImage>("DialogBg").image;
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, Research, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            UpdatePublicUI();
            var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
            anim.Clear(GameObject);
            anim.AddBigWindowCurtains(m_PanelOuter.Transform, GameObject);
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlaySingleBigPanel(m_PanelOuter, m_PanelInner, TweenOnce, this, null);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACHIEVEMENT, true);
            Shown();
            return;
        }
        StopAllCoroutines();
        base.ShowDlg(false);
        PanelTweenManager.Instance.RecycleBigPanel(this);
        if (m_DialogUiSkeletonAnim is { IsDestroyed: false } skeleton) skeleton.Clear(GameObject);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
    }

    /// <summary>Runs last on show.</summary>
    protected virtual void Shown() { }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUi);
        bar.Show(this, new TopBar
        {
            Describe = Describe,
            Title = "writing_Attachment_1",
            Tabs = [new(LanguageTableManager.Instance.GetContent(TabWord), null)],
            Lit = 1,
            TabsDrag = true,
            Parent = m_ImgDialogBg.RectTransform,
            TabsParent = m_ImgDialogBg.RectTransform,
        });
    }
}
