/*
 * Checks the yes/no and numbered questions that other screens put to the guide engine. Each case
 * builds its own guide tables, level table, finished key steps and player level, starts one
 * running guide on the main screen and then asks a single query by name. The running guide
 * supplies the current step and key step, while a second group of guides exists only so that their
 * key steps can be marked finished. A separate test covers the official grade, which needs no
 * running guide.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Guide;

/// <summary>The guide queries other screens ask, each from the running guide's step and key step, the player's level and the key steps finished.</summary>
public sealed class GuideQueryTests : IDisposable
{
    /// <summary>The guides the queries name, with the level at which each opens (each level its own, so that a wrong guide id answers false).</summary>
    private static readonly (uint Guide, uint Level)[] Levels =
    [
        (10043, 21), (10032, 22), (10045, 23), (10057, 24), (10058, 25), (10059, 26), (10068, 27), (10016, 28), (10025, 29), (10035, 30),
    ];

    /// <summary>
    /// The guides whose completion a query may look at. Each gets a table row with its own key
    /// step, because a guide without a row would count as done and turn the answers around. Guides
    /// 10017, 10062, 10030 and 10051 are listed here but have no opening level.
    /// </summary>
    private static readonly uint[] KeyedGuides = [10043, 10032, 10045, 10057, 10058, 10059, 10068, 10016, 10017, 10025, 10062, 10035, 10030, 10051];

    /// <summary>
    /// Kept apart from the guides above, so that starting it finishes none of them and only its
    /// steps and key step vary from case to case.
    /// </summary>
    private const uint Running = 99999;

    private readonly MainScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Turns a query name into a call and its answer into a number. Numbers are needed because the
    /// building query has the answers 0 to 3, while the boolean ones map to 1 and 0.
    /// </summary>
    private static int Ask(string query)
    {
        var g = GuideSystem.Instance;
        static int B(bool b) => b ? 1 : 0;
        // An unknown name throws, so a mistyped case fails and cannot pass as a plain 0.
        return query switch
        {
            "BaiFang" => B(g.IsShowBaiFangGuide()),
            "Garden" => B(g.IsShowGardenGuide()),
            "Arena" => B(g.IsShowArenaGuide()),
            "Biography" => B(g.IsInBiographyGuide()),
            "Fish" => B(g.IsFishGuide()),
            "Cook" => B(g.IsCookGuide()),
            "Material" => B(g.IsMaterialChapterGuide()),
            "KeJu" => B(g.IsInKeJuGuide()),
            "Embattle" => B(g.IsEmbattleGuide()),
            "Official1003" => B(g.IsOfficalGuideFinish(1003)),
            "Official1004" => B(g.IsOfficalGuideFinish(1004)),
            "QingAn" => B(g.IsShowQingAnGuide()),
            "Edict" => B(g.IsShowEdict()),
            "Harvest" => B(g.IsGardenHarvestGuide()),
            "Fertilize" => B(g.IsFertilizeGuide()),
            "FlowerBtn" => B(g.IsPresentFlowerBtnGuide()),
            "PresentFlower" => B(g.IsShowPresentFlowerGuide()),
            "CatToy" => B(g.IsInCatToyGuideStep()),
            "Chat" => B(g.IsChatGuide()),
            "AdventureTalk" => B(g.IsShowAdventureTalk()),
            "BuildingNpc" => g.IsBuildingNpcGuide(),
            "AfterReward" => B(g.IsInTaskAfterReceiveRewardGuide()),
            "ReceiveReward" => B(g.IsInTaskReceiveRewardGuide()),
            "Servant" => B(g.IsInServantGuide()),
            "Answer" => B(g.IsInAnswerGuide()),
            "Chapter" => B(g.IsInChapterGuide()),
            "Cooking" => B(g.IsInCookingGuide()),
            "PieceCompose" => B(g.IsInPieceComposeGuide()),
            "EmbattleOne" => B(g.GuideEmbattle(EmbattlePositionType.One)),
            "EmbattleTwo" => B(g.GuideEmbattle(EmbattlePositionType.Two)),
            "EmbattleThree" => B(g.GuideEmbattle(EmbattlePositionType.Three)),
            _ => throw new ArgumentException(query),
        };
    }

    /// <summary>
    /// Many queries come in threes: right level and unfinished gives 1, the same level with the
    /// guide finished gives 0, and the next level gives 0. BaiFang, for example, opens with guide
    /// 10043 at level 21 and already answers 0 at 22, so the level must match exactly and not
    /// merely be reached. The edict rows show how level and step combine: at level 12 step 47007
    /// gives 1 and 46007 gives 0, at level 9 it is the other way round, and at level 7 the edict
    /// shows even with guide 10017 finished.
    /// </summary>
    public static TheoryData<string, string, uint, uint, uint[], int> Queries => new()
    {
        // query, the running guide's steps (the first is shown), its key step, player level, guides finished, answer
        { "BaiFang", "90001", 1, 21, [], 1 }, { "BaiFang", "90001", 1, 21, [10043], 0 }, { "BaiFang", "90001", 1, 22, [], 0 },
        { "Biography", "90001", 1, 21, [], 1 }, { "Biography", "90001", 1, 21, [10043], 0 }, { "Biography", "90001", 1, 20, [], 0 },
        { "Garden", "90001", 1, 22, [], 1 }, { "Garden", "90001", 1, 22, [10032], 0 }, { "Garden", "90001", 1, 23, [], 0 },
        { "Arena", "90001", 1, 23, [], 1 }, { "Arena", "90001", 1, 23, [10045], 0 }, { "Arena", "90001", 1, 24, [], 0 },
        { "Fish", "90001", 1, 24, [], 1 }, { "Fish", "90001", 1, 24, [10057], 0 }, { "Fish", "90001", 1, 25, [], 0 },
        { "Cook", "90001", 1, 25, [], 1 }, { "Cook", "90001", 1, 25, [10058], 0 }, { "Cook", "90001", 1, 26, [], 0 },
        { "Material", "90001", 1, 26, [], 1 }, { "Material", "90001", 1, 26, [10059], 0 }, { "Material", "90001", 1, 27, [], 0 },
        { "KeJu", "90001", 1, 27, [], 1 }, { "KeJu", "90001", 1, 27, [10068], 0 }, { "KeJu", "90001", 1, 28, [], 0 },
        // the line-up opens at guide 10016's level and waits for guide 10017's key step
        { "Embattle", "90001", 1, 28, [10016], 1 }, { "Embattle", "90001", 1, 28, [10017], 0 }, { "Embattle", "90001", 1, 29, [], 0 },
        // the official building: building 1003 at guide 10025's level while guide 10062 is not finished
        { "Official1003", "90001", 1, 29, [10025], 1 }, { "Official1003", "90001", 1, 29, [10062], 0 }, { "Official1003", "90001", 1, 30, [], 0 },
        { "Official1004", "90001", 1, 29, [], 0 },
        { "QingAn", "90001", 1, 1, [], 1 }, { "QingAn", "90001", 1, 1, [10030], 0 },
        { "Edict", "90001", 1, 5, [], 1 }, { "Edict", "90001", 1, 5, [10017], 0 }, { "Edict", "47007", 1, 12, [], 1 }, { "Edict", "46007", 1, 12, [], 0 },
        { "Edict", "46007", 1, 9, [], 1 }, { "Edict", "47007", 1, 9, [], 0 }, { "Edict", "90001", 1, 7, [10017], 1 },
        { "Harvest", "55007", 1, 1, [], 1 }, { "Harvest", "55008", 1, 1, [], 1 }, { "Harvest", "55009", 1, 1, [], 0 },
        { "Fertilize", "55007", 1, 22, [], 1 }, { "Fertilize", "55007", 1, 23, [], 0 }, { "Fertilize", "55008", 1, 22, [], 0 },
        { "FlowerBtn", "55015", 1, 22, [], 1 }, { "FlowerBtn", "55015", 1, 21, [], 0 }, { "FlowerBtn", "55014", 1, 22, [], 0 },
        { "PresentFlower", "55011,90001", 1, 22, [], 1 }, { "PresentFlower", "55014,90001", 1, 22, [], 1 },
        { "PresentFlower", "55010,90001", 1, 22, [], 0 }, { "PresentFlower", "55015,90001", 1, 22, [], 0 },
        { "PresentFlower", "55011", 1, 22, [], 0 }, { "PresentFlower", "55011,90001", 1, 21, [], 0 },
        { "CatToy", "58010", 1, 1, [], 1 }, { "CatToy", "58011", 1, 1, [], 0 },
        { "Chat", "67000", 1, 1, [], 1 }, { "Chat", "67001", 1, 1, [], 0 },
        { "AdventureTalk", "42006", 1, 30, [], 1 }, { "AdventureTalk", "42006", 1, 29, [], 0 }, { "AdventureTalk", "42005", 1, 30, [], 0 },
        { "BuildingNpc", "10150", 1, 1, [], 1 }, { "BuildingNpc", "52001", 1, 1, [], 1 }, { "BuildingNpc", "58001", 1, 1, [], 1 },
        { "BuildingNpc", "58018", 1, 1, [], 1 }, { "BuildingNpc", "58022", 1, 1, [], 1 }, { "BuildingNpc", "69008", 1, 1, [], 1 },
        { "BuildingNpc", "35001", 1, 1, [], 2 }, { "BuildingNpc", "48001", 1, 1, [], 2 }, { "BuildingNpc", "73001", 1, 1, [], 2 },
        { "BuildingNpc", "61001", 1, 1, [], 3 }, { "BuildingNpc", "90001", 1, 1, [], 0 },
        // steps 27002 and 27003 point at the task reward button
        { "AfterReward", "27002", 1, 1, [], 1 }, { "AfterReward", "27003", 1, 1, [], 0 }, { "AfterReward", "90001", 1, 1, [], 0 },
        { "ReceiveReward", "27003", 1, 1, [], 0 }, { "ReceiveReward", "90001", 1, 1, [], 1 },
        { "Servant", "90001", 10070, 1, [], 1 }, { "Servant", "90001", 30004, 1, [], 1 }, { "Servant", "90001", 44004, 1, [], 1 },
        { "Servant", "90001", 45004, 1, [], 1 }, { "Servant", "90001", 51002, 1, [], 1 }, { "Servant", "90001", 53002, 1, [], 1 },
        { "Servant", "90001", 29002, 1, [], 1 }, { "Servant", "90001", 29003, 1, [], 0 },
        { "Answer", "90001", 10157, 1, [], 1 }, { "Answer", "90001", 10158, 1, [], 0 },
        { "Chapter", "90001", 10162, 1, [], 1 }, { "Chapter", "90001", 10161, 1, [], 0 },
        { "Cooking", "90001", 60004, 1, [], 1 }, { "Cooking", "90001", 60005, 1, [], 0 },
        { "PieceCompose", "90001", 54002, 1, [], 1 }, { "PieceCompose", "90001", 54002, 1, [10051], 0 }, { "PieceCompose", "90001", 54003, 1, [], 0 },
        // the line-up's placement steps: the first place at step 10068, the third at 10069
        { "EmbattleOne", "10068", 1, 1, [], 1 }, { "EmbattleTwo", "10068", 1, 1, [], 0 }, { "EmbattleThree", "10069", 1, 1, [], 1 },
        { "EmbattleThree", "10068", 1, 1, [], 0 }, { "EmbattleOne", "10069", 1, 1, [], 0 },
    };

    /// <summary>
    /// One body serves all rows. The order matters: tables and progress first, then the level, then
    /// the start of the running guide, and the question last, since the answer depends on all of
    /// them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Queries))]
    public void A_query_answers_from_the_step_shown_the_key_step_the_level_and_the_finished_guides(string query, string steps, uint key, uint level, uint[] finished, int answer)
    {
        // "55011,90001" becomes the two ids 55011 and 90001. The second step only makes the guide
        // longer: the flower query answers 1 for that pair and 0 when 55011 stands alone.
        var stepIds = steps.Split(',').Select(uint.Parse).ToArray();
        // Step 90001 must have a row in each case because all the keyed guides point to it;
        // Distinct drops the copy when the running guide uses it too. Only 27002 and 27003 name
        // the reward button, which the two reward queries depend on; the rest name a control that
        // does not exist. Each keyed guide's key step is its id plus 500000, so 10043 has 510043
        // and finishing one guide never finishes another.
        GuideFixture.Tables(
            stepIds.Append(90001u).Distinct().Select(s => (s, s is 27002 or 27003 ? "GuideDialogRewardBtn" : "NoSuchBtn")),
            [.. KeyedGuides.Select(g => (g, "90001", g + 500000)), (Running, steps, key)]);
        // Rows left by an earlier case could open a guide at a second level, so the table is
        // emptied before it is filled.
        AllFunctionOpenTableManager.Instance.ClearTable();
        // Each row has seven columns, of which only number, level and guide id are filled; the
        // first one reads 1,21,,,,,10043.
        AllFunctionOpenTableManager.Instance.Load("lvUp_open", System.Text.Encoding.UTF8.GetBytes(
            "编号,等级,开放功能id,功能等级限制,功能描述,即将开放,新手引导ID\n" + string.Concat(Levels.Select((l, i) => $"{i + 1},{l.Level},,,,,{l.Guide}\n"))));
        // The case lists guide ids, but progress is kept by key step, hence the same offset of
        // 500000 as in the table.
        GuideFixture.Progress([.. finished.Select(g => g + 500000)]);
        UserInfo.Instance.dwUserLevel = level;
        Assert.True(GuideSystem.Instance.Trigger(Running, MainScreenFixture.Main));
        // Confirms that the first listed step is the current one; otherwise an expected 0 could
        // come from a guide that never reached it.
        Assert.Equal(stepIds[0], GuideSystem.Instance.Prop_CurStepData!.Id);

        Assert.Equal(answer, Ask(query));
    }

    [Theory]
    [InlineData(0u, false)]
    [InlineData(1u, false)]
    [InlineData(2u, true)]
    public void The_imperial_edict_waits_for_an_official_grade_above_1(uint grade, bool imperial)
    {
        // Grade 1 is the boundary: it still answers false, and 2 is the lowest tested grade that
        // answers true.
        UserInfo.Instance.OfficialGrade = grade;
        Assert.Equal(imperial, GuideSystem.Instance.IsOfficalImperial());
    }
}
