using System.Collections.Frozen;
using System.Numerics;

namespace Client;

/// <summary>
/// The timed-activity hub: the tags of show area 3, the operation activities of the web list under
/// the chosen tag, and the chosen activity's page in the panel area. Each showing without a page
/// fetches the list anew; the rows are built when its reply is read.
/// </summary>
[FeatureFace]
public sealed partial class DialogTimedActivity : ZRUIDialogBase, ZRUIObserver
{
    public const uint CurtainLeft = 10033, CurtainRight = 10034;
    public const int RowSound = 51006;
    private static readonly Vector2 s_curtainLeftAt = new(-850.4f, 426.8f), s_curtainRightAt = new(886.9f, 421.6f);

    private static readonly FrozenSet<int> s_dotCodes = FrozenSet.ToFrozenSet(new[]
    {
        DialogActivityDataType.CONVERSION_REWARD_LIST, DialogActivityDataType.CUMULATIVE_PAY_LIST, DialogActivityDataType.SINGLE_PAY_LIST,
        DialogActivityDataType.TIMED_MALL_LIST, DialogActivityDataType.CUMULATIVE_CONSUME_LIST, DialogActivityDataType.FONTANA_DITREVI,
        DialogActivityDataType.SECKILL_MALL_LIST, DialogActivityDataType.USE_FUKUBUKURO, DialogActivityDataType.UPDATE_CONTINUOUS_PAY,
        DialogActivityDataType.COMBAT_POWER_RANK, DialogActivityDataType.LEVEL_RANK, DialogActivityDataType.ONE_TREASURE, DialogActivityDataType.TEN_TREASURE,
        DialogActivityDataType.INIT_TREASURE_COUNT, DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, DialogActivityDataType.PAY_RANK,
        DialogActivityDataType.CONSUME_RANK, DialogActivityDataType.UpdateWelfareTask, DialogActivityDataType.UpdateTreasureHuntingRedPoint,
    }.Select(static c => (int)c));

    /// <summary>The types this hub lists but opens no page for.</summary>
    private static readonly FrozenSet<ActivityType> s_noPage = FrozenSet.ToFrozenSet(new[]
    {
        ActivityType.NONE, ActivityType.SERVER_FUND, ActivityType.TEST_SEVEN_LOGIN, ActivityType.CONVERSION_REWARD, ActivityType.FIRST_PAY,
        ActivityType.EVERDAY_SENDGIFTL, ActivityType.KNEAD_FACE, ActivityType.NORMAL_TREASUREHUNTING, ActivityType.VIPDAYREWARD,
        ActivityType.HUANG_DAO_JI_RI, ActivityType.BINDING_PHONE, ActivityType.CERTIFICATION,
    });

    /// <summary>The shop's change code after a goods count changed.</summary>
    public const int ShopCountChanged = 2;

    public ZRUIListView activityListView = null!, activityTagListView = null!;
    public GameObject activity = null!, activityTag = null!;
    public readonly List<TimedActivity> listViewActivityList = new();
    public readonly List<TimedActivityTag> listViewActivityTagList = new();
    public ZRUIDialogBase? currentDialog;
    public ActivityTagType currentActivityTagType;
    public ActivityType currentActivityType;
    public TimedActivity? currentListViewActivity;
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
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SHOP, this);
        dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        currentActivityTagType = ActivityTagType.NONE;
        currentActivityType = ActivityType.NONE;
        activity.SetActive(false);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            StopListFetch();
            currentListViewActivity = null;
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
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.TimedActivity, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        GuideSystem.Instance.ResetDialog(this);
        if (currentDialog == null) UpdateHttpActivityList();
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
        var curtains = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        // the curtains hang over the background, under the lists and the page
        curtains.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = s_curtainLeftAt, Parent = Transform }, GameObject).Transform.SetSiblingIndex(1);
        curtains.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = s_curtainRightAt, Parent = Transform }, GameObject).Transform.SetSiblingIndex(1);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITY, true);
    }

    public void OnClickReturn()
    {
        if (currentDialog != null) ZRNavigationSystem.Instance.RemoveRecord(currentDialog);
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).ClearAnimation();
    }

    /// <summary>
    /// The tag rows of show area 3 in table order. The first becomes current; after a list fetched again the
    /// current tag stays, its rows are rebuilt and it is marked again, and its page stays only while its
    /// activity is still listed (else the first row opens).
    /// </summary>
    public void UpdateActivityTag()
    {
        activityTagListView.RemoveAll();
        listViewActivityTagList.Clear();
        foreach (var row in ActivityTagTableManager.Instance.Select(static p => p.Value))
        {
            if (!row.Show || row.ShowArea != ActivityShowArea.TimedActivity) continue;
            var tag = activityTagListView.AddItemForUnReUse<TimedActivityTag>(activityTag);
            tag.UpdateInfo(row);
            listViewActivityTagList.Add(tag);
        }
        activityTagListView.RePostionForUnReUse();
        if (listViewActivityTagList.Count == 0) return;
        var current = listViewActivityTagList.FirstOrDefault(t => t.Tag == currentActivityTagType);
        if (current == null)
        {
            currentActivityTagType = ActivityTagType.NONE;
            OnClickActivityTag(listViewActivityTagList[0]);
            return;
        }
        uint? open = currentListViewActivity?.TableData?.Id;
        currentActivityType = ActivityType.NONE;
        RebuildActivities(current.Tag, open);
        foreach (var t in listViewActivityTagList) t.OnSlecte(false);
        current.OnSlecte(true);
    }

    /// <summary>The tag's rows again; the row of <paramref name="open"/> is marked and its page kept, else the first row opens.</summary>
    private void RebuildActivities(ActivityTagType tag, uint? open)
    {
        FillActivities(tag);
        var kept = listViewActivityList.FirstOrDefault(r => r.TableData?.Id == open);
        if (kept != null && currentDialog is { GameObject.ActiveSelf: true })
        {
            currentListViewActivity = kept;
            kept.OnSlecte(true);
        }
        else if (listViewActivityList.Count > 0) OnClickActivity(listViewActivityList[0]);
        else currentDialog?.ShowDlg(false);
        UpdateActivityUpgrade();
    }

    public void OnClickActivityTag(TimedActivityTag tag)
    {
        if (tag.Tag == currentActivityTagType) return;
        currentActivityTagType = tag.Tag;
        UpdateActivity(tag.Tag);
        foreach (var t in listViewActivityTagList) t.OnSlecte(false);
        tag.OnSlecte(true);
    }

    /// <summary>The operation activities listed under the tag, in reply order, then what to open.</summary>
    public void UpdateActivity(ActivityTagType tag)
    {
        FillActivities(tag);
        if (currentActivityType != ActivityType.NONE && tag == currentActivityTagType) OnClickActivity(currentActivityType);
        else if (listViewActivityList.Count > 0) OnClickActivity(listViewActivityList[0]);
        else currentDialog?.ShowDlg(false);
        UpdateActivityUpgrade();
    }

    private void FillActivities(ActivityTagType tag)
    {
        if (tag is ActivityTagType.ACTIVITY or ActivityTagType.LIMIT_ACTIVITY)
            ZRUIHelper.Instance.Cached(ref dialogPublicUI).SetDescribe(DescribeType.ACTIVITY_RECOMMEND, DescribePosition.TWO_WORDS);
        activityListView.RemoveAll();
        listViewActivityList.Clear();
        activity.SetActive(true);
        foreach (var row in operateActivityList)
        {
            if (!row.TypeList.Contains(tag) || !row.Show || row.ShowArea != ActivityShowArea.Activity) continue;
            var item = activityListView.AddItemForUnReUse<TimedActivity>(activity);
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

    /// <summary>The page of the row's type; a type without a page leaves the hidden page current.</summary>
    public static bool TryPage(ActivityType type, out ActivityPages.Page page)
    {
        page = null!;
        return !s_noPage.Contains(type) && ActivityPages.TryGet(type, out page);
    }

    public void OnClickActivity(TimedActivity row)
    {
        currentListViewActivity = row;
        var data = row.TableData!;
        currentActivityType = data.ActivityType;
        currentDialog?.ShowDlg(false);
        foreach (var r in listViewActivityList) r.OnSlecte(false);
        row.OnSlecte(true);
        if (!TryPage(data.ActivityType, out var page)) return;
        var dialog = page.Get();
        if (currentDialog != null && currentDialog != dialog) ZRNavigationSystem.Instance.RemoveRecord(currentDialog);
        currentDialog = dialog;
        page.Show(dialog, data.Id);
        dialog.Transform.SetParent(activityPanel.Transform, false);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject == null || eventData == null) return;
        if (eventData.dataType == ZRDataType.ACTIVITY && s_dotCodes.Contains(type) || eventData.dataType == ZRDataType.SHOP && type == ShopCountChanged)
            UpdateActivityUpgrade();
    }

    /// <summary>Each row's dot, then each tag's.</summary>
    public void UpdateActivityUpgrade()
    {
        foreach (var row in listViewActivityList) row.UpdateUpgrade();
        foreach (var tag in listViewActivityTagList) tag.UpdateUpgrade(UpdareActivityTagUpgrade(tag.Tag));
    }

    /// <summary>On when a shown activity-table row of the tag, whatever its area, has its login-reward dot on; forgets the type last opened.</summary>
    public bool UpdareActivityTagUpgrade(ActivityTagType tag)
    {
        currentActivityType = ActivityType.NONE;
        return ActivityTableManager.Instance.ActivityList.Any(r => r.TypeList.Contains(tag) && r.Show && ActivityUpgrade(dialogActivityData, r));
    }

    /// <summary>The tag-lighting rule: the login rewards of the activity table only.</summary>
    public static bool ActivityUpgrade(DialogActivityData data, ActivityTableData row) => row.ActivityType switch
    {
        ActivityType.SIGNIN => data.SignInUpgrade(row.Id),
        ActivityType.ONLINE_REWARD => data.OnlineRewardUpgrade(row.Id),
        ActivityType.LEVEL_REWARD => data.LevelRewardUpgrade(row.Id),
        ActivityType.FORTUNE_CAT => data.FortuneCatUpgrade(row.Id),
        ActivityType.SEVEN_LOGIN => data.SevenDayLoginUpgrade(row.Id),
        _ => false,
    };

    /// <summary>An operation activity row's dot by its type.</summary>
    public static bool RowUpgrade(DialogActivityData data, ActivityTableData row) => row.ActivityType switch
    {
        ActivityType.REWARD_CONVERSION => data.RewardConversionRedPoint(row.Id),
        ActivityType.WELFARE_ACHIEVED => data.WelfareAchieveRedPoint(row.Id),
        ActivityType.COMBAT_POWER_RANK => data.CombatPowerRankRedPoint(row.Id),
        ActivityType.CUMULATIVE_PAY => data.CumulativePayUpgrade(row.Id),
        ActivityType.SINGLE_PAY => data.SinglePayUpgrade(row.Id),
        ActivityType.TIMED_MALL => data.TimedMallRedPoint(row.Id),
        ActivityType.SECKILL_MALL => data.SecKillMallRedPoint(row.Id),
        ActivityType.CONTINUOUS_PAY => data.ContinuousPayRedPoint(row.Id),
        ActivityType.CUMULATIVE_CONSUME => data.CumulativeConsumeRedPoint(row.Id),
        ActivityType.FONTANA_DI_TREVI => data.FontanaDiTreviUpgrade(row.Id),
        ActivityType.TIMED_FUKUBUKURO => data.TimedFukubukuroUpgrade(),
        ActivityType.LEVEL_RANK => data.LevelRankRedPoint(row.Id),
        ActivityType.TREASURE_HUNTING => data.TreasureHuntingUpgrade(row.Id),
        ActivityType.PAY_RANK => data.PayRankRedPoint(row.Id),
        ActivityType.CONSUME_RANK => data.ConsumeRankRedPoint(row.Id),
        _ => false,
    };

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SHOP, this);
        ZRUIHelper.Instance.RemoveInstance<DialogTimedActivity>();
        GameObject.Destroy(GameObject);
    }
}
