using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

// The story messages of modules 3 and 80 beside the chapter ones: each reads its fields and hands them to the story progress model.

/// <summary>A round's challenge count (3, 12).</summary>
public sealed class RespondClearChallengeFrequencyStats : ResponseToLs
{
    public int RapidStrikeFrequency;

    public RespondClearChallengeFrequencyStats() : base(ClearChallengeFrequencyMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        RapidStrikeFrequency = ClearChallengeFrequencyAnswer.Response.Read(reader).Frequency;
        InterfaceStorylineSectionStats.Instance.ClearRapidStrikeFrequency(RapidStrikeFrequency);
    }
}

/// <summary>The enemy formation of a level (3, 14); one that is not a bare robot asks for the rest (3, 20).</summary>
public sealed class RespondRefreshEnemyBattleArrayStats : ResponseToLs
{
    public bool WhetherBareRobot;
    public readonly Dictionary<int, uint> DictionaryEnemyBattleArray = new();

    public RespondRefreshEnemyBattleArrayStats() : base(EnemyBattleArrayMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var p = EnemyBattleArrayMessage.Push.Read(reader);
        WhetherBareRobot = p.BareRobot;
        DictionaryEnemyBattleArray.Clear();
        foreach (var e in p.Enemies) DictionaryEnemyBattleArray[e.Position] = e.RoleId;
        InterfaceStorylineSectionStats.Instance.RefreshEnemyBattleArray(new Dictionary<int, uint>(DictionaryEnemyBattleArray));
        if (!WhetherBareRobot) RespondAfterGetAnotherBattleArrayStats.Instance.Input();
    }
}

/// <summary>A bought challenge (3, 15): the count left only on success.</summary>
public sealed class RespondPurchaseNumberOfChallengeStats : ResponseToLs
{
    public BuyLevelChallengeNumReturnCode RetCode;
    public int CurLeftOverNumberOfChallenge;

    public RespondPurchaseNumberOfChallengeStats() : base(PurchaseChallengeMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = PurchaseChallengeMessage.Response.Read(reader);
        (RetCode, CurLeftOverNumberOfChallenge) = ((BuyLevelChallengeNumReturnCode)r.RetCode, r.Left);
        InterfaceStorylineSectionStats.Instance.InformPurchaseNumberOfChallenge((byte)RetCode, CurLeftOverNumberOfChallenge);
    }
}

/// <summary>A story level passed (3, 16).</summary>
public sealed class RespondGoThroughStroyRoundStats : ResponseToLs
{
    public GoThroughStoryRoundStats GoThroughStoryRoundStats = new();

    public RespondGoThroughStroyRoundStats() : base(GoThroughStoryRoundMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = GoThroughStoryRoundMessage.Response.Read(reader);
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
public sealed class RespondFinishSelectDialogueAnswerStatus : ResponseToLs
{
    public bool IsValueUp;
    public uint DialogueId;
    public byte NumberOfOption;

    public RespondFinishSelectDialogueAnswerStatus() : base(FinishSelectDialogueMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = FinishSelectDialogueMessage.Response.Read(reader);
        (IsValueUp, DialogueId, NumberOfOption) = (r.IsValueUp, r.DialogueId, r.Option);
        InterfaceStorylineSectionStats.Instance.InformFinishSelectDialogueAnswer(this);
    }
}

/// <summary>The talk choices made (3, 18), by line id (a repeated line keeps the later answer).</summary>
public sealed class RespondRefreshDialogueAnswerStatus : ResponseToLs
{
    public readonly Dictionary<uint, DialogueAnswerStats> DictionaryDialogueAnswer = new();

    public RespondRefreshDialogueAnswerStatus() : base(DialogueAnswerStatusMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = DialogueAnswerStatusMessage.Response.Read(reader);
        DictionaryDialogueAnswer.Clear();
        foreach (var a in r.Answers)
            DictionaryDialogueAnswer[a.DialogueId] = new DialogueAnswerStats { DialogueId = a.DialogueId, ChosedNumber = a.Option, WhetherAnswerChoose = a.Chosen };
        InterfaceStorylineSectionStats.Instance.InformRefreshDialogueAnswerStats(DictionaryDialogueAnswer.Values.ToList());
    }
}

/// <summary>A level's quest check (3, 19).</summary>
public sealed class RespondInspectRoundMissionStatus : ResponseToLs
{
    public CheckLevelTaskStateReturnCode RetCode;

    public RespondInspectRoundMissionStatus() : base(InspectRoundMissionMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        RetCode = (CheckLevelTaskStateReturnCode)InspectRoundMissionMessage.Response.Read(reader).RetCode;
        InterfaceStorylineSectionStats.Instance.InformInspectRoundMissionStatus(RetCode);
    }
}

/// <summary>The replayable story chapters (80, 1).</summary>
public sealed class ResponseUpdateStoryData : ResponseToLs
{
    public const string NoChaptersError = "服务端传来的章节数为0";

    public readonly Dictionary<uint, StoryChapterData> DicStoryChapter = new();

    public ResponseUpdateStoryData() : base(StoryDataMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = StoryDataMessage.Response.Read(reader);
        DicStoryChapter.Clear();
        if (r.Chapters.Count == 0) GameDebugLog.LogError(NoChaptersError);
        foreach (var c in r.Chapters) DicStoryChapter[c.ChapterId] = StoryChapterDataReader.From(c);
        InterfaceStorylineSectionStats.Instance.InformRefreshStoryStats(DicStoryChapter.Values.ToList());
    }
}

/// <summary>One replayable story chapter (80, 2).</summary>
public sealed class ResponseUpdateSingleStoryChapterData : ResponseToLs
{
    public ResponseUpdateSingleStoryChapterData() : base(SingleStoryChapterMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshOneStorySectionStats(StoryChapterDataReader.From(SingleStoryChapterMessage.Response.Read(reader).Chapter));
}

/// <summary>One replayable story round (80, 3).</summary>
public sealed class ResponseUpdateSingleStoryRoundData : ResponseToLs
{
    public ResponseUpdateSingleStoryRoundData() : base(SingleStoryRoundMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshOneStoryRoundStats(StoryRoundDataReader.From(SingleStoryRoundMessage.Response.Read(reader).Round));
}
