using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Switches one main red dot (38, 1): the function id, then 1 for on or 0 for off.</summary>
public sealed class CmdSingleMainRedDotRequestData : RequestLogicCommand<CmdSingleMainRedDotRequestData>, IRequestFactory<CmdSingleMainRedDotRequestData>
{
    public static CmdSingleMainRedDotRequestData Create() => new();

    public CmdSingleMainRedDotRequestData() : base(SingleMainRedDotMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id, bool state)
    {
        var writer = CreateNewWriter();
        new SingleMainRedDotMessage.Request(id, state ? (byte)1 : (byte)0).Write(writer);
        return writer;
    }
}
