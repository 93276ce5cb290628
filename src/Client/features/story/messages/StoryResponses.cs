/*
 * Passes the server's story messages to the shared InterfaceStorylineSectionStats instance, which
 * stores what it needs and notifies its observers. Chapter and level records are first converted
 * with FromMessage, while the unlock, star reward and sweep messages are handed over whole. The
 * readers keep no state of their own.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The story chapters (3, 1): into the progress model; the on-the-hour slot into the player record.</summary>
public sealed class RespondRefreshStorylineSectionStats : ResponseReader<StorylineSectionStatsMessage.Response>
{
    protected override void Handle(StorylineSectionStatsMessage.Response reply)
    {
        // An empty list is only logged; handling goes on, so the model is still emptied and its
        // observers are still told.
        if (reply.Chapters.Count == 0) GameDebugLog.LogError(ResponseUpdateStoryData.NoChaptersError);
        // Stored before the model is refreshed, so code that reacts to the chapter notice finds
        // the new slot id.
        UserInfo.Instance.CurOClockTimeId = reply.OClockTimeId;
        // Select is lazy: the records are built while the model enumerates them, after it has
        // cleared its old ones. That works because FromMessage reads only the reply.
        InterfaceStorylineSectionStats.Instance.InformRefreshStorylineSection(reply.Chapters.Select(InterfaceStorylineSectionStats.FromMessage));
    }
}

/// <summary>A chapter cleared and the next unlocked (3, 2).</summary>
public sealed class RespondUnlocksetStorylineSectionStats : ResponseReader<UnlockStorylineSectionMessage.Push>
{
    protected override void Handle(UnlockStorylineSectionMessage.Push m) =>
        InterfaceStorylineSectionStats.Instance.InformUnlockNewStorylineSection(m);
}

/// <summary>A chapter's star reward claimed or refused (3, 3).</summary>
public sealed class RespondAchieveStorylineSectionStarRewardStats : ResponseReader<ChapterStarRewardMessage.Response>
{
    protected override void Handle(ChapterStarRewardMessage.Response m) =>
        InterfaceStorylineSectionStats.Instance.InformAchieveGoThroughStorylineSectionReward(m);
}

/// <summary>One chapter again (3, 4).</summary>
public sealed class RespondRefreshOneStorylineSectionStats : ResponseReader<SingleStorylineSectionMessage.Push>
{
    /// <summary>
    /// A chapter the model does not hold is not added, though observers are still notified with its
    /// id.
    /// </summary>
    protected override void Handle(SingleStorylineSectionMessage.Push m) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshOneStorylineSection(
            InterfaceStorylineSectionStats.FromMessage(m.Chapter));
}

/// <summary>One level again (3, 5).</summary>
public sealed class RespondRefreshOddRoundStats : ResponseReader<SingleStorylineRoundMessage.Push>
{
    protected override void Handle(SingleStorylineRoundMessage.Push m) =>
        InterfaceStorylineSectionStats.Instance.InformRefreshOneStorylineRound(
            InterfaceStorylineSectionStats.FromMessage(m.Level));
}

/// <summary>A sweep's result (3, 13).</summary>
public sealed class RespondRapidStrikeStats : ResponseReader<RapidStrikeMessage.Response>
{
    protected override void Handle(RapidStrikeMessage.Response m) =>
        InterfaceStorylineSectionStats.Instance.RapidStrike(m);
}
