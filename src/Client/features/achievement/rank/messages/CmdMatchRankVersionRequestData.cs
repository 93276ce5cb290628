using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether a board changed (22, 1); a changed board's list follows from the server.</summary>
public sealed class CmdMatchRankVersionRequestData : RequestLogicCommand<CmdMatchRankVersionRequestData>, IRequestFactory<CmdMatchRankVersionRequestData>
{
    public static CmdMatchRankVersionRequestData Create() => new();

    public CmdMatchRankVersionRequestData() : base(MatchRankVersionMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint rankId)
    {
        var writer = CreateNewWriter();
        new MatchRankVersionMessage.Request(rankId).Write(writer);
        return writer;
    }
}
