/*
 * Answers whether a story level can be jumped to, and records the story operations called on it.
 * SetLevel must register a level before WhetherCouldJump can find it. The remaining operations go
 * through Inform, which replaces LastInform and adds a log line, so none of them alters the level
 * answers.
 */
namespace Client;

/// <summary>
/// Stand-in of the story statistics model: whether a level can be jumped to (levels are known only
/// when registered, <see cref="SetLevel"/>; an unknown level answers 0), and the operations the
/// story messages hand themselves to, which record the call and keep the last message.
/// </summary>
public sealed class InterfaceStorylineSectionStats : SingletonTemplate<InterfaceStorylineSectionStats>
{
    /// <summary>
    /// Keyed by level id; registering the same id again replaces both its answer and its chapter.
    /// </summary>
    private readonly Dictionary<uint, (byte Answer, SceneTableData Chapter)> _levels = new();

    /// <summary>Registers a level's answer (1 locked, 3 open normal round, 4 difficult, 5 locked normal round, 6 biography).</summary>
    public void SetLevel(uint levelId, byte answer, SceneTableData chapter) => _levels[levelId] = (answer, chapter);

    public byte WhetherCouldJump(uint levelId, out SceneTableData sceneTableData)
    {
        if (_levels.TryGetValue(levelId, out var known))
        {
            sceneTableData = known.Chapter;
            return known.Answer;
        }
        GameDebugLog.LogError("关卡表中没有关卡 " + levelId);
        // The chapter really is null here despite its non-nullable type, so callers must test for
        // the answer 0 before using it.
        sceneTableData = null!;
        return 0;
    }

    /// <summary>The last message or value a story message handed on.</summary>
    public object? LastInform { get; private set; }

    /// <summary>
    /// Shared by the operations below; without a detail the log shows empty parentheses, and the
    /// value can be read only from LastInform.
    /// </summary>
    private void Inform(string operation, object? message, string detail = "")
    {
        // One slot for all operations: a second call discards the first message, while the log
        // keeps a line for both.
        LastInform = message;
        StandinCallLog.Add("InterfaceStorylineSectionStats." + operation + "(" + detail + ")");
    }

    /// <summary>
    /// Section keys 1 and 2 log as "1,2". The detail is built before Inform runs, so if that
    /// throws, neither LastInform nor the log changes.
    /// </summary>
    public void InformRefreshStorylineSection(RespondRefreshStorylineSectionStats m) => Inform(nameof(InformRefreshStorylineSection), m, string.Join(",", m.DictionaryStorylineSection.Keys));

    public void InformUnlockNewStorylineSection(RespondUnlocksetStorylineSectionStats m) => Inform(nameof(InformUnlockNewStorylineSection), m, m.UnlocksetStorylineSectionId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void InformAchieveGoThroughStorylineSectionReward(RespondAchieveStorylineSectionStarRewardStats m) => Inform(nameof(InformAchieveGoThroughStorylineSectionReward), m, m.RetCode.ToString());

    public void InformRefreshOneStorylineSection(RespondRefreshOneStorylineSectionStats m) => Inform(nameof(InformRefreshOneStorylineSection), m);

    public void InformRefreshOneStorylineRound(RespondRefreshOddRoundStats m) => Inform(nameof(InformRefreshOneStorylineRound), m);

    /// <summary>
    /// The number is boxed into LastInform and left out of the log: 3 logs as
    /// ClearRapidStrikeFrequency().
    /// </summary>
    public void ClearRapidStrikeFrequency(int frequency) => Inform(nameof(ClearRapidStrikeFrequency), frequency);

    public void RapidStrike(RespondRapidStrikeStats m) => Inform(nameof(RapidStrike), m, m.RetCode.ToString());

    /// <summary>
    /// Keeps the caller's dictionary itself, not a copy, so later changes to it show through
    /// LastInform.
    /// </summary>
    public void RefreshEnemyBattleArray(Dictionary<int, uint> formation) => Inform(nameof(RefreshEnemyBattleArray), formation);

    public void InformPurchaseNumberOfChallenge(RespondPurchaseNumberOfChallengeStats m) => Inform(nameof(InformPurchaseNumberOfChallenge), m);

    public void GoThroughStoryRound(GoThroughStoryRoundStats stats) => Inform(nameof(GoThroughStoryRound), stats);

    public void InformFinishSelectDialogueAnswer(RespondFinishSelectDialogueAnswerStatus m) => Inform(nameof(InformFinishSelectDialogueAnswer), m);

    public void InformRefreshDialogueAnswerStats(Dictionary<uint, DialogueAnswerStats> answers) => Inform(nameof(InformRefreshDialogueAnswerStats), answers);

    public void InformInspectRoundMissionStatus(CheckLevelTaskStateReturnCode code) => Inform(nameof(InformInspectRoundMissionStatus), code);

    public void InformRefreshStoryStats(Dictionary<uint, StoryChapterData> chapters) => Inform(nameof(InformRefreshStoryStats), chapters);

    public void InformRefreshOneStorySectionStats(StoryChapterData chapter) => Inform(nameof(InformRefreshOneStorySectionStats), chapter);

    public void InformRefreshOneStoryRoundStats(StoryRoundData round) => Inform(nameof(InformRefreshOneStoryRoundStats), round);
}
