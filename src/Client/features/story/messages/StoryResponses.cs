using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The story chapters (3, 1): into the progress model; the on-the-hour slot into the player record.</summary>
public sealed class RespondRefreshStorylineSectionStats : ResponseToLs
{
    public RespondRefreshStorylineSectionStats() : base(StorylineSectionStatsMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var reply = StorylineSectionStatsMessage.Response.Read(reader);
        if (reply.Chapters.Count == 0) GameDebugLog.LogError(ResponseUpdateStoryData.NoChaptersError);
        UserInfo.Instance.CurOClockTimeId = reply.OClockTimeId;
        InterfaceStorylineSectionStats.Instance.InformRefreshStorylineSection(reply.Chapters.Select(InterfaceStorylineSectionStats.FromMessage));
    }
}

/// <summary>A chapter cleared and the next unlocked (3, 2).</summary>
public sealed class RespondUnlocksetStorylineSectionStats : ResponseToLs
{
    public RespondUnlocksetStorylineSectionStats() : base(UnlockStorylineSectionMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        InterfaceStorylineSectionStats.Instance.InformUnlockNewStorylineSection(UnlockStorylineSectionMessage.Push.Read(reader));
}

/// <summary>A chapter's star reward claimed or refused (3, 3).</summary>
public sealed class RespondAchieveStorylineSectionStarRewardStats : ResponseToLs
{
    public RespondAchieveStorylineSectionStarRewardStats() : base(ChapterStarRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        InterfaceStorylineSectionStats.Instance.InformAchieveGoThroughStorylineSectionReward(ChapterStarRewardMessage.Response.Read(reader));
}

/// <summary>One chapter again (3, 4).</summary>
public sealed class RespondRefreshOneStorylineSectionStats : ResponseToLs
{
    public RespondRefreshOneStorylineSectionStats() : base(SingleStorylineSectionMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshOneStorylineSection(
            InterfaceStorylineSectionStats.FromMessage(SingleStorylineSectionMessage.Push.Read(reader).Chapter));
}

/// <summary>One level again (3, 5).</summary>
public sealed class RespondRefreshOddRoundStats : ResponseToLs
{
    public RespondRefreshOddRoundStats() : base(SingleStorylineRoundMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshOneStorylineRound(
            InterfaceStorylineSectionStats.FromMessage(SingleStorylineRoundMessage.Push.Read(reader).Level));
}

/// <summary>A sweep's result (3, 13).</summary>
public sealed class RespondRapidStrikeStats : ResponseToLs
{
    public RespondRapidStrikeStats() : base(RapidStrikeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        InterfaceStorylineSectionStats.Instance.RapidStrike(RapidStrikeMessage.Response.Read(reader));
}
