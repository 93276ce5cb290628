/*
 * Keeps the client's copy of the story progress and answers the screens' questions about it.
 * Server replies enter mainly through the Inform methods, which store what they carry and then
 * notify observers with a SectionStatsEnum code; some only pass the reply on. Whenever chapter or
 * level records are replaced, Recompute runs before the notice, deriving the defaults again and
 * binding the current chapter and level to the new objects. The replayable story chapters live in
 * a dictionary of their own and take no part in that.
 */
using System.Globalization;
using Protocol.Messages;

namespace Client;

/// <summary>
/// The story progress as the server last reported it: chapters and their levels in the server's
/// order, the default chapter of each kind and default level of each chapter, the open chapter and
/// current level, the last sweep, and the dialogue answers. It decides nothing itself; it stores,
/// derives the lookups the screens need and notifies its observers under <see cref="ZRDataType.CHAPTER"/>.
/// </summary>
[FeatureFace]
public sealed partial class InterfaceStorylineSectionStats : ZRBaseData
{
    public static InterfaceStorylineSectionStats Instance => GetData<InterfaceStorylineSectionStats>();

    public override ZRDataType dataType => ZRDataType.CHAPTER;

    /// <summary>
    /// Keyed by chapter id in the order the server sent. That order carries meaning: the last
    /// unlocked chapter of a kind counts as its newest and becomes its default.
    /// </summary>
    public OrderedDictionary<uint, StorylineSectionStats> DictionaryStorylineSection { get; set; } = new();
    /// <summary>
    /// Holds an entry only for kinds with an unlocked chapter. Recompute rebuilds it, and
    /// RefreshTacitStorylineSectionId can change an entry in between.
    /// </summary>
    public OrderedDictionary<KindType, uint> DictionaryTacitStorylineSectionId { get; set; } = new();
    /// <summary>
    /// 0 means none chosen yet; Recompute then takes the default normal chapter.
    /// </summary>
    public uint CurrentOpenStorylineSectionId { get; set; }
    public StorylineSectionStats? CurrentStorylineSectionStats { get; set; }
    public SceneTableData? CurrentChapterSheetStats { get; set; }
    public bool WhetherImmediateDispalyNew { get; set; }
    public uint GoThroughStorylineSectionId { get; set; }
    /// <summary>
    /// 0 means there is no newly unlocked chapter to present.
    /// </summary>
    public uint UnlocksetStorylineSectionId { get; set; }
    public List<RapidStrikeRewardGroupStats> RapidStrikeRewardList { get; set; } = new();
    public int CurrentLeftOverFallingAmount { get; set; }
    public int CurrentLeftOverRapidStrikeAmount { get; set; }
    public uint CurrentRoundId { get; set; }
    public RoundTableData? CurrentRoundSheetStats { get; set; }
    /// <summary>
    /// The number of runs asked for. It must be set before the sweep's reply arrives, because
    /// RapidStrike reports it to the server and then resets it to 0.
    /// </summary>
    public int CurrentRapidStrikeFrequency { get; set; }
    /// <summary>
    /// Points at the record held in its chapter's DictionaryRound, so it has to be bound again when
    /// that record is replaced.
    /// </summary>
    public RoundStats? CurrentRoundStats { get; set; }
    public OrderedDictionary<uint, DialogueAnswerStats> DictionaryDialogueAnswer { get; set; } = new();

    private void Notify(SectionStatsEnum code, object? payload = null) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    // ---- queries ----

    public List<RoundStats> GotchaStorylineSectionRoundGroup(uint chapterId) =>
        DictionaryStorylineSection.TryGetValue(chapterId, out var c) ? c.DictionaryRound.Values.ToList() : new List<RoundStats>();

    public List<StorylineSectionStats> GotchaStorylineSectionListViaEnum(KindType kind) =>
        DictionaryStorylineSection.Values.Where(c => c.SectionType == kind).ToList();

    public uint GetUnlocksetStorylineSectionAmount(KindType kind) =>
        (uint)DictionaryStorylineSection.Values.Count(c => c.SectionType == kind && c.WhetherStorylineSectionUnlockset);

    /// <summary>
    /// The last match in server order wins: with chapters 1 and 2 unlocked and 3 locked, the result
    /// is 2. When the method returns false, chapter is null.
    /// </summary>
    public bool AttemptGotchaCurrentNewestUnlocksetStorylineSection(KindType kind, out StorylineSectionStats chapter)
    {
        chapter = null!;
        foreach (var c in DictionaryStorylineSection.Values)
            if (c.SectionType == kind && c.WhetherStorylineSectionUnlockset) chapter = c;
        return chapter != null;
    }

    /// <summary>
    /// False for an unknown chapter or threshold as well as for a reward not yet claimed.
    /// </summary>
    public bool WhetherAchievedStorylineSectionStarReward(uint chapterId, uint needStar) =>
        DictionaryStorylineSection.TryGetValue(chapterId, out var c)
        && c.DictionaryStorylineSectionTakeNotesStarReward.TryGetValue(needStar, out bool claimed) && claimed;

    /// <summary>
    /// With 7 stars, an unclaimed reward at 6 gives true and one at 9 gives false. A threshold
    /// missing from the chapter's record counts as not claimed.
    /// </summary>
    public bool WhetherCouldAchieveStorylineSectionStarReward(uint chapterId, uint needStar) =>
        DictionaryStorylineSection.TryGetValue(chapterId, out var c) && c.StorylineSectionStar >= needStar
        && !WhetherAchievedStorylineSectionStarReward(chapterId, needStar);

    /// <summary>The chapter's red dot: unlocked, with a reached star reward not claimed.</summary>
    public bool WhetherIncludeCouldAchieveYetNoAchieveStarReward(uint chapterId) =>
        DictionaryStorylineSection.TryGetValue(chapterId, out var c) && c.WhetherStorylineSectionUnlockset
        && c.DictionaryStorylineSectionTakeNotesStarReward.Any(p => p.Key <= c.StorylineSectionStar && !p.Value);

    // ---- selection ----

    public bool RefreshOpenStorylineSectionId(uint chapterId)
    {
        // 0 is the normal "nothing open" value, so it is refused without the error that other
        // unusable ids log.
        if (chapterId == 0) return false;
        // Both the table row and the server's record are needed. Nothing is assigned until both
        // are found, so a failed call leaves the previous selection as it was.
        if (!SceneTableManager.Instance.TryGetValue(chapterId, out var row) || !DictionaryStorylineSection.TryGetValue(chapterId, out var stats))
        {
            GameDebugLog.LogError("打开章节的Id不合法 " + chapterId);
            return false;
        }
        CurrentOpenStorylineSectionId = chapterId;
        CurrentChapterSheetStats = row;
        CurrentStorylineSectionStats = stats;
        return true;
    }

    public bool RefreshTacitRoundId(uint chapterId)
    {
        // Level record and table row are both looked up before anything is assigned, so the three
        // current-level fields change together or not at all.
        if (!DictionaryStorylineSection.TryGetValue(chapterId, out var c) || !c.DictionaryRound.TryGetValue(c.TacitRoundId, out var round)
            || !LevelTableManager.Instance.TryGetValue(c.TacitRoundId, out var level)) return false;
        CurrentRoundStats = round;
        CurrentRoundSheetStats = level;
        CurrentRoundId = round.RoundId;
        return true;
    }

    /// <summary>
    /// An id that matches no level leaves the current level as it is. Recompute relies on this when
    /// no level has been chosen and the id is still 0.
    /// </summary>
    public void RefreshCurrentRound(uint levelId)
    {
        foreach (var chapter in DictionaryStorylineSection.Values)
            foreach (var round in chapter.DictionaryRound.Values)
            {
                if (round.RoundId != levelId || !LevelTableManager.Instance.TryGetValue(levelId, out var level)) continue;
                CurrentRoundId = round.RoundId;
                CurrentRoundStats = round;
                CurrentRoundSheetStats = level;
                // Leaves only the inner loop; the remaining chapters are still searched, so if two
                // of them held the same level id, the later one would be bound.
                break;
            }
    }

    public void RefreshCurrentRapidStrikeFrequency(int times) => CurrentRapidStrikeFrequency = times;

    /// <summary>
    /// Marks the unlocked chapter as dealt with: WhetherNovStorylineSectionUnlockset returns false
    /// from here until the next unlock message.
    /// </summary>
    public void RefreshUnlocksetStorylineSectionIdTacit() => UnlocksetStorylineSectionId = 0;

    public bool WhetherNovStorylineSectionUnlockset(out SceneTableData row)
    {
        row = null!;
        // No pending unlock is an ordinary answer and is not logged; an id without a table row is.
        if (UnlocksetStorylineSectionId == 0) return false;
        if (SceneTableManager.Instance.TryGetValue(UnlocksetStorylineSectionId, out row)) return true;
        GameDebugLog.LogError(nameof(InterfaceStorylineSectionStats) + " Couldn't find this id " + UnlocksetStorylineSectionId + " in scene_data");
        return false;
    }

    public void RefreshTacitStorylineSectionId(uint chapterId)
    {
        // Changes the default of a kind that already has one but never adds a kind. The choice
        // lasts until the next Recompute, which goes back to the last unlocked chapter.
        if (!DictionaryStorylineSection.TryGetValue(chapterId, out var c) || !DictionaryTacitStorylineSectionId.ContainsKey(c.SectionType)) return;
        DictionaryTacitStorylineSectionId[c.SectionType] = chapterId;
        GameDebugLog.Log("刷新默认章节成功");
    }

    /// <summary>
    /// Whether a jump to a level can be made: 0 no, 1 chapter locked, 3 normal level open, 4 elite
    /// chapter open, 5 normal level locked, 6 biography level.
    /// </summary>
    public byte WhetherCouldJump(uint levelId, out SceneTableData sceneTableData)
    {
        sceneTableData = null!;
        if (!LevelTableManager.Instance.TryGetValue(levelId, out var level))
        {
            GameDebugLog.LogError(levelId + " 该Id不是关卡Id");
            return 0;
        }
        if (!SceneTableManager.Instance.TryGetValue(level.mapInfoID, out sceneTableData))
        {
            GameDebugLog.LogError(level.mapInfoID + " 该Id不是章节Id");
            sceneTableData = null!;
            return 0;
        }
        // Answered from the table row alone, before the server's records are consulted, so no lock
        // is checked for these levels here.
        if (sceneTableData.sceneType == KindType.BIOGRAPHY) return 6;
        // Other kinds, and chapters the server has not reported, cannot be jumped to.
        if (sceneTableData.sceneType is not (KindType.NORMAL or KindType.DIFFICULTY)
            || !DictionaryStorylineSection.TryGetValue(level.mapInfoID, out var chapter)) return 0;
        if (!chapter.WhetherStorylineSectionUnlockset) return 1;
        // For an unlocked elite chapter the answer is given here, without looking at the level's
        // own lock.
        if (sceneTableData.sceneType == KindType.DIFFICULTY) return 4;
        if (!chapter.DictionaryRound.TryGetValue(levelId, out var round)) return 0;
        // Reached only for normal levels in an unlocked chapter: an open level gives 3, a locked
        // one 5.
        return round.WhetherRoundUnlockset ? (byte)3 : (byte)5;
    }

    // ---- server replies ----

    public void InformRefreshStorylineSection(IEnumerable<StorylineSectionStats> chapters)
    {
        // Cleared before the argument is read, so chapters must not be a lazy view of this same
        // dictionary. If an id comes twice, the later record is kept.
        DictionaryStorylineSection.Clear();
        foreach (var c in chapters) DictionaryStorylineSection[c.StorylineSectionId] = c;
        Recompute();
        Notify(SectionStatsEnum.UPDATECHAPTER);
    }

    public void InformRefreshOneStorylineSection(StorylineSectionStats chapter)
    {
        // Assigning to an existing key keeps the chapter's place in the order. An unknown chapter
        // is not added, but observers are still notified with its id.
        if (DictionaryStorylineSection.ContainsKey(chapter.StorylineSectionId)) DictionaryStorylineSection[chapter.StorylineSectionId] = chapter;
        Recompute();
        Notify(SectionStatsEnum.UPDATESINGLECHAPTER, chapter.StorylineSectionId);
    }

    public void InformRefreshOneStorylineRound(RoundStats round)
    {
        // The level names its own chapter through StorylineSectionId; the record is replaced only
        // when that chapter already lists the level.
        if (DictionaryStorylineSection.TryGetValue(round.StorylineSectionId, out var c) && c.DictionaryRound.ContainsKey(round.RoundId))
            c.DictionaryRound[round.RoundId] = round;
        // A level that has just been unlocked can become its chapter's default, and the current
        // level may be the record just replaced, so both are worked out again before the notice.
        Recompute();
        Notify(SectionStatsEnum.UPDATESINGLELEVEL, round.RoundId);
    }

    public void InformUnlockNewStorylineSection(UnlockStorylineSectionMessage.Push message)
    {
        WhetherImmediateDispalyNew = message.ShowNow;
        GoThroughStorylineSectionId = message.ClearedChapterId;
        UnlocksetStorylineSectionId = message.UnlockedChapterId;
        // Only the id moves here. The bound record and table row follow when
        // RefreshOpenStorylineSectionId next succeeds with it, for instance inside Recompute.
        CurrentOpenStorylineSectionId = message.UnlockedChapterId;
        // Reports the cleared chapter for normal and elite kinds only. For normal chapter 12 and
        // role id 7 the text sent is "12+1+0+7"; an elite chapter has 2 in second place.
        if (SceneTableManager.Instance.TryGetValue(GoThroughStorylineSectionId, out var row) && row.sceneType is KindType.NORMAL or KindType.DIFFICULTY)
            Record(101, GoThroughStorylineSectionId, row.sceneType == KindType.NORMAL ? 1u : 2u, 0);
        Notify(SectionStatsEnum.UNLOCKCHAPTER, message);
    }

    public void InformAchieveGoThroughStorylineSectionReward(ChapterStarRewardMessage.Response reply)
    {
        // Code 1 is success. The claimed flag is not changed here; it comes with the next chapter
        // record from the server.
        if (reply.RetCode == 1)
        {
            var map = new OrderedDictionary<uint, uint>();
            foreach (var (item, count) in reply.Rewards) map[item] = count;
            Notify(SectionStatsEnum.RECEIVECLEARCHAPTERREWARDSUCCESS, map);
        }
        else Notify(SectionStatsEnum.RECEIVECLEARCHAPTERREWARDDEFEAT, reply.RetCode);
    }

    public void RapidStrike(RapidStrikeMessage.Response? reply)
    {
        if (reply == null)
        {
            GameDebugLog.LogError("异常：速战奖励列表为null");
            return;
        }
        // Both remaining counts are taken before the return code is checked, so a refused sweep
        // updates them too.
        CurrentLeftOverFallingAmount = reply.DropsLeft;
        CurrentLeftOverRapidStrikeAmount = reply.ChallengesLeft;
        if (reply.RetCode != RapidStrikeMessage.Valid)
        {
            Notify(SectionStatsEnum.SWEEPDEFEAT, reply.RetCode);
            return;
        }
        // Must come before the reset below, since it sends the number of runs: level 205 swept 3
        // times by role id 7 gives "205+1+3+7".
        Record(101, CurrentRoundId, 1, (uint)CurrentRapidStrikeFrequency);
        CurrentRapidStrikeFrequency = 0;
        // One group per run, in the reply's order. The ToList calls build the records at once, so
        // later reads do not go back to the reply.
        RapidStrikeRewardList = reply.Runs.Select(run => new RapidStrikeRewardGroupStats
        {
            RewardListAmount = run.Rewards.Count,
            RapidStrikeRewardStatsList = run.Rewards.Select(r => new RapidStrikeRewardStats { RewardId = r.RewardId, RewardAmount = r.Amount }).ToList(),
        }).ToList();
        Notify(SectionStatsEnum.SWEEPSUCCESS, reply);
    }

    public void InformPurchaseNumberOfChallenge(byte retCode, int left)
    {
        // On a refusal the stored count stays as it was and left is ignored; observers receive the
        // code instead.
        if (retCode != 1)
        {
            Notify(SectionStatsEnum.BUYLEVELCHALLENGENUMDEFEAT, retCode);
            return;
        }
        CurrentLeftOverRapidStrikeAmount = left;
        Notify(SectionStatsEnum.BUYLEVELCHALLENGENUMSUCCESS, left);
    }

    /// <summary>
    /// Stores nothing, despite its name: CurrentRapidStrikeFrequency is untouched and the number
    /// only goes to the observers.
    /// </summary>
    public void ClearRapidStrikeFrequency(int sweepTimes) => Notify(SectionStatsEnum.UPDATESWEEPTIMES, sweepTimes);

    public void OpenIntegralPointFallingRound() => Notify(SectionStatsEnum.OPENALLOCLOCKLEVEL);

    public void ShutWholeIntegralPointFallingRounds() => Notify(SectionStatsEnum.CLOSEALLOCLOCKLEVEL);

    public void InformRefreshDialogueAnswerStats(IEnumerable<DialogueAnswerStats> answers)
    {
        // The answers are replaced as a whole, so dialogues missing from the new list are
        // forgotten.
        DictionaryDialogueAnswer.Clear();
        foreach (var a in answers) DictionaryDialogueAnswer[a.DialogueId] = a;
        Notify(SectionStatsEnum.UPDATETALKOPTIONDATA);
    }

    /// <summary>The replayable story chapters by id.</summary>
    public OrderedDictionary<uint, StoryChapterData> DictionaryStorySectionStats { get; set; } = new();

    /// <summary>The enemy formation of the level about to be fought, by position.</summary>
    public Dictionary<int, uint> DictionaryEnemyBattleArray { get; set; } = new();

    /// <summary>Replaces the enemy formation with a copy (no notice).</summary>
    public void RefreshEnemyBattleArray(Dictionary<int, uint> formation) => DictionaryEnemyBattleArray = new Dictionary<int, uint>(formation);

    /// <summary>
    /// A plot level passed: on success the current level's talk is reported as watched (action 104, its
    /// second number 2 in a hard chapter), followed by the two plot actions of type 5.
    /// </summary>
    public void GoThroughStoryRound(GoThroughStoryRoundStats stats)
    {
        // The reports need the current level's table row. Without it, or after a refusal, only the
        // notice below is sent.
        if (stats.RetCode == ClearPlotLevelReturnCode.VALID && CurrentRoundSheetStats != null)
        {
            // For talk 31 in an elite chapter and role id 7 this sends "31+2+1+7". With no chapter
            // bound, the second number is 1. The two actions after it go out as fixed texts,
            // without the role id.
            Record(104, CurrentRoundSheetStats.TalkId, CurrentStorylineSectionStats?.SectionType == KindType.DIFFICULTY ? 2u : 1u, 1);
            NetworkEngine.Instance.RecordPlayerAction(5, "0+163");
            NetworkEngine.Instance.RecordPlayerAction(5, "0+162");
        }
        Notify(SectionStatsEnum.CLEARPLOTLEVEL, stats);
    }

    public void InformFinishSelectDialogueAnswer(RespondFinishSelectDialogueAnswerStatus message) => Notify(SectionStatsEnum.SELECTTALKOPTION, message);

    public void InformInspectRoundMissionStatus(CheckLevelTaskStateReturnCode code) => Notify(SectionStatsEnum.CHECKLEVELTASKSTATERETURN, code);

    /// <summary>The replayable chapters, replaced by a copy of the answer's.</summary>
    public void InformRefreshStoryStats(IEnumerable<StoryChapterData> chapters)
    {
        // No Recompute is needed here, because no defaults or current selection are derived from
        // this dictionary.
        DictionaryStorySectionStats.Clear();
        foreach (var c in chapters) DictionaryStorySectionStats[c.StoryChapterId] = c;
        Notify(SectionStatsEnum.UPDATEPLOT);
    }

    /// <summary>One replayable chapter, replaced when known.</summary>
    public void InformRefreshOneStorySectionStats(StoryChapterData chapter)
    {
        // Observers receive the chapter itself, whether or not it was known and stored.
        if (DictionaryStorySectionStats.ContainsKey(chapter.StoryChapterId)) DictionaryStorySectionStats[chapter.StoryChapterId] = chapter;
        Notify(SectionStatsEnum.UPDATESINGLEPLOTCHAPTER, chapter);
    }

    /// <summary>One replayable round, replaced when its chapter and the round are known.</summary>
    public void InformRefreshOneStoryRoundStats(StoryRoundData round)
    {
        if (DictionaryStorySectionStats.TryGetValue(round.StoryChapterId, out var chapter) && chapter.DicStoryRound.ContainsKey(round.StoryRoundId))
            chapter.DicStoryRound[round.StoryRoundId] = round;
        Notify(SectionStatsEnum.UPDATESINGLEPLOTLEVEL, round);
    }

    /// <summary>Reports an action to the server: the numbers and the player's role id joined by "+".</summary>
    private static void Record(byte type, uint a, uint b, uint c) =>
        NetworkEngine.Instance.RecordPlayerAction(type, string.Join("+", new[] { a, b, c, UserInfo.Instance.LeadingRoleId }.Select(n => n.ToString(CultureInfo.InvariantCulture))));

    /// <summary>Default chapters and levels again, then the open chapter and the current level re-bound to the new records.</summary>
    private void Recompute()
    {
        // Built from nothing each time, so a kind without an unlocked chapter loses its entry, and
        // a default picked by hand is dropped.
        DictionaryTacitStorylineSectionId.Clear();
        foreach (var c in DictionaryStorylineSection.Values)
        {
            // A locked chapter gets default level 0 and cannot become the default of its kind.
            if (!c.WhetherStorylineSectionUnlockset)
            {
                c.TacitRoundId = 0;
                continue;
            }
            // Overwritten by each later unlocked chapter of the same kind, so the last one in
            // server order remains.
            DictionaryTacitStorylineSectionId[c.SectionType] = c.StorylineSectionId;
            // A cleared chapter starts again at its first level, an unfinished one at its last
            // unlocked level. With levels 101 and 102 open and 103 locked the default is 102; once
            // the chapter is cleared it is 101.
            if (c.WhetherStorylineSectionGoThrough)
            {
                // The count is checked because an empty chapter has no entry at position 0 to
                // read.
                if (c.DictionaryRound.Count > 0) c.TacitRoundId = c.DictionaryRound.GetAt(0).Key;
            }
            else
            {
                var last = c.DictionaryRound.Values.LastOrDefault(r => r.WhetherRoundUnlockset);
                if (last != null) c.TacitRoundId = last.RoundId;
            }
        }
        // Applies only while no chapter is chosen; a later refresh keeps the player's open chapter
        // even if a newer one has been unlocked.
        if (CurrentOpenStorylineSectionId == 0 && DictionaryTacitStorylineSectionId.TryGetValue(KindType.NORMAL, out uint normal))
            CurrentOpenStorylineSectionId = normal;
        // The id stays the same, but the record behind it may be a new object, so it is looked up
        // again; the next line does this for the level.
        RefreshOpenStorylineSectionId(CurrentOpenStorylineSectionId);
        RefreshCurrentRound(CurrentRoundId);
    }

    /// <summary>A chapter record of the wire's chapter.</summary>
    public static StorylineSectionStats FromMessage(StorylineSectionStatsMessage.Chapter c)
    {
        // TacitRoundId is not part of the message and is left unset here. Recompute fills it in
        // once the record is in the dictionary.
        var stats = new StorylineSectionStats
        {
            StorylineSectionId = c.Id,
            SectionType = (KindType)c.Kind,
            WhetherStorylineSectionUnlockset = c.Unlocked,
            WhetherStorylineSectionOpenedAlready = c.OpenedBefore,
            WhetherStorylineSectionGoThrough = c.Cleared,
            StorylineSectionStar = c.Stars,
        };
        foreach (var s in c.StarRewards) stats.DictionaryStorylineSectionTakeNotesStarReward[s.Threshold] = s.Claimed;
        // Levels are added in the message's order, which decides what Recompute takes as the first
        // and the last unlocked level.
        foreach (var l in c.Levels) stats.DictionaryRound[l.LevelId] = FromMessage(l);
        return stats;
    }

    /// <summary>
    /// The chapter id is copied from the level itself, because a level that arrives alone is
    /// matched to its chapter by that id.
    /// </summary>
    public static RoundStats FromMessage(StorylineSectionStatsMessage.Level l) => new()
    {
        StorylineSectionId = l.ChapterId,
        RoundId = l.LevelId,
        WhetherRoundUnlockset = l.Unlocked,
        WhetherRoundGoThrough = l.Cleared,
        WhetherIntegralPointFallingOpen = l.DropOpen,
        IntegralPoint = l.DropSlot,
        CurrentRoundLeftOverFallingAmount = l.DropsLeft,
        CurrentRoundLeftOverChallengeAmount = l.ChallengesLeft,
        RoundStar = l.Stars,
    };
}
