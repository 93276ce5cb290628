/*
 * Turns the activity data's examination states into list rows, rebuilding them from scratch on
 * every show and on every IIMPERIAL_EXAMINATION_LIST change. Init has to run first, because it
 * fetches the data and the row template the other methods rely on. A tap on a row comes back
 * through OnStartClick, which only sends a request; StartExaminationReader takes the reply and
 * opens DialogExamination when it is accepted. OnDestory ends the subscription that Init made.
 */
namespace Client;

/// <summary>
/// The examination list: every examination state the server sent whose table row is to be shown, in the server's order,
/// each with its opening time, level condition and start button; the list follows the activity data's change 25.
/// </summary>
public sealed class DialogIimperialExamination : ZRUIDialogBase, ZRUIObserver
{
    public GameObject examination = null!;
    public ZRUIListView examinationListView = null!;
    public readonly List<ListViewExamination> listViewExaminationList = new();
    public Image bgImg = null!;
    private DialogPublicUI? dialogPublicUI;
    private ZRUIDialogBase? dialogMain;
    private DialogActivityData dialogActivityData = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bgImg = Ctrl<ZRUIImage>("BgImg").image;
        examinationListView = Ctrl<ZRUIListView>("ExaminationListView");
        examination = Child(examinationListView, "Examination").GameObject;
        // The template itself stays hidden; ListViewExamination.Init activates the row's own
        // object, so rows made from it become visible.
        examination.SetActive(false);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
    }

    public override void ShowDlg(bool bShow)
    {
        // Rows and top bar are filled before the base call shows the dialog. Hiding goes straight
        // to the base call, so the old rows stay until the next fill.
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ImperialExamination, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            GuideSystem.Instance.ResetDialog(this);
            UpdateIimperialExaminationList(dialogActivityData.IimperialExamination);
            UpdatePublicUI();
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITY, true);
        }
        base.ShowDlg(bShow);
    }

    /// <summary>One row per state whose table row is to be shown, in list order; states without a shown row are skipped.</summary>
    public void UpdateIimperialExaminationList(List<IimperialExaminationData> examinationList)
    {
        examinationListView.RemoveAll();
        listViewExaminationList.Clear();
        foreach (var state in examinationList)
        {
            // Skipping makes row positions differ from state positions: with three states whose
            // second has Show false, row 1 holds state 2. Use the row's own Examination rather
            // than its index.
            if (!IimperialExaminationTableManager.Instance.TryGetValue(state.Id, out var row) || !row.Show) continue;
            var item = examinationListView.AddItemForUnReUse<ListViewExamination>(examination);
            item.UpdateInfo(state, row);
            listViewExaminationList.Add(item);
        }
        examinationListView.RePostionForUnReUse();
    }

    public void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        dialogMain ??= MainDlg.Screen;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.IMPERIAL_EXAMINATION,
            Title = "writing_Imperial_Examination",
            ReturnTo = dialogMain,
            OnReturn = OnReturnClick,
            LeftBg = false,
            Parent = bgImg.RectTransform,
        });
    }

    public void OnReturnClick() => ZRUIHelper.Instance.Cached(ref dialogPublicUI).ClearAnimation();

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType == ZRDataType.ACTIVITY) OnActivityDataChange(type, obj);
    }

    public void OnActivityDataChange(int type, object? obj)
    {
        // Visibility is not checked, so a hidden dialog is refilled too. The list is read from the
        // activity data, and obj is ignored.
        if ((DialogActivityDataType)type == DialogActivityDataType.IIMPERIAL_EXAMINATION_LIST) UpdateIimperialExaminationList(dialogActivityData.IimperialExamination);
    }

    /// <summary>Asks the server to start the examination; its answer decides.</summary>
    public void OnStartClick(IimperialExaminationData examinationData) => ClientContext.Send(StartExaminationWriter.Instance.Writer(examinationData.Id));

    public override void OnDestory()
    {
        base.OnDestory();
        // Pairs with AddOnChangedCallback in Init; without it, data changes would still be
        // delivered to this screen after its object is destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogIimperialExamination>();
        GameObject.Destroy(GameObject);
    }
}
