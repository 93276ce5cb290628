using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for every main red dot (38, 2); no fields.</summary>
public sealed class CmdAllMainRedDotRequestData : RequestLogicCommand<CmdAllMainRedDotRequestData>, IRequestFactory<CmdAllMainRedDotRequestData>
{
    public static CmdAllMainRedDotRequestData Create() => new();

    public CmdAllMainRedDotRequestData() : base(AllMainRedDotMessage.Id)
    {
    }
}
