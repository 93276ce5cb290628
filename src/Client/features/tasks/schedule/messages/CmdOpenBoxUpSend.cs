/*
 * Builds the request to open one liveness box; the box is not recorded as opened here, as the
 * schedule data takes its opened boxes from the server's list.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Opens a liveness box (20, 17).</summary>
public sealed class CmdOpenBoxUpSend : RequestLogicCommand<CmdOpenBoxUpSend>, IRequestFactory<CmdOpenBoxUpSend>
{
    public static CmdOpenBoxUpSend Create() => new();

    public CmdOpenBoxUpSend() : base(ScheduleOpenBoxMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint boxId)
    {
        var writer = CreateNewWriter();
        new ScheduleOpenBoxMessage.Request(boxId).Write(writer);
        return writer;
    }
}
