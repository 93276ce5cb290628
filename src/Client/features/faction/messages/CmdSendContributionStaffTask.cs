/*
 * Builds the hand-in request for a staff task and returns it unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Hands in items of a staff task (26, 201).</summary>
public sealed class CmdSendContributionStaffTask : RequestLogicCommand<CmdSendContributionStaffTask>, IRequestFactory<CmdSendContributionStaffTask>
{
    public static CmdSendContributionStaffTask Create() => new();

    public CmdSendContributionStaffTask() : base(ContributionStaffTaskMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint taskid, uint itemId, uint itemCount)
    {
        var writer = CreateNewWriter();
        // The arguments go in the order task, item, count; all three are uint, so the compiler
        // would not notice a swap.
        new ContributionStaffTaskMessage.Request(taskid, itemId, itemCount).Write(writer);
        return writer;
    }
}
