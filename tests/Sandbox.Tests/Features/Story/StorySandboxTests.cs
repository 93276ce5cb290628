/*
 * Runs the client's own story requests and model against the sandbox and checks that both sides
 * agree. The constructor enters the role, starts recording the model's chapter notices and asks
 * for the chapter list, so a test begins with a filled model. From there a test acts on the server
 * directly or sends a client request, polls until the expected notice arrives, and then reads the
 * model, the notice's payload or the server's bag. The recorded notices are shared by the helpers
 * and have to be cleared before the action whose notices are to be examined. The road's clock
 * moves hourly windows and days.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's story chapters against the client's progress model: wins, story levels, sweeps, purchases and checks.</summary>
public sealed class StorySandboxTests : IDisposable
{
    /// <summary>
    /// These name the levels by their state for a new role only; a win on Open unlocks Locked.
    /// </summary>
    private const uint Cleared = 100001, Open = 100002, Locked = 100003;

    private readonly FeatureRoad _road;
    private readonly DataNotices<SectionStatsEnum> _notices;

    public StorySandboxTests()
    {
        _road = new FeatureRoad(enterRole: false, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            oClockTables: SandboxOClockTables.FromFolder(ShippedAssets.CsvData), battleTables: LevelRewards(), titleTables: SandboxTitleTables.FromFolder(ShippedAssets.CsvData));
        _road.EnterRole();
        // Recording starts after the role has entered, so pushes handled during entry are not
        // among the notices.
        _notices = new DataNotices<SectionStatsEnum>(ZRDataType.CHAPTER, static code => (SectionStatsEnum)code);
        // Waiting for this answer fills the chapter dictionary that Level and most tests read
        // without asking again.
        Send(SectionStatsEnum.UPDATECHAPTER, AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
    }

    /// <summary>The price a challenge purchase asks the player to confirm (constant 10043).</summary>
    private const uint ChallengePrice = 35;

    /// <summary>
    /// Only the level rewards of the sample battle tables (with the sweep experience), not the level kinds; the purchase
    /// price; and one level row, the cleared level's, whose 最大扫荡次数 caps its challenges at six a day (the others have ten).
    /// </summary>
    private static SandboxBattleTables LevelRewards()
    {
        var tables = new SandboxBattleTables();
        tables.Constants[10043] = ChallengePrice;
        // The only level row in these tables. A level without one, such as Open, has the general
        // ChallengesPerDay instead of a cap.
        tables.Levels[Cleared] = new SandboxBattleTables.Level(Cleared, SandboxStory.FirstChapter, 1, 3, Open, MaxSweeps: 6);
        var shipped = SandboxBattleTables.FromFolder(ShippedAssets.CsvData);
        // Rewards and star thresholds are copied row by row from the shipped tables, which keeps
        // the shipped level rows out.
        foreach (var (id, reward) in shipped.LevelMonsters) tables.LevelMonsters[id] = reward;
        foreach (var (id, stars) in shipped.ChapterStars) tables.ChapterStars[id] = stars;
        return tables;
    }

    public void Dispose()
    {
        // Taken down in the reverse order of the constructor: the recorder first, then the road.
        _notices.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// Story is the client's model and Server, below, the sandbox's feature. A change made on
    /// Server shows in Story only once its push has been polled.
    /// </summary>
    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;

    private SandboxStory Server => _road.Features.Get<SandboxStory>();

    /// <summary>
    /// Searches the chapters afresh at each call, so a level is never read from an object kept
    /// since before a refresh. An id in no chapter makes First throw.
    /// </summary>
    private static RoundStats Level(uint id) => Story.DictionaryStorylineSection.Values.SelectMany(c => c.DictionaryRound.Values).First(l => l.RoundId == id);

    /// <summary>
    /// Clears the notices, sends, and polls until the wanted code appears. Afterwards the notices
    /// belong to this exchange alone, which is why callers may take the last one as the answer. It
    /// returns on the first match, so later pushes may still be on their way.
    /// </summary>
    private void Send(SectionStatsEnum until, params AbstractBinaryMsgWriter[] requests)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == until), requests);
    }

    /// <summary>
    /// Unlike Send this clears nothing: a notice left from an earlier step would satisfy the wait
    /// at once, so callers clear before they act.
    /// </summary>
    private void WaitFor(Func<bool> done) => Wait.Until(done, _road.Player.PollMsg, what: "the pushes");

    /// <summary>
    /// A copy in order of arrival, which lets tests compare whole sequences.
    /// </summary>
    private List<SectionStatsEnum> Codes => _notices.Select(n => n.Code).ToList();

    [Fact]
    public void The_hourly_window_opens_and_closes_on_the_clock_and_the_chapter_list_marks_its_levels()
    {
        Assert.False(Level(Open).WhetherIntegralPointFallingOpen); // 09:00: no window
        RecordingSender.Install(_road.Player.SendMsg); // the client asks the chapter list again through it
        UserInfo.Instance.IsRoleInSuccess = true;
        _notices.Clear();
        _road.Clock.Advance(TimeSpan.FromHours(3)); // 12:00: window 1 (levels 100002 and 100201)
        // Both are needed: the first tells that the window has opened, the second that the list
        // the client asked for again, with the levels' marks, has come.
        WaitFor(() => Codes.Contains(SectionStatsEnum.OPENALLOCLOCKLEVEL) && Codes.Contains(SectionStatsEnum.UPDATECHAPTER));
        Assert.Equal(1u, UserInfo.Instance.CurOClockTimeId);
        Assert.Equal([Open, 100201u], Story.DictionaryStorylineSection.Values.SelectMany(c => c.DictionaryRound.Values)
            .Where(l => l.WhetherIntegralPointFallingOpen).Select(l => l.RoundId));
        // The mark carries the window's hour, 12, as the clock now stands at 12:00.
        Assert.Equal(12, Level(Open).IntegralPoint);

        _notices.Clear();
        _road.Clock.Advance(TimeSpan.FromMinutes(59)); // still inside the window: nothing pushed
        // The request gives the check for silence an end: its answer comes after whatever the
        // clock's move had pushed, so an opening notice would have been seen by then.
        Send(SectionStatsEnum.UPDATECHAPTER, AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
        Assert.DoesNotContain(SectionStatsEnum.OPENALLOCLOCKLEVEL, Codes);

        _notices.Clear();
        _road.Clock.Advance(TimeSpan.FromMinutes(1)); // 13:00: every window closed
        WaitFor(() => Codes.Contains(SectionStatsEnum.CLOSEALLOCLOCKLEVEL) && Codes.Contains(SectionStatsEnum.UPDATECHAPTER));
        // An id of 0 means that no window is open.
        Assert.Equal(0u, UserInfo.Instance.CurOClockTimeId);
        Assert.False(Level(Open).WhetherIntegralPointFallingOpen);
    }

    [Fact]
    public void Midnight_utc_gives_the_daily_challenges_and_drops_back_and_the_client_asks_the_chapters_again()
    {
        // Each win uses one challenge and one drop, so two of both are gone before the day turns.
        Assert.True(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 2));
        Assert.True(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 2));
        // The clock starts at 09:00, and 14 hours 59 minutes later it is one minute to midnight.
        _road.Clock.Advance(new TimeSpan(14, 59, 0)); // 23:59, same day: the counts stay used
        Send(SectionStatsEnum.UPDATECHAPTER, AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
        Assert.Equal((SandboxStory.ChallengesPerDay - 2, SandboxStory.DropsPerDay - 2),
            (Level(Open).CurrentRoundLeftOverChallengeAmount, Level(Open).CurrentRoundLeftOverFallingAmount));

        RecordingSender.Install(_road.Player.SendMsg); // the client asks the chapter list again through it
        UserInfo.Instance.IsRoleInSuccess = true;
        _notices.Clear();
        _road.Clock.Advance(TimeSpan.FromMinutes(1)); // 00:00 next day: no window changes, only the day
        // The test sends no request here, so this notice can only come from the client asking by
        // itself after the day's push.
        WaitFor(() => Codes.Contains(SectionStatsEnum.UPDATECHAPTER));
        Assert.Equal((SandboxStory.ChallengesPerDay, SandboxStory.DropsPerDay),
            (Level(Open).CurrentRoundLeftOverChallengeAmount, Level(Open).CurrentRoundLeftOverFallingAmount));
        Assert.Equal(3u, Level(Cleared).RoundStar); // only the daily counts come back
    }

    // a level's last challenge of the day still counts a win; with none left the win is not recorded
    [Fact]
    public void The_days_last_challenge_records_a_win_and_none_left_records_none()
    {
        // The constructor's chapter request has already given the role its stored progress, so the
        // level is there to edit. The first win takes the count from 1 to 0, and the second finds
        // none.
        _road.Features.Get<SandboxStory>().Store.Update(_road.RoleId, () => new StoryProgressState(), s => s.Level(Open, out _)!.ChallengesLeft = 1);
        Assert.True(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 3));
        Assert.False(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 3));
    }

    /// <summary>
    /// The expectation is read from the raw table and not from the sandbox's parsed one, so a
    /// parsing error cannot hide in both sides. A "0" in the column means that no chapter has to be
    /// cleared first.
    /// </summary>
    [Fact]
    public void A_new_roles_chapters_are_locked_exactly_where_the_chapter_table_names_a_chapter_to_clear_first()
    {
        // 前置章节, the seventh column of the shipped chapter table
        var before = File.ReadLines(Path.Combine(ShippedAssets.CsvData, "scene_data.csv")).Skip(1).Select(static l => l.Split(','))
            .ToDictionary(static c => uint.Parse(c[0], System.Globalization.CultureInfo.InvariantCulture), static c => c[6]);
        var chapters = Story.DictionaryStorylineSection.Values.ToList();
        // Also keeps the check of all chapters from passing on an empty list.
        Assert.Equal(3, chapters.Count);
        // Comparing the two booleans tests both directions: a chapter wrongly open fails as well
        // as one wrongly locked.
        Assert.All(chapters, c => Assert.True(c.WhetherStorylineSectionUnlockset == (before[c.StorylineSectionId] == "0"),
            $"chapter {c.StorylineSectionId}: unlocked {c.WhetherStorylineSectionUnlockset}, 前置章节 {before[c.StorylineSectionId]}"));
        // Pins one chapter known to be locked, so the test does not rest on the table alone.
        Assert.False(Story.DictionaryStorylineSection[SandboxStory.SecondChapter].WhetherStorylineSectionUnlockset);
    }

    [Fact]
    public void A_win_clears_the_level_opens_the_next_and_the_chapters_last_level_opens_the_difficulty_chapter()
    {
        Assert.False(Story.DictionaryStorylineSection[SandboxStory.DifficultChapter].WhetherStorylineSectionUnlockset);
        // Three refusals before the real win: a level still locked, a level under a chapter it is
        // not in, and more than three stars. None may change what the following win starts from.
        Assert.False(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Locked, 3));
        Assert.False(Server.RecordWin(_road.ServerSide, SandboxStory.SecondChapter, Open, 3));
        Assert.False(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 4));

        _notices.Clear();
        Assert.True(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 2));
        WaitFor(() => Codes.Contains(SectionStatsEnum.UPDATESINGLECHAPTER));
        // Two level updates, one for the level won and one for the next level it opens, then the
        // chapter's new star total.
        Assert.Equal([SectionStatsEnum.UPDATESINGLELEVEL, SectionStatsEnum.UPDATESINGLELEVEL, SectionStatsEnum.UPDATESINGLECHAPTER], Codes);
        Assert.Equal((true, 2u, SandboxStory.ChallengesPerDay - 1), (Level(Open).WhetherRoundGoThrough, Level(Open).RoundStar, Level(Open).CurrentRoundLeftOverChallengeAmount));
        Assert.True(Level(Locked).WhetherRoundUnlockset);
        // The 3 stars the role began with on the first level and the 2 just won.
        Assert.Equal(5u, Story.DictionaryStorylineSection[SandboxStory.FirstChapter].StorylineSectionStar);

        _notices.Clear();
        // The chapter's last level has no next one to open, so a single level update follows
        // instead of two.
        Assert.True(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Locked, 3));
        WaitFor(() => Codes.Contains(SectionStatsEnum.UNLOCKCHAPTER));
        // Two chapters open, and the first unlock notice alone would leave the sequence compared
        // below incomplete.
        WaitFor(() => Codes.Count(static c => c == SectionStatsEnum.UNLOCKCHAPTER) == 2);
        // the clear opens the chapters whose 前置章节 it is: the second and the difficult one, in the chapters' order
        Assert.Equal([SectionStatsEnum.UPDATESINGLELEVEL, SectionStatsEnum.UPDATESINGLECHAPTER, SectionStatsEnum.UPDATESINGLECHAPTER, SectionStatsEnum.UNLOCKCHAPTER,
            SectionStatsEnum.UPDATESINGLECHAPTER, SectionStatsEnum.UNLOCKCHAPTER], Codes);
        Assert.True(Story.DictionaryStorylineSection[SandboxStory.FirstChapter].WhetherStorylineSectionGoThrough);
        Assert.True(Story.DictionaryStorylineSection[SandboxStory.SecondChapter].WhetherStorylineSectionUnlockset);
        Assert.True(Story.DictionaryStorylineSection[SandboxStory.DifficultChapter].WhetherStorylineSectionUnlockset);
        // Both unlocks write the same field, so it holds the later one, the difficult chapter.
        Assert.Equal((true, SandboxStory.FirstChapter, SandboxStory.DifficultChapter),
            (Story.WhetherImmediateDispalyNew, Story.GoThroughStorylineSectionId, Story.UnlocksetStorylineSectionId));
        Assert.Equal(3u, Level(Locked).RoundStar);
    }

    [Fact]
    public void A_chapters_star_rewards_pay_what_the_chapter_table_lists_for_each_threshold()
    {
        // the sample chapter table: 3 stars 1000 silver and 6 stars 2000 for the first chapter; the elite chapter has one threshold
        Assert.Equal([3u, 6u], Story.DictionaryStorylineSection[SandboxStory.FirstChapter].DictionaryStorylineSectionTakeNotesStarReward.Keys);
        Assert.Equal([3u], Story.DictionaryStorylineSection[SandboxStory.DifficultChapter].DictionaryStorylineSectionTakeNotesStarReward.Keys);
        // Three more stars bring the chapter to 6, which reaches both thresholds.
        Assert.True(Server.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 3));
        // A function and not a value, because the amount is read again around each claim.
        ulong Silver() => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxStory.Silver);
        foreach (var (need, paid) in new[] { (3u, 1000u), (6u, 2000u) })
        {
            ulong before = Silver();
            Send(SectionStatsEnum.RECEIVECLEARCHAPTERREWARDSUCCESS, AskAchieveStorylineSectionStarRewardStats.Instance.Input(SandboxStory.FirstChapter, need));
            // The success payload maps item id to amount, and it must name exactly what the bag
            // gained.
            var listed = Assert.IsType<OrderedDictionary<uint, uint>>(_notices.First(n => n.Code == SectionStatsEnum.RECEIVECLEARCHAPTERREWARDSUCCESS).Payload);
            Assert.Equal([(SandboxStory.Silver, paid)], listed.Select(p => (p.Key, p.Value)));
            Assert.Equal(before + paid, Silver());
        }
        // The threshold of 6 was paid in the loop, so claiming it again is refused with code 5 for
        // a reward already claimed.
        Send(SectionStatsEnum.RECEIVECLEARCHAPTERREWARDDEFEAT, AskAchieveStorylineSectionStarRewardStats.Instance.Input(SandboxStory.FirstChapter, 6));
        Assert.Equal((byte)5, Assert.IsType<byte>(_notices.First(n => n.Code == SectionStatsEnum.RECEIVECLEARCHAPTERREWARDDEFEAT).Payload));
    }

    [Fact]
    public void A_story_level_passes_once_with_its_coin_and_refuses_locked_battle_and_unknown_levels()
    {
        var pass = AskGoThroughStroyRoundStats.Instance;
        // Taken before the loop, so that the final sum covers all four attempts and shows that
        // only one paid.
        ulong silver = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxStory.Silver);
        // The order matters: Locked has to be tried before Open passes, since that pass unlocks
        // it, and Open is tried twice to get first the pass and then the refusal.
        foreach (var (level, code) in new[] { (Locked, ClearPlotLevelReturnCode.ISLOCK), (999u, ClearPlotLevelReturnCode.INVALIDID), (Open, ClearPlotLevelReturnCode.VALID), (Open, ClearPlotLevelReturnCode.HASCLEAR) })
        {
            _notices.Clear();
            RecordingSender.Install(_road.Player.SendMsg);
            // Transmit sends the request itself and returns no writer, so the road's sender must
            // be installed and the Send helper cannot be used.
            pass.Transmit(level);
            WaitFor(() => Codes.Contains(SectionStatsEnum.CLEARPLOTLEVEL));
            var result = Assert.IsType<GoThroughStoryRoundStats>(_notices.First(n => n.Code == SectionStatsEnum.CLEARPLOTLEVEL).Payload);
            Assert.Equal((level, code), (result.RoundId, result.RetCode));
            if (code == ClearPlotLevelReturnCode.VALID)
                Assert.Equal((true, 1, true), (result.WhetherUnlocksetNextRound, result.GoThroughRoundAmount, result.WhetherIncreaseCoin));
        }
        // The unlock of the next level is a push of its own and may be polled after the pass
        // result.
        WaitFor(() => Level(Locked).WhetherRoundUnlockset);
        Assert.Equal((true, 3u), (Level(Open).WhetherRoundGoThrough, Level(Open).RoundStar));
        // the first pass pays what its tip announces, the row's 2,500 experience and 500 silver; the second nothing
        var role = _road.Server.RoleInfo.StateOf(_road.RoleId);
        // 350 + 2500 is 2850, below the 5000 that level 10 asks for, so the role stays at level
        // 10.
        Assert.Equal((10u, 350u + 2500u, silver + 500), (role.Level, role.Experience, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxStory.Silver)));
    }

    [Fact]
    public void Sweeps_are_checked_paid_and_rewarded_by_the_server_within_the_levels_challenges()
    {
        // NextSweep takes chapter, level and means of payment from the client's state, so they
        // have to be set before it is called.
        Story.CurrentOpenStorylineSectionId = SandboxStory.FirstChapter;
        Assert.Equal(6, Level(Cleared).CurrentRoundLeftOverChallengeAmount);
        // One role goes through the cases in order. The refusals use nothing, the coupon run takes
        // the six challenges to five, the gold sweep of ten is cut to those five, and the last
        // case finds none left.
        var cases = new (uint Level, int Runs, bool Gold, byte Code, int Groups)[]
        {
            (Open, 1, false, 7, 0),     // not cleared
            (999, 1, false, 9, 0),      // not a level
            (Cleared, 10, false, 5, 0), // five coupons for the six runs the cap allows
            (Cleared, 1, false, 1, 1),
            (Cleared, 10, true, 1, 5),  // ten asked, five left: five run
            (Cleared, 1, true, 3, 0),   // the cap of six used up
        };
        foreach (var (level, runs, gold, code, groups) in cases)
        {
            Story.CurrentRoundId = level;
            UserInfo.Instance.IsUseGoldToSweep = gold;
            // The expected code decides which notice to wait for, as the client reports a success
            // and a refusal under different ones.
            Send(code == 1 ? SectionStatsEnum.SWEEPSUCCESS : SectionStatsEnum.SWEEPDEFEAT, NextSweep(runs));
            // A refusal carries its code as the payload, while a success fills the model's reward
            // list with one group a run.
            if (code != 1) Assert.Equal(code, Assert.IsType<byte>(_notices.Last().Payload));
            else Assert.Equal(groups, Story.RapidStrikeRewardList.Count);
        }
        Assert.Equal((0, 0), (Story.CurrentLeftOverRapidStrikeAmount, Story.CurrentLeftOverFallingAmount));
        Assert.Equal(0, Level(Cleared).CurrentRoundLeftOverChallengeAmount);
        // the last two of the day's three drops fall in the five runs' first two
        Assert.Equal([true, true, false, false, false], Story.RapidStrikeRewardList.Select(g => g.RapidStrikeRewardStatsList.Any(r => r.RewardId == SandboxBag.LampItem)));
        // each run lists the level's sweep experience (1000 for 100001), which the role gains and the bag never holds
        Assert.All(Story.RapidStrikeRewardList, g => Assert.Contains(g.RapidStrikeRewardStatsList, r => r.RewardId == SandboxBag.ExperienceItem && r.RewardAmount == 1000));
        var role = _road.Server.RoleInfo.StateOf(_road.RoleId);
        // 350 + 6 × 1000: level 10's 5000 (500 × level) crossed
        Assert.Equal((11u, 1350u), (role.Level, role.Experience));
        var bag = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId);
        // The role began with five coupons. Only the single coupon run spent one; the refused
        // ten-run took none.
        Assert.Equal(4u, bag.Stacks.Single(s => s.ItemId == SandboxStory.SweepCoupon).Count);
        // The experience is listed as a reward item but goes to the role, so the bag must hold
        // none of it.
        Assert.Equal(0UL, bag.Held(SandboxBag.ExperienceItem));
        // five gold runs of 10, the refused ten-run took nothing
        Assert.Equal(2000u - 50u, bag.Stacks.Single(s => s.ItemId == SandboxStory.Gold).Count);

        // a purchase gives the cap back, six, not ten
        Send(SectionStatsEnum.BUYLEVELCHALLENGENUMSUCCESS, AskBuyPurchaseNumberOfChallengeStats.Instance.Input(Cleared));
        Assert.Equal(6, Assert.IsType<int>(_notices.Last(n => n.Code == SectionStatsEnum.BUYLEVELCHALLENGENUMSUCCESS).Payload));
        // The purchase reply and the level's new count are waited for separately, because the next
        // sweep needs the count in the model.
        WaitFor(() => Level(Cleared).CurrentRoundLeftOverChallengeAmount == 6);
        // Level and gold payment still stand from the last case above. Ten runs are asked again,
        // and the restored six are made.
        Send(SectionStatsEnum.SWEEPSUCCESS, NextSweep(10));
        Assert.Equal((6, 0), (Story.RapidStrikeRewardList.Count, Story.CurrentLeftOverRapidStrikeAmount));
    }

    /// <summary>
    /// Builds a sweep the way the client's state describes it. The model is given the number of
    /// runs before the request is written, and the caller must have chosen the level and the
    /// payment.
    /// </summary>
    private static AbstractBinaryMsgWriter NextSweep(int runs)
    {
        var stats = InterfaceStorylineSectionStats.Instance;
        stats.RefreshCurrentRapidStrikeFrequency(runs);
        return AskRapidStrikeStats.Instance.Input(stats.CurrentOpenStorylineSectionId, stats.CurrentRoundId, runs, UserInfo.Instance.IsUseGoldToSweep);
    }

    [Fact]
    public void Challenges_are_bought_up_to_the_days_limit_and_the_level_check_names_what_is_locked()
    {
        // No challenge is used between the purchases, so this also shows that buying is allowed
        // while the count is full.
        for (int i = 0; i < SandboxStory.PurchasesPerDay; i++)
            Send(SectionStatsEnum.BUYLEVELCHALLENGENUMSUCCESS, AskBuyPurchaseNumberOfChallengeStats.Instance.Input(Cleared));
        // A purchase sets the count to the cap of six and does not add to it, or five of them
        // would have given far more.
        Assert.Equal(6, Assert.IsType<int>(_notices.Last(n => n.Code == SectionStatsEnum.BUYLEVELCHALLENGENUMSUCCESS).Payload));
        // One purchase past the day's limit is refused with code 5; the locked level after it gets
        // code 2 instead.
        Send(SectionStatsEnum.BUYLEVELCHALLENGENUMDEFEAT, AskBuyPurchaseNumberOfChallengeStats.Instance.Input(Cleared));
        Assert.Equal((byte)5, _notices.Last().Payload);
        Send(SectionStatsEnum.BUYLEVELCHALLENGENUMDEFEAT, AskBuyPurchaseNumberOfChallengeStats.Instance.Input(Locked));
        Assert.Equal((byte)2, _notices.Last().Payload);
        // five purchases, each at the price the client shows
        Assert.Equal(2000u - ChallengePrice * 5,
            _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Single(s => s.ItemId == SandboxStory.Gold).Count);

        // One level for each answer: open, locked inside an open chapter, inside a locked chapter,
        // and an id that is no level.
        foreach (var (level, code) in new[] { (Open, CheckLevelTaskStateReturnCode.VALID), (Locked, CheckLevelTaskStateReturnCode.LEVELLOCK),
                     (200001u, CheckLevelTaskStateReturnCode.CHAPTERLOCK), (7u, CheckLevelTaskStateReturnCode.INVALIDID) })
        {
            RecordingSender.Install(_road.Player.SendMsg);
            // The same code is waited for in every round, so the notice of the round before must
            // be gone first.
            _notices.Clear();
            AskInspectRoundMissionStatus.Instance.Transmit(level);
            WaitFor(() => Codes.Contains(SectionStatsEnum.CHECKLEVELTASKSTATERETURN));
            Assert.Equal(code, _notices.Last().Payload);
        }

        // Asked for Open, which has no level row, so the answer is the general daily number and
        // not the cap of six.
        Send(SectionStatsEnum.UPDATESWEEPTIMES, AskClearChallengeFrequencyStats.Instance.Input(Open));
        Assert.Equal(SandboxStory.ChallengesPerDay, _notices.Last().Payload);
    }
}
