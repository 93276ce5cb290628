/*
 * Builds the claim for a chapter's star reward. Input writes the chapter id and then the star
 * count into a new writer and only returns it, so nothing goes out until the caller sends that
 * writer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims a chapter's star reward (3, 3).</summary>
public sealed class AskAchieveStorylineSectionStarRewardStats : RequestLogicCommand<AskAchieveStorylineSectionStarRewardStats>, IRequestFactory<AskAchieveStorylineSectionStarRewardStats>
{
    public static AskAchieveStorylineSectionStarRewardStats Create() => new();

    public AskAchieveStorylineSectionStarRewardStats() : base(ChapterStarRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(uint chapterId, uint needStar)
    {
        var writer = CreateNewWriter();
        new ChapterStarRewardMessage.Request(chapterId, needStar).Write(writer);
        return writer;
    }
}
