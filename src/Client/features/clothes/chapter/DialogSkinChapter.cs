namespace Client;

/// <summary>
/// The dress-up challenge chapters: one entry per row of the chapter table, in its order, each with
/// its name and picture. Every chapter shows open; a tap only sounds (and a locked one would tip).
/// </summary>
public sealed partial class DialogSkinChapter : ZRUIDialogBase
{
    public const uint LockedTipId = 10246;
    public const float ClickShield = 0.5f;

    private GameObject chapter = null!;
    private readonly List<Chapter> listViewChapterList = new();
    private DialogPublicUI? dialogPublicUI;

    public ZRUIListView ChapterListView { get; private set; } = null!;
    public IReadOnlyList<Chapter> Chapters => listViewChapterList;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ChapterListView = Ctrl<ZRUIListView>("ChapterList");
        chapter = Child(ChapterListView, "Chapter").GameObject;
        chapter.SetActive(false);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogServant, 0, true, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            UpdatePublicUI();
            UpdateChapterList();
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANT, true);
        }
        // no skeletal curtains come with this template, so hiding has none to clear
        base.ShowDlg(bShow);
    }

    /// <summary>The shared top bar: shown without tabs, its return back to the main screen, the help and the title.</summary>
    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SERVANT_INFO,
            Title = "writing_Servant_1",
            ReturnTo = MainDlg.Screen,
            OnReturn = static () => { },
        });
    }

    /// <summary>One open entry per chapter row, in the table's order.</summary>
    public void UpdateChapterList()
    {
        ChapterListView.AddItemForUnReUse<Chapter>(chapter);
        ChapterListView.RemoveAll();
        listViewChapterList.Clear();
        foreach (var (_, row) in SkinChapterTableManager.Instance)
        {
            var item = ChapterListView.AddItemForUnReUse<Chapter>(chapter);
            item.UpdateInfo(row, true);
            listViewChapterList.Add(item);
        }
        ChapterListView.RePostionForUnReUse();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogSkinChapter>();
        GameObject.Destroy(GameObject);
    }
}
