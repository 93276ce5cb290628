using Wq.Engine.Net;
using Protocol.Messages;

namespace Client;

/// <summary>Asks for one chapter again (3, 4); no fields. Nothing sends it: the server pushes the chapter by itself.</summary>
public sealed class AskRefreshSingleStorylineSectionStats : RequestLogicCommand<AskRefreshSingleStorylineSectionStats>, IRequestFactory<AskRefreshSingleStorylineSectionStats>
{
    public static AskRefreshSingleStorylineSectionStats Create() => new();

    public AskRefreshSingleStorylineSectionStats() : base(SingleStorylineSectionMessage.Id)
    {
    }
}
