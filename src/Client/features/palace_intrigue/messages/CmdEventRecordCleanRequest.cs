/*
 * Builds the deletion request; the overloads for one id and for records both reduce their input to
 * a list of ids and end in the list overload, which does the writing.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Deletes event records (28, 4).</summary>
public sealed class CmdEventRecordCleanRequest : RequestLogicCommand<CmdEventRecordCleanRequest>, IRequestFactory<CmdEventRecordCleanRequest>
{
    public static CmdEventRecordCleanRequest Create() => new();

    public CmdEventRecordCleanRequest() : base(EventRecordCleanMessage.Id)
    {
    }

    /// <summary>One record: count 1, then its id.</summary>
    public AbstractBinaryMsgWriter Writer(string recordId) => Writer([recordId]);

    /// <summary>The ids of the records, in order.</summary>
    public AbstractBinaryMsgWriter Writer(IEnumerable<GongDouRecord> records) => Writer(records.Select(static r => r.RecordId ?? string.Empty).ToList());

    /// <summary>
    /// Ids are written as given; only the record overload turns a null id into an empty string.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(IReadOnlyList<string> recordIds)
    {
        var writer = CreateNewWriter();
        new EventRecordCleanMessage.Request(new ValueList<string>(recordIds)).Write(writer);
        return writer;
    }
}
