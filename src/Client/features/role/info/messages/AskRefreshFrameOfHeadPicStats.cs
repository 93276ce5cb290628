/*
 * The message carries only its id, HeadPicListMessage.FramesId, which is why this type has a
 * constructor but no Input method.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the player's head-picture frames (6, 13); no fields.</summary>
public sealed class AskRefreshFrameOfHeadPicStats : RequestLogicCommand<AskRefreshFrameOfHeadPicStats>, IRequestFactory<AskRefreshFrameOfHeadPicStats>
{
    public static AskRefreshFrameOfHeadPicStats Create() => new();

    public AskRefreshFrameOfHeadPicStats() : base(HeadPicListMessage.FramesId)
    {
    }
}
