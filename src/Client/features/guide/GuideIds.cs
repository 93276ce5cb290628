using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The ids the guide chain and the skip button act on: guides of the guide table, key steps,
/// talk steps of the step-detail table, the scripted battles and what they show. The named key
/// steps of the chain itself are <see cref="DialogNoviceGuideData"/>'s constants.
/// </summary>
public static class GuideIds
{
    // guides: the prologue's scenes, then each named after its own key step or what it opens
    public const uint OpeningGuide = 10001, KnockAtTheDoorGuide = 10055, FirstTalkGuide = 10002, FirstBattleTalkGuide = 10003,
        FootstepsGuide = 10056, FirstBattleGuide = 10004, BeforeBrotherTalkGuide = 10061, AfterFirstBattleGuide = 10005,
        MemorialCovenantGuide = 10064, DraftReasonGuide = 10006, SelectionGuide = 10007, ConfessionGuide = 10008,
        DisappearanceGuide = 10009, WordsLeftBehindGuide = 10010, WakeUpGuide = 10011, TimeLeapGuide = 10012,
        NeadBeforeTalkGuide = 10013, NeadFaceGuide = 10014, DrawGuide = 10015, TasksOpenGuide = 10016, LineUpGuide = 10017,
        EmbattleGuide = 10018, TalkWithGuGuGuide = 10019, BattleWithGuGuGuide = 10020, ChangeSkinGuide = 10021,
        ClothStoreGuide = 10022, ClothStoreAfterTalkGuide = 10023, OfficialGuide = 10024, OfficialExamineGuide = 10025,
        OfficialBuildingGuide = 10062, EdictGuide = 10054, WenPromotionGuide = 10026, WuPromotionGuide = 10027,
        GreetingGuide = 10052, RewardGuide = 10053, BondGuide = 10035, TreasureGuide = 10036, EdictBuildingGuide = 20006;

    // guides the screens of other features ask about
    public const uint QingAnGuide = 10030, BaiFangGuide = 10043, GardenGuide = 10032, ArenaGuide = 10045, FishGuide = 10057,
        CookGuide = 10058, MaterialChapterGuide = 10059, KeJuGuide = 10068, PieceComposeGuide = 10051;

    // the guides that must be finished before each follow-up of the chain is run again
    public static readonly ImmutableArray<uint> HitDoorGuides = [KnockAtTheDoorGuide, FirstTalkGuide, FirstBattleTalkGuide, FootstepsGuide, FirstBattleGuide];
    public static readonly ImmutableArray<uint> FirstTalkAfterGuides = [BeforeBrotherTalkGuide, AfterFirstBattleGuide];
    public static readonly ImmutableArray<uint> TimeLeapGuides = [NeadBeforeTalkGuide, NeadFaceGuide];
    public static readonly ImmutableArray<uint> EmbattleGuides = [EmbattleGuide, TalkWithGuGuGuide];
    public static readonly ImmutableArray<uint> OfficialGuides = [OfficialGuide, OfficialExamineGuide, OfficialBuildingGuide];
    public static readonly ImmutableArray<uint> GreetingGuides = [GreetingGuide, RewardGuide];

    // key steps the chain and the skip button act on that the chain does not name
    public const uint FirstBattleKeyStepId = 10007, FirstBattleOverKeyStepId = 10300, EdictBuildingKeyStepId = 69007,
        OfficialPromotionKeyStepId = 10154, LevelBattleKeyStepId = 29005, LevelBattleOverKeyStepId = 29006,
        PrologueTalkKeyStepId = 10055, FunctionsKeyStepId = 10155, AdventureKeyStepId = 42006, PresentFlowerKeyStepId = 55004;

    // key steps the queries of other features ask about
    public const uint PieceComposeKeyStepId = 54002, AnswerKeyStepId = 10157, CookingKeyStepId = 60004;
    public static readonly ImmutableArray<uint> ServantKeySteps = [DialogNoviceGuideData.GuideEmbattleStepId, 30004, 44004, 45004, 51002, 53002];

    // steps (step-detail rows) the queries of other features ask about
    public const uint EdictLevel12Step = 47007, EdictLevel9Step = 46007, AdventureStep = 42006, CatToyStep = 58010, ChatStep = 67000,
        TaskRewardStep = 27002, FertilizeStep = 55007, HarvestStep = 55008, PresentFlowerFirstStep = 55011, PresentFlowerLastStep = 55014,
        PresentFlowerBtnStep = 55015, LineUpFirstStep = 10068, LineUpThirdStep = 10069,
        ClawSlideStep = 10107, MaskKeptStep = 10066;

    /// <summary>The steps that point at a building's person, with the kind of building (1, 2 or 3).</summary>
    public static readonly IReadOnlyDictionary<uint, int> BuildingNpcSteps = new Dictionary<uint, int>
    {
        [10150] = 1, [52001] = 1, [58001] = 1, [58018] = 1, [58022] = 1, [69008] = 1,
        [35001] = 2, [48001] = 2, [73001] = 2,
        [61001] = 3,
    };

    // talk steps (step-detail rows) the chain plays, named after the key step whose follow-up plays them
    public const uint HitDoorTalk = 10002, SceneExchangeTalk = 10015, OpenEyeTalk = 10034, TimeLeapTalk = 10039,
        NeadFaceTalk = 10049, EmbattleTalk = 10076, BattleWithGuGuTalk = 10091, ClothStoreTalk = 10121,
        ClothStoreAfterTalkTalk = 10131, OfficalExamineTalk = 10143, FirstBattleOverTalk = 10008;

    /// <summary>The step whose voice the draw's follow-up mutes.</summary>
    public const uint DrawVoiceStep = 10055;

    /// <summary>The step whose music plays after the second guide battle and the maid's talk.</summary>
    public const uint CourtMusicStep = 10105;

    /// <summary>The edict the official chain shows: the first post.</summary>
    public const uint FirstPost = 1001;

    // the scripted battles: chapter and level
    public const uint FirstGuideBattle = 2000000, SecondGuideBattle = 2200000, LevelGuideChapter = 10000, LevelGuideLevel = 100000;

    /// <summary>Milliseconds before the skip button shows over a guide talk.</summary>
    public const int SkipDelayMs = 20000;
}
