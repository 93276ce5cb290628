using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the player's own places (22, 3).</summary>
public sealed class CmdGetOwnRankRequestData : RequestLogicCommand<CmdGetOwnRankRequestData>
{
    public CmdGetOwnRankRequestData() : base(OwnRankMessage.Id)
    {
    }
}
