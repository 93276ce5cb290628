/*
 * Builds the message that DialogGrabeHongbaos sends when its close button is tapped.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Leaves an envelope's grab screen (28, 35).</summary>
public sealed class CmdLeaveHongbaoInterface : RequestLogicCommand<CmdLeaveHongbaoInterface>, IRequestFactory<CmdLeaveHongbaoInterface>
{
    public static CmdLeaveHongbaoInterface Create() => new();

    public CmdLeaveHongbaoInterface() : base(LeaveHongbaoMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string onlyId, string sendId)
    {
        var writer = CreateNewWriter();
        // Null ids go out as empty strings; the dialog itself passes an empty sender id when it
        // holds no envelope.
        new LeaveHongbaoMessage.Request(onlyId ?? string.Empty, sendId ?? string.Empty).Write(writer);
        return writer;
    }
}
