/*
 * Receives the server's story answers and passes them to InterfaceStorylineSectionStats, the
 * shared story progress model. Each Handle gets an already decoded message; most copy it into
 * public fields first and then call the model, so those fields already hold the new values when
 * the model runs. The two readers of a single chapter or round keep nothing and only convert the
 * record. Return codes are passed on without being judged here, and only the enemy formation
 * reader sends a further request.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

// The story messages of modules 3 and 80 beside the chapter ones: each reads its fields and hands them to the story progress model.

/// <summary>A round's challenge count (3, 12).</summary>
public sealed class RespondClearChallengeFrequencyStats : ResponseReader<ClearChallengeFrequencyAnswer.Response>
{
    /// <summary>
    /// Holds the count from the latest answer; the answer's level is not kept here, only the
    /// number.
    /// </summary>
    public int RapidStrikeFrequency;

    protected override void Handle(ClearChallengeFrequencyAnswer.Response m)
    {
        RapidStrikeFrequency = m.Frequency;
        InterfaceStorylineSectionStats.Instance.ClearRapidStrikeFrequency(RapidStrikeFrequency);
    }
}

/// <summary>The enemy formation of a level (3, 14); one that is not a bare robot asks for the rest (3, 20).</summary>
public sealed class RespondRefreshEnemyBattleArrayStats : ResponseReader<EnemyBattleArrayMessage.Push>
{
    public bool WhetherBareRobot;
    /// <summary>
    /// Role id by battle position, holding only the latest push because Handle empties it before
    /// filling it.
    /// </summary>
    public readonly Dictionary<int, uint> DictionaryEnemyBattleArray = new();

    protected override void Handle(EnemyBattleArrayMessage.Push p)
    {
        WhetherBareRobot = p.BareRobot;
        DictionaryEnemyBattleArray.Clear();
        // The indexer overwrites, so if two entries share position 2, the later role id stays and
        // nothing is thrown.
        foreach (var e in p.Enemies) DictionaryEnemyBattleArray[e.Position] = e.RoleId;
        // The model gets its own copy: this dictionary is cleared on the next push, which would
        // otherwise empty a formation the model still held.
        InterfaceStorylineSectionStats.Instance.RefreshEnemyBattleArray(new Dictionary<int, uint>(DictionaryEnemyBattleArray));
        // Asked for only after the model has the first part, so an answer to this request cannot
        // reach it ahead of the formation above.
        if (!WhetherBareRobot) RespondAfterGetAnotherBattleArrayStats.Instance.Input();
    }
}

/// <summary>A bought challenge (3, 15): the count left only on success.</summary>
public sealed class RespondPurchaseNumberOfChallengeStats : ResponseReader<PurchaseChallengeMessage.Response>
{
    /// <summary>
    /// Cast from the raw number without a check, so a code the enum does not name is kept as that
    /// number.
    /// </summary>
    public BuyLevelChallengeNumReturnCode RetCode;
    public int CurLeftOverNumberOfChallenge;

    protected override void Handle(PurchaseChallengeMessage.Response r)
    {
        (RetCode, CurLeftOverNumberOfChallenge) = ((BuyLevelChallengeNumReturnCode)r.RetCode, r.Left);
        // Called for failures as well as successes, with the code turned back into a byte; telling
        // them apart is left to the model.
        InterfaceStorylineSectionStats.Instance.InformPurchaseNumberOfChallenge((byte)RetCode, CurLeftOverNumberOfChallenge);
    }
}

/// <summary>A story level passed (3, 16).</summary>
public sealed class RespondGoThroughStroyRoundStats : ResponseReader<GoThroughStoryRoundMessage.Response>
{
    /// <summary>
    /// Starts as an empty result so that reading it before the first answer gives default values,
    /// not null.
    /// </summary>
    public GoThroughStoryRoundStats GoThroughStoryRoundStats = new();

    protected override void Handle(GoThroughStoryRoundMessage.Response r)
    {
        // A new object is built per answer, so a result handed out earlier is not changed by a
        // later one.
        GoThroughStoryRoundStats = new GoThroughStoryRoundStats
        {
            RoundId = r.RoundId, RetCode = (ClearPlotLevelReturnCode)r.RetCode, WhetherUnlocksetNextRound = r.NextUnlocked,
            GoThroughRoundAmount = r.Amount, WhetherIncreaseCoin = r.IncreaseCoin,
        };
        InterfaceStorylineSectionStats.Instance.GoThroughStoryRound(GoThroughStoryRoundStats);
    }
}

/// <summary>A talk choice the server took (3, 17).</summary>
[FeatureFace]
public sealed class RespondFinishSelectDialogueAnswerStatus : ResponseReader<FinishSelectDialogueMessage.Response>
{
    public bool IsValueUp;
    public uint DialogueId;
    public byte NumberOfOption;

    protected override void Handle(FinishSelectDialogueMessage.Response r)
    {
        (IsValueUp, DialogueId, NumberOfOption) = (r.IsValueUp, r.DialogueId, r.Option);
        // Passes this reader itself, not copies of its values, so the three fields must be
        // assigned before this call.
        InterfaceStorylineSectionStats.Instance.InformFinishSelectDialogueAnswer(this);
    }
}

/// <summary>The talk choices made (3, 18), by line id (a repeated line keeps the later answer).</summary>
public sealed class RespondRefreshDialogueAnswerStatus : ResponseReader<DialogueAnswerStatusMessage.Response>
{
    public readonly Dictionary<uint, DialogueAnswerStats> DictionaryDialogueAnswer = new();

    protected override void Handle(DialogueAnswerStatusMessage.Response r)
    {
        // Each answer replaces the whole table; without this, choices missing from the new answer
        // would linger.
        DictionaryDialogueAnswer.Clear();
        foreach (var a in r.Answers)
            DictionaryDialogueAnswer[a.DialogueId] = new DialogueAnswerStats { DialogueId = a.DialogueId, ChosedNumber = a.Option, WhetherAnswerChoose = a.Chosen };
        // ToList makes a separate list, so clearing the dictionary on the next answer does not
        // empty what the model was given.
        InterfaceStorylineSectionStats.Instance.InformRefreshDialogueAnswerStats(DictionaryDialogueAnswer.Values.ToList());
    }
}

/// <summary>A level's quest check (3, 19).</summary>
public sealed class RespondInspectRoundMissionStatus : ResponseReader<InspectRoundMissionMessage.Response>
{
    public CheckLevelTaskStateReturnCode RetCode;

    protected override void Handle(InspectRoundMissionMessage.Response m)
    {
        RetCode = (CheckLevelTaskStateReturnCode)m.RetCode;
        // The code goes on whether or not the check passed; the level id is not part of this call.
        InterfaceStorylineSectionStats.Instance.InformInspectRoundMissionStatus(RetCode);
    }
}

/// <summary>The replayable story chapters (80, 1).</summary>
public sealed class ResponseUpdateStoryData : ResponseReader<StoryDataMessage.Response>
{
    public const string NoChaptersError = "服务端传来的章节数为0";

    public readonly Dictionary<uint, StoryChapterData> DicStoryChapter = new();

    protected override void Handle(StoryDataMessage.Response r)
    {
        DicStoryChapter.Clear();
        // An empty answer is logged but not dropped: the loop adds nothing and the model is still
        // told, with an empty list.
        if (r.Chapters.Count == 0) GameDebugLog.LogError(NoChaptersError);
        // Chapters are keyed by id, so a repeated chapter keeps its later record, rounds included.
        foreach (var c in r.Chapters) DicStoryChapter[c.ChapterId] = StoryChapterDataReader.From(c);
        InterfaceStorylineSectionStats.Instance.InformRefreshStoryStats(DicStoryChapter.Values.ToList());
    }
}

/// <summary>One replayable story chapter (80, 2).</summary>
public sealed class ResponseUpdateSingleStoryChapterData : ResponseReader<SingleStoryChapterMessage.Response>
{
    /// <summary>
    /// Leaves the DicStoryChapter of ResponseUpdateStoryData untouched; only the model learns of
    /// the changed chapter.
    /// </summary>
    protected override void Handle(SingleStoryChapterMessage.Response m) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshOneStorySectionStats(StoryChapterDataReader.From(m.Chapter));
}

/// <summary>One replayable story round (80, 3).</summary>
public sealed class ResponseUpdateSingleStoryRoundData : ResponseReader<SingleStoryRoundMessage.Response>
{
    /// <summary>
    /// Likewise goes straight to the model; the round carries its chapter id, which tells where it
    /// belongs.
    /// </summary>
    protected override void Handle(SingleStoryRoundMessage.Response m) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshOneStoryRoundStats(StoryRoundDataReader.From(m.Round));
}
