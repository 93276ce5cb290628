/*
 * Drives the application dialog without a server. Open shows it for a post, which sends its
 * requests, and the tests then hand answers to the message readers through Feed and read what the
 * dialog displays. State builds the main answer, with a period counted in days from the server's
 * today, because the apply button depends on that day, on a state byte and on the applicants. The
 * ranking and battle tabs are fed in the same way, including their empty and partial answers.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>The application screen of an upper post over the shipped promotion table: requests, the three tabs' answers, applying.</summary>
public sealed class OfficialApplicationTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        // The table manager is a shared instance, so it is emptied first and the rows under test
        // are the shipped ones alone.
        OfficialPromoteTableManager.Instance.ClearTable();
        OfficialPromoteTableManager.Instance.Load("guanpin_promote_data", Resources.LoadBytes("csvData/guanpin_promote_data.csv")!);
    });

    public void Dispose() => _f.Dispose();

    private static DialogOfficialApplyForJon Screen => ZRUIHelper.Instance.GetInstance<DialogOfficialApplyForJon>();

    private DialogOfficialApplyForJon Open(uint post = 1013)
    {
        Screen.ShowDlg(true);
        // The dialog has to be told its post after it is shown; this call names the post that the
        // requests are about.
        Screen.GetOfficialApplyData(post);
        _f.Host.StepSeconds(0.5f);
        return Screen;
    }

    /// <summary>
    /// Built from the server time and not the machine's clock, so that offset 0 is the day the
    /// dialog itself takes as today. The hour is fixed at 08:00.
    /// </summary>
    private static string Day(int offset) => CommonVariable.GetNowServerTimeByStopWatch().Date.AddDays(offset).AddHours(8).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Feeds an answer with 2 of 10 applicants, 3 enrolled and 1 of 5 holders. These counters are
    /// independent of the applicant list, which may name one person or nobody. The period's end is
    /// the start's text with 08:00 replaced by 22:00, so it falls on the same day.
    /// </summary>
    private void State(int startDay, byte state, params (string Id, string Name)[] applicants) =>
        Feed(new OfficialEntryJoinListReader(), new OfficialEntryJoinListMessage.Response(2, 10, 3, 1, 5,
            new ValueList<OfficialEntryJoinListMessage.Applicant>(applicants.Select(a => new OfficialEntryJoinListMessage.Applicant(a.Id, a.Name)).ToList()),
            Day(startDay), Day(startDay).Replace("08:00", "22:00"), state));

    [Fact]
    public void Opening_asks_for_the_posts_state_and_battle_button_and_shows_its_counters_and_period()
    {
        Open();
        // Opening sends two requests, once each; returning to the application tab later raises
        // both counts to two.
        Assert.Equal((1, 1), (_f.Count(31, 4), _f.Count(31, 11)));
        Assert.Equal((true, false, false), Screen.Tabs);
        State(0, 0, ("a", "甲"));
        var c = Screen.Counters;
        Assert.Equal(("从三品", "2/10", "3", "1/5"), (c.Post, c.Applicants, c.Enrolled, c.Holders));
        Assert.EndsWith("08:00", c.Start);
        Assert.Equal((true, "报名", DialogOfficialApplyForJon.MayApply), Screen.ApplyButton);
        Assert.Equal(["甲"], Screen.Applicants);
    }

    /// <summary>The period's day, the state byte and the own id among the applicants decide the button.</summary>
    [Theory]
    [InlineData(1, 0, false, true, "报名")]
    [InlineData(0, 1, false, true, "已报名")]
    [InlineData(0, 0, true, true, "已报名")]
    public void The_apply_button_follows_the_day_the_state_and_the_own_id(int startDay, byte state, bool ownListed, bool shownToday, string caption)
    {
        // Set before the answer is fed, since the applicants' ids are compared with it.
        UserInfo.Instance.dwUserOnlyId = "me";
        Open();
        if (ownListed) State(startDay, state, ("me", "我"));
        else State(startDay, state);
        // A period starting tomorrow hides the button and shows the not-today notice instead; the
        // caption is still worked out and stays 报名.
        Assert.Equal((startDay == 0 && shownToday, startDay != 0), (Screen.ApplyButton.Shown, Screen.NotTodayShown));
        Assert.Equal(caption, Screen.ApplyButton.Caption);
        // Remembers whether a confirm was already open, so that only one opened by this call
        // counts.
        int confirms = ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>() ? 1 : 0;
        // The handler is called directly, so the period starting tomorrow reaches the confirm even
        // though its button is hidden. The caption's state decides here, not the day.
        Screen.OnApplyForJoin();
        _f.Host.StepSeconds(0.5f);
        // applying is asked only while the shown post's state is none
        Assert.Equal(caption == "报名", ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>() && confirms == 0);
    }

    [Theory]
    [InlineData(0, 10976u)]
    [InlineData(1, 10145u)]
    [InlineData(5, 11596u)]
    public void An_applications_result_code_tips_its_reason(int code, uint tip)
    {
        Open();
        // The answer is fed without applying first. Code 0 gives a tip as well, so no code in
        // these cases passes silently.
        Feed(new CmdReceiveEntryForThisOfficialResult(), new EntryForOfficialMessage.Response(code));
        Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Shown[^1]);
    }

    [Fact]
    public void The_imperial_list_ranks_by_position_and_words_a_relegation_and_no_list_shows_no_data()
    {
        Open();
        // The rows' leading numbers 9 and 7 do not appear: the rank is the place in the list. The
        // second row's flag of 1 replaces its 80 with 落选, and the first row's time becomes the
        // timer's text.
        Feed(new CmdGetUpdateKingOfListFromLs(), new KingOfListMessage.Response(0, new ValueList<KingOfListMessage.Row>(
            [new(9, 120, 5000, "甲", "a", 0, "2026-12-31 22:00"), new(7, 80, 4000, "乙", "b", 1, "")])));
        Assert.Equal([("1", "甲", "120"), ("2", "乙", "落选")], Screen.HuangRows);
        Assert.Equal((true, false, "2026-12-31 22:00"), Screen.HuangState);
        // The push without a list has to clear the rows shown before, hide the timer and raise the
        // no-data notice.
        Feed(new CmdReceiveNoKingOfListDataFromLs(), new NoKingOfListMessage.Push());
        Assert.Empty(Screen.HuangRows);
        Assert.Equal((false, true), (Screen.HuangState.Timer, Screen.HuangState.NoData));
    }

    /// <summary>Post 1013 gives no points for a win or a loss in the shipped table (0 and 0).</summary>
    [Fact]
    public void The_battle_list_shows_each_battle_and_the_standing_and_no_battle_keeps_the_rows()
    {
        Open();
        // In a battle row a last value of 0 reads as a win (胜利) and 1 as a loss (失败). The points
        // beside it come from the post's table row, not from the message.
        Feed(new CmdGetBattleResultInfoFromLs(), new BattleResultInfoMessage.Response(0, new BattleResultInfoMessage.Summary(0, 1, 4, 30,
            new ValueList<BattleResultInfoMessage.Row>([new("a", "甲", 0), new("b", "乙", 1)]))));
        Assert.Equal([("1", "甲", "胜利", "0"), ("2", "乙", "失败", "0")], Screen.BattleRows);
        Assert.Equal((false, true, "暂未录取：已落选"), (Screen.Standing.Enrolled, Screen.Standing.NotFormal, Screen.Standing.NotFormalText));
        // Code 1 comes with no summary. The standing falls back to enrolled with 0 points and rank
        // 1, and the two battle rows stay, so they must not be taken as belonging to this answer.
        Feed(new CmdGetBattleResultInfoFromLs(), new BattleResultInfoMessage.Response(1, null));
        Assert.Equal((true, false, "0", "1"), (Screen.Standing.Enrolled, Screen.Standing.NotFormal, Screen.Standing.Points, Screen.Standing.Rank));
        Assert.Equal(2, Screen.BattleRows.Count);
        // An answer of 2 hides the button that leads to the battle tab.
        Feed(new CmdGetBattleResultBtnShowReader(), new BattleResultBtnMessage.Response(2));
        Assert.False(Screen.BattleTabButtonShown);
    }

    [Fact]
    public void The_tabs_ask_for_their_lists_and_the_application_tab_again()
    {
        Open();
        Screen.OnClickHuangListBtn();
        _f.Host.StepSeconds(0.5f);
        Screen.OnShowBattleResult();
        _f.Host.StepSeconds(0.7f);
        // Each list was requested once, when its tab was clicked, and the third tab is now the one
        // shown.
        Assert.Equal((1, 1, (false, false, true)), (_f.Count(31, 8), _f.Count(31, 12), Screen.Tabs));
        Screen.OnClickApplySortBtn();
        _f.Host.StepSeconds(0.7f);
        // The first of each pair was sent by Open, the second by going back to the tab, so the tab
        // reloads instead of showing what it had.
        Assert.Equal((2, 2), (_f.Count(31, 4), _f.Count(31, 11)));
    }
}
