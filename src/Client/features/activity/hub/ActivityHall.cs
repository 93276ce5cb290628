using System.Collections.Frozen;
using System.Numerics;

namespace Client;

/// <summary>
/// What the activity halls share: the tags of one show area, the activities of the chosen tag, and the
/// chosen activity's page in the panel area, under the top bar and between the curtains. A hall names its
/// area, its rows' source, its dot rules and changes, and what it adds to a show.
/// </summary>
public abstract class ActivityHall<THall> : ZRUIDialogBase, ZRUIObserver where THall : ActivityHall<THall>, IActivityHallDots, new()
{
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    private static readonly Vector2 s_curtainLeftAt = new(-850.4f, 426.8f), s_curtainRightAt = new(886.9f, 421.6f);

    public ZRUIListView activityListView = null!, activityTagListView = null!;
    public GameObject activity = null!, activityTag = null!;
    public readonly List<ActivityHallRow<THall>> listViewActivityList = new();
    public readonly List<ActivityHallTag<THall>> listViewActivityTagList = new();
    public ZRUIDialogBase? currentDialog;
    public ActivityTagType currentActivityTagType;
    public ActivityType currentActivityType;
    public ActivityHallRow<THall>? currentListViewActivity;
    public Image activityBg = null!, m_ImgGuideDialog = null!;
    public GameObject activityPanel = null!;

    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    protected DialogActivityData dialogActivityData = null!;

    /// <summary>The show area of the hall's tags.</summary>
    protected abstract ActivityShowArea TagArea { get; }

    /// <summary>The rows the hall may list, in list order (each still filtered by tag and shown flag).</summary>
    protected abstract IEnumerable<ActivityTableData> Listed { get; }

    /// <summary>The research the hall's navigation record names.</summary>
    protected abstract ResearchType Research { get; }

    /// <summary>The activity-data change codes that refresh the dots.</summary>
    protected abstract FrozenSet<int> DotCodes { get; }

    /// <summary>Whether the template frames the panel area ("PanelImg", "Panel").</summary>
    protected virtual bool Framed => false;

    /// <summary>The top bar's first words.</summary>
    protected virtual DescribeType Describe => DescribeType.ACTIVITY_RECOMMEND;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        activityListView = Ctrl<ZRUIListView>("ActivityListView");
        activity = Child(activityListView, "Activity").GameObject;
        activityTagListView = Ctrl<ZRUIListView>("ActivityTagListView");
        activityTag = Child(activityTagListView, "ActivityTag").GameObject;
        activityBg = Ctrl<ZRUIImage>("ActivityBg").image;
        activityPanel = Ctrl<ZRUIImage>("ActivityPanel").GameObject;
        m_ImgGuideDialog = Ctrl<ZRUIImage>("GuideDialogActivityImg").image;
        if (Framed)
        {
            Ctrl<ZRUIImage>("PanelImg");
            Ctrl<ZRUIImage>("Panel");
        }
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRTaskMain.Instance.Data.RegistEvent(QuestChanged);
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        currentActivityTagType = ActivityTagType.NONE;
        currentActivityType = ActivityType.NONE;
        activity.SetActive(false);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            Hiding();
            base.ShowDlg(false);
            currentActivityTagType = ActivityTagType.NONE;
            currentActivityType = ActivityType.NONE;
            currentDialog?.ShowDlg(false);
            currentDialog = null;
            if (dialogUISkeletonAnim != null && !dialogUISkeletonAnim.IsDestroyed) dialogUISkeletonAnim.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, Research, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        GuideSystem.Instance.ResetDialog(this);
        BeforeBar();
        UpdatePublicUI();
        ShowTags();
        var curtains = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        // the curtains hang over the background, under the lists and the page
        curtains.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = s_curtainLeftAt, Parent = Transform }, GameObject).Transform.SetSiblingIndex(1);
        curtains.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = s_curtainRightAt, Parent = Transform }, GameObject).Transform.SetSiblingIndex(1);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITY, true);
        Shown();
    }

    /// <summary>First step of a hide.</summary>
    protected virtual void Hiding() { }

    /// <summary>A show's step before the top bar.</summary>
    protected virtual void BeforeBar() { }

    /// <summary>A show's step after the top bar: the tag rows.</summary>
    protected virtual void ShowTags() => UpdateActivityTagList();

    /// <summary>A show's last step.</summary>
    protected virtual void Shown() { }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = Describe,
            Title = "writing_activity",
            Lit = 1,
            ReturnTo = MainDlg.Screen,
            OnReturn = OnClickReturn,
            LeftBg = false, // with no side tabs its dark column would lie over the activity rows
            Parent = activityBg.RectTransform,
            TabsParent = activityBg.RectTransform,
        });
        bar.PlayAnimation(true);
    }

    public void OnClickReturn()
    {
        ForgetPage();
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).ClearAnimation();
    }

    /// <summary>A page records itself when shown; once the hall leaves it, its record would re-open it later.</summary>
    protected void ForgetPage()
    {
        if (currentDialog != null) ZRNavigationSystem.Instance.RemoveRecord(currentDialog);
    }

    /// <summary>The tag rows of the hall's area in table order; the first becomes current.</summary>
    public virtual void UpdateActivityTagList()
    {
        FillTags();
        if (listViewActivityTagList.Count > 0) OnClickActivityTag(listViewActivityTagList[0]);
    }

    /// <summary>Takes every tag and activity row away (until a list builds them again).</summary>
    protected void ClearRows()
    {
        activityTagListView.RemoveAll();
        listViewActivityTagList.Clear();
        activityListView.RemoveAll();
        listViewActivityList.Clear();
        currentListViewActivity = null;
    }

    protected void FillTags()
    {
        activityTagListView.RemoveAll();
        listViewActivityTagList.Clear();
        foreach (var row in ActivityTagTableManager.Instance.Select(static p => p.Value))
        {
            if (!row.Show || row.ShowArea != TagArea) continue;
            var tag = activityTagListView.AddItemForUnReUse<ActivityHallTag<THall>>(activityTag);
            tag.UpdateInfo(row);
            listViewActivityTagList.Add(tag);
        }
        activityTagListView.RePostionForUnReUse();
    }

    public void OnClickActivityTag(ActivityHallTag<THall> tag)
    {
        if (tag.Tag == currentActivityTagType) return;
        currentActivityTagType = tag.Tag;
        UpdateActivityList(tag.Tag);
        MarkTag(tag);
    }

    protected void MarkTag(ActivityHallTag<THall> tag)
    {
        foreach (var t in listViewActivityTagList) t.OnSlecte(false);
        tag.OnSlecte(true);
    }

    /// <summary>While true, a tag's rows open nothing by themselves (a requested activity opens after).</summary>
    protected virtual bool HoldsOpening => false;

    /// <summary>
    /// The rows of a tag in list order, then what to open: the current type while one of the rows has it,
    /// else the first row (a type the tag does not list would leave another tag's page shown, no row marked).
    /// </summary>
    public void UpdateActivityList(ActivityTagType tag)
    {
        FillActivities(tag);
        bool keeps = currentActivityType != ActivityType.NONE && tag == currentActivityTagType
            && listViewActivityList.Exists(r => r.TableData?.ActivityType == currentActivityType);
        if (keeps) OnClickActivity(currentActivityType);
        else if (!HoldsOpening)
        {
            if (listViewActivityList.Count == 0) currentDialog?.ShowDlg(false);
            else OnClickActivity(listViewActivityList[0]);
        }
        UpdateActivityUpgrade();
    }

    protected void FillActivities(ActivityTagType tag)
    {
        if (tag is ActivityTagType.ACTIVITY or ActivityTagType.LIMIT_ACTIVITY)
            ZRUIHelper.Instance.Cached(ref dialogPublicUI).SetDescribe(DescribeType.ACTIVITY_RECOMMEND, DescribePosition.TWO_WORDS);
        activityListView.RemoveAll();
        listViewActivityList.Clear();
        activity.SetActive(true);
        foreach (var row in Listed)
        {
            if (!row.TypeList.Contains(tag) || !row.Show) continue;
            var item = activityListView.AddItemForUnReUse<ActivityHallRow<THall>>(activity);
            item.UpdateInfo(row);
            listViewActivityList.Add(item);
        }
        activity.SetActive(false);
        activityListView.RePostionForUnReUse();
    }

    /// <summary>Opens the first shown row of the type; none, nothing changes.</summary>
    public void OnClickActivity(ActivityType activityType)
    {
        var row = listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == activityType);
        if (row == null) return;
        currentActivityType = activityType;
        OnClickActivity(row);
    }

    public void OnClickActivity(ActivityHallRow<THall> row)
    {
        currentListViewActivity = row;
        var data = row.TableData!;
        currentActivityType = data.ActivityType;
        currentDialog?.ShowDlg(false);
        foreach (var r in listViewActivityList) r.OnSlecte(false);
        row.OnSlecte(true);
        OpenPage(data);
    }

    /// <summary>The row's page in the panel area; the last page's record goes first, and a type with no page opens nothing.</summary>
    protected virtual void OpenPage(ActivityTableData data)
    {
        ForgetPage();
        if (!HasPage(data.ActivityType) || !ActivityPages.TryGet(data.ActivityType, out var page)) return;
        var dialog = page.Get();
        currentDialog = dialog;
        dialog.Transform.SetParent(activityPanel.Transform, false);
        page.Show(dialog, data.Id);
    }

    /// <summary>Whether the hall opens the shared page of a type (the hub lists some types it opens nothing for).</summary>
    protected virtual bool HasPage(ActivityType type) => true;

    /// <summary>The sound of a row's press.</summary>
    protected internal virtual void PlayRowSound() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_ListView);

    public virtual void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType != ZRDataType.ACTIVITY || !DotCodes.Contains(type) || GameObject == null) return;
        UpdateActivityUpgrade();
    }

    /// <summary>A quest given, changed or handed in: the dots that count quests (the almanac's daily tasks, the welfare tasks) follow.</summary>
    private void QuestChanged(object sender, ZREventArgs args)
    {
        if (args.eventType is ZREventDispatchType.EVENT_TASK_NEWCREATE or ZREventDispatchType.EVENT_TASK_UPDATE or ZREventDispatchType.EVENT_TASK_FINSH
            && GameObject is { IsDestroyed: false }) UpdateActivityUpgrade();
    }

    /// <summary>Each row's dot, then each tag's.</summary>
    public void UpdateActivityUpgrade()
    {
        foreach (var row in listViewActivityList) row.UpdateUpgrade();
        foreach (var tag in listViewActivityTagList) tag.UpdateUpgrade(UpdareActivityTagUpgrade(tag.Tag));
    }

    /// <summary>On when any shown activity-table row of the tag, whatever its area, lights tags; forgets the type last opened.</summary>
    public bool UpdareActivityTagUpgrade(ActivityTagType tag)
    {
        currentActivityType = ActivityType.NONE;
        return ActivityTableManager.Instance.ActivityList.Any(r => r.TypeList.Contains(tag) && r.Show && THall.TagUpgrade(dialogActivityData, r));
    }

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRTaskMain.Instance.Data.UnRegistEvent(QuestChanged);
        ZRUIHelper.Instance.RemoveInstance<THall>();
        GameObject.Destroy(GameObject);
    }
}
