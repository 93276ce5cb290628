/*
 * Gives story screen tests a known starting state. LoadShippedTables fills the table singletons
 * from the bundled CSV files, LoadHourlyTables adds small hourly tables written inline, and
 * FirstChapter builds a chapter record for a test to hand to the progress model. The loaders
 * change shared managers, while FirstChapter touches no shared state.
 */
using System.Text;

namespace Client.Tests.Story;

/// <summary>The shipped chapter, level, monster, drop, item and constant tables with chapter 10000 (levels 100001 story, 100002 and 100003 battle) fed to the progress model.</summary>
internal static class StoryScreenFixture
{
    public const uint Chapter = 10000, Hard = 20000, StoryLevel = 100001, BattleLevel = 100002, LockedLevel = 100003;

    public static void LoadShippedTables()
    {
        // Pairs each file name with the Load method of its manager, and the loop runs them in the
        // written order, with the level table ahead of the chapter table.
        foreach (var (name, manager) in new (string, Action<string, byte[]>)[]
        {
            ("client_tishi_data", LanguageTableManager.Instance.Load), ("item_data", ItemTableManager.Instance.Load),
            ("monster_drop_data", FallingTableManager.Instance.Load), ("guanka_monster_data", LevelMonsterTableManager.Instance.Load),
            ("guanka_base_data", LevelTableManager.Instance.Load), ("scene_data", SceneTableManager.Instance.Load),
            ("sys_const_data", ConstTableManager.Instance.Load),
        })
            manager(name, Resources.LoadBytes("csvData/" + name + ".csv")!);
    }

    /// <summary>The hourly tables: window 1 lists drop rows 11 (level 100002: silver and gold) and 12 (missing).</summary>
    public static void LoadHourlyTables(string windowRows = "1,12,1,\"11\"")
    {
        // The default row is window 1 at hour 12 with sequence 1, and it lists drop row 11. A
        // caller can pass other rows to list several drops or one that has no row.
        OClockLevelTimeTableManager.Instance.Load("zd_time_data", Encoding.UTF8.GetBytes("编号,整点,序列,副本掉落编号\n" + windowRows + "\n"));
        // Row 11 ties hour 12 to level 100002. Its lists match by position: item 500001 has 10 in
        // total, 1 a drop and chance 50, and item 500000 has 5, 1 and 50.
        OClockLevelDropTableManager.Instance.Load("zd_drop_data", Encoding.UTF8.GetBytes(
            "掉落编号,整点,对应关卡,整点图标现实,整点掉落物品,整点掉落数量,单次掉落数量,整点掉落概率\n11,12,100002,500001,\"500001,500000\",\"10,5\",\"1,1\",\"50,50\"\n"));
        // Selects window 1 whatever rows were passed, so custom rows need an entry with id 1 to be
        // the current window.
        UserInfo.Instance.CurOClockTimeId = 1;
    }

    /// <summary>Chapter 10000 with 100001 cleared (3 stars), 100002 open and 100003 locked; rewards at 3 and 6 stars, none claimed.</summary>
    public static StorylineSectionStats FirstChapter(uint stars = 3, int challenges = 10, int drops = 3)
    {
        // Builds a new record on each call, so a test may change its copy freely. With the default
        // of 3 stars the reward at 3 is reached and the one at 6 is not.
        var c = new StorylineSectionStats { StorylineSectionId = Chapter, SectionType = KindType.NORMAL, WhetherStorylineSectionUnlockset = true, StorylineSectionStar = stars };
        c.DictionaryRound[StoryLevel] = new RoundStats { StorylineSectionId = Chapter, RoundId = StoryLevel, WhetherRoundUnlockset = true, WhetherRoundGoThrough = true, RoundStar = 3 };
        c.DictionaryRound[BattleLevel] = new RoundStats { StorylineSectionId = Chapter, RoundId = BattleLevel, WhetherRoundUnlockset = true,
            CurrentRoundLeftOverChallengeAmount = challenges, CurrentRoundLeftOverFallingAmount = drops };
        // Sets no flags, so the level is locked and not passed by the defaults of bool.
        c.DictionaryRound[LockedLevel] = new RoundStats { StorylineSectionId = Chapter, RoundId = LockedLevel };
        c.DictionaryStorylineSectionTakeNotesStarReward[3] = false;
        c.DictionaryStorylineSectionTakeNotesStarReward[6] = false;
        return c;
    }
}
