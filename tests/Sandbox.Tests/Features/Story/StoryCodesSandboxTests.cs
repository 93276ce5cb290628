/*
 * Checks the return codes and side effects of star rewards, sweeps and recorded wins on the
 * sandbox's side of the wire. The two Ask helpers send a typed request and hand back the response,
 * which the probes registered in the constructor make visible. Wins are recorded on the story
 * feature directly, without a battle, and Change edits the stored progress to set up counts that
 * would otherwise take many runs. Results are read back from the store and the bag, not from the
 * client's model.
 */
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The story's star rewards, sweeps and wins as the sandbox answers them on the wire: each refusal's code and what a win uses up.</summary>
public sealed class StoryCodesSandboxTests : IDisposable
{
    /// <summary>
    /// How a new role finds these levels: the first is cleared with 3 stars, the second is unlocked
    /// but not yet won.
    /// </summary>
    private const uint Cleared = 100001, Open = 100002;

    private readonly FeatureRoad _road;

    public StoryCodesSandboxTests()
    {
        // The probes have to be in the command set before the road is built with it.
        var commands = new CommandsSet();
        Probe<ChapterStarRewardMessage.Response>.Register(commands);
        Probe<RapidStrikeMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    private SandboxStory Story => _road.Features.Get<SandboxStory>();

    private byte StarReward(uint chapter, uint need) =>
        _road.Ask<ChapterStarRewardMessage.Response, ChapterStarRewardMessage.Request>(new(chapter, need)).RetCode;

    /// <summary>
    /// By default this asks for one run in the first chapter, paid with gold.
    /// </summary>
    private RapidStrikeMessage.Response Sweep(uint level, int runs = 1, bool gold = true, uint chapter = SandboxStory.FirstChapter) =>
        _road.Ask<RapidStrikeMessage.Response, RapidStrikeMessage.Request>(new(chapter, level, runs, gold));

    private LevelProgress LevelOf(uint level) => Story.Store.Get(_road.RoleId, static () => new StoryProgressState()).Level(level, out _)!;

    private void Change(uint level, Action<LevelProgress> change)
    {
        // Level 999 does not exist, so this sweep is refused and uses nothing up, yet the role has
        // been through a story request before its stored progress is edited.
        Sweep(999);
        Story.Store.Update(_road.RoleId, static () => new StoryProgressState(), s =>
        {
            change(s.Level(level, out _)!);
            return 0;
        });
    }

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    [Fact]
    public void A_star_reward_is_refused_with_the_code_of_what_is_missing_and_paid_once_at_exactly_its_stars()
    {
        // a new role: the first chapter's first level cleared with 3 stars; the chapter's thresholds 3 and 6
        var cases = new (uint Chapter, uint Need, byte Code)[]
        {
            (99999, 3, 2),                          // no such chapter
            (SandboxStory.SecondChapter, 3, 3),     // locked
            (SandboxStory.FirstChapter, 4, 4),      // no such threshold
            (SandboxStory.FirstChapter, 6, 6),      // 3 stars of 6
            (SandboxStory.FirstChapter, 3, 1),
            (SandboxStory.FirstChapter, 3, 5),      // claimed
        };
        // The cases share one role and run in order: the claim that is paid must come before the
        // one refused as claimed. Chapter and threshold stand on both sides so that a failure
        // names its case.
        foreach (var (chapter, need, code) in cases) Assert.Equal((chapter, need, code), (chapter, need, StarReward(chapter, need)));
        Assert.Single(Probe<ChapterStarRewardMessage.Response>.Seen, r => r.RetCode == 1 && r.Rewards.Count > 0);
    }

    [Fact]
    public void A_sweep_is_refused_with_the_code_of_what_is_missing()
    {
        // Two stars clear the level but fall short of the three a sweep asks for. The win also
        // opens 100003, so its code 7 stands for the missing clear and not for a lock.
        Assert.True(Story.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 2));
        var cases = new (uint Chapter, uint Level, byte Code)[]
        {
            (SandboxStory.FirstChapter, 999, 9),               // not a level
            (SandboxStory.SecondChapter, Cleared, 9),          // a level of another chapter
            (SandboxStory.FirstChapter, 100003, 7),            // not cleared
            (SandboxStory.FirstChapter, Open, 13),             // cleared with 2 stars of 3
            (SandboxStory.FirstChapter, Cleared, 1),
        };
        foreach (var (chapter, level, code) in cases) Assert.Equal((level, code), (level, Sweep(level, chapter: chapter).RetCode));
    }

    /// <summary>
    /// Runs are cut to the challenges left, but not to the gold held. With 2 left, ten asked become
    /// 2 runs for 20 gold, leaving 80 of 100; with 10 left, 99 gold is one short of the 100 needed
    /// and nothing runs.
    /// </summary>
    [Theory]
    // challenges left, gold held, runs asked; the code, the runs made and the gold left
    [InlineData(1, 100u, 1, 1, 1, 90u)]
    [InlineData(0, 100u, 1, 3, 0, 100u)]
    [InlineData(1, 9u, 1, 6, 0, 9u)]
    [InlineData(2, 100u, 10, 1, 2, 80u)]
    [InlineData(10, 99u, 10, 6, 0, 99u)]
    public void A_gold_sweep_runs_the_challenges_left_at_ten_gold_a_run(int left, uint gold, int runs, byte code, int made, uint goldLeft)
    {
        Change(Cleared, l => l.ChallengesLeft = left);
        var bag = _road.Features.Get<SandboxBag>();
        // Pays away the surplus so that exactly the wanted gold remains: a role with 2000 pays
        // 1900 to keep 100. It must hold at least that much, or the unsigned subtraction wraps.
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxStory.Gold, (uint)Held(SandboxStory.Gold) - gold)], out _));
        var answer = Sweep(Cleared, runs);
        Assert.Equal((code, made), (answer.RetCode, answer.Runs.Count));
        Assert.Equal((goldLeft, left - made), ((uint)Held(SandboxStory.Gold), LevelOf(Cleared).ChallengesLeft));
    }

    [Fact]
    public void A_sweep_of_a_level_without_sweep_experience_lists_none()
    {
        // The row is removed after the server has started, from the tables in its own options; the
        // sweep must still succeed and simply leave the experience out.
        _road.Server.Options.BattleTables.LevelMonsters.Remove(Cleared);
        var run = Assert.Single(Sweep(Cleared).Runs);
        Assert.DoesNotContain(run.Rewards, r => r.RewardId == SandboxBag.ExperienceItem);
    }

    [Fact]
    public void A_win_of_one_star_counts_and_uses_a_drop_only_while_drops_are_left()
    {
        Change(Open, l => l.DropsLeft = 1);
        Assert.True(Story.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 1));
        Assert.Equal((0, 1u), (LevelOf(Open).DropsLeft, LevelOf(Open).Stars));
        // With no drops left the win still counts, and the number stays at 0 instead of going to
        // -1.
        Assert.True(Story.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 3));
        Assert.Equal(0, LevelOf(Open).DropsLeft);
        // A win has one to three stars; 4 and 0 lie just outside on either side.
        Assert.False(Story.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 4));
        Assert.False(Story.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 0));
    }

    [Fact]
    public void Only_a_win_in_an_elite_chapter_is_told_as_an_elite_win()
    {
        int elite = 0;
        Story.EliteLevelWon += _ => elite++;
        Assert.True(Story.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, Open, 3));
        Assert.Equal(0, elite);
        Assert.True(Story.RecordWin(_road.ServerSide, SandboxStory.FirstChapter, 100003, 3));
        // the first chapter cleared opens the difficult one with its first level
        Assert.True(LevelOf(200001).Unlocked);
        Assert.True(Story.RecordWin(_road.ServerSide, SandboxStory.DifficultChapter, 200001, 3));
        // Three wins were recorded and only the one in the difficult chapter raised the event.
        Assert.Equal(1, elite);
    }
}
