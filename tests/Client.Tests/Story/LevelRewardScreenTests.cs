/*
 * Drives the reward pop-up in a headless engine and reads back its title, its rows and which of
 * its two buttons is active. The constructor loads the tables, hands the story data a chapter with
 * 3 stars and selects chapter and level; the level modes take no argument, so they depend on that
 * selection. Server answers are played by calling the story data's Inform methods directly, while
 * outgoing requests are read from the recording sender. A claim therefore runs from button press
 * to recorded request to hand-made answer.
 */
using Protocol.Messages;
using static Client.Tests.Story.StoryScreenFixture;

namespace Client.Tests.Story;

/// <summary>The level reward pop-up's three modes, the claim and its answers.</summary>
public sealed class LevelRewardScreenTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;
    private static InterfaceStorylineRoundReward Reward => ZRUIHelper.Instance.GetInstance<InterfaceStorylineRoundReward>();

    public LevelRewardScreenTests()
    {
        // xUnit builds a new instance for each test case, so this setup runs again before each
        // one, also after a test that has edited a table row.
        LoadShippedTables();
        Story.InformRefreshStorylineSection([FirstChapter(stars: 3)]);
        Story.RefreshOpenStorylineSectionId(Chapter);
        Story.RefreshCurrentRound(BattleLevel);
    }

    public void Dispose() { }

    /// <summary>
    /// Keeps list order and duplicates, so a comparison also proves the order of the rows; an empty
    /// list gives "".
    /// </summary>
    private static string Rows => string.Join(",", Reward.Rows.Select(r => r.ItemId + "x" + r.Count));

    [Fact]
    public void The_level_modes_list_experience_and_silver_first_then_the_first_or_the_sweep_drops()
    {
        Reward.DisplayGoThroughReward();
        // Item 500001 appears twice on purpose: the level's own 500 and the drop's 1000 stay
        // separate rows and are not summed to 1500.
        Assert.Equal(("首通奖励", "500010x2500,500001x500,500001x1000", false, true, false),
            (Reward.Title, Rows, Reward.IsNoteShown, Reward.ConfirmButton.GameObject.ActiveSelf, Reward.ClaimButton.GameObject.ActiveSelf));
        Reward.DisplayRapidStrikeReward();
        Assert.Equal(("扫荡奖励", "500010x1100,500001x500,100001x1,100002x2", true), (Reward.Title, Rows, Reward.IsNoteShown));
        // The level modes have nothing to claim, so the star count a claim would send stays 0.
        Assert.Equal(0u, Reward.StarToClaim);
    }

    [Fact]
    public void Opened_again_after_a_close_its_rows_sit_inside_the_list_that_masks_them()
    {
        Reward.DisplayGoThroughReward();
        _host.Step();
        Reward.ShowDlg(false);
        _host.Step();
        Reward.DisplayRapidStrikeReward();
        _host.Step();
        var list = Reward.Transform.Find("AwardPanel/AwardList")!.WorldRect;
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(Reward.Rows);
        foreach (var row in Reward.Rows)
        {
            var cell = row.Transform.WorldRect;
            Assert.True(cell.yMin >= list.yMin && cell.yMax <= list.yMax, $"the row at {cell} outside its list at {list}");
        }
    }

    [Fact]
    public void A_level_whose_drop_row_is_missing_shows_no_rows()
    {
        // No table row has this drop id. The expected text is empty, so the experience and silver
        // rows vanish along with the drops.
        LevelTableManager.Instance[BattleLevel].levelMTData!.Drop = 424242;
        Reward.DisplayGoThroughReward();
        Assert.Equal(("", true), (Rows, Reward.ConfirmButton.GameObject.ActiveSelf));
    }

    public static TheoryData<uint, bool, string> ChapterRewards => new()
    {
        { 3, true, "500001x1000" },  // reached, not claimed
        { 6, false, "500001x2000" }, // not reached
        { 9, false, "" },            // no such reward
    };

    [Theory]
    [MemberData(nameof(ChapterRewards))]
    public void A_chapter_reward_is_claimable_only_when_reached_and_not_claimed(uint needStar, bool claimable, string rows)
    {
        // The chapter holds 3 stars: 3 is just enough, 6 is too many, and 9 has no reward row at
        // all. Whenever it can't be claimed, the confirm button replaces the claim button and
        // StarToClaim is 0.
        Reward.DisplayGoThroughSectionReward(needStar);
        Assert.Equal(("通章奖励", rows, claimable, !claimable, claimable ? needStar : 0),
            (Reward.Title, Rows, Reward.ClaimButton.GameObject.ActiveSelf, Reward.ConfirmButton.GameObject.ActiveSelf, Reward.StarToClaim));
    }

    /// <summary>Each refused claim shows the tip of its code; other codes show none.</summary>
    [Theory]
    [InlineData(2, 11099u)]
    [InlineData(3, 11097u)]
    [InlineData(4, 11449u)]
    [InlineData(5, 11100u)]
    [InlineData(6, 11450u)]
    [InlineData(7, 90001u)]
    [InlineData(8, 0u)]
    public void A_refused_chapter_reward_tells_why_by_its_code(byte code, uint tip)
    {
        Reward.DisplayGoThroughSectionReward(3);
        // A marker tip: code 8 shows nothing, so the last tip must still be this one.
        TipManager.Instance.ShowTip("before");
        Story.InformAchieveGoThroughStorylineSectionReward(new ChapterStarRewardMessage.Response(code, ValueList<(uint, uint)>.Empty));
        Assert.Equal(tip == 0 ? "before" : LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Last);
    }

    [Fact]
    public void A_claim_sends_the_chapter_and_stars_and_its_answer_closes_or_tells_why()
    {
        Reward.DisplayGoThroughSectionReward(3);
        _host.StepSeconds(0.5f);
        Reward.ClaimButton.Press();
        // Comparing the whole filtered list also proves that one press sent exactly one request.
        Assert.Equal([new ChapterStarRewardMessage.Request(Chapter, 3)],
            _sent.Readers.Where(r => (r.BigId, r.SmallId) == (3, 3)).Select(ChapterStarRewardMessage.Request.Read));

        // A refusal leaves the pop-up open; the success code 1 below closes it and brings up the
        // reward dialog instead.
        Story.InformAchieveGoThroughStorylineSectionReward(new ChapterStarRewardMessage.Response(6, ValueList<(uint, uint)>.Empty));
        Assert.Equal("星数不足，无法领取", TipManager.Instance.Shown[^1]);
        Assert.True(ZRUIHelper.Instance.DialogVisible<InterfaceStorylineRoundReward>());

        Story.InformAchieveGoThroughStorylineSectionReward(new ChapterStarRewardMessage.Response(1, ValueList.Of((500001u, 1000u))));
        _host.StepSeconds(1f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<InterfaceStorylineRoundReward>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
    }
}
