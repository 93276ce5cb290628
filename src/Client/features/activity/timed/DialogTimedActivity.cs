using System.Collections.Frozen;

namespace Client;

/// <summary>
/// The timed-activity hub: the tags of show area 3, the operation activities of the web list under
/// the chosen tag, and the chosen activity's page in the panel area. Each showing without a page
/// fetches the list anew; the rows are built when its reply is read.
/// </summary>
public sealed partial class DialogTimedActivity : ActivityHall<DialogTimedActivity>, IActivityHallDots
{
    public const int RowSound = 51006;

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

    /// <summary>The template's activity row.</summary>
    public sealed class TimedActivity : ActivityHallRow<DialogTimedActivity> { }

    /// <summary>The template's tag row.</summary>
    public sealed class TimedActivityTag : ActivityHallTag<DialogTimedActivity> { }

    protected override ActivityShowArea TagArea => ActivityShowArea.TimedActivity;
    protected override IEnumerable<ActivityTableData> Listed => operateActivityList.Where(static r => r.ShowArea == ActivityShowArea.Activity);
    protected override ResearchType Research => ResearchType.TimedActivity;
    protected override FrozenSet<int> DotCodes => s_dotCodes;
    protected override bool Framed => true;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.SHOP, this);
    }

    protected override void Hiding()
    {
        StopListFetch();
        currentListViewActivity = null;
    }

    /// <summary>
    /// A show without a page fetches the list anew; the tags are built when its reply is read. The last show's
    /// rows go meanwhile: a row pressed on them would be undone when the reply opens its first tag.
    /// </summary>
    protected override void BeforeBar()
    {
        if (currentDialog != null) return;
        ClearRows();
        UpdateHttpActivityList();
    }

    protected override void ShowTags() { }

    // the hub's own names for the shared hall steps
    public void UpdateActivityTag() => UpdateActivityTagList();

    public void UpdateActivity(ActivityTagType tag) => UpdateActivityList(tag);

    /// <summary>
    /// The tag rows of show area 3 in table order. The first becomes current; after a list fetched again the
    /// current tag stays, its rows are rebuilt and it is marked again, and its page stays only while its
    /// activity is still listed (else the first row opens).
    /// </summary>
    public override void UpdateActivityTagList()
    {
        FillTags();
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
        MarkTag(current);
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

    /// <summary>The page of the row's type; a type without a page leaves the hidden page current, and the last page's record goes only when another page opens.</summary>
    protected override void OpenPage(ActivityTableData data)
    {
        if (s_noPage.Contains(data.ActivityType) || !ActivityPages.TryGet(data.ActivityType, out var page)) return;
        var dialog = page.Get();
        if (currentDialog != null && currentDialog != dialog) ForgetPage();
        currentDialog = dialog;
        // the other halls show the words page plainly; here it fetches its activity's configuration
        if (data.ActivityType == ActivityType.WORDS && dialog is ZRUIActivity words) words.ShowActivity(data.Id, true);
        else page.Show(dialog, data.Id);
        dialog.Transform.SetParent(activityPanel.Transform, false);
    }

    protected internal override void PlayRowSound() => PWAudioPlayer.Instance.PlayUIAudio(RowSound);

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject == null || eventData == null) return;
        if (eventData.dataType == ZRDataType.ACTIVITY && s_dotCodes.Contains(type) || eventData.dataType == ZRDataType.SHOP && type == ShopCountChanged)
            UpdateActivityUpgrade();
    }

    /// <summary>The tag-lighting rule: the login rewards of the activity table only.</summary>
    public static bool TagUpgrade(DialogActivityData data, ActivityTableData row) => ActivityHallDots.LoginRewards(data, row);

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
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.SHOP, this);
        base.OnDestory();
    }
}
