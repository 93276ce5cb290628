using System.Numerics;

namespace Client;

/// <summary>
/// The activity hub: the tags of show area 1, the activities of the chosen tag by rank, and the
/// chosen activity's page in the panel area. A navigation request made before a show opens that
/// activity's page; red dots come from the activity data.
/// </summary>
[FeatureFace]
public sealed partial class DialogActivity : ZRUIDialogBase, ZRUIObserver
{
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    private static readonly Vector2 s_curtainLeftAt = new(-850.4f, 426.8f), s_curtainRightAt = new(886.9f, 421.6f);

    private static readonly System.Collections.Frozen.FrozenSet<int> s_dotCodes = System.Collections.Frozen.FrozenSet.ToFrozenSet(
    [
        (int)DialogActivityDataType.UPDATE_FORTUNE_CAT, (int)DialogActivityDataType.UPDATE_SIGNIN_LIST, (int)DialogActivityDataType.SEVEN_DAY_LOGIN,
        (int)DialogActivityDataType.LEVEL_REWARD_LIST, (int)DialogActivityDataType.ONLINE_REWARD_LIST,
    ]);

    public ZRUIListView activityListView = null!, activityTagListView = null!;
    public GameObject activity = null!, activityTag = null!;
    public readonly List<Activity> listViewActivityList = new();
    public readonly List<ActivityTag> listViewActivityTagList = new();
    public ZRUIDialogBase? currentDialog;
    public ActivityTagType currentActivityTagType;
    public ActivityType currentActivityType;
    public Activity? currentListViewActivity;
    public Image activityBg = null!, m_ImgGuideDialog = null!;
    public GameObject activityPanel = null!;
    public bool navigation;
    public ActivityType navigationActivityType;

    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private DialogActivityData dialogActivityData = null!;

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
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        currentActivityTagType = ActivityTagType.NONE;
        currentActivityType = ActivityType.NONE;
        activity.SetActive(false);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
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
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.CompleteActivity, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        GuideSystem.Instance.ResetDialog(this);
        UpdatePublicUI();
        // a request no shown row can answer is dropped, so the default tag opens its first activity
        if (navigation && GetActivityTagType(navigationActivityType).Count == 0) navigation = false;
        UpdateActivityTagList();
        var curtains = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        // the curtains hang over the background, under the lists and the page
        curtains.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = s_curtainLeftAt, Parent = Transform }, GameObject).Transform.SetSiblingIndex(1);
        curtains.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = s_curtainRightAt, Parent = Transform }, GameObject).Transform.SetSiblingIndex(1);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITY, true);
        if (!navigation) return;
        var tags = GetActivityTagType(navigationActivityType);
        navigation = false;
        UpdateActivityList(tags[0]);
        OnClickActivity(navigationActivityType);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.ShowDlg(true);
        bar.ShowToggles(false);
        bar.ShowLeftBg(false); // with no side tabs its dark column would lie over the activity rows
        bar.SetDescribe(DescribeType.ACTIVITY_RECOMMEND, DescribePosition.TWO_WORDS);
        bar.UpdateToggles(1);
        bar.SetTitle(UtilityConfig.AllTitleIconSpritePath, "AllTitleIcon", "writing_activity");
        bar.AddReturn(this, MainDlg.Screen, OnClickReturn);
        bar.ShowTopUI(true);
        bar.SetTogglePrant(activityBg.RectTransform);
        bar.SetTopUIPrant(activityBg.RectTransform);
        bar.PlayAnimation(true);
    }

    public void OnClickReturn()
    {
        ForgetPage();
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).ClearAnimation();
    }

    /// <summary>A page records itself when shown; once the hub leaves it, its record would re-open it later.</summary>
    private void ForgetPage()
    {
        if (currentDialog != null) ZRNavigationSystem.Instance.RemoveRecord(currentDialog);
    }

    /// <summary>Opens the activity at the next show; a request for a type no shown row has is dropped then.</summary>
    public void NavigationActivity(ActivityType activityType)
    {
        navigation = true;
        navigationActivityType = activityType;
    }

    /// <summary>The tag rows of show area 1 in table order; the first becomes current.</summary>
    public void UpdateActivityTagList()
    {
        activityTagListView.RemoveAll();
        listViewActivityTagList.Clear();
        foreach (var row in ActivityTagTableManager.Instance.Select(static p => p.Value))
        {
            if (!row.Show || row.ShowArea != ActivityShowArea.Activity) continue;
            var tag = activityTagListView.AddItemForUnReUse<ActivityTag>(activityTag);
            tag.UpdateInfo(row);
            listViewActivityTagList.Add(tag);
        }
        activityTagListView.RePostionForUnReUse();
        if (listViewActivityTagList.Count > 0) OnClickActivityTag(listViewActivityTagList[0]);
    }

    public void OnClickActivityTag(ActivityTag tag)
    {
        if (tag.Tag == currentActivityTagType) return;
        currentActivityTagType = tag.Tag;
        UpdateActivityList(tag.Tag);
        foreach (var t in listViewActivityTagList) t.OnSlecte(false);
        tag.OnSlecte(true);
    }

    /// <summary>The rows of a tag by rank, then what to open.</summary>
    public void UpdateActivityList(ActivityTagType tag)
    {
        if (tag is ActivityTagType.ACTIVITY or ActivityTagType.LIMIT_ACTIVITY)
            ZRUIHelper.Instance.Cached(ref dialogPublicUI).SetDescribe(DescribeType.ACTIVITY_RECOMMEND, DescribePosition.TWO_WORDS);
        activityListView.RemoveAll();
        listViewActivityList.Clear();
        activity.SetActive(true);
        foreach (var row in ActivityTableManager.Instance.ActivityList)
        {
            if (!row.TypeList.Contains(tag) || !row.Show || row.ShowArea != ActivityShowArea.Activity) continue;
            var item = activityListView.AddItemForUnReUse<Activity>(activity);
            item.UpdateInfo(row);
            listViewActivityList.Add(item);
        }
        activity.SetActive(false);
        activityListView.RePostionForUnReUse();
        if (currentActivityType != ActivityType.NONE && tag == currentActivityTagType) OnClickActivity(currentActivityType);
        else if (!navigation)
        {
            if (listViewActivityList.Count == 0)
            {
                currentDialog?.ShowDlg(false);
            }
            else
            {
                OnClickActivity(listViewActivityList[0]);
            }
        }
        UpdateActivityUpgrade();
    }

    /// <summary>Opens the first shown row of the type; none, nothing changes.</summary>
    public void OnClickActivity(ActivityType activityType)
    {
        var row = listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == activityType);
        if (row == null) return;
        currentActivityType = activityType;
        OnClickActivity(row);
    }

    public void OnClickActivity(Activity row)
    {
        currentListViewActivity = row;
        var data = row.TableData!;
        currentActivityType = data.ActivityType;
        ForgetPage();
        currentDialog?.ShowDlg(false);
        foreach (var r in listViewActivityList) r.OnSlecte(false);
        row.OnSlecte(true);
        if (!ActivityPages.TryGet(data.ActivityType, out var page)) return;
        var dialog = page.Get();
        currentDialog = dialog;
        dialog.Transform.SetParent(activityPanel.Transform, false);
        page.Show(dialog, data.Id);
    }

    /// <summary>The tags (ascending) that list a shown area-1 activity of the type, once per such row.</summary>
    public List<ActivityTagType> GetActivityTagType(ActivityType activityType)
    {
        var tags = new List<ActivityTagType>();
        foreach (var tag in (ActivityTagType[])Enum.GetValues(typeof(ActivityTagType)))
            foreach (var row in ActivityTableManager.Instance.ActivityList)
                if (row.TypeList.Contains(tag) && row.Show && row.ActivityType == activityType && row.ShowArea == ActivityShowArea.Activity) tags.Add(tag);
        return tags;
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType != ZRDataType.ACTIVITY || !s_dotCodes.Contains(type) || GameObject == null) return;
        UpdateActivityUpgrade();
    }

    /// <summary>Each row's dot, then each tag's.</summary>
    public void UpdateActivityUpgrade()
    {
        foreach (var row in listViewActivityList) row.UpdateUpgrade();
        foreach (var tag in listViewActivityTagList) tag.UpdateUpgrade(UpdareActivityTagUpgrade(tag.Tag));
    }

    /// <summary>On when any shown row of the tag, whatever its area, has its dot on; forgets the type last opened.</summary>
    public bool UpdareActivityTagUpgrade(ActivityTagType tag)
    {
        currentActivityType = ActivityType.NONE;
        return ActivityTableManager.Instance.ActivityList.Any(r => r.TypeList.Contains(tag) && r.Show && RowUpgrade(dialogActivityData, r));
    }

    /// <summary>A row's dot by its type.</summary>
    public static bool RowUpgrade(DialogActivityData data, ActivityTableData row) => row.ActivityType switch
    {
        ActivityType.SIGNIN => data.SignInUpgrade(row.Id),
        ActivityType.ONLINE_REWARD => data.OnlineRewardUpgrade(row.Id),
        ActivityType.LEVEL_REWARD => data.LevelRewardUpgrade(row.Id),
        ActivityType.FORTUNE_CAT => data.FortuneCatUpgrade(row.Id),
        ActivityType.SEVEN_LOGIN => data.SevenDayLoginUpgrade(row.Id),
        ActivityType.HUANG_DAO_JI_RI => data.UpdateHuangDaoJiRi(),
        _ => false,
    };

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogActivity>();
        GameObject.Destroy(GameObject);
    }
}
