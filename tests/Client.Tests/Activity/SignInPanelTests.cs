/*
 * Checks the page's two static calculations directly, without an engine host, loaded tables or a
 * shown page. Weeks chains CurrentDay into GetSevenList over a made-up cycle, and Costs feeds
 * RemedyCost a price list and a record. Both use small hand-built rows, so the boundaries can be
 * read from the case data.
 */
namespace Client.Tests.Activity;

/// <summary>The sign-in page's week choice, current day and make-up price.</summary>
public sealed class SignInPanelTests
{
    /// <summary>A cycle of <paramref name="days"/> rows whose n-th row by place is day n.</summary>
    private static List<SignInDayTableData> Cycle(int days) =>
        Enumerable.Range(1, days).Select(static d => new SignInDayTableData { Sort = (byte)d, Day = (byte)d }).ToList();

    /// <summary>
    /// In these cases the current day is the box days when today is signed and one more when it is
    /// not. So 7 days give 7, in block 1-7, or 8, in block 8-14; 28 unsigned gives 29, which a
    /// 28-day cycle lacks, hence no rows.
    /// </summary>
    public static TheoryData<string, int, byte, bool, string> Weeks => new()
    {
        { "no days yet: the first week", 31, 0, false, "1-7" },
        { "six signed, today not: the first week", 31, 6, false, "1-7" },
        { "a week done, today not: the next week", 31, 7, false, "8-14" },
        { "a week done and today signed: that week", 31, 7, true, "1-7" },
        { "the 31-day month's last block holds three days", 31, 29, true, "29-31" },
        { "the 30-day month's last block", 30, 29, true, "29-30" },
        { "four full weeks and a current day past them: nothing", 28, 28, false, "" },
    };

    [Theory]
    [MemberData(nameof(Weeks))]
    public void The_week_is_the_block_of_seven_holding_the_current_day(string what, int days, byte boxDays, bool signedToday, string week)
    {
        var record = new SignInListData { TreasureBoxSignInDay = boxDays, IsSignIn = signedToday };
        var shown = DialogActivitySignIn.GetSevenList(Cycle(days), DialogActivitySignIn.CurrentDay(record));
        // Only the block's ends are compared; the full list of days goes into the failure message.
        Assert.True(week == (shown.Count == 0 ? "" : shown[0].Day + "-" + shown[^1].Day), what + ": " + string.Join(",", shown.Select(static r => r.Day)));
    }

    /// <summary>
    /// The make-ups used are max minus left and index the price list: 3 - 2 = 1 picks 40. With 5 -
    /// 0 = 5 the index is past the three entries, so the last price, 60, applies.
    /// </summary>
    public static TheoryData<uint, uint, uint> Costs => new()
    {
        { 3, 3, 20 },
        { 3, 2, 40 },
        { 3, 1, 60 },
        { 5, 0, 60 },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void A_make_up_costs_the_entry_of_the_make_ups_used_and_the_last_past_the_list(uint max, uint left, uint gold)
    {
        var month = new ActivitySignInTableData { NeedGoldList = [20, 40, 60] };
        Assert.Equal(gold, DialogActivitySignIn.RemedyCost(month, new SignInListData { RemedySignInMax = max, RemedySignInCount = left }));
        // A month row without prices costs 0 instead of failing on the missing entry.
        Assert.Equal(0u, DialogActivitySignIn.RemedyCost(new ActivitySignInTableData(), new SignInListData { RemedySignInMax = max, RemedySignInCount = left }));
    }
}
