/*
 * Drives DialogFishing as a player and server would: a press, a step of the clock to let the press
 * run, then a reply handed to its command through Feed. A cast goes out as message 64/2, its
 * answer sets the hook sweeping, and a stop that hits is reported as 64/3. The fixture records
 * what is sent, so tests count messages as well as read the screen's state. Fish positions are set
 * through NextFishX, which makes hits and misses predictable.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Garden;

/// <summary>The fishing screen fed module-64 replies: the judge, the hit report and its answer, automatic fishing and the catch log.</summary>
public sealed class FishingScreenTests : IDisposable
{
    /// <summary>
    /// The fish and item tables are filled in the fixture's before step, from the shipped files,
    /// because the tests expect shipped names such as 锦鲤 for 130303.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: () =>
    {
        FishingTableManager.Instance.ClearTable();
        FishingTableManager.Instance.Load("fish_data", Resources.LoadBytes("csvData/fish_data.csv")!);
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Leaves the screen with 3 tries; tests that need another number feed a new times reply
    /// afterwards.
    /// </summary>
    private DialogFishing Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogFishing>();
        d.ShowDlg(true);
        Feed(new CmdReceiveFishingTimesFromLs(), new FishingTimesMessage.Response(3));
        return d;
    }

    /// <summary>Presses run after their press animation.</summary>
    private void Settle() => _f.Host.StepSeconds(0.3f);

    /// <summary>The screen open and a cast started and answered, its fish at x 0.</summary>
    private DialogFishing StartCast()
    {
        var d = Open();
        // Must be set before the cast is started, so that the cast takes its fish position from
        // here.
        d.NextFishX = (_, _) => 0;
        d.OnClickStartFishing();
        Settle();
        Feed(new CmdGetFishingResultMessage(), new StartFishingMessage.Response(0));
        return d;
    }

    /// <summary>
    /// Values on both sides of each border: -68 to -34 is the head, -33 to 34 the body, 35 to 68
    /// the tail, and anything further out is a miss, given as null.
    /// </summary>
    public static TheoryData<float, RewardPosition?> Stops => new()
    {
        { -69, null }, { -68, RewardPosition.HEAD }, { -34, RewardPosition.HEAD }, { -33, RewardPosition.BODY }, { 34, RewardPosition.BODY },
        { 35, RewardPosition.TAIL }, { 68, RewardPosition.TAIL }, { 69, null },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_judge_reads_d_as_hook_minus_nine_minus_fish(float d, RewardPosition? part)
    {
        // The same d is tried with the fish at 100 and at -436, so the verdict must depend on the
        // distance alone. For d = 0 the hook stands at 109 and at -427.
        Assert.Equal(part, DialogFishing.Judge(d + 9 + 100, 100));
        Assert.Equal(part, DialogFishing.Judge(d + 9 - 436, -436));
    }

    [Fact]
    public void A_hit_is_reported_with_its_part_and_the_answer_is_read_only_after_a_success_was_sent()
    {
        var d = Open();
        d.NextFishX = (_, _) => -445; // the hook starts at -436: d = -436 - 9 + 445 = 0
        d.OnClickStartFishing();
        Settle();
        // The cast request leaves after the press animation, hence the step before this count.
        Assert.Equal(1, _f.Count(64, 2));
        Feed(new CmdGetFishingResultMessage(), new StartFishingMessage.Response(0));
        Assert.True(d.CastRunning);
        // No time passes between the cast's answer and this press, so the hook is still at its
        // start and d is 0, a body hit.
        d.OnClickStopFishing();
        Settle();
        var report = _f.Sent.Readers.Last(r => r.BigId == 64 && r.SmallId == 3);
        var sent = FishingResultMessage.Request.Read(report);
        Assert.Equal(0, sent.Result);
        // The hook stays where it was stopped, so judging it again here gives the part that was
        // reported.
        Assert.Equal(DialogFishing.Judge(d.HookX, d.FishX), (RewardPosition)sent.Reward);
        Assert.True(d.Succeeded);

        Feed(new CmdGetFishingResultRefreshUI(), new FishingResultMessage.Response(130303));
        Assert.Equal("恭喜小主钓到了锦鲤!", d.Bubble);

        // before any report the answer is not read
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().sentFishingResult = ResultType.FAILURE;
        var reader = new CmdGetFishingResultRefreshUI();
        Feed(reader, new FishingResultMessage.Response(130301));
        // The id stays 0 because the command leaves the body unread unless the last result sent
        // was a success.
        Assert.Equal(0u, reader.fishGotId);
    }

    [Fact]
    public void A_catch_answered_after_its_display_keeps_its_words_only_until_the_next_cast()
    {
        var d = Open();
        d.NextFishX = (_, _) => -445;
        d.OnClickStartFishing();
        Settle();
        Feed(new CmdGetFishingResultMessage(), new StartFishingMessage.Response(0));
        d.OnClickStopFishing();
        Settle();
        Assert.True(d.Succeeded);
        _f.Host.StepSeconds(1.2f); // the result display ends before the answer
        Feed(new CmdGetFishingResultRefreshUI(), new FishingResultMessage.Response(130303));
        Assert.Equal("恭喜小主钓到了锦鲤!", d.Bubble);

        // the next cast, stopped far from the fish: a miss with no catch words
        d.NextFishX = (_, _) => 300;
        // The hook starts at -436 and the fish is at 300, so d is -436 - 9 - 300 = -745, far
        // outside the 68 that still counts.
        d.OnClickStartFishing();
        Settle();
        Feed(new CmdGetFishingResultMessage(), new StartFishingMessage.Response(0));
        // The old catch words are already gone once the new cast is answered, before its own
        // result is known.
        Assert.Equal("", d.Bubble);
        d.OnClickStopFishing();
        Settle();
        Assert.True(d.Failed);
        Assert.Equal("", d.Bubble);
    }

    [Fact]
    public void Without_a_card_automatic_fishing_tips_11723_before_the_tries_and_a_late_step_after_switching_off_is_ignored()
    {
        var d = Open();
        // With neither a card nor a try left, both refusals could apply; the tip shows which is
        // checked first.
        Feed(new CmdReceiveFishingTimesFromLs(), new FishingTimesMessage.Response(0));
        d.OnClickAutomationFishingBtn();
        Settle();
        Assert.Equal(LanguageTableManager.Instance.GetContent(11723), TipManager.Instance.Last);

        var cards = ZRDataSubjectManager.Instance.GetData<DialogActivityWeekCardData>();
        // A time far ahead makes the week card count as held, so the next press gets past the card
        // check.
        cards.weekCardTime = long.MaxValue / 4;
        Feed(new CmdReceiveFishingTimesFromLs(), new FishingTimesMessage.Response(2));
        d.OnClickAutomationFishingBtn();
        Settle();
        Assert.True(d.isUnderway);
        Assert.Equal("停止自动", d.AutomationLabel);
        // the countdown's labels stand with its number only
        Assert.All(new[] { "FishingTimeName", "FishingTime", "FishingTime1" }, c => Assert.True(Shown(d, c), c));
        // The same button switches automatic fishing off again while it is under way.
        d.OnClickAutomationFishingBtn();
        Settle();
        Assert.False(d.isUnderway);
        Assert.All(new[] { "FishingTimeName", "FishingTime", "FishingTime1" }, c => Assert.False(Shown(d, c), c));

        int steps = _f.Count(64, 11);
        Feed(new CmdGetAutomationFishingFromLs(), new AutomationFishingMessage.Response(1, 130301));
        // Long enough for a next step to be sent if the late answer had set one going; the count
        // of 64/11 must not move.
        _f.Host.StepSeconds(6f);
        Assert.Equal(steps, _f.Count(64, 11));
        Assert.Equal("自动钓鱼", d.AutomationLabel);
    }

    [Fact]
    public void A_log_line_of_an_806_id_counts_in_ge_and_others_in_tiao_and_only_the_first_log_selects()
    {
        var d = Open();
        var at = new DateTime(2026, 12, 31, 4, 5, 6, DateTimeKind.Utc);
        long ms = (long)(at - DateTime.UnixEpoch).TotalMilliseconds;
        // Two lines with the same time but different kinds of id: 806001 is counted with 个 and
        // 130301 with 条.
        var log = new FishingLogMessage.Response(ValueList.Of(new FishingLogLine(1, 806001, 2, ms), new FishingLogLine(2, 130301, 1, ms)));
        Feed(new CmdGetEventListInfoFromLs(), log);
        Assert.Equal(["钓到了2个河蚌", "钓到了1条鲤鱼"], d.EventRows.Select(r => r.Content));
        Assert.Equal("2026/12/31 04:05:06", d.EventRows[0].DateText);
        Assert.Equal([true, false], d.EventRows.Select(r => r.Selected));
        // Feeding the same log again redraws the rows, and this time not even the first is
        // selected.
        Feed(new CmdGetEventListInfoFromLs(), log);
        Assert.DoesNotContain(d.EventRows, r => r.Selected);
    }

    [Fact]
    public void A_cast_that_runs_out_keeps_Stop_and_its_sweeping_hook_and_a_later_hit_is_still_reported()
    {
        var d = StartCast();
        // Runs past the cast's countdown without a stop.
        _f.Host.StepSeconds(11f);
        Assert.False(d.CastRunning);
        Assert.Equal((false, true, true, true), (Shown(d, "StartBtn"), Shown(d, "StopBtn"), Shown(d, "OneStartBtn"), Shown(d, "AutomationStartBtn")));
        var record = Assert.Single(_f.Sent.Readers, r => r.BigId == SystemCommands.Module && r.SmallId == SystemCommands.RequestRecordPlayerAction);
        // The reads take the fields in the order they were written, the byte first and then the
        // string.
        Assert.Equal(((byte)5, "0+299"), (record.ReadUint8(), record.ReadString()));
        Assert.Equal(0, _f.Count(64, 3));
        float before = d.HookX;
        _f.Host.StepSeconds(0.2f);
        Assert.NotEqual(before, d.HookX);

        // Waits for the hook to come within 20 of the fish, well inside the body's range. At 872
        // in 5 s a step of 0.05 s moves it about 9, so it cannot jump over that 40-wide window,
        // and 200 steps cover two whole sweeps.
        for (int i = 0; i < 200 && Math.Abs(d.HookX - 9 - d.FishX) > 20; i++) _f.Host.StepSeconds(0.05f);
        d.OnClickStopFishing();
        Settle();
        Assert.True(d.Succeeded);
        Assert.Equal(1, _f.Count(64, 3));
    }

    /// <summary>
    /// The limit is 0 bytes. The static lambda gets the test as its argument and so captures
    /// nothing.
    /// </summary>
    [Fact]
    public void The_hook_sweeps_from_end_to_end_and_turning_back_makes_nothing() => LeastBytes.AtMost(0, this, static t => t.SweepBytes());

    private long SweepBytes()
    {
        var d = StartCast();
        // past the cast's countdown and a first turn at each end
        _f.Host.StepSeconds(11f);
        float left = 0, right = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 100 steps of 0.1 s make 10 s, which is one sweep each way, so both ends are turned at
        // inside the measured stretch.
        for (int i = 0; i < 100; i++)
        {
            _f.Host.StepSeconds(0.1f);
            left = Math.Min(left, d.HookX);
            right = Math.Max(right, d.HookX);
        }
        // Read before the range checks, so that what they allocate is not counted as the hook's.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // a sweep takes 5 s from -436 to 436: sampled every 0.1 s it comes within 18 of each end
        Assert.InRange(left, -436f, -418f);
        Assert.InRange(right, 418f, 436f);
        return bytes;
    }

    [Fact]
    public void Closing_the_screen_ends_a_cast_without_a_report()
    {
        var d = Open();
        d.OnClickStartFishing();
        Settle();
        Feed(new CmdGetFishingResultMessage(), new StartFishingMessage.Response(0));
        Assert.True(d.CastRunning);
        // Hiding the screen is what ends the cast; showing it again lets the buttons be checked in
        // their idle state.
        d.ShowDlg(false);
        d.ShowDlg(true);
        Assert.False(d.CastRunning);
        Assert.True(Shown(d, "StartBtn") && !Shown(d, "StopBtn"));
        Assert.Equal(0, _f.Count(64, 3));
    }

    [Fact]
    public void One_click_asks_at_exactly_its_price_refuses_without_tries_and_every_answer_asks_for_the_count()
    {
        var d = Open(); // 3 tries
        // Exactly the price, so the check must accept gold equal to the cost and not only more.
        UserInfo.Instance.dwUserGold = 20; // the shipped price
        d.OnClickOneStartFishingBtn();
        Settle();
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        Assert.Equal("小主，是否花费20元宝一键钓鱼？", confirm.MsgText.Content);
        MsgDlg.Hide();
        // Gives the confirm box time to go, since its absence is asserted after the next press.
        _f.Host.StepSeconds(1f);

        Feed(new CmdReceiveFishingTimesFromLs(), new FishingTimesMessage.Response(0));
        d.OnClickOneStartFishingBtn();
        Settle();
        Assert.Equal(LanguageTableManager.Instance.GetContent(11590), TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());

        // Both answers below, the success with a reward and the refusal for lack of gold, must
        // each ask for the count once, hence the two more at the end.
        int asked = _f.Count(64, 1);
        Feed(new CmdGetFishingFromLs(), new OneClickFishingMessage.Response(1, ValueList.Of(new FishingReward(130301, 2))));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Feed(new CmdGetFishingFromLs(), new OneClickFishingMessage.Response(0, ValueList<FishingReward>.Empty));
        Assert.Equal("元宝不足", TipManager.Instance.Last);
        Assert.Equal(asked + 2, _f.Count(64, 1));
    }

    [Fact]
    public void A_stop_is_judged_where_the_press_found_the_hook_not_after_the_press_animation()
    {
        var d = StartCast();
        // Half of a 5 s sweep brings the hook near 0, so d is about -9 and the stop hits the body.
        // Judged 0.3 s later the hook would be some 52 further on, with d near 43, which is the
        // tail.
        _f.Host.StepSeconds(2.5f);
        float pressed = d.HookX;
        d.OnClickStopFishing();
        Settle();
        Assert.Equal(pressed, d.HookX);
        var sent = FishingResultMessage.Request.Read(_f.Sent.Readers.Last(r => r.BigId == 64 && r.SmallId == 3));
        Assert.Equal(DialogFishing.Judge(pressed, 0), (RewardPosition)sent.Reward);
    }

    [Theory]
    [InlineData(0u, true)]
    [InlineData(2u, false)]
    public void The_creel_says_it_is_empty_only_when_no_catch_is_held(uint carp, bool empty)
    {
        // The creel reply fed below has no lines in either case, so the difference comes from the
        // fish held in the item data.
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList(carp == 0 ? [] : [new ItemBaseData { OnlyId = "c", Id = 130301, Count = carp }]);
        var d = Open();
        Feed(new CmdGetOpenCreelInfoFromLs(), new FishingCreelMessage.Response(new ValueList<CreelLine>([])));
        var words = d.Transform.FindDeep("CreelEmptyTxt")!;
        Assert.Equal(empty, words.GameObject.ActiveSelf);
        Assert.Equal("鱼篓里还没有鱼，快去钓鱼吧", words.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(empty ? 0 : 1, d.CreelRows.Count);
    }

    /// <summary>
    /// Reads the control's own active flag, not whether its parents are shown.
    /// </summary>
    private static bool Shown(DialogFishing d, string control) => d.Transform.Find(control)!.GameObject.ActiveSelf;
}
