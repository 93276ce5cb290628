namespace Client;

/// <summary>The bond's rules: four texts in a big framed panel, with the top bar's one tab.</summary>
public sealed class DialogKechienProcess : ZRUIDialogBase, ZRUIObserver
{
    public static readonly System.Collections.Immutable.ImmutableArray<uint> DescriptionIds = [11242, 11243, 11244, 11245];
    public const uint TabId = 11221;

    public GameObject m_PanelOuter = null!, m_PanelInner = null!;
    public readonly List<Text> m_TxtDescriptions = new();
    public Image m_ImgDialogBg = null!;
    public DialogPublicUI? m_DialogPublicUi;
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelOuter = Ctrl<ZRUIPanel>("OuterPanel").GameObject;
        m_PanelInner = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        m_TxtDescriptions.Clear();
        for (int i = 0; i < DescriptionIds.Length; i++)
        {
            var text = Ctrl<ZRUIText>("DescripitionTxt" + (i + 1)).text;
            text.Content = LanguageTableManager.Instance.GetContent(DescriptionIds[i]);
            m_TxtDescriptions.Add(text);
        }
        m_ImgDialogBg = Ctrl<ZRUIImage>("DialogBg").image;
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.KechienProcess, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            UpdatePublicUI();
            var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
            anim.Clear(GameObject);
            anim.AddBigWindowCurtains(m_PanelOuter.Transform, GameObject);
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlaySingleBigPanel(m_PanelOuter, m_PanelInner, true, this, null);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACHIEVEMENT, true);
            return;
        }
        StopAllCoroutines();
        base.ShowDlg(false);
        PanelTweenManager.Instance.RecycleBigPanel(this);
        if (m_DialogUiSkeletonAnim is { IsDestroyed: false } skeleton) skeleton.Clear(GameObject);
        SkeletonAnimExtend.ClearAllSkeletonAnim();
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUi);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.KECHIEN_PROCESS,
            Title = "writing_Attachment_1",
            Tabs = [new(LanguageTableManager.Instance.GetContent(TabId), null)],
            Lit = 1,
            TabsDrag = true,
            Parent = m_ImgDialogBg.RectTransform,
            TabsParent = m_ImgDialogBg.RectTransform,
        });
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienProcess>();
        GameObject.Destroy(GameObject);
    }
}
