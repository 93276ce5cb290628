using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: own ranking request (sent as a new writer of the instance) (22, 3).</summary>
public sealed class CmdGetOwnRankRequestData : RequestLogicCommand<CmdGetOwnRankRequestData>
{
    public CmdGetOwnRankRequestData() : base(OwnRankMessage.Id)
    {
    }
}
