/*
 * Shows a titled list of items in one of two frames, each with its own list view, cell template
 * and row list. Init binds both frames once; ShowDlg with the lists then picks the frame by item
 * count, has Fill rebuild that frame's rows, sets the title and opens the dialog through
 * ShowDlg(true). CurrentAwardImage, TitleText and CurrentAwardImageType follow the chosen frame,
 * and Cells relies on the last of them. A press on the mask calls ShowDlg(false).
 */
namespace Client;

/// <summary>
/// The award preview: the items a caller passes under a title, in the small frame for up to three
/// and the wide one for more. A press on the mask closes it.
/// </summary>
public sealed class DialogCommonAward : ZRUIDialogBase
{
    public const string LengthMismatch = "Error,please check AccompanyAwardTable";

    private Image AwardImageType3 = null!;
    private Image AwardImageType5 = null!;
    private Image CurrentAwardImage = null!;
    private Image CommonAwardMask = null!;
    private Text TitleText = null!;
    private Operation buttonClickOperation = null!;
    private ZRUIListView CommonAwardListView = null!;
    private readonly List<CommonAwardItem> commonAwardItemList = new();
    private GameObject commonAwardItemCloneTargetObj = null!;
    private ZRUIListView CommonAwardListViewType3 = null!;
    private readonly List<CommonAwardItem> commonAwardItemType3List = new();
    private GameObject commonAwardItemType3CloneTargetObj = null!;
    private ZRUIImage _frame3 = null!, _frame5 = null!;

    public AwardImageType CurrentAwardImageType { get; private set; } = AwardImageType.TYPE3;
    public string Title => TitleText.Content;
    /// <summary>
    /// Any type but TYPE5, NONE included, gives the small frame's rows.
    /// </summary>
    public IReadOnlyList<CommonAwardItem> Cells => CurrentAwardImageType == AwardImageType.TYPE5 ? commonAwardItemList : commonAwardItemType3List;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        CommonAwardMask = Ctrl<ZRUIImage>("CommonAwardMask").image;
        _frame3 = Ctrl<ZRUIImage>("AwardImageType3");
        _frame5 = Ctrl<ZRUIImage>("AwardImageType5");
        AwardImageType3 = _frame3.image;
        AwardImageType5 = _frame5.image;
        CommonAwardListView = Ctrl<ZRUIListView>("AwardListViewType5");
        commonAwardItemCloneTargetObj = Child(CommonAwardListView, "AwardItem").GameObject;
        CommonAwardListViewType3 = Ctrl<ZRUIListView>("AwardListViewType3");
        commonAwardItemType3CloneTargetObj = Child(CommonAwardListViewType3, "AwardItem").GameObject;
        // The small frame is the starting choice, matching the initial TYPE3 of
        // CurrentAwardImageType, so Title can be read before the first showing.
        CurrentAwardImage = AwardImageType3;
        TitleText = Child<Text>(_frame3, "TitleText");
        buttonClickOperation = CommonAwardMask.GameObject.GetOrAddComponent<Operation>();
        buttonClickOperation.RegisterClickEvent(OnPointerDown, null, null);
    }

    /// <summary>Shows the items <paramref name="awareIDList"/> with their counts under <paramref name="titleName"/>.</summary>
    public void ShowDlg(List<uint>? awareIDList, List<uint>? awardIDCountList, string? titleName)
    {
        var ids = awareIDList ?? new List<uint>();
        var counts = awardIDCountList ?? new List<uint>();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Activity_OnClickActBox);
        // Three ids still take the small frame, four take the wide one; a null list counts as
        // empty and takes the small one.
        if (ids.Count > 3)
        {
            RefreshCoomponent(AwardImageType.TYPE5);
            RefreshCommonAwardListView(ids, counts);
        }
        else
        {
            RefreshCoomponent(AwardImageType.TYPE3);
            RefreshType3CommonAwardListView(ids, counts);
        }
        // Set after RefreshCoomponent, which points TitleText at the chosen frame's label; any
        // earlier, the text could land on the label of the previous frame.
        TitleText.Content = titleName ?? string.Empty;
        ShowDlg(true);
    }

    public void RefreshCoomponent(AwardImageType awardImageType)
    {
        // NONE matches no case: frames and label stay as they were, and only CurrentAwardImageType
        // changes.
        switch (awardImageType)
        {
            case AwardImageType.TYPE3:
                AwardImageType3.GameObject.SetActive(true);
                AwardImageType5.GameObject.SetActive(false);
                CurrentAwardImage = AwardImageType3;
                break;
            case AwardImageType.TYPE5:
                AwardImageType5.GameObject.SetActive(true);
                AwardImageType3.GameObject.SetActive(false);
                CurrentAwardImage = AwardImageType5;
                break;
        }
        TitleText = Child<Text>(ReferenceEquals(CurrentAwardImage, AwardImageType5) ? _frame5 : _frame3, "TitleText");
        CurrentAwardImageType = awardImageType;
    }

    public void RefreshCommonAwardListView(List<uint> awardIDList, List<uint> awardCountList) =>
        Fill(CommonAwardListView, commonAwardItemCloneTargetObj, commonAwardItemList, awardIDList, awardCountList);

    public void RefreshType3CommonAwardListView(List<uint> awardIDList, List<uint> awardCountList) =>
        Fill(CommonAwardListViewType3, commonAwardItemType3CloneTargetObj, commonAwardItemType3List, awardIDList, awardCountList);

    private static void Fill(ZRUIListView list, GameObject template, List<CommonAwardItem> rows, List<uint> ids, List<uint> counts)
    {
        // This extra cell is dropped again by RemoveAll and does not enter rows, so rows ends up
        // holding just the cells added in the loop below.
        list.AddItemForUnReUse<CommonAwardItem>(template);
        list.RemoveAll();
        rows.Clear();
        // Checked after clearing, so a mismatch such as 4 ids with 3 counts leaves an empty list
        // rather than the rows of the previous showing; the dialog still opens with its title.
        if (ids.Count != counts.Count)
        {
            GameDebugLog.LogError(LengthMismatch);
            return;
        }
        for (int i = 0; i < ids.Count; i++)
        {
            var row = list.AddItemForUnReUse<CommonAwardItem>(template);
            rows.Add(row);
            row.RefreshItem(ids[i], counts[i]);
        }
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Raising the dialog above its siblings and starting the music are for opening only;
        // hiding ends here.
        if (!bShow) return;
        Transform.SetAsLastSibling();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_COMMONAWARD, true);
    }

    public void OnPointerDown(PointerEventData? eventData) => ShowDlg(false);

    public override void OnDestory()
    {
        // The operation is null if Init has not run, and may be destroyed ahead of the dialog, so
        // both are checked before the handler is taken off.
        if (buttonClickOperation != null && !buttonClickOperation.IsDestroyed) buttonClickOperation.UnRegisterClickEvent(OnPointerDown, null, null);
        ZRUIHelper.Instance.RemoveInstance<DialogCommonAward>();
        GameObject.Destroy(GameObject);
    }
}
