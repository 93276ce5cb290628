/*
 * Builds the request for one class and small type: Writer fills a new writer and returns it for
 * the caller to send, and CmdReceiveTargetEventListFromLs handles the answer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the event log of one class and small type (74, 1).</summary>
public sealed class CmdSendGetTargetEventListToLs : RequestLogicCommand<CmdSendGetTargetEventListToLs>, IRequestFactory<CmdSendGetTargetEventListToLs>
{
    public static CmdSendGetTargetEventListToLs Create() => new();

    public CmdSendGetTargetEventListToLs() : base(TargetEventListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint classId, uint smallTypeId)
    {
        var writer = CreateNewWriter();
        new TargetEventListMessage.Request(classId, smallTypeId).Write(writer);
        return writer;
    }
}
