using Wq.Engine.Net;

namespace Client;

/// <summary>Switches one main red dot (38, 1): the function id, then 1 for on or 0 for off.</summary>
public sealed class CmdSingleMainRedDotRequestData : RequestLogicCommand<CmdSingleMainRedDotRequestData>
{
    public CmdSingleMainRedDotRequestData() : base(38, 1)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id, bool state)
    {
        var writer = CreateNewWriter();
        writer.WriteUint32(id);
        writer.WriteUint8(state ? (byte)1 : (byte)0);
        return writer;
    }
}
