/*
 * Pins down the static calculations behind the appointment dialogs without a host, sandbox or
 * loaded tables. Each theory passes plain values to AppointSlots, DialogAppointMain or
 * DialogAppointAccelerate and compares the returned value, so the cases share no state and may run
 * in any order.
 */
namespace Client.Tests.Official;

/// <summary>The rules the appointment screens draw and send by: slot demands, durations, the refresh count-down, speed-up counts.</summary>
public sealed class AppointScreenRulesTests
{
    /// <summary>
    /// Leaving commonerCount null makes the demanded number follow the commoners array; passing a
    /// larger one builds a task that asks for more ordinary slots than its lists describe.
    /// </summary>
    private static AppointTaskData Task(int leaders, int leaderJob, int leaderQuality, (int Job, int Quality)[] commoners, int? commonerCount = null) => new()
    {
        leaderNeedNum = leaders, leaderServantJob = leaderJob, leaderQuality = leaderQuality, CommonerNeedNum = commonerCount ?? commoners.Length,
        commonServantJob = commoners.Select(static c => c.Job).ToList(), CommonerQuality = commoners.Select(static c => c.Quality).ToList(),
    };

    public static TheoryData<string, AppointTaskData, string> Slots => new()
    {
        // leaders first, then the ordinary slots; each slot as job:quality
        { "two leaders and one ordinary", Task(2, 2, 4, [(3, 2)]), "2:4,2:4,3:2" },
        { "no slot at all", Task(0, 1, 1, []), "" },
        { "more than four are cut at four", Task(3, 1, 3, [(2, 4), (3, 5)]), "1:3,1:3,1:3,2:4" },
        { "an ordinary count past its lists asks job and quality 0", Task(1, 1, 3, [(2, 4)], commonerCount: 2), "1:3,2:4,0:0" },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Slots_take_the_leaders_first_then_the_ordinary_demands(string name, AppointTaskData task, string expected)
    {
        // Flattening to job:quality text compares the number of slots, their order and both values
        // in one go.
        Assert.True(expected == string.Join(",", AppointSlots.Needs(task).Select(static n => n.Job + ":" + n.Quality)), name);
    }

    [Theory]
    [InlineData(2, "Servant_quality_lan", 1, 10239u)]
    [InlineData(3, "Servant_quality_zi", 2, 10241u)]
    [InlineData(4, "Servant_quality_huang", 3, 10240u)]
    [InlineData(5, "Servant_quality_hong", 4, 0u)]
    [InlineData(1, "Servant_quality_lan", 0, 0u)]
    public void A_slot_shows_its_quality_sprite_and_its_job_text(int quality, string sprite, int job, uint jobText)
    {
        // Qualities 1 and 2 share one sprite, and jobs 0 and 4 have no text, which is returned as
        // id 0.
        Assert.Equal((sprite, jobText), (AppointSlots.SlotSprite(quality), AppointSlots.JobTextId(job)));
    }

    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    [InlineData(59, "00:00:59")]
    public void A_duration_shows_hours_minutes_and_seconds(long seconds, string shown)
    {
        // Hours don't wrap into days: 360000 / 3600 gives 100, while 3725 splits into 3600 + 2 *
        // 60 + 5.
        Assert.Equal(shown, AppointSlots.Duration(seconds));
    }

    [Theory]
    [InlineData(11, 0, 0, 3600)]
    [InlineData(0, 0, 0, 43200)]
    [InlineData(12, 0, 0, 43200)]
    [InlineData(23, 59, 59, 1)]
    public void The_automatic_refresh_counts_down_to_noon_or_midnight(int hour, int minute, int second, long expected)
    {
        // Standing exactly on a boundary yields the full twelve hours, 43200, and not 0; 23:59:59
        // leaves 1.
        Assert.Equal(expected, DialogAppointMain.SecondsToNextRefresh(new DateTime(2026, 12, 31, hour, minute, second)));
    }

    [Theory]
    // remaining seconds, seconds per item, items held or chosen: the maximum button's count and the count spent on confirming
    [InlineData(1300, 600, 5, 3, 3)]
    [InlineData(1300, 600, 2, 2, 2)]
    [InlineData(3600, 3600, 4, 1, 1)]
    [InlineData(60, 600, 5, 1, 1)]
    [InlineData(1300, 600, 3, 3, 3)]
    [InlineData(4_000_000_000, 600, 10_000_000, 6_666_667, 6_666_667)]
    public void The_maximum_and_the_spend_never_go_past_what_the_time_needs(ulong remaining, ulong perItem, ulong count, ulong max, ulong spent)
    {
        // The need rounds up and is then capped by the count: 1300 / 600 becomes 3, but 2 held
        // give 2. In the last row 10,000,000 * 600 exceeds 32 bits.
        Assert.Equal((max, spent), (DialogAppointAccelerate.MaxCount(remaining, perItem, count), DialogAppointAccelerate.Spend(remaining, perItem, count)));
    }
}
