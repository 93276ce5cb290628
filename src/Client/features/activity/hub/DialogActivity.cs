using System.Collections.Frozen;

namespace Client;

/// <summary>
/// The activity hub: the tags of show area 1, the activities of the chosen tag by rank, and the
/// chosen activity's page in the panel area. A navigation request made before a show opens that
/// activity's page; red dots come from the activity data.
/// </summary>
public sealed class DialogActivity : ActivityHall<DialogActivity>, IActivityHallDots
{
    private static readonly FrozenSet<int> s_dotCodes = FrozenSet.ToFrozenSet(
    [
        (int)DialogActivityDataType.UPDATE_FORTUNE_CAT, (int)DialogActivityDataType.UPDATE_SIGNIN_LIST, (int)DialogActivityDataType.SEVEN_DAY_LOGIN,
        (int)DialogActivityDataType.LEVEL_REWARD_LIST, (int)DialogActivityDataType.ONLINE_REWARD_LIST,
    ]);

    /// <summary>The template's activity row.</summary>
    public sealed class Activity : ActivityHallRow<DialogActivity> { }

    /// <summary>The template's tag row.</summary>
    public sealed class ActivityTag : ActivityHallTag<DialogActivity> { }

    /// <summary>Types whose pages belong to the welfare and timed halls: the hub opens nothing for them.</summary>
    private static readonly FrozenSet<ActivityType> s_noPage = FrozenSet.ToFrozenSet(
        [ActivityType.EVERDAY_SENDGIFTL, ActivityType.WEEK_FUND, ActivityType.VIPDAYREWARD]);

    public bool navigation;
    public ActivityType navigationActivityType;

    protected override ActivityShowArea TagArea => ActivityShowArea.Activity;
    protected override IEnumerable<ActivityTableData> Listed => ActivityTableManager.Instance.ActivityList.Where(static r => r.ShowArea == ActivityShowArea.Activity);
    protected override ResearchType Research => ResearchType.CompleteActivity;
    protected override FrozenSet<int> DotCodes => s_dotCodes;
    protected override bool HoldsOpening => navigation;
    protected override bool HasPage(ActivityType type) => !s_noPage.Contains(type);

    /// <summary>A request no shown row can answer is dropped, so the default tag opens its first activity.</summary>
    protected override void ShowTags()
    {
        if (navigation && GetActivityTagType(navigationActivityType).Count == 0) navigation = false;
        UpdateActivityTagList();
    }

    protected override void Shown()
    {
        if (!navigation) return;
        var tags = GetActivityTagType(navigationActivityType);
        navigation = false;
        // the tag whose rows are listed is the one lit
        if (listViewActivityTagList.Find(t => t.Tag == tags[0]) is { } tag)
        {
            currentActivityTagType = tag.Tag;
            MarkTag(tag);
        }
        UpdateActivityList(tags[0]);
        OnClickActivity(navigationActivityType);
    }

    /// <summary>Opens the activity at the next show; a request for a type no shown row has is dropped then.</summary>
    public void NavigationActivity(ActivityType activityType)
    {
        navigation = true;
        navigationActivityType = activityType;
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

    /// <summary>A tag lights by its rows' own dots.</summary>
    public static bool TagUpgrade(DialogActivityData data, ActivityTableData row) => RowUpgrade(data, row);
}
