using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the story chapters (3, 1): no fields, sent as a new writer of the instance.</summary>
public sealed class AskRefreshStorylineSectionStats : RequestLogicCommand<AskRefreshStorylineSectionStats>, IRequestFactory<AskRefreshStorylineSectionStats>
{
    public static AskRefreshStorylineSectionStats Create() => new();

    public AskRefreshStorylineSectionStats() : base(StorylineSectionStatsMessage.Id)
    {
    }
}
