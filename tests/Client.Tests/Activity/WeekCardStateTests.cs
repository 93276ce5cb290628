/*
 * Checks what the card data answers about a month or week card: whether it runs, whether it is
 * about to end, and whether the page shows its red dot. The constructor freezes the clock, syncs
 * the server time to Now and resets the card data, so each end time can be written as an offset
 * from Now. The tests then feed ends through UpdateActivityCardInfo and ask for the state.
 */
namespace Client.Tests.Activity;

/// <summary>The week and month card state at the edges of its end, by the server clock.</summary>
public sealed class WeekCardStateTests : IDisposable
{
    /// <summary>
    /// Unix time in milliseconds, the unit of the card end times as well.
    /// </summary>
    private const long Now = 1_700_000_000_000;
    private const long Hour = 3_600_000, Day = 24 * Hour;

    private readonly LogCapture _log;

    /// <summary>A device clock that stands still, so the server's now is exactly the synced value.</summary>
    private sealed class StillClock : IClientClock
    {
        public long StopwatchMilliseconds() => 0;
        public int TickCount() => 0;
        public DateTime UtcNow() => DateTime.UnixEpoch.AddMilliseconds(Now);
        public TimeZoneInfo Zone => TimeZoneInfo.Utc;
    }

    public WeekCardStateTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        ClientContext.Current.Clock = new StillClock();
        CommonVariable.ApplyTimeSync(Now);
        // The card data is reached through a manager singleton, so it is reset before the test
        // body uses it.
        Cards.Reset();
    }

    public void Dispose() => _log.Dispose();

    private static DialogActivityWeekCardData Cards => ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();

    [Fact]
    public void Before_any_reply_no_card_runs_none_is_ending_and_the_page_has_its_dot()
    {
        Assert.False(Cards.TryPrivilegesState(CardKinds.MonthCards) || Cards.TryPrivilegesState(CardKinds.WeekCards));
        // A card that never had an end is not ending, whereas one whose end has passed is, as the
        // first two rows of Ends show.
        Assert.False(Cards.TryThreePrivilegesState(CardKinds.MonthCards) || Cards.TryThreePrivilegesState(CardKinds.WeekCards));
        Assert.True(Cards.RedPoint());
    }

    /// <summary>
    /// Columns are the case name, the end, active and ending. The end must lie strictly after now
    /// to be active. Ending compares whole days: 3 d 23 h counts as 3 and is ending, exactly 4 d is
    /// not.
    /// </summary>
    public static TheoryData<string, long, bool, bool> Ends => new()
    {
        { "ends now: inactive", Now, false, true },
        { "ended a day ago", Now - Day, false, true },
        { "3 d 23 h left", Now + 3 * Day + 23 * Hour, true, true },
        { "exactly 4 d left", Now + 4 * Day, true, false },
        { "a month left", Now + 30 * Day, true, false },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_card_is_active_while_its_end_lies_ahead_and_ending_within_four_whole_days(string _, long end, bool active, bool ending)
    {
        Cards.UpdateActivityCardInfo(new InfoOfCard { monthCardTime = end }, 0);
        Assert.Equal(active, Cards.TryPrivilegesState(CardKinds.MonthCards));
        Assert.Equal(ending, Cards.TryThreePrivilegesState(CardKinds.MonthCards));
        Assert.False(Cards.TryPrivilegesState(CardKinds.WeekCards));
        // The value 1 as a kind answers no to both questions, even in the rows where the month
        // card is active.
        Assert.False(Cards.TryPrivilegesState((CardKinds)1) || Cards.TryThreePrivilegesState((CardKinds)1));
    }

    [Fact]
    public void The_dot_goes_only_with_both_cards_running_or_the_page_seen()
    {
        Cards.UpdateActivityCardInfo(new InfoOfCard { monthCardTime = Now + Day }, 0);
        Assert.True(Cards.RedPoint());
        Cards.UpdateActivityCardInfo(new InfoOfCard { monthCardTime = Now + Day, weekCardTime = Now + Day }, 0);
        Assert.False(Cards.RedPoint());
        Cards.UpdateActivityCardInfo(new InfoOfCard { monthCardTime = Now + Day }, 0);
        // Only the month card is given again, the case that had its dot above, so it is the 0 set
        // here that puts the dot out.
        Cards.IsRedShow = 0;
        Assert.False(Cards.RedPoint());
    }
}
