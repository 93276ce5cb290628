/*
 * Packs the given record ids into a ValueList, writes the deletion message into a writer from
 * CreateNewWriter and returns it, leaving the sending to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Deletes event records (28, 4).</summary>
[FeatureFace]
public sealed class CmdEventRecordCleanRequest : RequestLogicCommand<CmdEventRecordCleanRequest>
{
    public CmdEventRecordCleanRequest() : base(EventRecordCleanMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(IReadOnlyList<string> recordIds)
    {
        var writer = CreateNewWriter();
        new EventRecordCleanMessage.Request(new ValueList<string>(recordIds)).Write(writer);
        return writer;
    }
}
