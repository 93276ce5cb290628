/*
 * Builds the staff task request, which is complete without any field: Writer returns the new
 * writer as it is, unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the faction's staff tasks (26, 200).</summary>
public sealed class CmdSendGetStaffTask : RequestLogicCommand<CmdSendGetStaffTask>, IRequestFactory<CmdSendGetStaffTask>
{
    public static CmdSendGetStaffTask Create() => new();

    public CmdSendGetStaffTask() : base(FactionStaffTaskMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
