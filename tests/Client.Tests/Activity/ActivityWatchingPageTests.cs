/*
 * Checks that activity pages observe the shared activity data only while shown, and catch up when
 * shown again. A theory runs the observer check over the pages registered with the watching base
 * class. Two further tests use the continuous-pay page, which Configured shows and gives its
 * configuration before any state arrives. State updates go into the data, and the page's text,
 * slots, tips and countdown tell whether it reacted.
 */
namespace Client.Tests.Activity;

/// <summary>The activity pages hear the activity data and run their countdown only while shown, and show what changed meanwhile when shown again.</summary>
public sealed class ActivityWatchingPageTests : IDisposable
{
    private readonly LogCapture _log = new();

    public ActivityWatchingPageTests()
    {
        EngineHost.CreateHeadless();
        RecordingSender.Install();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    /// <summary>Every hall page of the watching kind.</summary>
    public static TheoryData<ActivityType> WatchingPages()
    {
        var data = new TheoryData<ActivityType>();
        // The cases come from the enum and the page registry, so a newly registered page deriving
        // from ActivityWatchingPage is covered without a change here.
        foreach (var type in Enum.GetValues<ActivityType>())
            if (ActivityPages.TryGet(type, out var page) && typeof(ActivityWatchingPage).IsAssignableFrom(page.DialogType)) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(WatchingPages))]
    public void A_page_watches_the_activity_data_only_while_shown(ActivityType type)
    {
        Assert.True(ActivityPages.TryGet(type, out var entry));
        var page = entry.Get();
        var hub = ZRDataSubjectManager.Instance;
        // Hiding first gives a known start, whatever state the page was handed over in.
        page.ShowDlg(false);
        Assert.False(hub.HasObserver(ZRDataType.ACTIVITY, (ZRUIObserver)page), "a page not shown heard the activity data");
        page.ShowDlg(true);
        Assert.True(hub.HasObserver(ZRDataType.ACTIVITY, (ZRUIObserver)page));
        page.ShowDlg(false);
        Assert.False(hub.HasObserver(ZRDataType.ACTIVITY, (ZRUIObserver)page), "a hidden page still heard the activity data");
    }

    /// <summary>
    /// Day 1 of activity 9008 with either 30 paid and finished, or 6 paid and unfinished. The need
    /// configured below is 30, so the first number on the page tells which state was drawn.
    /// </summary>
    private static UpdateContinuousPayData State(bool dayOneReached) => new()
    {
        ActivityId = 9008,
        DicContinuousPay = { [1] = new ContinuousPayData { Finish = dayOneReached, Pay = dayOneReached ? 30u : 6u } },
    };

    /// <summary>The continuous-pay page shown for activity 9008 with two configured days.</summary>
    private static DialogActivityContinuousPay Configured()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogActivityContinuousPay>();
        // The page has to know its activity before the configuration is passed in, and it needs
        // that configuration before it can draw a state.
        page.ShowActivity(9008, true);
        // Days 1 and 2 each need 30 and give two of item 101000. The period runs from 2001 to 2033
        // in Unix seconds, so the countdown has time left.
        page.GetHttpActivityInfoList("{\"StartTime\":1000000000,\"OverTime\":2000000000,\"RewardStartTime\":1000000000,\"RewardOverTime\":2000000000,\"ImgName\":\"\"," +
            "\"Day\":[1,2],\"NeedPay\":[30,30],\"RewardItemIdList\":[{\"ItemIdList\":[101000]},{\"ItemIdList\":[101000]}],\"RewardItemNumberList\":[{\"ItemNumberList\":[2]},{\"ItemNumberList\":[2]}]}");
        return page;
    }

    [Fact]
    public void A_page_hidden_while_its_data_arrives_shows_the_latest_when_shown_again()
    {
        var page = Configured();
        Data.UpdateContinuousPay(State(dayOneReached: false));
        Assert.Equal("6", page.describeTwoNumberTxt.Content);

        page.ShowDlg(false);
        // The tip list is shared, so the count is taken here and compared, rather than expecting
        // an empty list.
        int tips = TipManager.Instance.Shown.Count;
        Data.UpdateContinuousPay(State(dayOneReached: true));
        // A claim answer that arrives while the page is hidden must not raise a tip.
        Data.GetContinuousPayReward(new GetContinuousPayRewardData { Back = 1 });
        // The data already holds 30 and the finished day, but the hidden page still carries the 6
        // and the unlit slot it had when it closed.
        Assert.Equal(("6", false), (page.describeTwoNumberTxt.Content, page.slots[0].upgradeImg.GameObject.ActiveSelf));
        Assert.Equal(tips, TipManager.Instance.Shown.Count);
        Assert.True(page.CountDown!.Prop_IsOver, "a hidden page's countdown still ran");

        // No new update is sent here: showing the page alone makes it read the stored record,
        // which turns 6 into 30.
        page.ShowDlg(true);
        Assert.Equal(("30", true), (page.describeTwoNumberTxt.Content, page.slots[0].upgradeImg.GameObject.ActiveSelf));
    }

    [Fact]
    public void Another_activity_shown_on_the_page_is_not_drawn_before_its_configuration()
    {
        var page = Configured();
        Data.UpdateContinuousPay(State(dayOneReached: false));
        page.ShowDlg(false);
        // The state of 9009, with 12 paid, is in the data before the page turns to it. Drawing it
        // at once would put 12 into slots built for 9008.
        Data.UpdateContinuousPay(new UpdateContinuousPayData { ActivityId = 9009, DicContinuousPay = { [1] = new ContinuousPayData { Pay = 12 } } });
        page.ShowActivity(9009, true);
        // the day slots are the last activity's configuration: the new one's state waits for its own
        Assert.Equal("6", page.describeTwoNumberTxt.Content);
    }
}
