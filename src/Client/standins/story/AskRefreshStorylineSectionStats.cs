using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: story-section refresh request (sent as a new writer of the instance) (3, 1).</summary>
public sealed class AskRefreshStorylineSectionStats : RequestLogicCommand<AskRefreshStorylineSectionStats>
{
    public AskRefreshStorylineSectionStats() : base(StorylineSectionStatsMessage.Id)
    {
    }
}
