using System.Collections.Frozen;
using System.Numerics;

namespace Client;

/// <summary>
/// The welfare hall: the tags of show area 2, the activities of the chosen tag by rank, and the
/// chosen activity's page in the panel area. Red dots come from the activity, week-card and
/// sweep-roll data; the week card and the sweep roll light their rows, never a tag.
/// </summary>
[FeatureFace]
public sealed partial class DialogWelfare : ZRUIDialogBase, ZRUIObserver
{
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    private static readonly Vector2 s_curtainLeftAt = new(-850.4f, 426.8f), s_curtainRightAt = new(886.9f, 421.6f);

    private static readonly FrozenSet<int> s_dotCodes = FrozenSet.ToFrozenSet(new[]
    {
        DialogActivityDataType.UPDATE_FORTUNE_CAT, DialogActivityDataType.UPDATE_SIGNIN_LIST, DialogActivityDataType.SEVEN_DAY_LOGIN,
        DialogActivityDataType.LEVEL_REWARD_LIST, DialogActivityDataType.ONLINE_REWARD_LIST, DialogActivityDataType.UPDATA_CARDINFO,
        DialogActivityDataType.GET_SWEEPROLL, DialogActivityDataType.INIT_KNEADFACE_DATA, DialogActivityDataType.INIT_TREASURENORMALDATA,
        DialogActivityDataType.ONE_TREASURE_NORMAL, DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl,
        DialogActivityDataType.UpdateVipLevelRewardList, DialogActivityDataType.GetVipDayReward,
    }.Select(static c => (int)c));

    public ZRUIListView activityListView = null!, activityTagListView = null!;
    public GameObject activity = null!, activityTag = null!;
    public readonly List<Welfare> listViewActivityList = new();
    public readonly List<WelfareTag> listViewActivityTagList = new();
    public ZRUIDialogBase? currentDialog;
    public ActivityTagType currentActivityTagType;
    public ActivityType currentActivityType;
    public Welfare? currentListViewActivity;
    public Image activityBg = null!, m_ImgGuideDialog = null!;
    public GameObject activityPanel = null!;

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
        Ctrl<ZRUIImage>("PanelImg");
        Ctrl<ZRUIImage>("Panel");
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
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.Welfare, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        GuideSystem.Instance.ResetDialog(this);
        UpdatePublicUI();
        UpdateWelfareTag();
        var curtains = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        // the curtains hang over the background, under the lists and the page
        curtains.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = s_curtainLeftAt, Parent = Transform }, GameObject).Transform.SetSiblingIndex(1);
        curtains.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = s_curtainRightAt, Parent = Transform }, GameObject).Transform.SetSiblingIndex(1);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITY, true);
    }

    private void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.ShowDlg(true);
        bar.ShowToggles(false);
        bar.ShowLeftBg(false); // with no side tabs its dark column would lie over the activity rows
        bar.SetDescribe(DescribeType.WELFARE_LIMIT_TIME, DescribePosition.TWO_WORDS);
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

    /// <summary>A page records itself when shown; once the hall leaves it, its record would re-open it later.</summary>
    private void ForgetPage()
    {
        if (currentDialog != null) ZRNavigationSystem.Instance.RemoveRecord(currentDialog);
    }

    /// <summary>The tag rows of show area 2 in table order; the first becomes current.</summary>
    public void UpdateWelfareTag()
    {
        activityTagListView.RemoveAll();
        listViewActivityTagList.Clear();
        foreach (var row in ActivityTagTableManager.Instance.Select(static p => p.Value))
        {
            if (!row.Show || row.ShowArea != ActivityShowArea.Welfare) continue;
            var tag = activityTagListView.AddItemForUnReUse<WelfareTag>(activityTag);
            tag.UpdateInfo(row);
            listViewActivityTagList.Add(tag);
        }
        activityTagListView.RePostionForUnReUse();
        if (listViewActivityTagList.Count > 0) OnClickWelfareTag(listViewActivityTagList[0]);
    }

    public void OnClickWelfareTag(WelfareTag tag)
    {
        if (tag.Tag == currentActivityTagType) return;
        currentActivityTagType = tag.Tag;
        UpdateWelfare(tag.Tag);
        foreach (var t in listViewActivityTagList) t.OnSlecte(false);
        tag.OnSlecte(true);
    }

    /// <summary>The rows of a tag by rank, then what to open.</summary>
    public void UpdateWelfare(ActivityTagType tag)
    {
        if (tag is ActivityTagType.ACTIVITY or ActivityTagType.LIMIT_ACTIVITY)
            ZRUIHelper.Instance.Cached(ref dialogPublicUI).SetDescribe(DescribeType.ACTIVITY_RECOMMEND, DescribePosition.TWO_WORDS);
        activityListView.RemoveAll();
        listViewActivityList.Clear();
        activity.SetActive(true);
        foreach (var row in ActivityTableManager.Instance.ActivityList)
        {
            if (!row.TypeList.Contains(tag) || !row.Show || row.ShowArea != ActivityShowArea.Welfare) continue;
            var item = activityListView.AddItemForUnReUse<Welfare>(activity);
            item.UpdateInfo(row);
            listViewActivityList.Add(item);
        }
        activity.SetActive(false);
        activityListView.RePostionForUnReUse();
        if (currentActivityType != ActivityType.NONE && tag == currentActivityTagType) OnClickWelfare(currentActivityType);
        else if (listViewActivityList.Count == 0) currentDialog?.ShowDlg(false);
        else OnClickWelfare(listViewActivityList[0]);
        UpdateWelfareUpgrade();
    }

    /// <summary>Opens the first shown row of the type; none, nothing changes.</summary>
    public void OnClickWelfare(ActivityType activityType)
    {
        var row = listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == activityType);
        if (row == null) return;
        currentActivityType = activityType;
        OnClickWelfare(row);
    }

    public void OnClickWelfare(Welfare row)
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

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType != ZRDataType.ACTIVITY || !s_dotCodes.Contains(type) || GameObject == null) return;
        UpdateWelfareUpgrade();
    }

    /// <summary>Each row's dot, then each tag's.</summary>
    public void UpdateWelfareUpgrade()
    {
        foreach (var row in listViewActivityList) row.UpdateUpgrade();
        foreach (var tag in listViewActivityTagList) tag.UpdateUpgrade(UpdareWelfareTagUpgrade(tag.Tag));
    }

    /// <summary>On when any shown row of the tag, whatever its area, has its tag-lighting dot on; forgets the type last opened.</summary>
    public bool UpdareWelfareTagUpgrade(ActivityTagType tag)
    {
        currentActivityType = ActivityType.NONE;
        return ActivityTableManager.Instance.ActivityList.Any(r => r.TypeList.Contains(tag) && r.Show && WelfareUpgrade(dialogActivityData, r));
    }

    /// <summary>The dot that lights a tag: the activity data's rules only.</summary>
    public static bool WelfareUpgrade(DialogActivityData data, ActivityTableData row) => row.ActivityType switch
    {
        ActivityType.SIGNIN => data.SignInUpgrade(row.Id),
        ActivityType.ONLINE_REWARD => data.OnlineRewardUpgrade(row.Id),
        ActivityType.LEVEL_REWARD => data.LevelRewardUpgrade(row.Id),
        ActivityType.FORTUNE_CAT => data.FortuneCatUpgrade(row.Id),
        ActivityType.SEVEN_LOGIN => data.SevenDayLoginUpgrade(row.Id),
        ActivityType.KNEAD_FACE => data.KneadFaceUpgrade(row.Id),
        ActivityType.NORMAL_TREASUREHUNTING => data.TreasureHuntingNormalUpgrade(row.Id),
        ActivityType.VIPDAYREWARD => data.VipDayRewardUpgrade(row.Id),
        _ => false,
    };

    /// <summary>A row's dot: the tag rules, and the week card's and sweep roll's own.</summary>
    public static bool RowUpgrade(DialogActivityData data, ActivityTableData row) => row.ActivityType switch
    {
        ActivityType.VIP_CARD => ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>().RedPoint(),
        ActivityType.EVERDAY_SENDGIFTL => ZRDataSubjectManager.Instance.GetData<DialogActivityGetSweepRollData>().SweepRollUpgrade(),
        _ => WelfareUpgrade(data, row),
    };

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRUIHelper.Instance.RemoveInstance<DialogWelfare>();
        GameObject.Destroy(GameObject);
    }
}
