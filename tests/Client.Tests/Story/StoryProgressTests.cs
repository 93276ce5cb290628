/*
 * Feeds the chapter table and the story progress model and reads back what they keep. CSV text
 * reaches SceneTableManager through LoadScenes or StoryFixture.LoadTables, and chapter records and
 * message objects go straight into methods of InterfaceStorylineSectionStats. The results are read
 * from its dictionaries and current-value properties, from the captured log, and from the notice
 * codes a recording observer collects on ZRDataType.CHAPTER. Table and model are singletons, so a
 * test sees what its own earlier steps left in them, and several tests rely on that to show that a
 * second load or list replaces the first.
 */
using System.Text;
using Client;
using Protocol.Messages;

namespace Client.Tests.Story;

/// <summary>The chapter table and the story progress model.</summary>
public sealed class StoryProgressTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the fixture is created
    /// before the case and disposed after it, even where a test never names it.
    /// </summary>
    private readonly State.StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static void LoadScenes(string csv) => SceneTableManager.Instance.Load("scene_data", Encoding.UTF8.GetBytes(csv));

    [Theory]
    [InlineData(true, 15u, false, true)]   // reached exactly, not claimed
    [InlineData(true, 30u, false, true)]
    [InlineData(true, 14u, false, false)]  // not reached
    [InlineData(true, 30u, true, false)]   // claimed
    [InlineData(false, 30u, false, false)] // a locked chapter shows no dot
    public void A_chapters_dot_is_an_unlocked_chapters_reached_reward_not_claimed(bool unlocked, uint stars, bool claimed, bool dot)
    {
        // The chapter has rewards at 15 and 45 stars. With 15 stars the first is reached (15 >=
        // 15) and unclaimed, so the dot shows; with 14 neither is reached. With 30 stars and 15
        // claimed, the reward at 45 is still unclaimed but out of reach, so no dot may come from
        // it.
        var chapter = new StorylineSectionStats { StorylineSectionId = 10, WhetherStorylineSectionUnlockset = unlocked, StorylineSectionStar = stars };
        chapter.DictionaryStorylineSectionTakeNotesStarReward[15] = claimed;
        chapter.DictionaryStorylineSectionTakeNotesStarReward[45] = false;
        var progress = InterfaceStorylineSectionStats.Instance;
        progress.InformRefreshStorylineSection([chapter]);
        Assert.Equal(dot, progress.WhetherIncludeCouldAchieveYetNoAchieveStarReward(10));
        // Chapter 11 was not in the list, and the answer for an unknown id is false rather than an
        // exception.
        Assert.False(progress.WhetherIncludeCouldAchieveYetNoAchieveStarReward(11));
        // a second list replaces the first
        progress.InformRefreshStorylineSection([new StorylineSectionStats { StorylineSectionId = 11 }]);
        // Chapter 10 has gone with the first list, so even the cases that showed a dot above now
        // answer false.
        Assert.False(progress.WhetherIncludeCouldAchieveYetNoAchieveStarReward(10));
    }

    [Theory]
    [InlineData(30u, "101 | 30+1+0+")]   // a normal chapter cleared
    [InlineData(40u, "101 | 40+2+0+")]   // an elite one
    [InlineData(50u, null)]              // a material chapter records nothing
    [InlineData(60u, null)]              // nor one the table lacks
    public void A_cleared_story_chapter_records_its_kind_as_action_101(uint cleared, string? record)
    {
        // The kind in the record comes from this table, looked up by the cleared id: 30 is NORMAL
        // and gives 30+1, 40 is DIFFICULTY and gives 40+2. Chapter 60 is left out on purpose, to
        // take the path where the lookup finds nothing.
        StoryFixture.LoadTables([], [(30, KindType.NORMAL), (40, KindType.DIFFICULTY), (50, KindType.MATERIAL)]);
        using var log = new LogCapture();
        InterfaceStorylineSectionStats.Instance.InformUnlockNewStorylineSection(new UnlockStorylineSectionMessage.Push(false, cleared, 70));
        // SingleOrDefault throws on two matches, so a chapter recorded twice fails here as well,
        // while no match gives the null that the material and unknown chapters expect.
        var line = log.Infos.SingleOrDefault(l => l.StartsWith("101 | ", StringComparison.Ordinal));
        if (record == null) Assert.Null(line);
        else Assert.StartsWith(record, line);
    }

    [Fact]
    public void A_repeated_chapter_id_is_logged_and_the_later_row_stays_and_a_material_chapter_has_no_star_rewards()
    {
        using var log = new LogCapture();
        StoryFixture.LoadTables([], []);
        // Rows one and two share id 10 and differ in the chapter name, which tells which of them
        // stayed. Row 20 has the same star cells as the others, so its empty reward list below can
        // come only from its kind, 10.
        LoadScenes("场景编号,章节,场景类型,星级数量需求,通章奖励,奖励数量\n10,第一章,1,15,[5],[1]\n10,第二章,1,15,[5],[1]\n20,材料,10,15,[5],[1]\n");
        Assert.Contains("章节表中包含重复Id 10请策划检查!", log.Errors);
        Assert.Equal("第二章", SceneTableManager.Instance[10].chapterNumber);
        Assert.Empty(SceneTableManager.Instance[20].ListStarReward);
    }

    [Fact]
    public void Every_column_of_a_chapter_row_reaches_its_field()
    {
        StoryFixture.LoadTables([], []);
        // The cells differ from one another, so two columns read into each other's fields would
        // show up in the comparisons below.
        LoadScenes("场景编号,章节,场景名称,开启描述,场景等级,场景类型,前置章节,前置场景,后续场景,场景图片,章节图片,章节开屏,小图标,战斗背景,BOSS模型,模型大小,模型坐标,音乐文件,剧情介绍,对话\n"
            + "10,第一章,掖庭,掖庭已开启,3,2,9,8,11,501,icon,open,502,503,20001,90,\"1,-2,3\",6001,初入宫闱,30001\n");
        var r = SceneTableManager.Instance[10];
        // One column, 场景名称, fills both Name and artSceneName, which is why 掖庭 is expected twice.
        Assert.Equal(("第一章", "掖庭", "掖庭", "掖庭已开启", "icon", "open", "初入宫闱"),
            (r.chapterNumber, r.Name, r.artSceneName, r.OpenDescription, r.chapterIcon, r.chapterOpenIcon, r.Description));
        Assert.Equal((3u, KindType.DIFFICULTY, 9u, 8u, 11u, 501u, 502u, 503u),
            (r.sceneLvl, r.sceneType, r.unlockPreChapterId, r.preScene, r.nextScene, r.sceneBgTextureId, r.sceneIconTextureId, r.combatBackgroundTextureId));
        Assert.Equal((20001u, 90u, new System.Numerics.Vector3(1, -2, 3), 6001u, 30001u), (r.bossModelId, r.bossModelScale, r.bossModelPos, r.bgMusicId, r.TalkId));
        Assert.Equal(("掖庭", "第一章"), (SceneTableManager.Instance.GetArtSceneName(10), SceneTableManager.Instance.GetChapterName(10)));
        // An id without a row gives empty strings from both lookups, so callers need no check of
        // their own before showing the text.
        Assert.Equal(("", ""), (SceneTableManager.Instance.GetArtSceneName(11), SceneTableManager.Instance.GetChapterName(11)));
    }

    [Fact]
    public void Star_columns_count_only_for_star_kinds_read_to_their_left()
    {
        // The tuples are level id, chapter id and stars. Levels 1 and 2 belong to chapter 10 with
        // 3 and 2 stars, level 3 to chapter 11; the level dictionary and the star totals checked
        // at the end are built from these rows.
        StoryFixture.LoadTables([(1, 10, 3), (2, 10, 2), (3, 11, 3)], []);
        LoadScenes("场景编号,场景类型,星级数量需求,通章奖励,奖励数量\n"
            + "10,1,\"15,30\",\"[5,6/7]\",\"[1,2/3]\"\n"
            + "11,3,\"15\",\"[5]\",\"[1]\"\n"
            + "13,2,\"15,30\",\"[5]\",\"[1,2]\"\n");
        // Here the star columns stand to the left of 场景类型, so the kind is not yet known when they
        // are read. Row 12 has kind 1 and complete star cells, and still ends without rewards.
        LoadScenes("星级数量需求,通章奖励,奖励数量,场景编号,场景类型\n\"15\",\"[5]\",\"[1]\",12,1\n" + "15,[5],[1],10,1\n");
        // Chapter 11 came with the load before, so its absence shows that a load drops the earlier
        // rows instead of merging with them.
        Assert.False(SceneTableManager.Instance.ContainsKey(11));
        Assert.Empty(SceneTableManager.Instance[12].ListStarReward);

        // In the reward cells a slash parts the groups, one for each threshold, and a comma parts
        // the entries of a group. For chapter 10, "[5,6/7]" with "[1,2/3]" gives 5→1 and 6→2 at 15
        // stars, and 7→3 at 30 stars.
        LoadScenes("场景编号,场景类型,星级数量需求,通章奖励,奖励数量\n"
            + "10,1,\"15,30\",\"[5,6/7]\",\"[1,2/3]\"\n"
            + "11,3,\"15\",\"[5]\",\"[1]\"\n"
            + "13,2,\"15,30\",\"[5,6]\",\"[1]\"\n"
            + "14,2,\"15,30\",\"[5/6]\",\"[1]\"\n"
            + "15,2,\"15,30\",\"[5]\",\"[1/2]\"\n"
            + "16,2,\"15\",\"[5]\",\"[1,2]\"\n");
        // one group more of ids, one more of counts, a count more than ids: only the pairs that exist
        Assert.Equal([1, 0], SceneTableManager.Instance[14].ListStarReward.Select(s => s.DicReward.Count));
        // Chapter 15 has count groups 1 and 2 but one id group, 5. The first threshold gets the
        // pair 5→1, the second has a count without an id and stays empty, hence the sizes 1 and 0.
        Assert.Equal([1, 0], SceneTableManager.Instance[15].ListStarReward.Select(s => s.DicReward.Count));
        Assert.Equal([(5u, 1u)], SceneTableManager.Instance[16].ListStarReward[0].DicReward.Select(p => (p.Key, p.Value)));
        var normal = SceneTableManager.Instance[10];
        Assert.Equal([15u, 30u], normal.ListStarReward.Select(s => s.NeedStar));
        Assert.Equal([(5u, 1u), (6u, 2u)], normal.ListStarReward[0].DicReward.Select(p => (p.Key, p.Value)));
        Assert.Equal([(7u, 3u)], normal.ListStarReward[1].DicReward.Select(p => (p.Key, p.Value)));
        // Chapter 11 has full star cells to the right of its kind, so it is kind 3 itself that
        // keeps the list empty.
        Assert.Empty(SceneTableManager.Instance[11].ListStarReward);
        // Groups shorter than the thresholds give only the pairs that exist.
        var shorter = SceneTableManager.Instance[13];
        Assert.Equal([(5u, 1u)], shorter.ListStarReward[0].DicReward.Select(p => (p.Key, p.Value)));
        // The threshold of 30 stars is kept with an empty reward, so the list still has one entry
        // for each threshold and its index stays usable.
        Assert.Empty(shorter.ListStarReward[1].DicReward);
        Assert.Equal([1u, 2u], normal.m_NewLevelDic.Keys);
        // 3 + 2 from levels 1 and 2. Chapter 13 has no level row and so totals 0.
        Assert.Equal(5u, SceneTableManager.Instance.GetChapterTotalStar(10));
        Assert.Equal(0u, SceneTableManager.Instance.GetChapterTotalStar(13));
        // No header above has a column for these three, so they are the values a row holds without
        // being told.
        Assert.All(SceneTableManager.Instance, p => Assert.Equal(("BattleScene", 1980u, 1140u), (p.Value.mapPrefabName, p.Value.sceneWidth, p.Value.sceneHeight)));
    }

    [Fact]
    public void Defaults_follow_the_servers_order()
    {
        StoryFixture.LoadTables([(1, 30, 3), (2, 30, 3), (3, 30, 3), (4, 20, 3), (5, 40, 3)],
            [(30, KindType.NORMAL), (20, KindType.NORMAL), (40, KindType.DIFFICULTY)]);
        var stats = InterfaceStorylineSectionStats.Instance;
        var observer = new State.RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, observer);

        // The list order is 30, 20, 40, which differs from the id order, so a result that followed
        // the ids would be caught. The trailing pairs are a level and whether it is unlocked.
        stats.InformRefreshStorylineSection([
            StoryFixture.Chapter(30, KindType.NORMAL, true, false, (1, true), (2, false), (3, true)),
            StoryFixture.Chapter(20, KindType.NORMAL, true, true, (4, true)),
            StoryFixture.Chapter(40, KindType.DIFFICULTY, false, false, (5, true)),
        ]);

        // Levels 1 and 3 are open and 2 is locked; the last open one becomes the default, and the
        // locked one between them does not end the search.
        Assert.Equal(3u, stats.DictionaryStorylineSection[30].TacitRoundId);
        Assert.Equal(4u, stats.DictionaryStorylineSection[20].TacitRoundId);
        // Level 5 is open, but its chapter is locked, so the chapter has no default level and
        // keeps 0.
        Assert.Equal(0u, stats.DictionaryStorylineSection[40].TacitRoundId);
        // Both normal chapters are open, and the default is 20, which stands later in the list
        // although its id is lower. The difficulty kind has no open chapter and therefore no
        // entry, so readers must expect the key to be missing.
        Assert.Equal(20u, stats.DictionaryTacitStorylineSectionId[KindType.NORMAL]);
        Assert.False(stats.DictionaryTacitStorylineSectionId.ContainsKey(KindType.DIFFICULTY));
        Assert.Equal(20u, stats.CurrentOpenStorylineSectionId);
        Assert.Same(stats.DictionaryStorylineSection[20], stats.CurrentStorylineSectionStats);

        // A single update keeps the chapter's place and re-binds the open chapter to the new record.
        var replaced = StoryFixture.Chapter(20, KindType.NORMAL, true, true, (4, true));
        stats.InformRefreshOneStorylineSection(replaced);
        stats.InformRefreshOneStorylineSection(StoryFixture.Chapter(99, KindType.NORMAL, true, false));
        // Chapter 99 was not in the list, so its update adds nothing, and 20 keeps its place
        // between 30 and 40 because its value is replaced under the existing key.
        Assert.Equal([30u, 20u, 40u], stats.DictionaryStorylineSection.Keys);
        Assert.Same(replaced, stats.CurrentStorylineSectionStats);
        stats.InformRefreshOneStorylineRound(new RoundStats { StorylineSectionId = 30, RoundId = 77, WhetherRoundUnlockset = true });
        // Level 77 is unknown to chapter 30, so the count stays at three: a single update changes
        // known levels and does not add new ones.
        Assert.Equal(3, stats.DictionaryStorylineSection[30].DictionaryRound.Count);
        // The full list gives 0, each of the two chapter updates 1, and the level update 2. The
        // updates for chapter 99 and level 77 are announced too, although they changed nothing.
        Assert.Equal([0, 1, 1, 2], observer.Calls.Select(c => c.Code));
    }

    public static TheoryData<uint, byte> JumpCases => new()
    {
        { 101, 1 }, // locked chapter
        { 103, 3 }, // open level of a normal chapter
        { 105, 5 }, // locked level of a normal chapter
        { 106, 6 }, // biography
        { 201, 4 }, // any level of an open difficulty chapter, listed or not
        { 301, 0 }, // a chapter the server did not list
        { 999, 0 }, // not a level
    };

    [Theory]
    [MemberData(nameof(JumpCases))]
    public void The_jump_test_answers_by_chapter_kind_and_lock(uint level, byte expected)
    {
        StoryFixture.LoadTables([(101, 8, 3), (103, 7, 3), (105, 7, 3), (106, 9, 3), (201, 5, 3), (301, 6, 3)],
            [(7, KindType.NORMAL), (8, KindType.NORMAL), (9, KindType.BIOGRAPHY), (5, KindType.DIFFICULTY), (6, KindType.NORMAL)]);
        // Two table chapters are missing from this list. Level 301 of chapter 6 answers 0 for that
        // reason, but level 106 of chapter 9 still answers 6, so the biography kind is decided
        // without the server's record. Chapter 5 is open and lists no level, yet level 201 answers
        // 4, because for that kind the chapter's own lock decides.
        InterfaceStorylineSectionStats.Instance.InformRefreshStorylineSection([
            StoryFixture.Chapter(7, KindType.NORMAL, true, false, (103, true), (105, false)),
            StoryFixture.Chapter(8, KindType.NORMAL, false, false, (101, false)),
            StoryFixture.Chapter(5, KindType.DIFFICULTY, true, false),
        ]);
        Assert.Equal(expected, InterfaceStorylineSectionStats.Instance.WhetherCouldJump(level, out _));
    }

    [Fact]
    public void A_failed_sweep_keeps_the_last_rewards_but_takes_the_counts()
    {
        var stats = InterfaceStorylineSectionStats.Instance;
        var observer = new State.RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, observer);
        stats.RefreshCurrentRapidStrikeFrequency(10);
        // The first field is the result, 1 for success. The next two are the drops and the sweeps
        // left, and the single run holds one reward, id 7 with amount 4.
        stats.RapidStrike(new RapidStrikeMessage.Response(1, 2, 3, ValueList.Of(new RapidStrikeMessage.Run(ValueList.Of((7u, 4))))));
        Assert.Equal(0, stats.CurrentRapidStrikeFrequency);
        // Result 5 is a failure: the counts 1 and 0 are taken over, while the empty run list must
        // not wipe reward 7 from the sweep before. The two replies are told apart by notice codes
        // 8 and 9.
        stats.RapidStrike(new RapidStrikeMessage.Response(5, 1, 0, ValueList<RapidStrikeMessage.Run>.Empty));
        Assert.Equal((1, 0), (stats.CurrentLeftOverFallingAmount, stats.CurrentLeftOverRapidStrikeAmount));
        Assert.Equal(7u, Assert.Single(Assert.Single(stats.RapidStrikeRewardList).RapidStrikeRewardStatsList).RewardId);
        Assert.Equal([8, 9], observer.Calls.Select(c => c.Code));
    }
}
